using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Ui;

/// <summary>The menus' building blocks: cards, labels, buttons and on/off pills in the house look.</summary>
public static class MenuWidgets
{
    /// <summary>Smallest height of a button at 1080p.</summary>
    public const float MinButtonHeight = 64f;

    public static Panel Card(GameObject parent, string name, Vector2 size, Anchor anchor, Vector2 offset, Color border)
    {
        var card = new GameObject(name, parent).AddComponent<Panel>();
        card.Anchor = anchor;
        card.Offset = offset;
        card.Size = size;
        card.Fill = Palette.Card;
        card.Border = border;
        card.CornerRadius = 18f;
        return card;
    }

    /// <summary>A card in a row of cards (buildings, challenges) with its picture centred at the top.</summary>
    public static GameObject PictureSlot(GameObject parent, string name, Vector2 size, Vector2 offset, Color accent,
        MenuIcons.Icon icon, float pictureSize)
    {
        var slot = Card(parent, name, size, Anchor.TopLeft, offset, accent);
        slot.Fill = Color.FromHex(0x0E1430, 230);
        var picture = new GameObject("picture", slot.GameObject).AddComponent<UiImage>();
        picture.Anchor = Anchor.Top;
        picture.Offset = new Vector2(0, 40);
        picture.Size = new Vector2(pictureSize, pictureSize);
        picture.Painter = MenuIcons.Picture(icon, accent);
        return slot.GameObject;
    }

    /// <summary>
    /// An empty, see-through area the size of its parent, named "Content": the slot a later layout fills.
    /// </summary>
    public static GameObject ContentSlot(GameObject parent)
    {
        var slot = new GameObject("Content", parent).AddComponent<Panel>();
        slot.Size = parent.GetComponent<UiElement>()?.Size ?? new Vector2(UiCanvas.ReferenceWidth, UiCanvas.ReferenceHeight);
        slot.Fill = Color.Transparent;
        slot.BlocksPointer = false;
        return slot.GameObject;
    }

    /// <summary>
    /// A full-screen backdrop that keeps the pointer off what lies beneath and hides it: the interface drawn
    /// before it is not drawn at all, and the world behind shows only as a near-black shade.
    /// </summary>
    public static Panel Dimmer(GameObject parent, string name)
    {
        var dim = new GameObject(name, parent).AddComponent<Panel>();
        dim.Size = new Vector2(UiCanvas.ReferenceWidth, UiCanvas.ReferenceHeight);
        dim.CornerRadius = 0f;
        // Nearly opaque: the city's neon must not read through a dialog.
        dim.Fill = Color.FromHex(0x02030A, 250);
        dim.HidesBeneath = true;
        return dim;
    }

    /// <summary>A scrolling list hung from the top of <paramref name="card"/>, <paramref name="offset"/> down its middle.</summary>
    public static ScrollView ScrollList(GameObject card, string name, Vector2 offset, Vector2 size)
    {
        var view = new GameObject(name, card).AddComponent<ScrollView>();
        view.Anchor = Anchor.Top;
        view.Offset = offset;
        view.Size = size;
        return view;
    }

    public static Label Text(GameObject parent, string name, string text, float fontSize, Anchor anchor, Vector2 offset,
        Vector2 size, Color? color = null, bool bold = false, TextAlign align = TextAlign.Center)
    {
        var label = new GameObject(name, parent).AddComponent<Label>();
        label.Anchor = anchor;
        label.Offset = offset;
        label.Size = size;
        label.FontSize = fontSize;
        label.Text = text;
        label.Color = color ?? Palette.Text;
        label.Bold = bold;
        label.Align = align;
        return label;
    }

    public static Label Title(GameObject card, string text, Color accent)
    {
        var title = Text(card, "title", text, 56, Anchor.Top, new Vector2(0, 28), new Vector2(card.GetComponent<UiElement>()!.Size.X - 80, 70),
            Palette.Text, bold: true);
        title.Glow = accent.WithAlpha(0.45f);
        return title;
    }

    public static Button Button(GameObject parent, string name, string text, Vector2 size, Anchor anchor, Vector2 offset,
        Color accent, float fontSize = 40f)
    {
        var button = new GameObject(name, parent).AddComponent<Button>();
        button.Anchor = anchor;
        button.Offset = offset;
        button.Size = new Vector2(size.X, Math.Max(size.Y, MinButtonHeight));
        button.Text = text;
        button.Accent = accent;
        button.FontSize = fontSize;
        return button;
    }

    /// <summary>A round close button in the card's top-right corner.</summary>
    public static Button CloseButton(GameObject card, string operation, Action action)
    {
        var close = Button(card, "CloseButton", "", new Vector2(72, 72), Anchor.TopRight, new Vector2(-20, 20), Palette.Magenta);
        close.CornerRadius = 36f;
        close.Icon = MenuIcons.Cross;
        close.OnClick(operation, action);
        close.IsCancel = true;
        return close;
    }

    /// <summary>Two pills inside a toggle button, "ON" lit in the accent and "OFF" dim; the owner shows one.</summary>
    public static (GameObject On, GameObject Off) OnOffPills(Button toggle, Color accent)
    {
        var on = Pill(toggle.GameObject, "On", "ON", accent);
        var off = Pill(toggle.GameObject, "Off", "OFF", Palette.Text.WithAlpha(0.45f));
        return (on, off);
    }

    private static GameObject Pill(GameObject parent, string name, string text, Color color)
    {
        var pill = new GameObject(name, parent).AddComponent<Label>();
        pill.Anchor = Anchor.Right;
        pill.Offset = new Vector2(-24, 0);
        pill.Size = new Vector2(110, 50);
        pill.Text = text;
        pill.FontSize = 34;
        pill.Bold = true;
        pill.Color = color;
        pill.Align = TextAlign.Right;
        return pill.GameObject;
    }
}
