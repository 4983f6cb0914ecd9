using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Riding.Track;

/// <summary>
/// The Distance track's batches: the "distance" patches, each with the volume near its end that lays the next
/// batch and the volume over the whole batch that retires it once the rider has left it.
/// </summary>
public static class DistanceBatches
{
    /// <summary>How far above the base line the two volumes reach (a bike in the air still passes through them).</summary>
    public const float VolumeHeight = 40f;

    public static PatchTemplate[] Templates() =>
        TrackLibrary.Patches.Where(static p => p.Set == PatchSet.Distance).Select(Template).ToArray();

    public static PatchTemplate Template(TrackPatch patch) => new(patch.Name, Vector3.Zero, () => Build(patch));

    public static GameObject Build(TrackPatch patch)
    {
        var root = PatchBuilder.Build(patch);
        var next = new GameObject("EnvironmentTrigger", root) { Tag = Tags.EnvironmentTrigger };
        next.Transform.LocalPosition = new Vector3(EnvironmentTrigger.LocalX, 0f, 0f);
        next.AddComponent(new BoxCollider2D { Size = new Vector2(1f, VolumeHeight), Offset = new Vector2(0f, VolumeHeight / 2f - 10f), IsTrigger = true });
        next.AddComponent<EnvironmentTrigger>();
        var whole = new GameObject("CanDisable", root) { Tag = Tags.CanDisable };
        whole.Transform.LocalPosition = new Vector3(PatchTemplate.Length / 2f, 0f, 0f);
        whole.AddComponent(new BoxCollider2D { Size = new Vector2(PatchTemplate.Length, VolumeHeight), Offset = new Vector2(0f, VolumeHeight / 2f - 10f), IsTrigger = true });
        whole.AddComponent(new EnvironmentDisable { Batch = root });
        return root;
    }
}
