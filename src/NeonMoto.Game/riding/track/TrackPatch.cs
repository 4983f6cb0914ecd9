using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track;

/// <summary>
/// Which of the generator's template lists a patch file belongs to (the race sets make the challenge race
/// track; the tutorial set is the first level's own track; the distance set is the endless track's batch pool and
/// the core set the Core Trial's track, laid in file order).
/// </summary>
public enum PatchSet { Basic, BasicCheckpoint, Easy, EasyCheckpoint, Finish, Race, RaceFinish, Tutorial, Distance, Core }

/// <summary>One ground polyline of a patch, left to right, in patch coordinates, and the accent it glows in.</summary>
public sealed record GroundLine(Vector2[] Points, Color Accent);

/// <summary>One prop of a patch: its type and its numeric fields (x, y, to, width ...).</summary>
public sealed record PropSpec(string Type, IReadOnlyDictionary<string, float> Fields, int Line)
{
    public float this[string field] => Fields[field];
    public float X => Fields["x"];
}

/// <summary>A track patch as read from its data file: 120 units of ground and the props on it.</summary>
public sealed record TrackPatch(string File, string Name, PatchSet Set, IReadOnlyList<GroundLine> Ground, IReadOnlyList<PropSpec> Props)
{
    /// <summary>The ground height at <paramref name="x"/>: the highest line under it, or null over a gap.</summary>
    public float? GroundAt(float x)
    {
        float? best = null;
        foreach (var line in Ground)
        {
            var p = line.Points;
            for (int i = 0; i + 1 < p.Length; i++)
            {
                if (x < p[i].X || x > p[i + 1].X || p[i + 1].X - p[i].X < 1e-4f) continue;
                float t = (x - p[i].X) / (p[i + 1].X - p[i].X);
                float y = p[i].Y + (p[i + 1].Y - p[i].Y) * t;
                if (best == null || y > best) best = y;
            }
        }
        return best;
    }
}

/// <summary>A problem with a track file: the file, the field (a path such as props[3].x) and the line.</summary>
public sealed record TrackError(string File, string Field, int Line, string Message)
{
    public override string ToString() => $"{File}:{Line}: {Field}: {Message}";
}
