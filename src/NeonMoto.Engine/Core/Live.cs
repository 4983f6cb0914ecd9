using System.Diagnostics.CodeAnalysis;

namespace NeonMoto.Engine;

/// <summary>
/// The one test for "does this reference still point at something in the game". Class-wide instance
/// slots outlive their scene; a slot whose object went with an unloaded scene counts as empty.
/// </summary>
public static class LiveExtensions
{
    public static bool IsLive([NotNullWhen(true)] this Component? component) => component != null && component.Live;

    public static bool IsLive([NotNullWhen(true)] this GameObject? obj) => obj != null && !obj.IsDestroyed;

    /// <summary>The reference when it is live, otherwise null.</summary>
    public static T? OrNull<T>(this T? component) where T : Component => component.IsLive() ? component : null;

    /// <summary>
    /// The <typeparamref name="T"/> on <paramref name="obj"/>, kept in <paramref name="cache"/> while it stays live
    /// and on that object, so a per-frame caller searches the components only when the answer may have changed.
    /// </summary>
    public static T? GetComponentCached<T>(this GameObject obj, ref T? cache) where T : Component
    {
        if (!cache.IsLive() || !ReferenceEquals(cache.GameObject, obj)) cache = obj.GetComponent<T>();
        return cache;
    }
}
