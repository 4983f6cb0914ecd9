using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Challenges;

/// <summary>
/// The Core Trial's track: the "core" patches in file order, laid end to end from the start line at x = 0;
/// the last of them carries the finish line. Without usable core patches the race's track pieces stand in
/// (a plain straight with a finish), so the trial can still be run.
/// </summary>
public static class CoreTrialTrack
{
    public sealed record Built(GameObject Root, GameObject? Finish);

    public static Built Build(GameObject parent)
    {
        var patches = TrackLibrary.Patches.Where(static p => p.Set == PatchSet.Core).ToList();
        var root = new GameObject("core trial track", parent);
        GameObject? finish = null;
        for (int i = 0; i < patches.Count; i++)
        {
            var patch = PatchBuilder.Build(patches[i]);
            patch.SetParent(root, false);
            patch.Transform.LocalPosition = new Vector3(i * PatchTemplate.Length, 0f, 0f);
            finish = patch.FindChild("finish") ?? finish;
        }
        if (finish == null)
        {
            Log.Error("No Core Trial patch with a finish loaded: the trial runs on a plain straight.");
            GameObject.Destroy(root);
            var fallback = ShadowRaceTrack.Build(parent);
            fallback.Root.Name = "core trial track";
            return new Built(fallback.Root, fallback.Finish);
        }
        return new Built(root, finish);
    }
}
