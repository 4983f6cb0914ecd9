using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Garage;

/// <summary>The garage's own building blocks: groups, level pips, stat rows, price tags, result cards and the balance pill.</summary>
public static class GarageWidgets
{
    /// <summary>An invisible element the size of its parent that holds controls shown and hidden together.</summary>
    public static GameObject Group(GameObject parent, string name)
    {
        var group = new GameObject(name, parent).AddComponent<Panel>();
        group.Size = parent.GetComponent<UiElement>()?.Size ?? new Vector2(UiCanvas.ReferenceWidth, UiCanvas.ReferenceHeight);
        group.Fill = Color.Transparent;
        group.BlocksPointer = false;
        return group.GameObject;
    }

    /// <summary>Three level pips in a row; returns the lit marks, first pip first (a mark is shown when its level is reached).</summary>
    public static List<GameObject> Pips(GameObject parent, string name, Anchor anchor, Vector2 offset, Color accent)
    {
        var row = new GameObject(name, parent).AddComponent<Panel>();
        row.Anchor = anchor;
        row.Offset = offset;
        row.Size = new Vector2(3 * 56 + 2 * 14, 26);
        row.Fill = Color.Transparent;
        row.BlocksPointer = false;
        var lit = new List<GameObject>(3);
        for (int j = 0; j < 3; j++)
        {
            var slot = new GameObject("pip" + j, row.GameObject).AddComponent<Panel>();
            slot.Offset = new Vector2(j * 70, 0);
            slot.Size = new Vector2(56, 26);
            slot.CornerRadius = 13f;
            slot.Fill = Color.FromHex(0x1A2340);
            slot.Border = accent.WithAlpha(0.35f);
            slot.BlocksPointer = false;
            var on = new GameObject("lit", slot.GameObject).AddComponent<Panel>();
            on.Size = slot.Size;
            on.CornerRadius = 13f;
            on.Fill = accent;
            on.Border = accent;
            on.BlocksPointer = false;
            lit.Add(on.GameObject);
        }
        return lit;
    }

    /// <summary>A stat's caption and its segmented bar.</summary>
    public static SegmentBar StatRow(GameObject parent, string caption, Vector2 offset, float width, Color accent)
    {
        MenuWidgets.Text(parent, caption + "Caption", caption.ToUpperInvariant(), 28, Anchor.TopLeft, offset, new Vector2(190, 34),
            Palette.Text.WithAlpha(0.75f), bold: true, align: TextAlign.Left);
        var bar = new GameObject(caption + "Bar", parent).AddComponent<SegmentBar>();
        bar.Anchor = Anchor.TopLeft;
        bar.Offset = offset + new Vector2(200, 6);
        bar.Size = new Vector2(width - 200, 24);
        bar.Accent = accent;
        return bar;
    }

    /// <summary>The Neon Core icon followed by an amount; returns the amount's label.</summary>
    public static Label PriceTag(GameObject parent, string name, string text, float size, Anchor anchor, Vector2 offset, float width)
    {
        var tag = new GameObject(name, parent).AddComponent<Panel>();
        tag.Anchor = anchor;
        tag.Offset = offset;
        tag.Size = new Vector2(width, size + 12);
        tag.Fill = Color.Transparent;
        tag.BlocksPointer = false;
        var icon = new GameObject("icon", tag.GameObject).AddComponent<UiImage>();
        icon.Anchor = Anchor.Left;
        icon.Size = new Vector2(size, size);
        icon.Painter = MenuIcons.Picture(MenuIcons.NeonCore, Color.White);
        return MenuWidgets.Text(tag.GameObject, "amount", text, size, Anchor.Left, new Vector2(size + 14, 0), new Vector2(width - size - 14, size + 10),
            Palette.Text, bold: true, align: TextAlign.Left);
    }

    /// <summary>The Neon Core balance in the top-right corner.</summary>
    public static Label BalancePill(GameObject canvas)
    {
        var pill = MenuWidgets.Card(canvas, "NeonCoreBalance", new Vector2(300, 84), Anchor.TopRight, new Vector2(-40, 40), Palette.Cyan);
        pill.CornerRadius = 42f;
        var icon = new GameObject("icon", pill.GameObject).AddComponent<UiImage>();
        icon.Anchor = Anchor.Left;
        icon.Offset = new Vector2(12, 0);
        icon.Size = new Vector2(64, 64);
        icon.Painter = MenuIcons.Picture(MenuIcons.NeonCore, Color.White);
        var value = MenuWidgets.Text(pill.GameObject, "value", "0", 46, Anchor.Right, new Vector2(-28, 0), new Vector2(190, 60),
            Palette.Text, bold: true, align: TextAlign.Right);
        value.GameObject.AddComponent<LabelPulse>();
        return value;
    }

    /// <summary>
    /// A modal layer: an opaque night backdrop (nothing beneath reads through it) and an opaque card on it.
    /// </summary>
    public static (GameObject Root, GameObject Card) Modal(GameObject canvas, string name, Vector2 size, Color accent)
    {
        var dim = MenuWidgets.Dimmer(canvas, name);
        dim.Fill = Color.FromHex(0x03040C);
        var card = MenuWidgets.Card(dim.GameObject, name + "Card", size, Anchor.Center, Vector2.Zero, accent);
        card.Fill = Color.FromHex(0x0A0F24);
        return (dim.GameObject, card.GameObject);
    }

    /// <summary>A garage card: opaque, so the signs of the city behind do not read through it.</summary>
    public static Panel MachineCard(GameObject canvas, string name, Vector2 size, Vector2 at, Color accent)
    {
        var card = MenuWidgets.Card(canvas, name, size, Anchor.TopLeft, at, accent);
        card.Fill = Color.FromHex(0x0A0F24);
        return card;
    }

    /// <summary>A modal result card (bought, upgraded, not enough cores) with one OK button that closes it.</summary>
    public static GameObject ResultPanel(GameObject canvas, string name, string title, string body, Color accent, Action close)
    {
        var (root, card) = Modal(canvas, name, new Vector2(900, 420), accent);
        MenuWidgets.Title(card, title, accent);
        MenuWidgets.Text(card, "body", body, 34, Anchor.Top, new Vector2(0, 130), new Vector2(800, 120));
        var ok = MenuWidgets.Button(card, name + "Ok", "OK", new Vector2(280, 84), Anchor.Bottom, new Vector2(0, -40), accent, 40);
        ok.IsDefault = true;
        ok.IsCancel = true;
        ok.OnClick("DeActivePanels", close);
        root.SetActive(false);
        return root;
    }

    /// <summary>The screen's title at the top left, beside the back button.</summary>
    public static void ScreenTitle(GameObject canvas, string title, string hint, Color glow)
    {
        var label = MenuWidgets.Text(canvas, "title", title, 80, Anchor.TopLeft, new Vector2(320, 36), new Vector2(900, 100),
            Palette.Cyan, bold: true, align: TextAlign.Left);
        label.Glow = glow.WithAlpha(0.5f);
        MenuWidgets.Text(canvas, "hint", hint, 28, Anchor.TopLeft, new Vector2(326, 132), new Vector2(1200, 36),
            Palette.Text.WithAlpha(0.7f), align: TextAlign.Left);
    }
}
