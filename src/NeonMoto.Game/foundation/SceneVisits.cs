namespace NeonMoto.Game.Foundation;

/// <summary>The scenes loaded in this run: a loading screen may be skipped for a scene already seen.</summary>
public static class SceneVisits
{
    private static readonly HashSet<string> Seen = new(StringComparer.Ordinal);

    public static void Loaded(string scene) => Seen.Add(scene);

    /// <summary>True when the player asked to skip waits and has seen <paramref name="scene"/> in this run.</summary>
    public static bool MaySkipWait(string scene) => Comfort.SkipWaits && Seen.Contains(scene);

    public static void Reset() => Seen.Clear();
}
