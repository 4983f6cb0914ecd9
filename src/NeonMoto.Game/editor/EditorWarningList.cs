using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Editor;

/// <summary>
/// The live list under the view of what the loader would reject (red) and what is worth knowing (amber),
/// two at a time; choosing a row selects and shows its item. PageUp and PageDown in the panel, or the
/// arrows beside it, page through a long list.
/// </summary>
public sealed class EditorWarningList : Component
{
    public Label? Title;
    public Button[] Rows = [];
    public EditorController? Controller;

    private int _first;
    private IReadOnlyList<EditorWarning>? _shownFor;

    public void Page(int by)
    {
        var all = EditorSession.Warnings;
        _first = Math.Clamp(_first + by * Rows.Length, 0, Math.Max(0, all.Count - 1) / Math.Max(1, Rows.Length) * Rows.Length);
        _shownFor = null;
    }

    public void Choose(int row)
    {
        var all = EditorSession.Warnings;
        int i = _first + row;
        if (i < all.Count && all[i].Item is { } item) Controller?.Show(item);
    }

    protected override void Update()
    {
        var all = EditorSession.Warnings;
        if (ReferenceEquals(all, _shownFor)) return;
        _shownFor = all;
        if (_first >= all.Count) _first = 0;
        int rejects = all.Count(static w => w.Rejects);
        if (Title != null)
        {
            Title.Text = rejects == 0
                ? "WARNINGS: none - the loader takes this patch" + (all.Count > 0 ? $" ({all.Count} note(s))" : "")
                : $"WARNINGS: {rejects} the loader would reject" + (all.Count > Rows.Length ? $"  ({_first + 1}-{Math.Min(all.Count, _first + Rows.Length)} of {all.Count})" : "");
            Title.Color = rejects == 0 ? Palette.Acid : Palette.Warning;
        }
        for (int r = 0; r < Rows.Length; r++)
        {
            int i = _first + r;
            var row = Rows[r];
            row.GameObject.SetActive(i < all.Count);
            if (i >= all.Count) continue;
            row.Text = all[i].Text;
            row.Accent = all[i].Rejects ? Palette.Warning : Palette.Amber;
            row.TextColor = all[i].Rejects ? Palette.Text : Palette.Amber;
        }
    }
}
