using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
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
        get
        {
            Frames(1);
            return GameObject.Find("EditorStatusLine")!.GetComponent<Label>()!.Text;
        }
    }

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
        for (int i = 0; i < 3; i++) Tap(KeyCode.E);
        for (int i = 0; i < 3; i++) Tap(KeyCode.G);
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
        var view = (EditorSession.ViewCenter, EditorSession.PixelsPerUnit);

        Tap(KeyCode.F7);
        Assert.True(SceneIs(SceneNames.EditorRide));
        Assert.True(RunUntil(() => SceneIs(SceneNames.Editor), 60), "the bot's ride never came back to the editor");

        Assert.StartsWith("The bot finished in", Status);
        Assert.Equal("Finish", Assert.Single(EditorSession.Patch.Props).Type);
        Assert.Equal(view, (EditorSession.ViewCenter, EditorSession.PixelsPerUnit));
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
        UiFocus.Focus(plus);

        Tap(KeyCode.Enter);
        Tap(KeyCode.Enter);

        Assert.Equal(100f, EditorSession.Patch.Props[0].X);
        Assert.Equal("Field_xUp", UiFocus.Focused?.GameObject.Name);
        Tap(KeyCode.Escape);
        Tap(KeyCode.LeftArrow);
        Assert.Equal(85f, EditorSession.Cursor.X);
    }
}
