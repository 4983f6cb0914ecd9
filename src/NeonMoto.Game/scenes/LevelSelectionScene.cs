/*
 * Builds the level selection screen: city, canvas, audio, then the manager, whose methods the
 * buttons and the level list are bound to. The widgets come next, and the manager receives the
 * list, scroll bar and loading screen at the end, once they exist. Nothing is returned; the scene
 * lives on in the objects made here.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Menus;
using NeonMoto.Game.Scenery;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Scenes;

/// <summary>"LevelSelection": the level rail over the city, the rank badge, and the way back.</summary>
public static class LevelSelectionScene
{
    public static void Build()
    {
        new GameObject("backdrop").AddComponent<CityBackdrop>();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        SceneAudio.BuildAudioManager();

        var m = new GameObject("LevelSelectionManager").AddComponent<LevelSelectionManager>();

        var back = MenuWidgets.Button(canvas, "BackButton", "BACK", new Vector2(220, 84), Anchor.TopLeft, new Vector2(60, 50), Palette.Magenta, 40);
        back.OnClick(nameof(LevelSelectionManager.BackButton), m.BackButton);
        back.IsCancel = true;
        var title = MenuWidgets.Text(canvas, "title", "SELECT LEVEL", 90, Anchor.TopLeft, new Vector2(320, 40), new Vector2(900, 110),
            Palette.Cyan, bold: true, align: TextAlign.Left);
        title.Glow = Palette.Magenta.WithAlpha(0.5f);
        MenuWidgets.Text(canvas, "hint", "Replay any level you have reached. Scroll with the wheel, the arrow keys or the bar.", 30, Anchor.TopLeft,
            new Vector2(326, 150), new Vector2(1040, 40), Palette.Text.WithAlpha(0.7f), align: TextAlign.Left);

        var (levels, view, bar) = LevelListBuilder.Build(canvas, m);
        // The keys move the same view that the list builder made for the level rail.
        view.GameObject.AddComponent<ScrollKeys>().View = view;
        var badge = LevelBadgeBuilder.Build(canvas);
        // Both entries first, then both panels: each panel covers both entries.
        var myTracks = Editor.MyTracksPanelBuilder.Entry(canvas);
        var bestRuns = Replays.ReplayListBuilder.Entry(canvas);
        // The panel is built now, while the scene is being laid out; a click only calls Show on
        // that one instance.
        myTracks.OnClick("OpenMyTracks", Editor.MyTracksPanelBuilder.Build(canvas).Show);
        bestRuns.OnClick("OpenBestRuns", Replays.ReplayListBuilder.Build(canvas).Show);
        // Built after the two panels so that it covers them as well, by the same order rule.
        var loading = LoadingPanelBuilder.Build(canvas, "LoadingScreen");

        m.Levels = levels;
        m.LoadingScreen = loading;
        m.ScrolBar_Levels = bar;
        // The badge needs no wiring to the manager, so its result is dropped on purpose.
        _ = badge;
    }
}
