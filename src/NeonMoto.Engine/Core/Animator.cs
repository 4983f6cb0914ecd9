namespace NeonMoto.Engine;

/// <summary>
/// An animation controller reduced to its parameters: named bools and one-shot triggers, and a clip clock.
/// What a trigger plays is up to whoever listens (<see cref="Triggered"/>); a trigger nobody consumed stays
/// set until <see cref="ResetTrigger"/> or <see cref="ConsumeTrigger"/>, as a controller's would. While the
/// animator is enabled its <see cref="PlayTime"/> runs on (scaled time) for whatever animates from it;
/// disabling it holds the pose, enabling it again plays on.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);

    /// <summary>Raised with the trigger's name each time one is set while the animator runs.</summary>
    public event Action<string>? Triggered;

    /// <summary>How many times each trigger was set (tests read it).</summary>
    public Dictionary<string, int> TriggerCounts { get; } = new(StringComparer.Ordinal);

    /// <summary>Seconds played so far, times <see cref="Speed"/>.</summary>
    public float PlayTime { get; private set; }
    public float Speed { get; set; } = 1f;
    /// <summary>Whether the clip has played at all.</summary>
    public bool HasPlayed => PlayTime > 0f;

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

    protected internal override void Update() => PlayTime += Time.DeltaTime * Speed;

    /// <summary>Back to the clip's first frame, not played.</summary>
    public void Rewind() => PlayTime = 0f;

    /// <summary>Back to the first frame with no bool or trigger set, as a fresh controller (a piece used again).</summary>
    public void ClearState()
    {
        PlayTime = 0f;
        _bools.Clear();
        _triggers.Clear();
    }
}
