/*
 * Builds the best-runs panel once, hidden, and wires its widgets to a ReplayList component that
 * does the work. The component sits on the dimmer, the panel's root, so switching that one object
 * on or off shows or hides everything. Entry makes only the button that stands for the panel; its
 * click is left to the caller.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Replays;

/// <summary>The level list's BEST RUNS entry and the panel it opens: a level's ten best runs, its last run, and the replay files.</summary>
public static class ReplayListBuilder
{
    public static ReplayList Build(GameObject canvas)
    {
        var dim = MenuWidgets.Dimmer(canvas, "ReplayListPanel");
        var card = MenuWidgets.Card(dim.GameObject, "ReplayListCard", new Vector2(1560, 960), Anchor.Center, Vector2.Zero, Palette.Magenta);
        card.Fill = Color.FromHex(0x070A1C);
        var title = MenuWidgets.Title(card.GameObject, "Best runs", Palette.Magenta);
        var hint = MenuWidgets.Text(card.GameObject, "hint", "", 28, Anchor.Top, new Vector2(0, 100), new Vector2(1480, 40), Palette.Text.WithAlpha(0.75f));
        var view = MenuWidgets.ScrollList(card.GameObject, "ReplayRows", new Vector2(0, 160), new Vector2(1500, 600));
        var message = MenuWidgets.Text(card.GameObject, "ReplayListMessage", "", 28, Anchor.Bottom, new Vector2(0, -134), new Vector2(1480, 40), Palette.Warning, bold: true);
        // The list is created before the bottom buttons because their actions call it.
        var list = dim.GameObject.AddComponent(new ReplayList { View = view, Title = title, Hint = hint, Message = message });

        // Bottom moves x on by 380 each time, so the four buttons stand at -570, -190, 190 and
        // 570, evenly about the centre with 40 between them.
        float x = -570;
        Bottom(card, "ReplayListPrevLevel", "< LEVEL", ref x, Palette.Cyan, () => list.MoveLevel(-1));
        Bottom(card, "ReplayListNextLevel", "LEVEL >", ref x, Palette.Cyan, () => list.MoveLevel(1));
        var files = Bottom(card, "ReplayListFiles", "FILES", ref x, Palette.Amber, list.ToggleFiles);
        // Handed over afterwards, since this button's own action needs the list; Fill changes its
        // text and uses it as the fallback focus.
        list.FilesButton = files;
        var close = Bottom(card, "ReplayListClose", "CLOSE", ref x, Palette.Magenta, list.Close);
        close.IsCancel = true;
        // Hidden until ReplayList.Show switches it on and fills the rows.
        dim.GameObject.SetActive(false);
        return list;
    }

    private static Button Bottom(Panel card, string name, string text, ref float x, Color accent, Action act)
    {
        var b = MenuWidgets.Button(card.GameObject, name, text, new Vector2(340, 88), Anchor.Bottom, new Vector2(x, -30), accent, 36);
        b.OnClick(name, act);
        x += 380;
        return b;
    }

    /// <summary>The entry beside MY TRACKS on the level list's screen (built before the level list's panels, so each of them covers it).</summary>
    public static Button Entry(GameObject canvas) =>
        MenuWidgets.Button(canvas, "BestRunsButton", "BEST RUNS", new Vector2(320, 84), Anchor.BottomRight, new Vector2(-410, -30), Palette.Magenta, 38);
}
