namespace NeonMoto.Engine.Physics;

/// <summary>
/// Named physics layers (a <see cref="GameObject.Layer"/> is one of them) and the collision matrix between
/// them. "Default" and "Ignore Raycast" always exist; a game defines its own by name.
/// The matrix is global and survives scene loads, as game rules switch pairs on and off at run time.
/// </summary>
public static class PhysicsLayers
{
    /// <summary>Aether offers 31 collision categories.</summary>
    public const int MaxLayers = 31;
    public const int Default = 0;
    public const int IgnoreRaycast = 1;

    private static readonly string?[] Names = new string?[MaxLayers];
    private static readonly int[] Masks = new int[MaxLayers];

    /// <summary>Every layer but "Ignore Raycast": what a ray "against the default layers" sees.</summary>
    public static int DefaultRaycastLayers => AllLayers & ~(1 << IgnoreRaycast);
    public const int AllLayers = int.MaxValue;

    /// <summary>Raised when the matrix changes (the physics world refreshes its filters).</summary>
    internal static event Action<int, int>? MatrixChanged;

    static PhysicsLayers() => Reset();

    internal static void Reset()
    {
        Array.Clear(Names);
        Array.Fill(Masks, AllLayers);
        Names[Default] = "Default";
        Names[IgnoreRaycast] = "Ignore Raycast";
    }

    /// <summary>Index of the named layer, or -1.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < MaxLayers; i++)
            if (Names[i] == name) return i;
        return -1;
    }

    public static string LayerToName(int layer) => layer is >= 0 and < MaxLayers ? Names[layer] ?? "" : "";

    /// <summary>Defines a named layer (or returns the existing one) in the first free slot.</summary>
    public static int Define(string name)
    {
        int existing = NameToLayer(name);
        if (existing >= 0) return existing;
        for (int i = 0; i < MaxLayers; i++)
        {
            if (Names[i] != null) continue;
            Names[i] = name;
            return i;
        }
        throw new InvalidOperationException($"No free physics layer for \"{name}\" ({MaxLayers} in use).");
    }

    /// <summary>A mask of the named layers; unknown names are skipped.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }

    /// <summary>Layers that objects on <paramref name="layer"/> collide with.</summary>
    public static int CollisionMask(int layer) => layer is >= 0 and < MaxLayers ? Masks[layer] : 0;

    public static bool GetIgnoreLayerCollision(int a, int b)
    {
        Check(a); Check(b);
        return (Masks[a] & (1 << b)) == 0;
    }

    public static void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        Check(a); Check(b);
        if (GetIgnoreLayerCollision(a, b) == ignore) return;
        if (ignore)
        {
            Masks[a] &= ~(1 << b);
            Masks[b] &= ~(1 << a);
        }
        else
        {
            Masks[a] |= 1 << b;
            Masks[b] |= 1 << a;
        }
        MatrixChanged?.Invoke(a, b);
    }

    private static void Check(int layer)
    {
        if (layer is < 0 or >= MaxLayers) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Physics layers are 0 to 30.");
    }
}
