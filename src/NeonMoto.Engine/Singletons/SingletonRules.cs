namespace NeonMoto.Engine;

/// <summary>The rules the persistent singleton shapes share, each applied to its own slot.</summary>
internal static class SingletonRules
{
    /// <summary>The slot's live instance; else one found in the loaded scenes; else a new object named after the type.</summary>
    public static T FindOrCreate<T>(ref T? slot) where T : Component, new()
    {
        if (slot.IsLive()) return slot;
        slot = World.FindObjectOfType<T>();
        if (slot.IsLive()) return slot;
        var obj = new GameObject(typeof(T).Name);
        slot = obj.AddComponent<T>();
        return slot;
    }

    /// <summary>A duplicate's object goes at once; the first instance fills the slot and survives loads.</summary>
    public static void ClaimPersistent<T>(ref T? slot, Component self) where T : Component
    {
        if (slot.IsLive() && !ReferenceEquals(slot, self))
        {
            GameObject.DestroyImmediate(self.GameObject);
            return;
        }
        slot = (T)self;
        GameObject.DontDestroyOnLoad(self.GameObject);
    }

    /// <summary>Fills an empty (or dead) slot with <paramref name="self"/>; a live occupant stays and nothing is removed.</summary>
    public static void ClaimIfEmpty<T>(ref T? slot, Component self) where T : Component
    {
        if (!slot.IsLive()) slot = (T)self;
    }
}
