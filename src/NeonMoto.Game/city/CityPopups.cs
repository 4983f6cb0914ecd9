using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.City;

/// <summary>
/// The buildings' popups: each dims the whole screen, so nothing beneath it can be read or clicked, and
/// closes with its OK button (Enter, Esc or the gamepad too). Names carry the building, so every OK
/// button has a name of its own ("SynthesizerNotEnoughcoresPopupOk").
/// </summary>
public static class CityPopups
{
    public static readonly Vector2 CardSize = new(900, 420);

    /// <summary>A hidden popup with a title and up to three lines of text.</summary>
    public static GameObject Build(GameObject parent, string prefix, string name, string title, string text, Color accent)
    {
        var (root, card) = Frame(parent, prefix + name, title, accent);
        MenuWidgets.Text(card, "text", text, 32, Anchor.Top, new Vector2(0, 130), new Vector2(CardSize.X - 100, 150),
            Palette.Text.WithAlpha(0.9f));
        return root;
    }

    /// <summary>A hidden popup whose message is a label the building fills (the upgrade's new rate).</summary>
    public static (GameObject Popup, Label Message) BuildWithLabel(GameObject parent, string prefix, string name, string title, Color accent)
    {
        var (root, card) = Frame(parent, prefix + name, title, accent);
        var message = MenuWidgets.Text(card, "text", "", 34, Anchor.Top, new Vector2(0, 150), new Vector2(CardSize.X - 100, 90), accent, bold: true);
        message.Rich = true;
        return (root, message);
    }

    private static (GameObject Root, GameObject Card) Frame(GameObject parent, string name, string title, Color accent)
    {
        var dimmer = MenuWidgets.Dimmer(parent, name);
        // A popup owns the screen: the city beneath is only a dark shape, and nothing reads through the card.
        dimmer.Fill = Color.FromHex(0x02030A, 250);
        var root = dimmer.GameObject;
        var panel = MenuWidgets.Card(root, "card", CardSize, Anchor.Center, Vector2.Zero, accent);
        panel.Fill = Color.FromHex(0x0A0F24);
        var card = panel.GameObject;
        card.AddComponent<PopIn>();
        MenuWidgets.Title(card, title, accent);
        var ok = MenuWidgets.Button(card, name + "Ok", "OK", new Vector2(260, 84), Anchor.Bottom, new Vector2(0, -34), accent, 40);
        ok.OnClick("ClosePopup", () => root.SetActive(false));
        ok.IsDefault = true;
        ok.IsCancel = true;
        root.SetActive(false);
        return (root, card);
    }
}
