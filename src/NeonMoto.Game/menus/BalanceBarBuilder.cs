/*
 * Builds both pills with one helper and returns their value labels, through which the caller shows
 * the amounts. The labels start at "0" and nothing here updates them.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Menus;

/// <summary>The two balances in the top-right corner, each a pill with its currency icon and its name beneath.</summary>
public static class BalanceBarBuilder
{
    public static (Label NeonCores, Label Flora) Build(GameObject canvas, float rightInset)
    {
        var bar = new GameObject("Balances", canvas);
        // A pill is 280 wide, so shifting this one 300 further left leaves a gap of 20; rightInset
        // moves both together.
        var neon = Pill(bar, "NeonCoreBalance", "NEON CORES", MenuIcons.NeonCore, Palette.Cyan, new Vector2(-rightInset - 300, 30));
        var flora = Pill(bar, "FloraBalance", "FLORA", MenuIcons.Flora, Palette.Acid, new Vector2(-rightInset, 30));
        return (neon, flora);
    }

    private static Label Pill(GameObject parent, string name, string currency, MenuIcons.Icon icon, Color accent, Vector2 offset)
    {
        var pill = new GameObject(name, parent).AddComponent<Panel>();
        pill.Anchor = Anchor.TopRight;
        pill.Offset = offset;
        pill.Size = new Vector2(280, 84);
        // Half the height of 84, which rounds the ends fully.
        pill.CornerRadius = 42f;
        pill.Fill = Palette.Card;
        pill.Border = accent;

        var picture = new GameObject("icon", pill.GameObject).AddComponent<UiImage>();
        picture.Anchor = Anchor.Left;
        picture.Offset = new Vector2(12, 0);
        picture.Size = new Vector2(64, 64);
        picture.Painter = MenuIcons.Picture(icon, Color.White);

        var value = MenuWidgets.Text(pill.GameObject, "value", "0", 46, Anchor.Right, new Vector2(-28, 0), new Vector2(180, 60),
            Palette.Text, bold: true, align: TextAlign.Right);
        value.GameObject.AddComponent<LabelPulse>();
        // The positive offset from the bottom edge hangs the name below the pill, and it lets the
        // pointer through so that it cannot block what lies there.
        var word = MenuWidgets.Text(pill.GameObject, "currency", currency, 22, Anchor.Bottom, new Vector2(0, 26), new Vector2(260, 28),
            accent.WithAlpha(0.85f), bold: true);
        word.BlocksPointer = false;
        return value;
    }
}
