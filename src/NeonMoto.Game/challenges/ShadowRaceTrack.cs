using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Riding.Track.Props;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Challenges;

/// <summary>
/// The race track of the Shadow challenge and the Death Duel: the "race" patches in file order, then the
/// "race-finish" patch, laid end to end from the start line at x = 0 where both bikes stand side by side.
/// Without usable race patches (files left out for their errors) a plain straight with a finish is laid,
/// so the race can still be run.
/// </summary>
public static class ShadowRaceTrack
{
    public const float StartX = 0f;
    /// <summary>Where the fallback straight puts its finish.</summary>
    public const float FallbackFinishX = 300f;

    public sealed record Built(GameObject Root, GameObject Finish);

    public static Built Build(GameObject parent)
    {
        var patches = TrackLibrary.Patches;
        var race = patches.Where(static p => p.Set == PatchSet.Race).ToList();
        var finish = patches.FirstOrDefault(static p => p.Set == PatchSet.RaceFinish);
        var root = new GameObject("race track", parent);
        StartGate(root);
        if (finish == null)
        {
            Log.Error("No race finish patch loaded: the race runs on a plain straight.");
            return new Built(root, Fallback(root));
        }
        race.Add(finish);
        GameObject? line = null;
        for (int i = 0; i < race.Count; i++)
        {
            var patch = PatchBuilder.Build(race[i]);
            patch.SetParent(root, false);
            patch.Transform.LocalPosition = new Vector3(StartX + i * PatchTemplate.Length, 0f, 0f);
            if (i == race.Count - 1) line = patch.FindChild("finish");
        }
        if (line == null)
        {
            Log.Error($"The race finish patch \"{finish.Name}\" has no Finish: the race runs on a plain straight.");
            Destroy(root);
            root = new GameObject("race track", parent);
            StartGate(root);
            return new Built(root, Fallback(root));
        }
        return new Built(root, line);
    }

    private static void Destroy(GameObject o) => GameObject.Destroy(o);

    private static void StartGate(GameObject root)
    {
        var gate = new GameObject("start line", root);
        gate.Transform.LocalPosition = new Vector3(StartX + 1.2f, 0f, 0f);
        gate.AddComponent(new GateDrawable { Tint = Palette.Magenta, Height = 4.6f, Width = 3.4f, DrawOrder = 14 });
    }

    private static GameObject Fallback(GameObject root)
    {
        var points = new[] { new Vector2(-40f, 8f), new Vector2(-40f, 0f), new Vector2(FallbackFinishX + 60f, 0f), new Vector2(FallbackFinishX + 60.05f, 30f) };
        var ground = new GameObject("ground", root) { Tag = Tags.Ground };
        ground.AddComponent(new EdgeCollider2D { Points = points, Friction = BikeTuning.GroundFriction });
        ground.AddComponent(new TrackDrawable { Points = points, Accent = Palette.Magenta, DrawOrder = 10 });
        var line = new GameObject("finish", root) { Tag = Tags.Finish };
        line.Transform.LocalPosition = new Vector3(FallbackFinishX, 0f, 0f);
        line.AddComponent(new BoxCollider2D { Size = new Vector2(0.8f, 5f), Offset = new Vector2(0f, 2.5f), IsTrigger = true });
        line.AddComponent(new GateDrawable { IsFinish = true, Height = 5f, Width = 3.2f, DrawOrder = 14 });
        return line;
    }
}
