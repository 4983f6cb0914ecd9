using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Tests.Riding.Track;

/// <summary>
/// The riding test track, left to right: a 60 m flat to reach speed, a 15 degree ramp whose lip opens on a
/// 6 m gap over a pit, a lower landing that rolls back down, a kicker for flips, a field of bumps, a climb and a
/// steep downhill, then a long run-out. Every piece is ground tagged "Ground".
/// </summary>
public static class TestTrack
{
    public const float RampStart = 60f, RampEnd = 72f, GapStart = 72f, GapEnd = 78f, LandingHeight = 2f;
    public const float KickerStart = 140f, KickerLip = 143.7f;
    public const float DownhillStart = 282f, DownhillEnd = 307f;
    public static readonly float RampTop = (RampEnd - RampStart) * MathF.Tan(15f * MathF.PI / 180f);
    public const float KickerHeight = 2.4f;
    /// <summary>The landing after the kicker lies this far below the run-up, for the airtime a back flip needs.</summary>
    public const float LandingDrop = 1.5f;
    public const float DownhillSlope = 30f;

    public static readonly float DownhillBottom = 3.5f - (DownhillEnd - DownhillStart) * MathF.Tan(DownhillSlope * MathF.PI / 180f);

    public static IReadOnlyList<(Vector2[] Points, Color Accent)> Pieces()
    {
        var main = new List<Vector2> { new(-40, 8), new(-40, 0), new(RampStart, 0), new(RampEnd, RampTop) };
        // The pit: its walls are part of the ground, so a short jump ends in a crash, not a fall forever.
        // The far side is lower than the lip and slopes away, so a full-throttle jump lands on a downslope.
        main.AddRange([new(GapStart + 0.01f, -6f), new(GapEnd - 0.01f, -6f), new(GapEnd, LandingHeight)]);
        main.AddRange([new(100, 0), new(KickerStart, 0)]);
        var kicker = new Vector2[] { new(KickerStart, 0), new(KickerLip, KickerHeight), new(KickerLip + 0.02f, -LandingDrop) };
        var after = new List<Vector2> { new(KickerLip + 0.02f, -LandingDrop), new(195, -LandingDrop), new(205, 0), new(215, 0) };
        for (int i = 1; i <= 20; i++) after.Add(new Vector2(215 + i * 2f, i % 2 == 1 ? 0.32f : 0f));
        after.AddRange([new(262, 0), new(272, 3.5f), new(DownhillStart, 3.5f), new(DownhillEnd, DownhillBottom), new(480, DownhillBottom), new(480, 4)]);
        return [(main.ToArray(), Palette.Cyan), (kicker, Palette.Magenta), (after.ToArray(), Palette.Cyan)];
    }

    /// <summary>The whole track as one polyline: one chain, so wheels never catch on a seam between pieces.</summary>
    public static Vector2[] Polyline()
    {
        var all = new List<Vector2>();
        foreach (var (points, _) in Pieces())
            foreach (var p in points)
                if (all.Count == 0 || Vector2.DistanceSquared(all[^1], p) > 1e-6f) all.Add(p);
        return all.ToArray();
    }

    public static GameObject Build()
    {
        var root = new GameObject("ground") { Tag = Tags.Ground };
        root.AddComponent(new EdgeCollider2D { Points = Polyline(), Friction = BikeTuning.GroundFriction });
        foreach (var (points, accent) in Pieces())
            root.AddComponent(new TrackDrawable { Points = points, Accent = accent, DrawOrder = 10 });
        return root;
    }
}
