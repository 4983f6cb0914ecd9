/*
 * Checks that the tracker joins all shapes drawn since its last clear into one rectangle, and
 * passes the calls on when it has an inner canvas.
 */
using System.Numerics;

namespace NeonMoto.Engine.Tests.Rendering;

public sealed class BoundsTrackerTests
{
    [Fact]
    public void Bounds_cover_every_shape_with_its_thickness_and_calls_reach_the_inner_canvas()
    {
        var inner = new RecordingCanvas();
        var t = new BoundsTracker { Inner = inner };
        t.Clear();
        t.Line(new Vector2(0, 0), new Vector2(10, 0), 2f, Color.White);
        t.FillCircle(new Vector2(5, 5), 3f, Color.White);
        t.StrokeCircle(new Vector2(-4, 0), 1f, 2f, Color.White);
        t.FillConvex([new Vector2(0, -7), new Vector2(1, -6), new Vector2(-1, -6)], Color.White);
        Assert.True(t.Any);
        // The stroked circle reaches left to -4 - 1 - 1 = -6, the line's end right to 11, the
        // convex shape gives y -7 and the filled circle y 8: 17 wide and 15 high.
        Assert.Equal(new Rect(-6f, -7f, 17f, 15f), t.Bounds);
        Assert.Equal(4, inner.Calls);
    }

    [Fact]
    public void Without_an_inner_canvas_it_only_measures_and_a_clear_forgets()
    {
        var t = new BoundsTracker();
        t.Clear();
        t.Text("HELLO", new Vector2(100, 100), 10f, Color.White);
        Assert.True(t.Any);
        Assert.True(t.Bounds.Width > 0 && t.Bounds.Contains(new Vector2(100, 100)));
        t.Clear();
        Assert.False(t.Any);
    }

    [Fact]
    public void Batched_dots_count_their_halo_and_batched_quads_their_corners()
    {
        var inner = new RecordingCanvas();
        var t = new BoundsTracker { Inner = inner };
        t.Clear();
        t.GlowDots([new GlowDot(new Vector2(0, 0), 1f, Color.White), new GlowDot(new Vector2(10, 0), 0.5f, Color.White)]);
        // A halo is HaloScale times the dot's radius: the first dot reaches that far left, the
        // second half as far beyond x = 10, which makes 1.5 in the width.
        Assert.Equal(new Rect(-GlowDot.HaloScale, -GlowDot.HaloScale, 10f + 1.5f * GlowDot.HaloScale, 2f * GlowDot.HaloScale), t.Bounds);
        t.Clear();
        t.FillQuads([new(0, 0), new(2, 0), new(2, -3), new(0, -3), new(5, 1), new(6, 1), new(6, 0), new(5, 0)], Color.White);
        Assert.Equal(new Rect(0f, -3f, 6f, 4f), t.Bounds);
        // Clearing the tracker leaves the inner canvas's count alone.
        Assert.Equal(2, inner.Calls); // one call each reaches the inner canvas
    }
}
