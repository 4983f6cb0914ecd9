using NeonMoto.Engine;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Riding.Track.Props;

using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Flow;

/// <summary>
/// R and C in a story level, after a crash or while riding: the quick retry of this level from its start, and
/// the respawn at the checkpoint passed - both at once, with nothing asked again.
/// </summary>
public sealed class CrashKeysTests : GameTest
{
    private static string Layout() => string.Join(",", LevelGenerator.Shared.savedPatchData.Select(static d => $"{d.patchIndex}{(d.isCheckpoint ? "c" : "")}{(d.isEndpoint ? "e" : "")}"));

    private void Press(KeyCode key)
    {
        Hold(key);
        Frames(1);
        Release(key);
        Frames(1);
    }

    /// <summary>A level of the basic band, its track laid (the generator waits for the remote patch counts).</summary>
    private void OpenStoryTrack()
    {
        OpenLevel(3, 3);
        Assert.True(RunUntil(() => Layout() != "" && World.FindObjectsOfType<Checkpoint>().Count > 0, 10), "no track was laid");
    }

    [Fact]
    public void R_after_a_crash_restarts_this_level_at_once_from_its_start_on_the_same_track()
    {
        OpenStoryTrack();
        string layout = Layout();
        GameManager.LastCheckPointPos = new System.Numerics.Vector3(130f, 1f, 0f);
        GameManager.CheckPointCrossed = true;
        Motorcycle_Controller.score = 250;
        Crash();
        int loads = SceneManager.LoadCount;

        Press(KeyCode.R);
        Assert.Equal(loads + 1, SceneManager.LoadCount); // no loading card, no wait
        Frames(2);

        Assert.Equal(loads + 1, SceneManager.LoadCount);
        Assert.Equal(layout, Layout());
        Assert.InRange(Frame.X, -1f, 3f);
        Assert.Equal(0, Motorcycle_Controller.score);
        Assert.Equal(3, GameManager.Total_Lives);
        Assert.False(Motorcycle_Controller.crash);
    }

    [Fact]
    public void C_after_a_crash_brings_the_bike_back_at_the_checkpoint_passed_on_the_same_track_with_the_score_saved_there()
    {
        OpenStoryTrack();
        string layout = Layout();
        var gate = World.FindObjectsOfType<Checkpoint>().OrderBy(static c => c.Transform.Position.X).First();
        Assert.False(Checkpoint.HasLastPoint);

        Press(KeyCode.Enter); // the fire question first: the ride starts once it is answered
        PlaceBikeAt(gate.Transform.Position.X - 6f, gate.Transform.Position.Y);
        Hold(KeyCode.UpArrow);
        Assert.True(RunUntil(() => Checkpoint.HasLastPoint, 5), "the gate never took the bike");
        Release(KeyCode.UpArrow);
        Assert.Equal(Engine.Color.FromHex(0x7CFF4F), ((PropDrawable)gate.objectToChangeColor!).Tint);
        float gateX = gate.Transform.Position.X;
        Motorcycle_Controller.score = 400;
        Crash();
        int lives = GameManager.Total_Lives;

        Press(KeyCode.C);
        Assert.True(RunUntil(() => SceneIs(SceneNames.GamePlay) && Hud.PendingScene == null && Motorcycle_Controller.isControllable, 6));
        Frames(2);

        Assert.Equal(layout, Layout());
        Assert.InRange(Frame.X, gateX - 2f, gateX + 2f);
        Assert.Equal(Checkpoint.scoreAtLastPoint, Motorcycle_Controller.score);
        Assert.Equal(lives, GameManager.Total_Lives);
        Assert.False(Shown(Hud.RevivePanel));
    }

    [Fact]
    public void C_before_any_checkpoint_does_nothing()
    {
        OpenStoryTrack();
        Crash();
        Press(KeyCode.C);
        Assert.Null(Hud.PendingScene);
        Assert.True(Shown(Hud.RevivePanel));
    }
}
