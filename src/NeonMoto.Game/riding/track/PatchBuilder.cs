using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Track.Props;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.Track;

/// <summary>Builds a track patch's objects from its data: the ground lines, then every prop, under one root.</summary>
public static class PatchBuilder
{
    /// <summary>
    /// Flat ground laid before x = 0 on top of the previous patch's flat end, so the first patch of a level has
    /// room for the bike's rear wheel and seams between patches fall on a doubled flat.
    /// </summary>
    public const float LeadIn = 10f;

    /// <summary>
    /// Past the end of a finish patch nothing follows, and a bike that crossed the line coasts on with its rear
    /// wheel locked: the run-out climbs gently to a tall backstop so it always comes to rest on the track.
    /// </summary>
    public static readonly Vector2[] FinishRunOut =
        [new(PatchTemplate.Length, 0f), new(PatchTemplate.Length + 30f, 3f), new(PatchTemplate.Length + 45f, 9f), new(PatchTemplate.Length + 45.05f, 30f)];

    /// <summary>A finish patch (story or race), or any patch with the finish line on it (the first level's own last patch).</summary>
    private static bool EndsTheLevel(TrackPatch patch) =>
        patch.Set is PatchSet.Finish or PatchSet.RaceFinish || patch.Props.Any(static p => p.Type == "Finish");

    public static PatchTemplate Template(TrackPatch patch) => new(patch.Name, Vector3.Zero, () => Build(patch));

    /// <summary>How far the street runs on behind the first patch of a level, m: the start never looks onto a void.</summary>
    public const float RunUp = 90f;

    /// <summary>Lays the street behind a level's first patch (a picture only: the bike starts ahead of it).</summary>
    public static void AddRunUp(GameObject firstPatch)
    {
        var o = new GameObject("run-up", firstPatch);
        o.Transform.LocalPosition = Vector3.Zero;
        o.AddComponent(new TrackDrawable { Points = [new Vector2(-RunUp, 0f), new Vector2(-LeadIn, 0f)], Accent = Palette.Cyan, DrawOrder = 10 });
    }

    public static GameObject Build(TrackPatch patch)
    {
        World.BeginBuild();
        try
        {
            var root = new GameObject("patch " + patch.Name);
            for (int i = 0; i < patch.Ground.Count; i++)
            {
                var line = patch.Ground[i];
                var points = line.Points;
                if (points[0] == Vector2.Zero) points = [new Vector2(-LeadIn, 0f), .. points];
                if (EndsTheLevel(patch) && points[^1] == new Vector2(PatchTemplate.Length, 0f)) points = [.. points, .. FinishRunOut[1..]];
                var o = new GameObject("ground " + i, root) { Tag = Tags.Ground };
                o.AddComponent(new EdgeCollider2D { Points = points, Friction = PropBuilder.GroundFriction });
                o.AddComponent(new TrackDrawable { Points = points, Accent = line.Accent, DrawOrder = 10 });
            }
            foreach (var prop in patch.Props) PropBuilder.Build(prop, patch, root);
            return root;
        }
        finally
        {
            World.EndBuild();
        }
    }

    /// <summary>The ground under x..to as a polyline (the highest line where lines overlap), for strips that lie on it.</summary>
    public static Vector2[] GroundBetween(TrackPatch patch, float x, float to)
    {
        var xs = new SortedSet<float> { x, to };
        foreach (var line in patch.Ground)
            foreach (var p in line.Points)
                if (p.X > x && p.X < to) xs.Add(p.X);
        var result = new List<Vector2>();
        foreach (var px in xs)
        {
            var y = patch.GroundAt(px);
            if (y != null) result.Add(new Vector2(px, y.Value));
        }
        return result.ToArray();
    }
}
