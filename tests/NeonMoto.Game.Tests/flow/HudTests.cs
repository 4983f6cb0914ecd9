/*
 * Opens levels and checks the HUD that GPuiManager runs: hearts and labels, where the read-outs
 * lie, the keys that press on-screen controls, the fire mode and the group of objects for each
 * mode. Most tests open a level, change one thing through a key, a click or a HUD method, run a
 * frame and read the result. The lives, the mode flag and the store are shared state that the
 * scene picks up as it starts, so tests that need other values set them before the load.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Scenes;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Flow;

/// <summary>The HUD at scene start, its counters, and the keys pressing its controls.</summary>
public sealed class HudTests : GameTest
{
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void Hearts_and_the_lives_label_follow_the_lives_left(int lives, int hearts)
    {
        Boot();
        GameManager.ResetRunState();
        // Set after the reset, which would overwrite it, and before the load, so that the HUD
        // starts with this count. That is why the steps of opening a level are written out here.
        GameManager.Total_Lives = lives;
        ModeFlags.Select("LevelMode");
        // Past the first level, whose lessons ask nothing about the gun.
        Store.SetInt("Current_Level", 1);
        SceneManager.LoadNow(SceneNames.GamePlay);
        Session.Frame();
        Assert.Equal("Lives : " + lives, Hud.Lives_Text!.Text);
        Assert.Equal(hearts, Hud.HealthHearts.Count(h => h.ActiveSelf));
        Assert.True(Shown(Hud.MainCanvas));
        Assert.True(Shown(Hud.LevelStart_choices_Panel));
        Assert.False(Shown(Hud.WinPanel) || Shown(Hud.PausePanel) || Shown(Hud.RevivePanel) || Shown(Hud.LoadingPanel));
    }

    [Fact]
    public void Every_read_out_lies_on_a_dark_plate_so_the_world_behind_cannot_swallow_it()
    {
        OpenLevel(5, 5);
        var bare = new List<string>();
        var labels = new List<Label>();
        Hud.MainCanvas!.GetComponentsInChildren(labels);
        // Hidden and empty labels are passed over, as they draw nothing that could be lost.
        foreach (var label in labels.Where(static l => l.GameObject.ActiveInHierarchy && l.Text.Length > 0))
        {
            if (label.Name is "crash text" or "win text") continue; // the ride's outcome, shown large over the scene
            bool onPlate = false;
            // Walks up the parents until one serves as a plate. A panel needs a fill alpha of at
            // least 200 of 255 and has to contain the label's centre, because a child may lie
            // outside its parent. A fainter panel does not end the search; a darker one further up
            // still counts.
            for (var e = label.ParentElement; e != null && !onPlate; e = e.ParentElement)
                onPlate = e switch
                {
                    Panel { Fill.A: >= 200 } plate => plate.ScreenRect.Inflate(1f).Contains(label.ScreenRect.Center),
                    Button control => control.ScreenRect.Contains(label.ScreenRect.Center), // the on-screen controls' key hints
                    _ => false,
                };
            // Collected instead of asserted one by one, so a failure names all the bare labels at
            // once.
            if (!onPlate) bare.Add(label.Name + " \"" + label.Text + "\"");
        }
        Assert.Empty(bare);
    }

    [Fact]
    public void The_ghost_split_the_core_notice_and_the_level_plate_each_have_their_own_place()
    {
        OpenLevel(5, 5);
        var names = new[] { "GhostSplit", "NeonCoreCanvas", "LevelPlate" };
        // Hidden elements are included, since some of these may not be up at the start but still
        // need their place kept free.
        var elements = World.FindObjectsOfType<UiElement>(includeInactive: true);
        var rects = names.Select(n => elements.First(e => e.Name == n).ScreenRect).ToArray();
        // Takes each pair once: 0-1, 0-2, 1-2. Two rectangles overlap only when they do so on both
        // axes, and the comparisons are strict, so edges that touch are allowed.
        for (int i = 0; i < rects.Length; i++)
            for (int j = i + 1; j < rects.Length; j++)
                Assert.False(rects[i].X < rects[j].Right && rects[j].X < rects[i].Right && rects[i].Y < rects[j].Bottom && rects[j].Y < rects[i].Bottom,
                    $"{names[i]} {rects[i]} overlaps {names[j]} {rects[j]}");
    }

    [Fact]
    public void Only_a_single_core_counts_and_each_one_shows_at_once()
    {
        OpenLevel();
        Run(0.2);
        Assert.Equal("50", Hud.NeonCore_Text!.Text);
        Hud.AddingNeonCounter(2);
        Hud.AddingNeonCounter(0);
        Hud.AddingNeonCounter(-1);
        // Amounts of 2, 0 and -1 are ignored altogether, not cut down to one.
        Assert.Equal(0, Manager.NeonCore_counter);
        Hud.AddingNeonCounter(1);
        Assert.Equal(1, Manager.NeonCore_counter);
        Assert.Equal("51", Hud.NeonCore_Text.Text);
        // One trigger after four calls: the ignored amounts did not play the animation either.
        Assert.Equal(1, Hud.Neon_Animator!.TriggerCounts["canPlay"]);
        // The label reads 50 + 1, but the store keeps 50, since the run's cores are counted apart
        // from the balance.
        Assert.Equal(50, Store.GetInt("NeonCore"));
    }

    [Theory]
    [InlineData(KeyCode.UpArrow, "AccButton")]
    [InlineData(KeyCode.W, "AccButton")]
    [InlineData(KeyCode.DownArrow, "BrakeingButton")]
    [InlineData(KeyCode.S, "BrakeingButton")]
    [InlineData(KeyCode.LeftArrow, "LeftButton")]
    [InlineData(KeyCode.A, "LeftButton")]
    [InlineData(KeyCode.RightArrow, "RightButton")]
    [InlineData(KeyCode.D, "RightButton")]
    public void A_key_presses_its_control_which_lights_and_drives_the_bike(KeyCode key, string control)
    {
        OpenLevel(1, 1);
        var button = UiSystem.FindButtons(control).Single();
        var bike = GPuiManager.PlayerBike()!;
        Input.Host.SetKey(key, true);
        Session.Frame();
        // The key goes through the on-screen control, so both ends are checked: the button that
        // lights up and the flag the bike reads. The release has to clear both again.
        Assert.True(button.Pressed);
        Assert.True(Flag(bike, control));
        Input.Host.SetKey(key, false);
        Session.Frame();
        Assert.False(button.Pressed);
        Assert.False(Flag(bike, control));
    }

    /// <summary>
    /// Names other than the first three fall through to the right button, so a new control needs a
    /// case of its own.
    /// </summary>
    private static bool Flag(Motorcycle_Controller bike, string control) => control switch
    {
        "AccButton" => bike.isAccBtn,
        "BrakeingButton" => bike.isBrakeBtn,
        "LeftButton" => bike.isLeftBtn,
        _ => bike.isRightBtn,
    };

    [Fact]
    public void The_throttle_key_starts_the_brake_lesson_on_the_first_level_as_a_tap_would()
    {
        OpenLevel(0, 0, ("BrakeeTutorial", 0));
        Run(0.6); // the lessons show the throttle half a second in
        var steps = new List<string>();
        // Takes the place of the scene's tutorial hook, so the steps are recorded here instead of
        // being played.
        FlowCalls.Scene.Tutorial = steps.Add;
        Input.Host.SetKey(KeyCode.W, true);
        Session.Frame();
        Input.Host.SetKey(KeyCode.W, false);
        Session.Frame();
        UiSystem.FindButtons("AccButton").Single().Tap();
        // One entry comes from the W key and one from the tap, which shows that both take the same
        // path.
        Assert.Equal(new[] { "ActiveBrakeTutorial", "ActiveBrakeTutorial" }, steps);
    }

    [Fact]
    public void Driving_keys_do_nothing_while_a_panel_covers_the_ride()
    {
        OpenLevel(1, 1);
        // The panel has to be up before the key goes down, as the test is about a press that
        // arrives while the ride is covered.
        Hud.Pause();
        Input.Host.SetKey(KeyCode.UpArrow, true);
        Session.Frame();
        Assert.False(GPuiManager.PlayerBike()!.isAccBtn);
    }

    [Fact]
    public void Manual_fire_keeps_the_fire_control_and_automatic_fire_greys_it()
    {
        OpenLevel(1, 1);
        Click("MANUAL");
        Assert.True(Hud.ShootButton!.Interactable);
        Assert.Contains("Manual_Shoot_Mode", FbAnalytics.LoggedEventNames);
        Assert.False(Shown(Hud.LevelStart_choices_Panel));
        // Switches back through the HUD method, because the question with its buttons has closed
        // by now.
        Hud.Auto_Manual_shoot(true);
        Assert.False(Hud.ShootButton.Interactable);
        Assert.Contains("Auto_Shoot_Mode", FbAnalytics.LoggedEventNames);
    }

    /// <summary>
    /// The two shadow modes share group 1, so five flags cover four groups.
    /// </summary>
    [Theory]
    [InlineData("LevelMode", 0)]
    [InlineData("BasicShadowMode", 1)]
    [InlineData("ShadowMode", 1)]
    [InlineData("DistanceMode", 2)]
    [InlineData("CoreMode", 3)]
    public void Exactly_one_mode_group_is_shown(string flag, int group)
    {
        Boot();
        var groups = new List<GameObject>();
        // Builds the real gameplay scene and adds one marker object to each mode list during the
        // load, before the first frame lets the HUD choose which group to show.
        SceneManager.Register("GroupsScene", () =>
        {
            GamePlayScene.Build();
            var hud = World.FindObjectOfType<GPuiManager>(includeInactive: true)!;
            // The order here gives the group numbers used in the test data: level 0, shadow 1,
            // distance 2, core 3.
            var lists = new[] { hud.levelmodeData, hud.shadowmodeData, hud.Distance_ModeData, hud.Core_ModeData };
            for (int i = 0; i < lists.Length; i++)
            {
                var o = new GameObject("group" + i);
                lists[i].Add(o);
                groups.Add(o);
            }
        });
        ModeFlags.Select(flag);
        SceneManager.LoadNow("GroupsScene");
        Session.Frame();
        for (int i = 0; i < groups.Count; i++) Assert.Equal(i == group, groups[i].ActiveSelf);
    }
}
