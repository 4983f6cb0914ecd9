/*
 * Plays the track editor headless: keys, pad buttons and simulated time go in, and the scene name,
 * the status line and the static EditorSession are checked. OpenEditor comes first in each test,
 * since it boots the menu and brings the editor scene up. The patch, cursor, grid, tool, view and
 * undo history are read from EditorSession and not from scene objects, so a test can compare them
 * before and after a ride that leaves the editor scene. Expected positions are worked out from the
 * state a fresh editor opens with, so a change to its starting cursor, grid or tool shifts the
 * numbers here.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.App;
using NeonMoto.Game.Editor;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Editor;

/// <summary>The editor played headless from the keyboard: a patch built with keys alone, ridden by the bot and by the player, and back to the same editor each time.</summary>
public sealed class EditorSceneTests : GameTest
{
    /// <summary>The status line as the next frame shows it.</summary>
    private string Status
    {
        // Reading this is not free: it runs a frame first so the label can catch up with the last
        // input. Check anything that must hold before that frame ahead of the read.
        get
        {
            Frames(1);
            return GameObject.Find("EditorStatusLine")!.GetComponent<Label>()!.Text;
        }
    }

    /// <summary>
    /// Goes through the real menu button, so a broken button fails here too. The two frames let the
    /// requested scene come up before it is checked.
    /// </summary>
    private void OpenEditor()
    {
        OpenMenu(SceneNames.MainMenu);
        Click("EditorButton");
        Frames(2);
        Assert.True(SceneIs(SceneNames.Editor));
    }

    /// <summary>With the keys: prop tool, the kind moved on to the finish, the grid at 5 m, the cursor 80 m on, Enter.</summary>
    private void PlaceFinishWithKeys()
    {
        Tap(KeyCode.Alpha4);
        // The three taps count from the kind a fresh editor starts on, so a new kind placed ahead
        // of the finish would make this put down something else. The grid taps below depend on the
        // starting grid in the same way.
        for (int i = 0; i < 3; i++) Tap(KeyCode.E);
        for (int i = 0; i < 3; i++) Tap(KeyCode.G);
        // Sixteen steps of 5 m make 80 m; the finish is expected at x = 90, so the cursor has to
        // start at x = 10.
        for (int i = 0; i < 16; i++) Tap(KeyCode.RightArrow);
        Tap(KeyCode.Enter);
    }

    [Fact]
    public void A_finish_put_down_with_keys_alone_is_ridden_by_the_bot_and_the_editor_comes_back_as_it_was_left()
    {
        OpenEditor();
        PlaceFinishWithKeys();
        var finish = Assert.Single(EditorSession.Patch.Props);
        Assert.Equal(("Finish", 90f, 0f), (finish.Type, finish.X, finish.Y));
        // Taken before the ride leaves the editor; the comparison afterwards is exact, so a view
        // that is only nearly restored fails.
        var view = (EditorSession.ViewCenter, EditorSession.PixelsPerUnit);

        Tap(KeyCode.F7);
        Assert.True(SceneIs(SceneNames.EditorRide));
        // The 60 is a ceiling and not a wait: the run stops as soon as the editor is back, and a
        // false result means the ride never ended.
        Assert.True(RunUntil(() => SceneIs(SceneNames.Editor), 60), "the bot's ride never came back to the editor");

        Assert.StartsWith("The bot finished in", Status);
        Assert.Equal("Finish", Assert.Single(EditorSession.Patch.Props).Type);
        Assert.Equal(view, (EditorSession.ViewCenter, EditorSession.PixelsPerUnit));
        // The edit made before the ride can still be undone, so the history came through the
        // change of scene and not just the patch.
        Assert.True(EditorSession.History.CanUndo);
    }

    [Fact]
    public void The_ride_key_again_ends_a_test_ride_at_once_and_the_next_frame_is_the_editor()
    {
        OpenEditor();
        Tap(KeyCode.F5);
        Assert.True(SceneIs(SceneNames.EditorRide));
        Run(1);

        Tap(KeyCode.F5);

        // Checked before Status is read, because that read would run one more frame and could hide
        // a late return.
        Assert.True(SceneIs(SceneNames.Editor));
        Assert.StartsWith("Back from the ride at x", Status);
        // The checkpoint flag of a story run is not touched by a test ride.
        Assert.False(NeonMoto.Game.Riding.GameManager.CheckPointCrossed);
    }

    [Fact]
    public void A_patch_the_loader_would_reject_is_not_ridden_and_its_warning_selects_the_item()
    {
        OpenEditor();
        // The end point of the ground, taken with the cursor and deleted.
        EditorSession.Cursor = new System.Numerics.Vector2(120, 0);
        // A fresh editor is in the select tool, where Enter takes the item under the cursor
        // instead of putting something down.
        Tap(KeyCode.Enter);
        Tap(KeyCode.Delete);
        Assert.Contains(EditorSession.Warnings, w => w.Rejects);

        Tap(KeyCode.F5);

        Assert.True(SceneIs(SceneNames.Editor));
        Assert.Contains("fix the warnings", Status);

        // Ctrl+Z brings the point back and the patch rides.
        Hold(KeyCode.LeftControl);
        Tap(KeyCode.Z);
        Release(KeyCode.LeftControl);
        // One undo has to clear the rejecting warning, otherwise the F5 below would be refused
        // like the one before.
        Assert.DoesNotContain(EditorSession.Warnings, w => w.Rejects);
        Tap(KeyCode.F5);
        Assert.True(SceneIs(SceneNames.EditorRide));
    }

    [Fact]
    public void Tab_hands_the_arrows_to_the_side_panel_where_enter_steps_a_field_and_keeps_the_focus()
    {
        OpenEditor();
        PlaceFinishWithKeys();
        Tap(KeyCode.Tab);
        var plus = Control("Field_xUp");
        Assert.NotNull(plus);
        // Focus is set directly instead of being walked there with the arrows, so the test does
        // not depend on the order of the panel's controls.
        UiFocus.Focus(plus);

        Tap(KeyCode.Enter);
        Tap(KeyCode.Enter);

        // Each Enter adds one 5 m grid step to the finish's x: 90, 95, 100. The second step also
        // needs the focus to have stayed on the button.
        Assert.Equal(100f, EditorSession.Patch.Props[0].X);
        Assert.Equal("Field_xUp", UiFocus.Focused?.GameObject.Name);
        Tap(KeyCode.Escape);
        Tap(KeyCode.LeftArrow);
        // Escape gives the arrows back to the cursor, which still stands at 90 where the finish
        // was put down. One step left makes 85; a cursor that had followed the field to 100 would
        // read 95.
        Assert.Equal(85f, EditorSession.Cursor.X);
    }

    [Fact]
    public void A_crash_in_a_test_ride_comes_back_to_the_editor_within_half_a_second_saying_where()
    {
        OpenEditor();
        Tap(KeyCode.F6);
        Assert.True(SceneIs(SceneNames.EditorRide));
        Run(0.5);

        NeonMoto.Game.Riding.Bike.BodyTrigger.instance!.CrashBike();
        // The clock is read right after the crash. The 2 below only bounds the wait; the half
        // second is checked on its own, so a slow return reports its time.
        double crashed = HeadlessSession.Now;
        Assert.True(RunUntil(() => SceneIs(SceneNames.Editor), 2));

        Assert.True(HeadlessSession.Now - crashed < 0.5, $"back after {HeadlessSession.Now - crashed:F2} s");
        Assert.StartsWith("You crashed at x", Status);
    }

    [Fact]
    public void The_pad_alone_moves_the_cursor_puts_a_prop_down_moves_it_and_takes_it_back()
    {
        OpenEditor();
        var from = EditorSession.Cursor;
        Input.Host.SetAxis("Horizontal", 1f);
        Run(0.5);
        Input.Host.SetAxis("Horizontal", 0f);
        // Half a second at full deflection has to carry the cursor more than 10 m; only a lower
        // bound is checked, not the exact speed.
        Assert.True(EditorSession.Cursor.X > from.X + 10f, $"the cursor moved to {EditorSession.Cursor}");

        PadTap(3); // Y: select, ground, line, prop
        PadTap(3);
        PadTap(3);
        Assert.Equal(EditorTool.Prop, EditorSession.Tool);
        PadTap(0); // A: put a NeonCore down
        var core = Assert.Single(EditorSession.Patch.Props);
        PadTap(12); // d-pad up: one grid step
        // core still holds the height from before the move, while Props[0] is read afresh. If both
        // were one object changed in place, the two sides would differ by a grid step.
        Assert.Equal(core.Y + EditorSession.GridStep, EditorSession.Patch.Props[0].Y);
        PadTap(2); // X: delete
        Assert.Empty(EditorSession.Patch.Props);
        PadTap(8); // left stick click: undo
        Assert.Single(EditorSession.Patch.Props);
    }

    /// <summary>
    /// Runs one frame with the button down and one with it up. Without the second frame, the
    /// release and the next press would fall between the same two frames, and three taps of Y would
    /// look like one long hold.
    /// </summary>
    private void PadTap(int button)
    {
        Input.Host.SetJoystickButton(button, true);
        Frames(1);
        Input.Host.SetJoystickButton(button, false);
        Frames(1);
    }

    [Fact]
    public void A_typed_name_is_the_patch_name_and_the_file_it_saves_as()
    {
        OpenEditor();
        Tap(KeyCode.N);
        // Types "big jump2", and the Backspace below takes the 2 off again. The expected name
        // shows that letter keys arrive in lower case and that Space is a character here.
        foreach (var key in new[] { KeyCode.B, KeyCode.I, KeyCode.G, KeyCode.Space, KeyCode.J, KeyCode.U, KeyCode.M, KeyCode.P, KeyCode.Alpha2 })
            Tap(key);
        Tap(KeyCode.Backspace);
        Tap(KeyCode.Enter);
        Assert.Equal("big jump", EditorSession.Patch.Name);
        // While typing, the letters were letters: G did not change the grid, P was no shortcut.
        Assert.Equal(1, EditorSession.Grid);

        Hold(KeyCode.LeftControl);
        Tap(KeyCode.S);
        Release(KeyCode.LeftControl);

        // The file name is made from the patch name, with the space turned into a hyphen.
        Assert.True(File.Exists(Path.Combine(MyTracks.Folder!, "big-jump.json")));
        Assert.False(EditorSession.History.Unsaved);
    }

    [Fact]
    public void A_bot_that_drops_into_a_gap_with_no_ground_under_it_is_said_to_have_fallen_off()
    {
        OpenEditor();
        var patch = EditorPatch.Empty("the drop");
        // Two separate ground lines leave 40 m, from x = 30 to x = 70, with nothing to land on.
        patch.Ground = [new EditorLine { Points = [new(0, 0), new(30, 0)] }, new EditorLine { Points = [new(70, 0), new(120, 0)] }];
        // Replaces the patch under the editor that is already open, so the F7 below rides this
        // one.
        EditorSession.Start(patch, null, null);

        Tap(KeyCode.F7);
        Assert.True(RunUntil(() => SceneIs(SceneNames.Editor), 60), "the bot's ride never came back");

        Assert.StartsWith("The bot fell off the track at x", Status);
    }

    [Fact]
    public void Closing_the_game_with_unsaved_changes_keeps_them_beside_the_saved_file_and_leaves_that_file_alone()
    {
        OpenEditor();
        Hold(KeyCode.LeftControl);
        Tap(KeyCode.S);
        Release(KeyCode.LeftControl);
        string saved = File.ReadAllText(Path.Combine(MyTracks.Folder!, "track-1.json"));
        // Changes the patch after the saved text has been read, so closing finds something that is
        // not in track-1.json.
        PlaceFinishWithKeys();

        Session.Dispose();

        Assert.Equal(saved, File.ReadAllText(Path.Combine(MyTracks.Folder!, "track-1.json")));
        // Single also fails when the kept copy is missing or listed twice.
        var kept = MyTracks.List().Single(f => f.FileName == "unsaved-track-1.json");
        Assert.Contains(kept.Patch!.Props, p => p.Type == "Finish");
    }

    [Fact]
    public void K_shows_every_prop_kind_and_choosing_one_makes_it_the_kind_to_put_down()
    {
        OpenEditor();
        Tap(KeyCode.K);
        Assert.Equal("Kind_NeonCore", UiFocus.Focused?.GameObject.Name);

        Click("Kind_wood bridge");
        Frames(1);

        Assert.False(Shown("EditorKinds"));
        // A fresh editor is in the select tool, so choosing a kind has to switch the tool as well
        // as the kind.
        Assert.Equal((EditorTool.Prop, "wood bridge"), (EditorSession.Tool, EditorSession.PropTypes[EditorSession.PropType]));
    }

    [Theory]
    [InlineData(KeyCode.K)]
    [InlineData(KeyCode.F1)]
    [InlineData(KeyCode.O)]
    public void Esc_closes_a_card_over_the_editor_and_nothing_more(KeyCode opens)
    {
        OpenEditor();
        if (opens == KeyCode.O) Hold(KeyCode.LeftControl);
        Tap(opens);
        Release(KeyCode.LeftControl);

        Tap(KeyCode.Escape);
        // Gives a change of scene time to show, in case the Esc that closed the card was also
        // taken as leaving.
        Frames(2);

        Assert.True(SceneIs(SceneNames.Editor));
        Assert.False(Shown("EditorKinds") || Shown("EditorHelp") || Shown("OpenPanel"));
    }

    [Fact]
    public void Leaving_with_unsaved_changes_takes_a_second_esc_and_a_change_in_between_asks_again()
    {
        OpenEditor();
        PlaceFinishWithKeys();
        Tap(KeyCode.Escape); // the selection goes first

        Tap(KeyCode.Escape);
        Assert.Contains("leaves without saving", Status);
        Tap(KeyCode.UpArrow);
        Tap(KeyCode.Enter); // another finish: a change
        // The new finish is selected, so this Esc only clears the selection and the next one asks
        // again. Had the earlier question still counted, that next Esc would have left the editor.
        Tap(KeyCode.Escape);
        Tap(KeyCode.Escape);
        Frames(2);
        Assert.True(SceneIs(SceneNames.Editor));

        Tap(KeyCode.Escape);
        Frames(2);
        Assert.True(SceneIs(SceneNames.MainMenu));
    }
}
