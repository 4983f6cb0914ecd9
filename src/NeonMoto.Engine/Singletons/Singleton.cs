namespace NeonMoto.Engine;

/// <summary>
/// Persistent singleton: one slot per type. A duplicate created while the slot holds a live instance
/// has its object removed at once; the first fills the slot and survives scene loads. Reading an
/// empty slot finds an instance in the loaded scenes, else creates an object named after the type.
/// </summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    protected static T? Slot;

    public static T Instance
    {
        get
        {
            if (Slot.IsLive()) return Slot;
            Slot = World.FindObjectOfType<T>();
            if (Slot.IsLive()) return Slot;
            var obj = new GameObject(typeof(T).Name);
            Slot = obj.AddComponent<T>();
            return Slot;
        }
    }

    /// <summary>The slot's live instance without finding or creating one.</summary>
    public static T? Current => Slot.OrNull();

    protected internal override void Awake()
    {
        if (Slot.IsLive() && !ReferenceEquals(Slot, this))
        {
            GameObject.DestroyImmediate(GameObject);
            return;
        }
        Slot = (T)(Component)this;
        GameObject.DontDestroyOnLoad(GameObject);
    }
}
