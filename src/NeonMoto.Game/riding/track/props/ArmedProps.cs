using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// The props of a patch that fight back (barrels, drones, turrets, gunships). The combat code builds them:
/// it registers a builder for each kind here as the game's code loads, so the track names them by kind and
/// never reaches up into combat.
/// </summary>
public static class ArmedProps
{
    private static readonly Dictionary<string, Func<GameObject, PropSpec, GameObject>> Builders = new(StringComparer.Ordinal);

    public static void Register(string kind, Func<GameObject, PropSpec, GameObject> build) => Builders[kind] = build;

    /// <summary>The prop built under <paramref name="parent"/>, or null when no builder is known for its kind.</summary>
    public static GameObject? TryBuild(GameObject parent, PropSpec p) =>
        Builders.TryGetValue(p.Type, out var build) ? build(parent, p) : null;
}
