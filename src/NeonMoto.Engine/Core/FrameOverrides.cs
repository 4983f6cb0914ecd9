using System.Collections.Concurrent;

namespace NeonMoto.Engine;

/// <summary>The per-frame methods a component may override.</summary>
[Flags]
internal enum FrameMethods { None = 0, Update = 1, FixedUpdate = 2, LateUpdate = 4 }

/// <summary>
/// Which of the per-frame methods a component type leaves to <see cref="Component"/>, learned without
/// reflection: a type starts on every per-frame list, and the first time one of its instances reaches
/// the empty base method the type is known not to override it. The world then drops that type's
/// components from the list and never adds them again. A level holds thousands of colliders and
/// drawables that never override them; walking only the ones that do keeps a frame's cost independent
/// of how much track is loaded. This holds because an override never calls the base method (a test
/// checks every component of the game for it).
/// </summary>
internal static class FrameOverrides
{
    private static readonly ConcurrentDictionary<Type, FrameMethods> Known = new();
    private static FrameMethods _learned;

    /// <summary>The per-frame methods <paramref name="type"/> is known to leave empty.</summary>
    public static FrameMethods Empty(Type type) => Known.TryGetValue(type, out var empty) ? empty : FrameMethods.None;

    /// <summary>Whether <paramref name="type"/> may override <paramref name="method"/> (not yet known otherwise).</summary>
    public static bool MayOverride(Type type, FrameMethods method) => (Empty(type) & method) == 0;

    /// <summary>Called by the base methods of <see cref="Component"/>: the instance's type does not override <paramref name="method"/>.</summary>
    public static void ReachedBase(Component c, FrameMethods method)
    {
        var type = c.GetType();
        var before = Empty(type);
        if ((before & method) != 0) return;
        Known.AddOrUpdate(type, method, (_, known) => known | method);
        _learned |= method;
    }

    /// <summary>Takes the methods some type was newly found to leave empty since the last call.</summary>
    public static FrameMethods TakeLearned(FrameMethods method)
    {
        var learned = _learned & method;
        _learned &= ~method;
        return learned;
    }
}
