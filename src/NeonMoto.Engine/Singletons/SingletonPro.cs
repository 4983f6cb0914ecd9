namespace NeonMoto.Engine;

/// <summary>As <see cref="Singleton{T}"/> (removes duplicates, survives loads, finds or creates on read),
/// on a slot of its own and over the <see cref="ROL"/> base.</summary>
public abstract class SingletonPro<T> : ROL where T : Component, new()
{
    protected static T? Slot;

    public static T Instance => SingletonRules.FindOrCreate(ref Slot);

    public static T? Current => Slot.OrNull();

    protected internal override void Awake() => SingletonRules.ClaimPersistent(ref Slot, this);
}
