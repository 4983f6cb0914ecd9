/*
 * Checks tweens by starting them on UI elements, transforms or plain callbacks, running a counted
 * number of 1/60 s frames and reading the value they have written. Covered are the delay, the
 * moment the start value is taken, real-time tweens, the ways a tween ends early and the easing
 * curves beneath them. Tweens.ActiveCount shows whether ended tweens have left the shared list.
 */
using System.Numerics;
using NeonMoto.Engine.Tweening;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Engine.Tests;

public class TweenTests : EngineTest
{
    private static Panel Element(Vector2 offset)
    {
        var e = new GameObject("e").AddComponent<Panel>();
        e.Offset = offset;
        return e;
    }

    [Fact]
    public void A_move_waits_out_its_delay_then_reaches_the_end_and_calls_back_once()
    {
        var e = Element(new Vector2(100, 100));
        int done = 0;
        e.MoveTo(new Vector2(200, 300), 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(() => done++);

        RunFrames(27); // 0.45 s: still waiting
        Assert.Equal(new Vector2(100, 100), e.Offset);
        // 60 frames in all: 0.5 s of delay and 0.5 s of a linear flight put X near 150, and the
        // range allows a few frames either way.
        RunFrames(33); // 1.0 s: half way through the flight
        Assert.InRange(e.Offset.X, 140f, 160f);
        Assert.Equal(0, done);
        // 92 frames are 1.53 s, just past the 1.5 s of delay and flight. The exact comparison
        // below needs the last update to write the target itself.
        RunFrames(32);
        Assert.Equal(new Vector2(200, 300), e.Offset);
        Assert.Equal(1, done);
        RunFrames(10);
        Assert.Equal(1, done);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void The_start_is_taken_when_the_delay_ends_not_when_the_tween_is_made()
    {
        var e = Element(Vector2.Zero);
        e.MoveTo(new Vector2(100, 0), 0.5f).SetDelay(0.2f);
        e.Offset = new Vector2(50, 0);
        // 18 frames are 0.3 s, so a fifth of the move is done; a linear curve from 50 would stand
        // at 60, but one from the old start of 0 at 20, below the range.
        RunFrames(18); // 0.1 s into the move
        Assert.InRange(e.Offset.X, 50.1f, 99f);
    }

    [Fact]
    public void A_zero_length_tween_lands_in_the_frame_it_was_made()
    {
        var e = Element(Vector2.Zero);
        e.Scale = 0.1f;
        bool done = false;
        // A length of zero has no progress to divide by, yet must still set the end value and call
        // back.
        e.ScaleTo(1f, 0f).OnComplete(() => done = true);
        RunFrames(1);
        Assert.Equal(1f, e.Scale);
        Assert.True(done);
    }

    [Fact]
    public void Scaled_tweens_stop_at_time_scale_zero_and_real_time_tweens_go_on()
    {
        float scaled = 0f, real = 0f;
        // The null owner ties these tweens to no object, so nothing but their own clock decides
        // how far they get.
        Tweens.Value(null, 0f, 1f, 1f, v => scaled = v).SetEase(Ease.Linear);
        Tweens.Value(null, 0f, 1f, 1f, v => real = v).SetEase(Ease.Linear).SetRealtime();
        Time.TimeScale = 0f;
        RunFrames(30);
        Assert.Equal(0f, scaled);
        Assert.InRange(real, 0.45f, 0.55f);
    }

    [Fact]
    public void A_destroyed_owner_stops_its_tween_without_a_callback()
    {
        var e = Element(Vector2.Zero);
        bool done = false;
        e.MoveTo(new Vector2(100, 0), 0.5f).OnComplete(() => done = true);
        RunFrames(5);
        GameObject.Destroy(e.GameObject);
        // Runs well past the 0.5 s the move would have taken, so a late callback would show.
        RunFrames(60);
        Assert.False(done);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Kill_stops_where_it_stands_or_jumps_to_the_end()
    {
        var a = Element(Vector2.Zero);
        var b = Element(Vector2.Zero);
        var ta = a.MoveTo(new Vector2(100, 0), 1f);
        bool bDone = false;
        var tb = b.MoveTo(new Vector2(100, 0), 1f).OnComplete(() => bDone = true);
        RunFrames(10);
        // Read before Kill, so the comparison also catches a Kill that moves the element itself.
        var stopped = a.Offset;
        ta.Kill();
        // Completing jumps to the target and runs OnComplete, though only 10 of the 60 frames have
        // passed.
        tb.Kill(complete: true);
        RunFrames(10);
        Assert.Equal(stopped, a.Offset);
        Assert.Equal(new Vector2(100, 0), b.Offset);
        Assert.True(bDone);
    }

    [Fact]
    public void World_moves_and_scales_follow_the_transform()
    {
        var o = new GameObject("o");
        o.Transform.MoveTo(new Vector3(4, 2, 0), 0.25f);
        o.Transform.ScaleTo(new Vector2(2, 2), 0.25f);
        // 0.25 s are 15 frames. Both tweens act on one transform at once, so neither may replace
        // the other.
        RunFrames(20);
        Assert.Equal(new Vector3(4, 2, 0), o.Transform.Position);
        Assert.Equal(new Vector2(2, 2), o.Transform.LocalScale);
    }

    /// <summary>
    /// The curves are listed by hand; a new Ease value needs its own line here to be checked.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.OutSine)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InCubic)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.OutBounce)]
    public void Every_curve_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        // Progress past the end is clamped: an unclamped InQuad would give 49 at 7.
        Assert.Equal(1f, Easing.Evaluate(ease, 7f), 4);
    }
}
