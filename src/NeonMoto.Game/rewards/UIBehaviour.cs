using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Rewards;

/// <summary>The base of a list's item views: it keeps its record and redraws itself from it.</summary>
public abstract class UIBehaviour : Component
{
    public UiElement? rectTransform;
    protected UIBehaviourOptions? _options;

    protected override void Awake() => rectTransform ??= GetComponent<UiElement>();

    public virtual void SetData(UIBehaviourOptions options) => _options = options;

    public virtual void Refresh() { }

    public UIBehaviourOptions? GetOptions() => _options;

    public string GetItemId() => _options?.itemId ?? "";

    /// <summary>The nearest <typeparamref name="T"/> on this object or its parents.</summary>
    public T? Up<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>The nearest <typeparamref name="T"/> on this object or its children.</summary>
    public T? Down<T>() where T : class => GameObject.GetComponentInChildren<T>(includeInactive: true);
}
