using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.City;

/// <summary>The shapes every building's column shares: the column, its picture, its rows and its buttons.</summary>
public static class CityCardKit
{
    public static readonly Vector2 ColumnSize = new(548, 750);
    public const float ButtonsY = -20f;

    public sealed record Column(GameObject Root, BuildingPicture Picture, Label Level);

    /// <summary>A column with the picture, the info button, the title, the tagline and the level line.</summary>
    public static Column Build(GameObject card, string prefix, string title, string tagline, BuildingKind kind, Color accent,
        Vector2 offset, Action openInfo)
    {
        var panel = MenuWidgets.Card(card, prefix + "Building", ColumnSize, Anchor.TopLeft, offset, accent);
        panel.Fill = Color.FromHex(0x0E1430, 230);
        var root = panel.GameObject;

        var picture = new GameObject("picture", root).AddComponent<BuildingPicture>();
        picture.Anchor = Anchor.Top;
        picture.Offset = new Vector2(0, 10);
        picture.Size = new Vector2(420, 280);
        picture.Kind = kind;
        picture.Accent = accent;

        var info = MenuWidgets.Button(root, prefix + "InfoButton", "?", new Vector2(64, 64), Anchor.TopRight, new Vector2(-14, 14), accent, 36);
        info.CornerRadius = 32f;
        info.OnClick("OpenInfoPopup", openInfo);

        MenuWidgets.Text(root, "title", title, 40, Anchor.Top, new Vector2(0, 292), new Vector2(500, 52), Palette.Text, bold: true)
            .Glow = accent.WithAlpha(0.45f);
        MenuWidgets.Text(root, "tagline", tagline, 26, Anchor.Top, new Vector2(0, 344), new Vector2(500, 36), accent.WithAlpha(0.85f));
        var level = MenuWidgets.Text(root, "CurrentUpgradeLevelText", "", 32, Anchor.Top, new Vector2(0, 386), new Vector2(500, 42), accent, bold: true);
        level.Rich = true;
        return new Column(root, picture, level);
    }

    /// <summary>A caption on the left and its value on the right, at <paramref name="y"/>.</summary>
    public static Label Row(GameObject column, string name, string caption, float y, Color valueColor)
    {
        MenuWidgets.Text(column, name + "Caption", caption, 26, Anchor.TopLeft, new Vector2(30, y), new Vector2(190, 40),
            Palette.Text.WithAlpha(0.6f), align: TextAlign.Left);
        var value = MenuWidgets.Text(column, name, "", 28, Anchor.TopRight, new Vector2(-30, y), new Vector2(320, 40), valueColor,
            bold: true, align: TextAlign.Right);
        value.Rich = true;
        return value;
    }

    /// <summary>A centred line across the column.</summary>
    public static Label Line(GameObject column, string name, string text, float y, float size, Color color) =>
        MenuWidgets.Text(column, name, text, size, Anchor.Top, new Vector2(0, y), new Vector2(500, size + 10), color);

    /// <summary>The unlock control across the bottom of the column, with its condition above it.</summary>
    public static (Button Button, Label Condition) Unlock(GameObject column, string prefix, string text, string condition, MenuIcons.Icon? price, Color accent, Action unlock)
    {
        var button = MenuWidgets.Button(column, prefix + "UnlockButton", text, new Vector2(500, 84), Anchor.Bottom, new Vector2(0, ButtonsY), accent, 38);
        if (price != null) button.Icon = MenuIcons.AtLeft(price, 52, 70);
        button.OnClick("UnlockButtonFun", unlock);
        var label = MenuWidgets.Text(button.GameObject, "condition", condition, 26, Anchor.Top, new Vector2(0, -48), new Vector2(500, 36),
            Palette.Text.WithAlpha(0.7f));
        return (button, label);
    }

    /// <summary>The see-through strip that holds a building's two working controls.</summary>
    public static GameObject OperateStrip(GameObject column)
    {
        var strip = new GameObject("OperateButtonObj", column).AddComponent<Panel>();
        strip.Anchor = Anchor.Bottom;
        strip.Offset = new Vector2(0, ButtonsY);
        strip.Size = new Vector2(508, 84);
        strip.Fill = Color.Transparent;
        strip.BlocksPointer = false;
        return strip.GameObject;
    }

    /// <summary>One of the two working controls, left or right in the strip, with its attention animation (off).</summary>
    public static (Button Button, ButtonAttention Attention) Action(GameObject strip, string name, string text, bool left, Color accent,
        string operation, Action action)
    {
        var button = MenuWidgets.Button(strip, name, text, new Vector2(246, 84), left ? Anchor.Left : Anchor.Right, Vector2.Zero, accent, 34);
        button.OnClick(operation, action);
        var attention = button.GameObject.AddComponent<ButtonAttention>();
        attention.Enabled = false;
        return (button, attention);
    }
}
