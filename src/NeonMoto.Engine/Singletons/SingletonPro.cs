namespace NeonMoto.Engine;

/// <summary>As <see cref="Singleton{T}"/> (removes duplicates, survives loads, finds or creates on read),
/// on a slot of its own and over the <see cref="ROL"/> base.</summary>
public abstract class SingletonPro<T> : ROL where T : Component, new()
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
