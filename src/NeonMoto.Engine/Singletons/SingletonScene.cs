namespace NeonMoto.Engine;

/// <summary>Scene variant of <see cref="Singleton{T}"/>: fills the shared slot only when it is empty,
/// never removes duplicates and never outlives its scene.</summary>
public abstract class SingletonScene<T> : Singleton<T> where T : Component, new()
{
    protected internal override void Awake() => SingletonRules.ClaimIfEmpty(ref Slot, this);
}
