using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Editor;

/// <summary>The main menu's way into the track editor: it opens at once, on the patch left there last (or a new one).</summary>
public static class EditorMenuEntry
{
    public static Button Build(GameObject menu, Vector2 offset)
    {
        var entry = MenuWidgets.Button(menu, "EditorButton", "EDITOR", new Vector2(240, 76), Anchor.TopLeft, offset, Palette.Acid, 34);
        entry.OnClick("OpenEditor", Open);
        return entry;
    }

    public static void Open() => SceneManager.LoadScene(SceneNames.Editor);
}
