/*
 * Builds the panel where the player picks saved tracks, and the level list's button for it. Build
 * lays a card over a dimmer, then hands the list, labels and play button to a MyTracksChooser,
 * which refreshes them whenever the choice changes. Entry returns its button with no click action
 * attached, so opening the panel is left to the caller.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Editor;

/// <summary>The level list's MY TRACKS entry and the panel it opens.</summary>
public static class MyTracksPanelBuilder
{
    public static MyTracksChooser Build(GameObject canvas)
    {
        var dim = MenuWidgets.Dimmer(canvas, "MyTracksPanel");
        var card = MenuWidgets.Card(dim.GameObject, "MyTracksCard", new Vector2(1400, 940), Anchor.Center, Vector2.Zero, Palette.Acid);
        card.Fill = Color.FromHex(0x070A1C);
        MenuWidgets.Title(card.GameObject, "My tracks", Palette.Acid);
        MenuWidgets.Text(card.GameObject, "hint", "Choose one or more, in the order they are ridden: PLAY rides them as one level, with its own ghost and best time.", 28,
            Anchor.Top, new Vector2(0, 100), new Vector2(1320, 40), Palette.Text.WithAlpha(0.75f));
        var view = MenuWidgets.ScrollList(card.GameObject, "MyTracksList", new Vector2(0, 160), new Vector2(1340, 520));
        // Both labels start empty because the chooser's Fill writes their text on each refresh.
        var chosen = MenuWidgets.Text(card.GameObject, "MyTracksChosen", "", 30, Anchor.BottomLeft, new Vector2(40, -130), new Vector2(1000, 44), Palette.Acid, bold: true, align: TextAlign.Left);
        var best = MenuWidgets.Text(card.GameObject, "MyTracksBest", "", 30, Anchor.BottomRight, new Vector2(-40, -130), new Vector2(300, 44), Palette.Cyan, bold: true, align: TextAlign.Right);
        // The chooser sits on the dimmer, not the card, because Show and Close switch its own
        // GameObject and must take the whole panel with it.
        var chooser = dim.GameObject.AddComponent(new MyTracksChooser { View = view, Chosen = chosen, Best = best });

        var play = MenuWidgets.Button(card.GameObject, "MyTracksPlay", "PLAY", new Vector2(300, 88), Anchor.Bottom, new Vector2(-330, -30), Palette.Acid, 36);
        play.OnClick("PlayMyTracks", chooser.PlayChosen);
        play.IsDefault = true;
        // Set only now because the button's click needs the chooser to exist first; without it
        // Fill could not disable PLAY while nothing is chosen.
        chooser.Play = play;
        var fresh = MenuWidgets.Button(card.GameObject, "MyTracksNew", "NEW TRACK", new Vector2(300, 88), Anchor.Bottom, new Vector2(0, -30), Palette.Amber, 36);
        fresh.OnClick("NewMyTrack", MyTracksChooser.NewTrack);
        // The three buttons are 300 wide with offsets 330 apart, which leaves gaps of 30.
        var close = MenuWidgets.Button(card.GameObject, "MyTracksClose", "CLOSE", new Vector2(300, 88), Anchor.Bottom, new Vector2(330, -30), Palette.Magenta, 36);
        close.OnClick("CloseMyTracks", chooser.Close);
        close.IsCancel = true;
        return chooser;
    }

    /// <summary>The entry on the level list's screen (built before the level list's panels, so each of them covers it).</summary>
    public static Button Entry(GameObject canvas) =>
        MenuWidgets.Button(canvas, "MyTracksButton", "MY TRACKS", new Vector2(320, 84), Anchor.BottomRight, new Vector2(-60, -30), Palette.Acid, 38);
}
