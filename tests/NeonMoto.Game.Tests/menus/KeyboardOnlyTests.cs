/*
 * Plays the menus with key scripts and checks where the focus goes and what opens. Keys turns a
 * list of taps into script text, Play parses and runs it in the session, and the tests then look
 * at UiFocus, the panels and the store. The routes are counted in arrow steps from where the focus
 * stands, so moving, adding or removing a button on a screen can break them. Focus carries over
 * from one Play to the next within a screen.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.App;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Menus;

/// <summary>Headless scripts that use nothing but keys: the arrows move the focus, Enter activates, Esc goes back.</summary>
public sealed class KeyboardOnlyTests : GameTest
{
    /// <summary>A script line per key tap, e.g. "Down Up Enter".</summary>
    private static string Keys(string taps) =>
        string.Join("\n", taps.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(k => $"key down {k}\nwait 0.05\nkey up {k}\nwait 0.05"));

    /// <summary>
    /// Fails when the script has not finished within 20 seconds, naming the step and the focused
    /// control, which is usually enough to see where a route went astray.
    /// </summary>
    private void Play(string script, string what) =>
        Assert.True(Session.Run(ScriptParser.Parse(script), timeoutSeconds: 20), $"{what}: the script timed out (focus on {UiFocus.Focused?.Name ?? "nothing"})");

    [Fact]
    public void Keys_alone_rebind_the_throttle_restore_yesterday_and_quit()
    {
        Boot(inMemory: false);
        Store.SetInt(StoreKeys.Current_Level, 2);
        Store.SetInt(StoreKeys.NeonCore, 321);
        // The second start on disk backs up level 2 with 321 cores; the live save then moves on to
        // level 6, so the restore below has a visible effect.
        Boot(inMemory: false);
        Store.SetInt(StoreKeys.Current_Level, 6);
        Store.Save();
        SceneManager.LoadNow(SceneNames.MainMenu);
        Frames(1);

        // The leading Down just brings up the focus ring; Up then moves from there to the settings
        // button.
        Play(Keys("Down Up Enter"), "open the settings");
        Assert.True(Shown("SettingPanel"));
        Play(Keys("Down Down Right Enter"), "open the controls");
        Assert.True(Shown("ControlsPanel"));
        Play(Keys("Down Enter"), "choose the throttle's key");
        Assert.True(Shown("BindingCover"), "Enter on a binding waits for a key (and is not taken as the key)");
        Play(Keys("K"), "press the new key");
        Assert.Equal(KeyCode.K, KeyBindings.Key(ControlAction.Throttle));
        Play(Keys("Escape"), "back to the settings");
        Assert.False(Shown("ControlsPanel"));
        Assert.True(Shown("SettingPanel"));

        Play(Keys("Down Down Right Down Enter"), "open the backups");
        Assert.True(Shown("BackupsPanel"));
        Play(Keys("Down Down Enter"), "choose yesterday's backup");
        Assert.True(Shown("RestoreConfirm"));
        // Enter alone confirms, so the question opens with the focus on its yes answer. The extra
        // wait leaves time for the restore and the menu's reload.
        Play(Keys("Enter") + "\nwait 0.1", "confirm the restore");
        Assert.True(SceneIs(SceneNames.MainMenu));
        Assert.Equal(2, Store.GetInt(StoreKeys.Current_Level));
        Assert.Equal(321, Store.GetInt(StoreKeys.NeonCore));
        Assert.NotNull(BackupRestore.LastKeptAside);
        Assert.True(File.Exists(BackupRestore.LastKeptAside));

        // With no panel open, Esc asks to quit and a second Esc withdraws the question.
        // QuitRequested must still be false then, and turns true after Enter accepts.
        Play(Keys("Escape"), "ask to quit");
        Assert.True(Shown("QuitPanel"));
        Assert.Equal("Quit?", GameObject.Find("QuitCard")!.FindChild("title")!.GetComponent<Label>()!.Text);
        Play(Keys("Escape"), "stay");
        Assert.False(Shown("QuitPanel"));
        Assert.False(GameApp.QuitRequested);
        Play(Keys("Escape Enter"), "quit");
        Assert.True(GameApp.QuitRequested);
    }

    [Fact]
    public void Keys_alone_open_and_close_every_panel_of_the_main_menu()
    {
        OpenMenu(SceneNames.MainMenu, (StoreKeys.Current_Level, 8), (StoreKeys.TotalLevels_Unlocked, 8));
        // The first arrow on a fresh screen shows the ring on PLAY; from then on every screen opens with it there.
        Play(Keys("Down"), "show the focus");
        Assert.Equal("LevelModeButton", UiFocus.Focused?.Name);
        // Each entry: the keys that open a panel from the menu, the panel, and Esc closes it again.
        (string Keys, string Panel)[] paths =
        [
            ("Up Enter", "SettingPanel"),
            ("Down Enter", "ShadowChallengePanel"),
            ("Down Down Enter", "BuildingPanel"),
            ("Right Enter", "UpgradePanel"),
        ];
        foreach (var (keys, panel) in paths)
        {
            // Reopening puts the focus back on PLAY, the point the routes are counted from;
            // otherwise a route would start wherever the previous one ended.
            Reopen(SceneNames.MainMenu);
            Play(Keys(keys), "open " + panel);
            Assert.True(Shown(panel), $"{keys} did not open {panel}: " + string.Join(",", new[] { "SettingPanel", "ShadowChallengePanel", "BuildingPanel", "UpgradePanel", "LevelSelection", "DailyRewardPanel" }.Where(Shown)) + " " + SceneManager.ActiveSceneName);
            // The panel takes the keys' focus: an arrow moves among its own buttons, not onto the bar above it.
            Play(Keys("Down"), "move inside " + panel);
            Assert.True(Inside(UiFocus.Focused, panel), $"{panel}: the arrow put the focus on {UiFocus.Focused?.Name ?? "nothing"}, outside the panel");
            Play(Keys("Escape"), "close " + panel);
            Assert.False(Shown(panel), $"Esc did not close {panel}");
            Assert.False(Shown("QuitPanel"), "Esc on a panel asks nothing else");
            // The first Esc raises the quit question and the second dismisses it, which shows that
            // the menu itself answers Esc again once the panel is closed.
            Play(Keys("Escape Escape"), "cancel a quit");
            Assert.False(Shown("QuitPanel"));
        }
    }

    [Theory]
    [InlineData("DailyRewardsWindow")]
    [InlineData("QuestWindow")]
    [InlineData("SpinWheelWindow")]
    [InlineData("GatchaRewardPanel")]
    public void A_reward_window_keeps_the_keys_focus_inside_it(string panel)
    {
        OpenMenu(SceneNames.MainMenu, (StoreKeys.Current_Level, 30), (StoreKeys.TotalLevels_Unlocked, 30));
        Play(Keys("Down"), "show the focus");
        // Shows the window directly, parents included, instead of earning it through play, so the
        // test is about focus alone.
        ShowWithParents(panel);
        Run(1); // the mystery box bursts open and shows COLLECT after half a second
        Play(Keys("Down"), "move inside " + panel);
        Assert.True(Inside(UiFocus.Focused, panel), $"{panel}: the arrow put the focus on {UiFocus.Focused?.Name ?? "nothing"}, outside the window");
    }

    /// <summary>
    /// Climbs from the focused control through its parents, counting the panel itself as inside.
    /// With nothing focused it returns false, so a lost focus fails the test.
    /// </summary>
    private static bool Inside(Component? c, string panel)
    {
        for (var o = c?.GameObject; o != null; o = o.Parent)
            if (o.Name == panel) return true;
        return false;
    }

    [Fact]
    public void The_arrows_reach_the_volume_slider_and_Left_and_Right_step_it()
    {
        OpenMenu(SceneNames.MainMenu);
        Play(Keys("Down Up Enter"), "open the settings");
        var slider = GameObject.Find("MasterVolumeSlider")!.GetComponent<Slider>()!;
        float before = slider.Value;
        // Taps Down until the slider's focus stop is reached, eight times at most, so a few more
        // rows above it do no harm. The check after the loop tells arrival from giving up.
        for (int i = 0; i < 8 && UiFocus.Focused?.Name != "MasterVolumeKeys"; i++) Play(Keys("Down"), "down the left column");
        Assert.Equal("MasterVolumeKeys", UiFocus.Focused?.Name);

        Play(Keys("Left Left"), "turn it down");
        // One tap is a step of 0.1 and the value stops at 0: from 1.0 two taps give 0.8 and Right
        // gives 0.9, while from 0.1 they give 0 and then 0.1. Comparing to three decimals absorbs
        // float rounding.
        Assert.Equal(Math.Max(0f, before - 0.2f), slider.Value, 3);
        Play(Keys("Right"), "turn it up");
        Assert.Equal(Math.Max(0f, before - 0.2f) + 0.1f, slider.Value, 3);
        Assert.Equal("MasterVolumeKeys", UiFocus.Focused?.Name); // Left and Right stepped it, they did not move away
    }

    [Fact]
    public void With_the_mouse_resting_on_one_comfort_row_the_hint_follows_the_keys()
    {
        OpenMenu(SceneNames.MainMenu);
        Play(Keys("Down Up Enter"), "open the settings");
        Click("ComfortButton");
        Frames(2);
        var hint = GameObject.Find("ComfortHint")!.GetComponent<Label>()!;
        var rested = Control("UiScaleButton")!; // the top row: above the rows the keys move to
        // The pointer hovers without pressing and is not moved again, so it still rests on this
        // row while the keys move the focus.
        Input.Host.SetPointer(rested.ScreenRect.Center, false);
        Frames(2);
        string restedHint = hint.Text;

        Play(Keys("Down Down Down"), "move down the rows");
        Assert.NotEqual("UiScaleButton", UiFocus.Focused?.Name);
        Assert.True(UiFocus.RingVisible);
        // A different text means the hint belongs to the row the keys reached, although the
        // pointer still lies on the first one.
        Assert.NotEqual(restedHint, hint.Text);
    }
}
