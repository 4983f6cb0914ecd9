/*
 * Walks through a table of panels: each row brings one panel up, taps a few keys and tests a
 * condition that holds only if the right button answered. The single theory looks its row up by
 * name, opens it on the current test instance, sends the keys and lets the button's delay pass
 * before judging. The helpers below build on one another, from entering a level to crashing,
 * failing, winning or opening a sponsor break, and each stops with its panel waiting for a key.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Flow;

/// <summary>
/// Every panel of a ride answers the keyboard the moment it appears: Enter presses the main button the
/// card's hint names, Esc its way back, the first arrow shows the focus before it moves it (never onto a
/// close X), and the mouse passing over another button does not move the keyboard's focus.
/// </summary>
public sealed class PanelKeysWalkTests : GameTest
{
    /// <summary>
    /// Open receives the test instance because the table is static while the helpers belong to an
    /// instance. Keys holds KeyCode names separated by single spaces, and What completes the
    /// failure message.
    /// </summary>
    private sealed record Walk(Action<PanelKeysWalkTests> Open, string Keys, Func<bool> Then, string What);

    /// <summary>
    /// The conditions are delegates, so they read the game state after the keys, not when the table
    /// is built. Several rows rely on a contrast: after a failure, Down then Enter must still
    /// restart, since a first arrow that moved the focus would leave Enter on another button. With
    /// REPLAY hovered, Current_Level must become 4, as a replay would leave it at 3. The crash row
    /// for Esc runs 9.5 s first, because the decline is not there at once.
    /// </summary>
    private static readonly Dictionary<string, Walk> Walks = new()
    {
        ["fire choice: Right Enter"] = new(t => t.Level(3), "RightArrow Enter",
            () => !Shown(Hud.LevelStart_choices_Panel) && !AutoFire, "manual fire chosen"),
        ["crashed: Enter"] = new(t => t.Crashed(lives: 3), "Enter",
            () => Hud.PendingScene == SceneNames.GamePlay || Manager.ReviveBool, "the revive taken"),
        ["crashed: Esc once the decline shows"] = new(t => { t.Crashed(lives: 2); t.Run(9.5); }, "Escape",
            () => Shown(Hud.losePanel), "the level given up"),
        ["out of lives: Enter"] = new(t => t.Crashed(lives: 0), "Enter",
            () => Manager.skiplevel, "the skip asked for"),
        ["out of lives: Esc"] = new(t => t.Crashed(lives: 0), "Escape",
            () => Shown(Hud.losePanel), "the level given up"),
        ["level failed: Enter"] = new(t => t.Failed(), "Enter",
            () => Hud.PendingScene == SceneNames.GamePlay, "the level restarted"),
        ["level failed: Down Enter"] = new(t => t.Failed(), "DownArrow Enter",
            () => Hud.PendingScene == SceneNames.GamePlay, "the first arrow only shows the focus"),
        ["level failed: Esc"] = new(t => t.Failed(), "Escape",
            () => Hud.PendingScene == SceneNames.MainMenu, "home"),
        ["reward box: Enter"] = new(t => { t.Level(3); Hud.Win_functionality(); t.Run(0.5); }, "Enter",
            () => BoxCollected(), "the cores collected"),
        ["level complete: hover REPLAY, Enter"] = new(t => t.Won(3, hoverReplay: true), "Enter",
            () => Store.GetInt(StoreKeys.Current_Level) == 4, "NEXT pressed, not the hovered REPLAY"),
        ["level complete: Esc"] = new(t => t.Won(3), "Escape",
            () => Hud.PendingScene == SceneNames.MainMenu, "home"),
        ["city unlocked: Down Enter"] = new(t => t.CityUnlocked(), "DownArrow Enter",
            () => Store.GetInt(StoreKeys.FirstBuildingunlockPopup) == 1 && Hud.PendingScene == SceneNames.MainMenu, "to the city"),
        ["city unlocked: Esc"] = new(t => t.CityUnlocked(), "Escape",
            () => Store.GetInt(StoreKeys.FirstBuildingunlockPopup) == 0 && Hud.PendingScene == SceneNames.GamePlay, "on to the next level"),
        ["pause: Enter"] = new(t => { t.Level(3); t.ChooseFire(); t.Tap(KeyCode.P); }, "Enter",
            () => !Shown(Hud.PausePanel) && Time.TimeScale == 1f, "resumed"),
        ["sponsor break: Enter"] = new(t => t.Break(), "Enter",
            () => !BreakOpen(), "the break closed"),
        ["sponsor break: Esc"] = new(t => t.Break(), "Escape",
            () => !BreakOpen(), "the break closed"),
        ["sponsor break over a ride: Esc"] = new(t => t.Break(overRide: true), "Escape",
            () => !BreakOpen() && !Shown(Hud.PausePanel), "the break closed, the ride behind it not paused"),
    };

    /// <summary>
    /// Hands the theory just the row names, so adding a row to the table adds a test case.
    /// </summary>
    public static TheoryData<string> Names => new(Walks.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_panel_answers_the_keys_alone(string name)
    {
        var walk = Walks[name];
        walk.Open(this);
        // Keys are tapped one after another, so the second meets whatever focus the first has
        // left. A name that is no KeyCode throws here.
        foreach (var key in walk.Keys.Split(' ')) Tap(Enum.Parse<KeyCode>(key));
        Run(0.3); // a button's own short delay (Next waits 0.1 s) runs out
        Assert.True(walk.Then(), $"{name}: expected {walk.What} (focus on {UiFocus.Focused?.Name ?? "nothing"})");
    }

    private static bool AutoFire => BikeShootingsystem.Instance!.Weapon!.GetComponent<AutoShoot>()!.Enabled;

    /// <summary>
    /// Either sign is enough: the box panel is hidden, or its button can no longer be found.
    /// </summary>
    private static bool BoxCollected() => !Shown(Hud.NC_BoxRewardAnimation) || Control("OnGetButtonclicked") == null;

    private static bool BreakOpen() => GameObject.Find("SponsorBreak") != null;

    private void Level(int level) => OpenLevel(level, level);

    /// <summary>
    /// The lives are set just before the crash, since their number decides what the crash offers:
    /// with 3 Enter takes the revive, with 0 it asks for the skip.
    /// </summary>
    private void Crashed(int lives)
    {
        Level(3);
        ChooseFire();
        GameManager.Total_Lives = lives;
        Crash();
    }

    /// <summary>
    /// Gets to the failure panel by crashing with no lives left and declining the skip.
    /// </summary>
    private void Failed()
    {
        Crashed(lives: 0);
        Click("Skiplevel_NoThanks");
        Frames(1);
        Assert.True(Shown(Hud.losePanel));
    }

    private void Won(int level, bool hoverReplay = false)
    {
        Level(level);
        ChooseFire();
        WinThroughTheBox();
        Run(0.5);
        if (!hoverReplay) return;
        // The pointer is placed after the panel has had half a second, and two frames let the
        // hover register before any key is pressed.
        Input.Host.MovePointer(Control("Replay_LevelComplete")!.ScreenRect.Center);
        Frames(2);
    }

    /// <summary>
    /// Index 2 is the third level, whose Next brings up the announcement instead of loading a
    /// level.
    /// </summary>
    private void CityUnlocked()
    {
        Won(2);
        Click("Next_LevelComplete");
        Assert.True(RunUntil(() => Shown(Hud.BuildingUnlockedPanel), 3), "no announcement of the city");
    }

    /// <summary>
    /// With overRide a ride is running behind the break, so a stray Esc would show up as an opened
    /// pause panel.
    /// </summary>
    private void Break(bool overRide = false)
    {
        BootLoaded();
        if (overRide)
        {
            EnterLevel(3, 3);
            ChooseFire();
        }
        Ads.ShowInterstitialAd();
        Frames(1);
        Assert.True(BreakOpen());
        // The walk's keys come after this wait, as the break is not expected to answer them from
        // its first moment.
        Run(SponsorBreakLock);
    }

    private const double SponsorBreakLock = 3.2;
}
