using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Editor;

/// <summary>The title (the patch's name, a star while unsaved) and the line under the view: where the cursor is, the grid, the last answer.</summary>
public sealed class EditorStatus : Component
{
    public Label? Title, Line, Where;
    public EditorActions? Actions;

    protected override void Update()
    {
        if (Title != null) Title.Text = EditorSession.Patch.Name + (EditorSession.History.Unsaved ? " *" : "");
        var c = EditorSession.Cursor;
        if (Where != null)
            Where.Text = string.Format(CultureInfo.InvariantCulture, "x {0:0.##}  y {1:0.##}   grid {2} m   {3}{4}",
                c.X, c.Y, EditorPatchWriter.Number(EditorSession.GridStep), EditorSession.Tool.ToString().ToUpperInvariant(),
                EditorSession.Tool == EditorTool.Prop ? ": " + EditorSession.PropTypes[EditorSession.PropType] : "");
        if (Line != null && Actions != null) Line.Text = Actions.Status;
    }
}
