namespace NeonMoto.Engine;

/// <summary>
/// Persistent singleton: one slot per type. A duplicate created while the slot holds a live instance
/// has its object removed at once; the first fills the slot and survives scene loads. Reading an
/// empty slot finds an instance in the loaded scenes, else creates an object named after the type.
/// </summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    protected static T? Slot;

    public static T Instance => SingletonRules.FindOrCreate(ref Slot);

    public static T? Current => Slot.OrNull();

    /// <summary>Empties the slot between runs (it would otherwise hold the last run's destroyed instance).</summary>
    public static void ResetSlot() => Slot = null;

    protected internal override void Awake() => SingletonRules.ClaimPersistent(ref Slot, this);
}
