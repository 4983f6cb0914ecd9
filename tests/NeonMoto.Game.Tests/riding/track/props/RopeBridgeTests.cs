/*
 * Checks that the ropes of a collapsing bridge part with its planks and end up hanging at the
 * posts. The first test rides a bike onto the bridge, waits for the first plank to fall and for
 * the swing to finish, and compares the lines drawn before and after. RopeLines gets these by
 * drawing into a canvas that records lines instead of showing them. The second test checks the
 * curve of the swing by itself, without a ride.
 */
using NeonMoto.Engine;
using NeonMoto.Game.Riding.Track.Props;
using NeonMoto.Game.Tests.App;
using NeonMoto.Game.Tests.Menus;

namespace NeonMoto.Game.Tests.Riding.Track.Props;

/// <summary>A collapsing rope bridge takes its ropes with it: nothing is left drawn across the gap.</summary>
public sealed class RopeBridgeTests : GameTest
{
    public RopeBridgeTests() => Boot();

    [Fact]
    public void The_ropes_span_the_gap_until_the_planks_go_then_hang_from_their_posts()
    {
        PatchRide.Build([PatchRide.Patch("easy-collapsing-span")], 45f);
        var ropes = GameObject.Find("wood bridge ropes")!.GetComponent<RopeBridgeDrawable>()!;
        // Span is measured from the position of the ropes, so the far post lies at from plus its X
        // part.
        float from = ropes.Transform.Position2D.X, to = from + ropes.Span.X, middle = (from + to) / 2f;
        ViewCamera.Center = new System.Numerics.Vector2(middle, ropes.Transform.Position2D.Y);
        // At least one line must cross the middle of the gap. This shows that the later check
        // looks at ropes that really spanned it.
        Assert.Contains(RopeLines(ropes), l => Math.Min(l.A.X, l.B.X) <= middle && Math.Max(l.A.X, l.B.X) >= middle);

        // Ride onto the bridge: its trigger sets the collapse going, the ropes part as the first plank drops.
        PatchRide.RideTo(from + 2f, 10f);
        var first = GameObject.Find("wood bridge plank 0")!.GetComponent<Engine.Physics.Rigidbody2D>()!;
        // A plank hangs as long as it is kinematic. The wait ends with the first drop and is
        // capped at 120 frames, so a bridge that never collapses fails the next check instead of
        // looping forever.
        for (int i = 0; i < 120 && first.IsKinematic; i++) GameLoop.Frame(PatchRide.Dt);
        Assert.False(first.IsKinematic);
        Assert.True(ropes.SinceSnap >= 0f);

        // Waits for the full swing plus ten frames, so the ropes are measured at rest.
        for (int i = 0; i < (int)(RopeBridgeDrawable.SwingSeconds / PatchRide.Dt) + 10; i++) GameLoop.Frame(PatchRide.Dt);
        // Centres the view on the bridge again, as the ride and the frames since may have moved
        // it.
        ViewCamera.Center = new System.Numerics.Vector2(middle, ropes.Transform.Position2D.Y);
        var hanging = RopeLines(ropes);
        Assert.NotEmpty(hanging);
        // B is taken as the loose end of a line and must lie within 1 m of one post. On a gap
        // wider than 2 m, an end left in the middle would be more than 1 m from both and fail.
        Assert.All(hanging, l => Assert.True(Math.Min(Math.Abs(l.B.X - from), Math.Abs(l.B.X - to)) < 1f,
            $"a rope end at x {l.B.X:F1} still reaches out over the gap ({from:F1}..{to:F1})"));
    }

    [Fact]
    public void A_parted_rope_swings_from_along_the_bridge_to_straight_down_and_settles()
    {
        // Times up to zero give 0, so a rope that has not parted yet is drawn along the bridge.
        Assert.Equal(0f, RopeBridgeDrawable.Swing(-1f));
        Assert.Equal(0f, RopeBridgeDrawable.Swing(0f));
        // An even swing would be at 0.5 by half time; more than 0.9 demands a fast start that
        // slows down.
        Assert.True(RopeBridgeDrawable.Swing(RopeBridgeDrawable.SwingSeconds / 2f) > 0.9f, "most of the swing comes early");
        Assert.Equal(1f, RopeBridgeDrawable.Swing(RopeBridgeDrawable.SwingSeconds), 3);
        // Long after the swing the value stays at 1, so the rope neither turns further nor swings
        // back.
        Assert.Equal(1f, RopeBridgeDrawable.Swing(10f), 3);
    }

    /// <summary>Every line the bridge draws: its two posts and its ropes.</summary>
    private static List<(System.Numerics.Vector2 A, System.Numerics.Vector2 B)> RopeLines(RopeBridgeDrawable ropes)
    {
        var canvas = new BoundsCanvas();
        ropes.Draw(canvas);
        return canvas.Lines;
    }
}
