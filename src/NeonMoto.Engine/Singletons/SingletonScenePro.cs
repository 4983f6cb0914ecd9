namespace NeonMoto.Engine;

/// <summary>As <see cref="SingletonScene{T}"/>, on the <see cref="SingletonPro{T}"/> slot.</summary>
public abstract class SingletonScenePro<T> : SingletonPro<T> where T : Component, new()
{
    protected internal override void Awake() => SingletonRules.ClaimIfEmpty(ref Slot, this);
}
