using System.Collections.Concurrent;
using System.Reflection;

namespace NeonMoto.Engine;

/// <summary>
/// Which of the per-frame methods a component type overrides, found once per type. A level holds thousands
/// of colliders and drawables that never override them; walking only the ones that do keeps a frame's cost
/// independent of how much track is loaded.
/// </summary>
internal readonly record struct FrameOverrides(bool Update, bool FixedUpdate, bool LateUpdate)
{
    private static readonly ConcurrentDictionary<Type, FrameOverrides> Known = new();

    public static FrameOverrides Of(Type type) => Known.GetOrAdd(type, static t => new FrameOverrides(
        Overrides(t, nameof(Component.Update)),
        Overrides(t, nameof(Component.FixedUpdate)),
        Overrides(t, nameof(Component.LateUpdate))));

    private static bool Overrides(Type type, string name)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Declared))
            {
                if (m.Name != name || m.GetParameters().Length != 0) continue;
                if (m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
            }
        }
        return false;
    }
}
