using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Rewards;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Flow.Hud;

/// <summary>The gameplay panels' shapes: a modal card over a dimmed screen, and a small offer card that leaves play visible.</summary>
public static class FlowPanelKit
{
    public sealed record Modal(GameObject Root, Panel Card, Label Title);

    /// <summary>How dark the ride shows behind a panel: about a fifth of its light, too dim for its sign words to compete.</summary>
    public static readonly Color RideDim = Color.FromHex(0x03040E, 208);

    /// <summary>A full-screen dimmer named <paramref name="name"/> holding a centred card with a title; hidden.</summary>
    public static Modal BuildModal(GameObject canvas, string name, string title, Vector2 size, Color accent)
    {
        var root = RideDimmer(canvas, name);
        var card = MenuWidgets.Card(root.GameObject, "card", size, Anchor.Center, Vector2.Zero, accent);
        card.Fill = Palette.Card.WithAlpha(1f);
        var heading = MenuWidgets.Title(card.GameObject, title, accent);
        root.GameObject.SetActive(false);
        return new Modal(root.GameObject, card, heading);
    }

    /// <summary>
    /// A full-screen dimmer named <paramref name="name"/> that keeps the ride in view behind it, darkened:
    /// its HUD and texts are still hidden beneath.
    /// </summary>
    public static Panel RideDimmer(GameObject canvas, string name)
    {
        var root = MenuWidgets.Dimmer(canvas, name);
        root.Fill = RideDim;
        root.ShowsWorldDimmed = true;
        return root;
    }

    /// <summary>A small card at the side of the screen that only takes the pointer where it lies; hidden.</summary>
    public static Panel BuildOffer(GameObject canvas, string name, string title, string text, Vector2 offset, Color accent)
    {
        var card = MenuWidgets.Card(canvas, name, new Vector2(440, 240), Anchor.Left, offset, accent);
        MenuWidgets.Text(card.GameObject, "title", title, 36, Anchor.Top, new Vector2(-30, 18), new Vector2(320, 50), bold: true).Glow = accent.WithAlpha(0.45f);
        MenuWidgets.Text(card.GameObject, "text", text, 26, Anchor.Top, new Vector2(0, 68), new Vector2(380, 60), Palette.Text.WithAlpha(0.8f));
        card.GameObject.SetActive(false);
        return card;
    }

    /// <summary>A wide button at the bottom of a card.</summary>
    public static Button Action(GameObject card, string name, string text, Vector2 offset, Color accent, float width = 360f)
    {
        var button = MenuWidgets.Button(card, name, text, new Vector2(width, 84), Anchor.Bottom, offset, accent, 36f);
        return button;
    }

    /// <summary>
    /// A lose card's two revive buttons in one place: the advert one, shown, and the free one, hidden until
    /// the mode's start picks it; both ask <paramref name="revive"/>. With <paramref name="lead"/> they are the
    /// card's Enter button.
    /// </summary>
    public static (Button Free, Button Ad) ReviveChoice(GameObject card, string freeName, string adName, Action revive, bool lead)
    {
        var free = Action(card, freeName, "REVIVE FREE", new Vector2(0, -150), Palette.Acid, 600);
        free.Icon = MenuIcons.AtLeft(HudIcons.Heart, 44, 26);
        free.OnClick("Revive_RewardedVideo", revive);
        var ad = Action(card, adName, "WATCH AD TO REVIVE", new Vector2(0, -150), Palette.Cyan, 600);
        ad.Icon = MenuIcons.AtLeft(MenuIcons.Play, 44, 26);
        ad.OnClick("Revive_RewardedVideo", revive);
        free.IsDefault = ad.IsDefault = lead;
        free.GameObject.SetActive(false);
        return (free, ad);
    }

    /// <summary>A challenge's "three new lives" control (an advert), in the revive buttons' place and hidden until the lives run out.</summary>
    public static Button ExtraLives(GameObject card, string name, string eventName, Action onClick)
    {
        var extra = Action(card, name, "3 NEW LIVES (AD)", new Vector2(0, -150), Palette.Magenta, 600);
        extra.Icon = MenuIcons.AtLeft(MenuIcons.Play, 44, 26);
        extra.OnClick(eventName, onClick);
        extra.IsDefault = true;
        extra.GameObject.SetActive(false);
        return extra;
    }

    /// <summary>The result cards' "double reward" control (a sponsor break), left of their Next, with its play icon.</summary>
    public static Button DoubleReward(GameObject card, string name, float y, Action onClick)
    {
        var doubled = Action(card, name, "  DOUBLE REWARD", new Vector2(-230, y), Palette.Magenta, 420);
        doubled.Icon = MenuIcons.AtLeft(MenuIcons.Play, 40, 24);
        doubled.OnClick("Fun_LevelComplete_DoubleReward", onClick);
        return doubled;
    }

    /// <summary>A result card's "Reward" row: the caption on the left and the pulsing amount on the right; returns the amount.</summary>
    public static Label RewardRow(GameObject card, string captionName, string amountName, string amount, Color accent, float y = 200f)
    {
        MenuWidgets.Text(card, captionName, "Reward", 38, Anchor.Top, new Vector2(-160, y), new Vector2(420, 56), Palette.Text.WithAlpha(0.8f), align: TextAlign.Left);
        var reward = MenuWidgets.Text(card, amountName, amount, 46, Anchor.Top, new Vector2(200, y), new Vector2(300, 56), accent, bold: true, align: TextAlign.Right);
        reward.Rich = true;
        reward.GameObject.AddComponent<LabelPulse>();
        return reward;
    }

    /// <summary>
    /// Under a lose card's "turns left": the turns are the revives still to come (each costs a heart), so the
    /// count right after a crash is the hearts still shown, not one less.
    /// </summary>
    public static void TurnsRule(GameObject card, float y) =>
        Line(card, "turns rule", "Each revive takes one of them - the hearts show the same count.", new Vector2(0, y), 24f, Palette.Text.WithAlpha(0.65f)).BlocksPointer = false;

    public static Label Line(GameObject card, string name, string text, Vector2 offset, float size = 32f, Color? color = null) =>
        MenuWidgets.Text(card, name, text, size, Anchor.Top, offset, new Vector2(card.GetComponent<UiElement>()!.Size.X - 80, size * 1.5f), color);

    /// <summary>A Neon Core balance pill in the top-right corner of the screen; returns the value label and the icon.</summary>
    public static (Label Value, UiImage Icon) BalancePill(GameObject root, string name)
    {
        var pill = new GameObject(name, root).AddComponent<Panel>();
        pill.Anchor = Anchor.TopRight;
        pill.Offset = new Vector2(-30, 26);
        pill.Size = new Vector2(300, 84);
        pill.CornerRadius = 42f;
        pill.Fill = Palette.Card;
        pill.Border = Palette.Cyan;
        var icon = new GameObject("icon", pill.GameObject).AddComponent<UiImage>();
        icon.Anchor = Anchor.Left;
        icon.Offset = new Vector2(12, 0);
        icon.Size = new Vector2(64, 64);
        icon.Painter = MenuIcons.Picture(MenuIcons.NeonCore, Color.White);
        var value = MenuWidgets.Text(pill.GameObject, "value", "", 46, Anchor.Right, new Vector2(-28, 0), new Vector2(200, 60), bold: true, align: TextAlign.Right);
        value.GameObject.AddComponent<LabelPulse>();
        pill.GameObject.AddComponent(new BalanceReadout { Value = value });
        return (value, icon);
    }

    /// <summary>One flying coin: a small Neon Core icon that never takes the pointer.</summary>
    public static UiElement Coin(GameObject parent) => FlyingCoin.Build(parent);
}
