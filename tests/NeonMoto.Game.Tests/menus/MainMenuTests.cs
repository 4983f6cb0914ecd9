/*
 * Drives the main menu scene through its buttons and checks what reaches the Store, the panels,
 * the analytics log and the scene manager. Most tests seed progress with OpenMenu, click a control
 * by its operation name and read the result back through Menu or the World. Launches do not load
 * at once: they show a loading panel and wait three or four scaled seconds, which
 * SecondsUntilNextLoad measures. Reopen loads the menu again over the same progress, for rules
 * that depend on an earlier visit.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.App;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.Menus;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Menus;

public class MainMenuTests : GameTest
{
    /// <summary>
    /// Fetched anew on each use, because reopening the scene replaces the instance and a kept
    /// reference would point at the old menu.
    /// </summary>
    private static MainMenuManager Menu => MainMenuManager.Instance ?? throw new InvalidOperationException("no live menu");

    [Fact]
    public void The_daily_reward_entry_appears_from_the_second_visit_on()
    {
        // The first visit finds no FirstEnter mark, hides the entry and leaves the mark at 1; the
        // reopened menu finds it and shows the entry.
        OpenMenu(SceneNames.MainMenu);
        Assert.False(Menu.DailyRewardButton!.ActiveSelf);
        Assert.Equal(1, Store.GetInt("FirstEnter"));
        Reopen(SceneNames.MainMenu);
        Assert.True(Menu.DailyRewardButton!.ActiveSelf);
        Assert.Equal(1, Store.GetInt("FirstEnter"));
    }

    /// <summary>
    /// The city opens at stored level 3 and the challenges at 5. Covers count from the displayed
    /// level, which is one higher: stored 9 is displayed as 10 and opens two cards.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, 0)]
    [InlineData(2, false, false, 0)]
    [InlineData(3, false, true, 0)]
    [InlineData(4, false, true, 1)] // displayed level 5 already opens the first challenge card
    [InlineData(5, true, true, 1)]
    [InlineData(9, true, true, 2)]
    [InlineData(19, true, true, 4)]
    public void Entries_and_challenge_covers_follow_the_story(int currentLevel, bool challenges, bool city, int openCards)
    {
        OpenMenu(SceneNames.MainMenu, ("Current_Level", currentLevel));
        Assert.Equal(challenges, Menu.DailyChallengeButton!.ActiveSelf);
        Assert.Equal(city, Menu.CyberCityButton!.ActiveSelf);
        // A teaser takes the place of an entry that is still closed, so the two must show opposite
        // states.
        Assert.Equal(!challenges, Shown("ChallengesTeaser"));
        Assert.Equal(!city, Shown("CyberCityTeaser"));
        var covers = World.FindObjectOfType<ChallengesUnlock>()!.ChallengesUnlockObjs;
        Assert.Equal(4, covers.Count);
        // Cards open from index 0 upwards, so with two open the covers at 0 and 1 are gone and
        // those at 2 and 3 remain.
        for (int i = 0; i < covers.Count; i++) Assert.Equal(i >= openCards, covers[i].ActiveSelf);
        // This component counts levels from 1, while the stored Current_Level counts from 0.
        Assert.Equal(currentLevel + 1, World.FindObjectOfType<ChallengesUnlock>()!.CurrentLevel);
    }

    /// <summary>
    /// Below level 20 the count is the whole part of level / 5, limited to the number of covers: 14
    /// gives 2, and 10 with a single cover gives 1. At 20 with six covers the result is 6, not 4.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 0)]
    [InlineData(5, 4, 1)]
    [InlineData(14, 4, 2)]
    [InlineData(15, 4, 3)]
    [InlineData(19, 6, 3)]
    [InlineData(20, 6, 6)] // from 20 every cover goes, however many there are
    [InlineData(10, 1, 1)]
    public void Covers_open_one_per_five_levels(int displayedLevel, int covers, int opened) =>
        Assert.Equal(opened, ChallengesUnlock.OpenedCount(displayedLevel, covers));

    /// <summary>
    /// Each row holds the operation to click, the mode flag it must leave set and the analytics
    /// event it logs, where null marks the story launch. The two shadow rows are easy to swap:
    /// basic_ShadowChallenge goes with BasicShadowMode, while ShadowChallenge sets ShadowMode and
    /// logs the death duel event. Event names are compared letter for letter.
    /// </summary>
    public static TheoryData<string, string, string?> Launches => new()
    {
        { nameof(MainMenuManager.LevelModeButton), ModeFlags.LevelMode, null },
        { nameof(MainMenuManager.basic_ShadowChallenge), ModeFlags.BasicShadowMode, "ShadowCallengeStart" },
        { nameof(MainMenuManager.ShadowChallenge), ModeFlags.ShadowMode, "DeathDuelCallengeStart" },
        { nameof(MainMenuManager.DistanceChallenge), ModeFlags.DistanceMode, "DistanceCallengeStart" },
        { nameof(MainMenuManager.CoreTrialChallenge), ModeFlags.CoreMode, "CoreTrialCallengeStart" },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void A_launch_sets_exactly_one_mode_flag_and_loads_GamePlay_three_or_four_seconds_later(string operation, string flag, string? startEvent)
    {
        // Three flags start at 1 so that a launch has to clear the others as well as set its own.
        // The values 0 and 1 for DailychallengePlayed and FirstEntry_shadow are a pair that the
        // challenge panel check leaves alone.
        OpenMenu(SceneNames.MainMenu, ("Current_Level", 30), ("DailychallengePlayed", 0), ("FirstEntry_shadow", 1),
            ("LevelMode", 1), ("ShadowMode", 1), ("CoreMode", 1));
        // The challenge buttons sit on their own panel, which must be open before they can be
        // clicked.
        if (startEvent != null) Click("OpenShadowChallengePanel");
        Click(operation);

        // The fallback of -1 makes a missing flag fail, so a launch has to leave a written 0 in
        // the modes it does not start.
        foreach (var f in ModeFlags.All) Assert.Equal(f == flag ? 1 : 0, Store.GetInt(f, -1));
        bool challenge = startEvent != null;
        Assert.Equal(challenge ? 1 : 0, Store.GetInt("DailychallengePlayed"));
        Assert.Equal(challenge ? new[] { startEvent! } : Array.Empty<string>(), FbAnalytics.LoggedEventNames);
        Assert.True(Menu.LoadingPanel!.ActiveSelf);
        // The story launch hides the main panel behind the loading panel, whereas a challenge
        // launch leaves it active.
        Assert.Equal(challenge, Menu.MainMenuPanel!.ActiveSelf);

        double waited = SecondsUntilNextLoad();
        Assert.Equal(SceneNames.GamePlay, SceneManager.ActiveSceneName);
        Assert.InRange(waited, 3.0, 4.0 + HeadlessSession.FrameSeconds + 1e-6);
    }

    /// <summary>
    /// The label shows the unlocked count plus one, whatever was played last. With 1 played last
    /// and 4 unlocked it reads "Level 5", and the click stores the zero-based 4 in Current_Level.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 5)] // at the frontier
    [InlineData(1, 4, 5)] // an older level was replayed last: the story carries on where it stands
    public void Play_story_names_and_launches_the_next_level_to_play(int current, int unlocked, int shown)
    {
        OpenMenu(SceneNames.MainMenu, (StoreKeys.Current_Level, current), (StoreKeys.TotalLevels_Unlocked, unlocked));
        var labels = new List<Label>();
        GameObject.Find("LevelModeButton")!.GetComponentsInChildren(labels, includeInactive: true);
        Assert.Contains(labels, l => l.Text == "Level " + shown);
        Click("LevelModeButton");
        Assert.Equal(shown - 1, Store.GetInt(StoreKeys.Current_Level));
    }

    [Fact]
    public void Every_delayed_load_from_the_menu_waits_three_or_four_seconds()
    {
        var seen = new HashSet<int>();
        // The wait is drawn at random, so twelve fixed seeds are tried, each with a fresh Boot, to
        // meet both possible lengths repeatably.
        for (int seed = 1; seed <= 12; seed++)
        {
            Boot(seed: seed);
            SceneManager.LoadNow(SceneNames.MainMenu);
            Session.Frame();
            Click(nameof(MainMenuManager.LevelSelectionButton));
            Assert.False(Menu.MainMenuPanel!.ActiveSelf);
            double waited = SecondsUntilNextLoad();
            Assert.Equal(SceneNames.LevelSelection, SceneManager.ActiveSceneName);
            Assert.InRange(waited, 3.0, 4.0 + HeadlessSession.FrameSeconds + 1e-6);
            // LastWait is the whole number of seconds drawn for this load; the measured time may
            // exceed it by a frame at most.
            Assert.InRange(waited, DelayedSceneLoad.LastWait, DelayedSceneLoad.LastWait + HeadlessSession.FrameSeconds + 1e-6);
            seen.Add(DelayedSceneLoad.LastWait);
        }
        // Both lengths must have turned up, so a draw that is stuck on one value fails even though
        // each single wait was in range.
        Assert.Equal(new[] { 3, 4 }, seen.Order());
    }

    [Fact]
    public void The_menu_wait_is_scaled_time_and_stops_while_paused()
    {
        OpenMenu(SceneNames.MainMenu);
        Click(nameof(MainMenuManager.LevelModeButton));
        // Paused after the click, so the load is already pending. Six seconds is longer than the
        // longest wait and would reveal a countdown that ignores the time scale.
        Time.TimeScale = 0f;
        Session.RunSeconds(6);
        Assert.Equal(SceneNames.MainMenu, SceneManager.ActiveSceneName);
        Time.TimeScale = 1f;
        // Once time runs again the load must come within the longest wait of four seconds, with
        // 0.1 to spare for frame steps.
        Assert.True(Session.RunUntil(() => SceneIs(SceneNames.GamePlay), 4.1));
    }

    /// <summary>
    /// The lock starts at the third loss and stays on for longer streaks. The four challenges keep
    /// separate streaks, so all four are seeded and checked.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(7, true)]
    public void A_challenge_locks_after_three_losses_in_a_row(int streak, bool locked)
    {
        OpenMenu(SceneNames.MainMenu, ("Current_Level", 30),
            ("Shadow_DeathStreak", streak), ("Distance_DeathStreak", streak), ("Coretrial_DeathStreak", streak), ("DeathDuel_DeathStreak", streak));
        var locks = World.FindObjectOfType<DailyChallengeLockSystem>()!;
        foreach (var overlay in new[] { locks.ShadowLockedtimer, locks.DistanceLockedtimer, locks.CoreTrialLockedtimer, locks.DeathDuelLockedtimer })
            Assert.Equal(locked, overlay!.ActiveSelf);
    }

    [Fact]
    public void Missing_streaks_are_written_as_zero_and_one_locked_challenge_leaves_the_others_open()
    {
        Boot();
        // Removed after Boot so that the menu has to write the missing streaks. The distance
        // streak is put back at 3 and must survive, which shows that existing values are not
        // overwritten.
        foreach (var key in DailyChallengeLockSystem.StreakKeys) Store.DeleteKey(key);
        Store.SetInt("Distance_DeathStreak", 3);
        SceneManager.LoadNow(SceneNames.MainMenu);
        Session.Frame();
        Assert.Equal(0, Store.GetInt("Shadow_DeathStreak", -1));
        Assert.Equal(3, Store.GetInt("Distance_DeathStreak", -1));
        var locks = World.FindObjectOfType<DailyChallengeLockSystem>()!;
        Assert.True(locks.DistanceLockedtimer!.ActiveSelf);
        Assert.False(locks.ShadowLockedtimer!.ActiveSelf);
    }

    [Fact]
    public void After_a_building_announcement_the_menu_opens_on_the_city_and_back_returns_to_play()
    {
        // The pending announcement flag makes the menu start with the building panel open over the
        // main panel. Leaving it then clears the flag and loads GamePlay, with the mode flag kept
        // as it was.
        OpenMenu(SceneNames.MainMenu, ("FirstBuildingunlockPopup", 1), ("Current_Level", 3), ("LevelMode", 1));
        Assert.True(Menu.BuildingPanel!.ActiveSelf);
        Assert.True(Menu.MainMenuPanel!.ActiveSelf);
        Click(nameof(MainMenuManager.Building_BacktoGame_check));
        Assert.Equal(0, Store.GetInt("FirstBuildingunlockPopup"));
        Assert.True(Menu.LoadingPanel!.ActiveSelf);
        SecondsUntilNextLoad();
        Assert.Equal(SceneNames.GamePlay, SceneManager.ActiveSceneName);
        Assert.Equal(1, Store.GetInt("LevelMode"));

        // With the flag cleared, the same back button merely closes the panel.
        Reopen(SceneNames.MainMenu);
        Assert.False(Menu.BuildingPanel!.ActiveSelf);
        Click("OpenBuildingPanel");
        Click(nameof(MainMenuManager.Building_BacktoGame_check));
        Assert.False(Menu.BuildingPanel!.ActiveSelf);
        Assert.True(Menu.MainMenuPanel!.ActiveSelf);
        // Five seconds outlasts the longest delayed load, so staying in the menu proves that none
        // was started.
        Session.RunSeconds(5);
        Assert.Equal(SceneNames.MainMenu, SceneManager.ActiveSceneName);
    }

    [Theory]
    [InlineData(0, 0, true, 1)]  // first visit: hidden and marked
    [InlineData(0, 1, false, 1)] // later visits: left as it is
    [InlineData(1, 1, true, 1)]  // a challenge was played: hidden
    [InlineData(2, 1, false, 1)] // any other value: left as it is
    public void The_challenge_panel_check_only_ever_hides(int played, int firstEntry, bool hidden, int firstEntryAfter)
    {
        OpenMenu(SceneNames.MainMenu, ("Current_Level", 30));
        // The values are set after the menu has opened and the panel is shown by hand, so the
        // result comes from the direct call below and not from what the menu did on start.
        Store.SetInt("DailychallengePlayed", played);
        Store.SetInt("FirstEntry_shadow", firstEntry);
        Menu.ShadowChallengePanel!.SetActive(true);
        Menu.CheckDailychallenge_Availability();
        Assert.Equal(hidden, !Menu.ShadowChallengePanel.ActiveSelf);
        Assert.Equal(firstEntryAfter, Store.GetInt("FirstEntry_shadow"));
    }

    [Fact]
    public void Balances_show_on_start_and_a_daily_reward_is_credited_and_saved_at_once()
    {
        OpenMenu(SceneNames.MainMenu, ("NeonCore", 1234), ("Flora", 56));
        Assert.Equal("1234", Menu.NeonCores_text!.Text);
        Assert.Equal("56", Menu.FloraText!.Text);

        var counting = new CountingStore();
        // Copies the integer entries, which include both balances, into the counting store before
        // it replaces the backend the menu uses.
        foreach (var (key, v) in Store.Backend.Snapshot()) if (v.Type == StoreType.Int) counting.SetInt(key, v.Int);
        Store.Backend = counting;
        // Changed behind the menu's back, so a Flora label that still reads 56 later shows that
        // the reward refreshes the other label alone.
        Store.SetInt("Flora", 99);
        // A reward of zero leaves the balance at 1234 but still saves once.
        Menu.UpdateCoresText_DailyReward(0);
        Assert.Equal(1, counting.Saves);
        Assert.Equal("1234", Menu.NeonCores_text.Text);
        Menu.UpdateCoresText_DailyReward(100);
        Assert.Equal(1334, Store.GetInt("NeonCore"));
        Assert.Equal("1334", Menu.NeonCores_text.Text);
        Assert.Equal("56", Menu.FloraText.Text); // only the Neon Core label is refreshed
        Assert.Equal(2, counting.Saves);

        // A missing balance counts as zero, so a reward of 7 must give exactly 7.
        Store.DeleteKey("NeonCore");
        Menu.UpdateCoresText_DailyReward(7);
        Assert.Equal(7, Store.GetInt("NeonCore"));
    }

    [Fact]
    public void The_generic_handler_logs_the_name_set_on_its_control()
    {
        OpenMenu(SceneNames.MainMenu);
        Menu.AnalyticsEvent("Menu_Settings_Open");
        // An empty name must log nothing, which is why a single event is expected after two calls.
        Menu.AnalyticsEvent("");
        Assert.Equal(new[] { "Menu_Settings_Open" }, FbAnalytics.LoggedEventNames);
    }

    [Fact]
    public void The_menu_sets_the_time_scale_back_to_one_and_registers_one_live_instance()
    {
        Boot();
        // Set before the scene loads, as though play had been left while paused; a menu that kept
        // it would never finish its scaled waits.
        Time.TimeScale = 0f;
        SceneManager.LoadNow(SceneNames.MainMenu);
        Session.Frame();
        Assert.Equal(1f, Time.TimeScale);
        var first = MainMenuManager.Instance;
        Reopen(SceneNames.MainMenu);
        Assert.NotNull(MainMenuManager.Instance);
        Assert.NotSame(first, MainMenuManager.Instance); // the old slot went with its scene
    }

    /// <summary>
    /// Behaves as the in-memory store and counts Save calls, so a test can tell a saved change from
    /// one that was merely set.
    /// </summary>
    private sealed class CountingStore : MemoryProgressStore
    {
        public int Saves { get; private set; }
        public override void Save() { Saves++; base.Save(); }
    }
}
