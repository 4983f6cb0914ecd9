/*
 * Runs the level list scene headlessly and checks its lock states, scrolling, level choice and
 * story badge. OpenList seeds integer progress keys, loads the scene through OpenMenu and runs the
 * session past the lock delay, so assertions see the settled buttons. The tests then read the live
 * manager through List, or find the badge and scroll view in the World. Progress has to be seeded
 * before the scene loads, because the list takes its frontier and defaults from the Store as it
 * starts.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Menus;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Menus;

public class LevelSelectionTests : GameTest
{
    /// <summary>
    /// Looked up again on each access, so it follows the manager of the scene that is live now; it
    /// throws when no list scene is loaded.
    /// </summary>
    private static LevelSelectionManager List => LevelSelectionManager.Instance ?? throw new InvalidOperationException("no live level list");

    /// <summary>
    /// Button states are applied only after LockSystemDelay, so the session runs 0.05 seconds
    /// beyond it. A test that needs the state before that moment calls OpenMenu directly.
    /// </summary>
    private void OpenList(params (string Key, int Value)[] keys)
    {
        OpenMenu(SceneNames.LevelSelection, keys);
        Session.RunSeconds(LevelSelectionManager.LockSystemDelay + 0.05);
    }

    /// <summary>
    /// The first three children of a level button are its marks, and the index of the active one is
    /// compared with the manager's mark constants. Assert.Single fails when no mark or more than
    /// one is showing.
    /// </summary>
    private static int ShownMark(int level)
    {
        var obj = List.Levels[level].GameObject;
        var shown = Enumerable.Range(0, 3).Where(c => obj.GetChild(c).ActiveSelf).ToArray();
        Assert.Single(shown);
        return shown[0];
    }

    /// <summary>
    /// The scroll value grows by 0.05 per unlocked level: 3 gives 0.15 and 25 gives 1.25, which the
    /// bar holds at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(3, 0.15f, 0.15f)]
    [InlineData(25, 1.25f, 1f)] // passed to the bar as it is; the bar keeps it in range
    public void Buttons_show_completed_next_and_locked_and_the_list_scrolls_to_the_frontier(int unlocked, float scroll, float bar)
    {
        OpenList(("TotalLevels_Unlocked", unlocked));
        Assert.Equal(LevelListBuilder.LevelCount, List.Levels.Count);
        for (int i = 0; i < List.Levels.Count; i++)
        {
            // The unlocked count is also the index of the next level. With 3 unlocked, levels 0 to
            // 2 are completed, 3 is next and 4 onwards are locked.
            int expected = i < unlocked ? LevelSelectionManager.CompletedMark : i == unlocked ? LevelSelectionManager.NextMark : LevelSelectionManager.LockedMark;
            Assert.Equal(expected, ShownMark(i));
            Assert.Equal(i <= unlocked, List.Levels[i].Interactable);
        }
        Assert.Equal(scroll, List.ScrollValue, 5);
        Assert.Equal(bar, List.ScrolBar_Levels!.Value, 5);
    }

    [Fact]
    public void The_states_wait_for_the_first_fifth_of_a_second()
    {
        // OpenMenu is used instead of OpenList to catch the buttons before the delay has passed,
        // when level 5 still accepts taps although the frontier is 0.
        OpenMenu(SceneNames.LevelSelection, ("TotalLevels_Unlocked", 0));
        Assert.True(List.Levels[5].Interactable);
        Session.RunSeconds(LevelSelectionManager.LockSystemDelay + 0.05);
        Assert.False(List.Levels[5].Interactable);
        Assert.Equal(LevelSelectionManager.TargetFrameRate, Time.TargetFrameRate);
        Assert.False(List.LoadingScreen!.ActiveSelf);
    }

    [Fact]
    public void An_upper_bound_below_the_frontier_leaves_the_buttons_as_they_are()
    {
        // With TotalLevels at 2 and the frontier at 3, the list still scrolls to 3 × 0.05 = 0.15,
        // but no locking happens, so level 10 stays interactable.
        OpenList(("TotalLevels", 2), ("TotalLevels_Unlocked", 3));
        Assert.Equal(0.15f, List.ScrollValue, 5);
        Assert.True(List.Levels[10].Interactable);
    }

    [Fact]
    public void Missing_counters_get_their_level_list_defaults()
    {
        Boot();
        // The keys are removed after Boot and before the scene loads, so the list itself has to
        // write them. Reading with a fallback of -1 tells a stored zero from a missing key.
        foreach (var key in new[] { "TotalLevels", "Current_Level", "TotalLevels_Unlocked" }) Store.DeleteKey(key);
        SceneManager.LoadNow(SceneNames.LevelSelection);
        Assert.Equal(20, Store.GetInt("TotalLevels", -1));
        Assert.Equal(0, Store.GetInt("Current_Level", -1));
        Assert.Equal(0, Store.GetInt("TotalLevels_Unlocked", -1));
    }

    [Fact]
    public void Choosing_a_level_records_it_at_once_and_plays_it_three_or_four_seconds_later_in_the_last_mode()
    {
        // CoreMode is on and LevelMode off beforehand, to show that choosing a level leaves the
        // mode flags alone.
        OpenList(("TotalLevels_Unlocked", 5), ("Current_Level", 5), ("CoreMode", 1), ("LevelMode", 0));
        // The list opens on the level to play next; level 4 is in view beside it (level 2 is scrolled out).
        Click("SelectedLevel(4)");
        Assert.Equal(new[] { "ButtonClick" }, NeonMoto.Engine.Audio.AudioSystem.PlayedClips);
        // Read before the wait below, so the choice must be stored by the click itself and not by
        // the later scene load.
        Assert.Equal(4, Store.GetInt("Current_Level"));
        Assert.True(List.LoadingScreen!.ActiveSelf);
        double waited = SecondsUntilNextLoad();
        Assert.Equal(SceneNames.GamePlay, SceneManager.ActiveSceneName);
        // A load can only be noticed on a frame boundary, so the upper limit allows one extra
        // frame plus a little rounding.
        Assert.InRange(waited, 3.0, 4.0 + HeadlessSession.FrameSeconds + 1e-6);
        Assert.Equal(1, Store.GetInt("CoreMode"));
        Assert.Equal(0, Store.GetInt("LevelMode"));
    }

    [Fact]
    public void A_locked_level_cannot_be_chosen()
    {
        OpenList(("TotalLevels_Unlocked", 1), ("Current_Level", 1));
        // A locked button is not offered by the button search, so the next step calls Tap on the
        // level itself to show that the refusal also holds there.
        Assert.Empty(NeonMoto.Engine.Ui.UiSystem.FindButtons("SelectedLevel(2)"));
        List.Levels[2].Tap();
        Assert.Equal(1, Store.GetInt("Current_Level"));
        Assert.False(List.LoadingScreen!.ActiveSelf);
    }

    [Fact]
    public void The_arrow_keys_and_the_bar_move_the_list()
    {
        OpenList(("TotalLevels_Unlocked", 0));
        var view = World.FindObjectOfType<NeonMoto.Engine.Ui.ScrollView>()!;
        Assert.Equal(0f, view.Value);
        // The key is held for one frame and then released, with a further frame run before the
        // scroll position is read.
        Input.Host.SetKey(KeyCode.RightArrow, true);
        Session.Frame();
        Input.Host.SetKey(KeyCode.RightArrow, false);
        Session.Frame();
        Assert.True(view.Value > 0f);
        // Setting the bar must move the view immediately, as no frame runs in between. At the far
        // end the last level has to fit within the 1920 wide screen.
        List.ScrolBar_Levels!.Value = 1f;
        Assert.Equal(1f, view.Value);
        Assert.True(List.Levels[^1].ScreenRect.Right <= 1920f);
    }

    [Fact]
    public void Back_returns_to_the_menu_at_once()
    {
        OpenList();
        Click(nameof(LevelSelectionManager.BackButton));
        // One frame is enough here, unlike a level choice, which waits three or four seconds
        // before loading.
        Session.Frame();
        Assert.Equal(SceneNames.MainMenu, SceneManager.ActiveSceneName);
    }

    [Theory]
    [InlineData(0, false, 0, "Level 0 Winner")]
    [InlineData(5, true, 1, "Level 5 Winner")]
    [InlineData(100, true, 11, "Level 100 Winner")]
    public void The_badge_follows_the_story(int currentLevel, bool shown, int badge, string caption)
    {
        // The caption carries the stored level number unchanged, while the badge index is its
        // rank: level 5 has rank 1 and level 100 has rank 11.
        OpenList(("Current_Level", currentLevel), ("TotalLevels_Unlocked", currentLevel));
        var badges = World.FindObjectOfType<LevelBadgeManager>()!;
        Assert.Equal(shown, badges.BadgeObject!.ActiveSelf);
        Assert.Equal(badge, badges.ShownBadge);
        Assert.Equal(caption, badges.LevelWinnerText!.PlainText);
        Assert.Same(badges.Badges[badge], badges.BadgeImage!.Painter);
        Assert.Equal(BadgePictures.Count, badges.Badges.Count);
    }

    /// <summary>
    /// Rank 0 ends before level 5, where the story case above already expects rank 1. From 10 on
    /// the rows fit level / 10 + 1, so 55 gives 6 and 99 gives 10, and the rank stops at 11.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(19, 2)]
    [InlineData(20, 3)]
    [InlineData(55, 6)]
    [InlineData(99, 10)]
    [InlineData(5000, 11)]
    public void Badge_ranks_step_every_ten_levels(int level, int badge) => Assert.Equal(badge, LevelBadgeManager.BadgeIndex(level));

    [Fact]
    public void A_negative_level_changes_nothing_and_a_short_badge_list_is_skipped()
    {
        OpenList(("Current_Level", 0));
        var badges = World.FindObjectOfType<LevelBadgeManager>()!;
        badges.CurrentLevel = -3;
        badges.SetBadges();
        Assert.Equal("Level 0 Winner", badges.LevelWinnerText!.Text);

        // Level 50 ranks beyond a list of three badges, so the shown badge stays at 0 while the
        // caption still changes.
        badges.Badges = badges.Badges.Take(3).ToList();
        badges.CurrentLevel = 50;
        badges.SetBadges();
        Assert.Equal(0, badges.ShownBadge);
        Assert.Equal("Level 50 Winner", badges.LevelWinnerText.Text);
    }

    [Theory]
    [InlineData("MyTracksButton", "BestRunsButton", "BEST RUNS")]
    [InlineData("BestRunsButton", "MyTracksButton", "MY TRACKS")]
    public void A_panel_of_the_level_list_covers_the_other_panels_entry(string open, string other, string otherText)
    {
        OpenList();
        Click(open);
        Frames(2);
        Assert.Null(Control(other));
        // Finding no control does not prove that its words are gone, so the screen is also drawn
        // and the collected text searched.
        var canvas = new BoundsCanvas();
        Engine.Ui.UiSystem.Draw(canvas);
        Assert.DoesNotContain(otherText, canvas.Drawn);
    }
}
