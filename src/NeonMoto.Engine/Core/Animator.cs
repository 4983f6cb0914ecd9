namespace NeonMoto.Engine;

/// <summary>
/// An animation controller reduced to its parameters: named bools and one-shot triggers. What a trigger
/// plays is up to whoever listens (<see cref="Triggered"/>); a trigger nobody consumed stays set until
/// <see cref="ResetTrigger"/> or <see cref="ConsumeTrigger"/>, as a controller's would.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);

    /// <summary>Raised with the trigger's name each time one is set while the animator runs.</summary>
    public event Action<string>? Triggered;

    /// <summary>How many times each trigger was set (tests read it).</summary>
    public Dictionary<string, int> TriggerCounts { get; } = new(StringComparer.Ordinal);

    public void SetTrigger(string name)
    {
        TriggerCounts[name] = TriggerCounts.GetValueOrDefault(name) + 1;
        _triggers.Add(name);
        if (IsActiveAndEnabled) Triggered?.Invoke(name);
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>True once for a set trigger, which is then cleared.</summary>
    public bool ConsumeTrigger(string name) => _triggers.Remove(name);

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;
}
