using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Riding.Ghost;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Replays;

/// <summary>
/// The level-complete panel's replay buttons: WATCH plays the run just ridden in the viewer, and after a
/// new best RACE NEW BEST rides the same track again against it. Both count the level as passed and bank
/// the run's cores first, as REPLAY does.
/// </summary>
public sealed class ReplayPanelButtons : Component
{
    public Button? Race;

    public static void Build(GPuiManager m)
    {
        var card = m.WinPanel?.FindChild("card");
        if (card == null) return;
        // Down the left side under HOME, clear of the keys' way from NEXT up to REPLAY on the right.
        var watch = MenuWidgets.Button(card, "WatchRunButton", "WATCH", new Vector2(200, 72), Anchor.TopLeft, new Vector2(24, 192), Palette.Magenta, 30f);
        watch.OnClick("WatchRun_LevelComplete", () => WatchLast(m));
        var race = MenuWidgets.Button(card, "RaceNewBestButton", "RACE NEW BEST", new Vector2(256, 72), Anchor.TopLeft, new Vector2(24, 108), Palette.Acid, 26f);
        race.OnClick("RaceNewBest_LevelComplete", m.Replay_LevelComplete);
        card.AddComponent(new ReplayPanelButtons { Race = race });
    }

    protected override void OnEnable() => Race?.GameObject.SetActive(GhostOutcome.Last?.NewBest == true);

    private static void WatchLast(GPuiManager m)
    {
        ReplayRecorder.End();
        if (ReplayRecorder.Last is not { } run) return;
        m.Replay_LevelComplete();
        ReplayLaunch.Watch(run);
    }
}
