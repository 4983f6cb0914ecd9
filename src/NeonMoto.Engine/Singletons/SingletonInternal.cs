namespace NeonMoto.Engine;

/// <summary>Fills a slot of its own only when it is empty; no finding, creating or removing.</summary>
public abstract class SingletonInternal<T> : Component where T : Component
{
    private static T? _slot;

    public static T? Instance => _slot.OrNull();

    protected internal override void Awake() => SingletonRules.ClaimIfEmpty(ref _slot, this);
}
