namespace NeonMoto.Engine;

/// <summary>
/// The loaded scene's services: objects that wire the components of one scene together. The first ask in
/// a scene makes one of each kind; loading a scene drops them all before it builds, so nothing one scene's
/// components handed over reaches the next scene.
/// </summary>
public static class SceneServices
{
    private static readonly Dictionary<Type, object> Current = new();

    /// <summary>This scene's <typeparamref name="T"/>, made on first ask.</summary>
    public static T Of<T>() where T : class, new()
    {
        if (Current.TryGetValue(typeof(T), out var service)) return (T)service;
        var made = new T();
        Current[typeof(T)] = made;
        return made;
    }

    internal static void Drop() => Current.Clear();
}
