using System.Numerics;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Tests.Riding.Track;

/// <summary>The ground line drawn with joins only where it bends: what may go and what must stay.</summary>
public sealed class TrackStraightsTests
{
    public static TheoryData<string, float[], float[]> Cases => new()
    {
        // name, the line (x, y pairs), the line drawn
        { "a flat in pieces is one stretch", [-6, 0, 0, 0, 30, 0, 42, 0.8f, 54, 0, 110, 0, 120, 0], [-6, 0, 30, 0, 42, 0.8f, 54, 0, 120, 0] },
        { "an even slope in pieces is one stretch", [0, 0, 10, 2, 20, 4, 30, 6], [0, 0, 30, 6] },
        { "a point a hair off the straight goes", [0, 0, 10, 0.0004f, 20, 0], [0, 0, 20, 0] },
        { "a bend a millimetre and more deep stays", [0, 0, 10, 0.003f, 20, 0], [0, 0, 10, 0.003f, 20, 0] },
        { "a line doubling back on itself keeps its turn", [0, 0, 20, 0, 10, 0], [0, 0, 20, 0, 10, 0] },
        { "a spike out and back to the same point stays", [0, 0, 5, 0, 0, 0, 0, 3], [0, 0, 5, 0, 0, 0, 0, 3] },
        { "a wall in pieces is one stretch", [0, 0, 0, 4, 0, 8, 6, 8], [0, 0, 0, 8, 6, 8] },
        { "two points stay as they are", [0, 0, 5, 0], [0, 0, 5, 0] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Drawn_line_keeps_every_bend_and_drops_points_on_a_straight(string name, float[] line, float[] drawn)
    {
        var result = TrackDrawable.Straightened(Points(line));
        Assert.True(Points(drawn).SequenceEqual(result), $"{name}: drew {string.Join(" ", result)}");
    }

    [Fact]
    public void Slow_drift_along_many_pieces_is_measured_from_the_last_kept_point()
    {
        // Each point only half a millimetre off the straight through its neighbours, but the line curves away:
        // dropping point by point against the next one alone would flatten the whole bow.
        var bow = Enumerable.Range(0, 41).Select(i => new Vector2(i, -0.0005f * (i - 20) * (i - 20) / 20f)).ToArray();
        var result = TrackDrawable.Straightened(bow);
        Assert.True(result.Length > 2);
        for (int i = 0; i < bow.Length; i++)
            Assert.True(Distance(bow[i], result) <= TrackDrawable.StraightTolerance * 1.01f, $"point {i} lies {Distance(bow[i], result)} m off the drawn line");
    }

    private static Vector2[] Points(float[] xy) => Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1])).ToArray();

    private static float Distance(Vector2 p, Vector2[] line)
    {
        float best = float.MaxValue;
        for (int i = 0; i + 1 < line.Length; i++)
        {
            var ab = line[i + 1] - line[i];
            float t = Math.Clamp(Vector2.Dot(p - line[i], ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, line[i] + ab * t));
        }
        return best;
    }
}
