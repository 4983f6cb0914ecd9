namespace NeonMoto.Game.Foundation;

/// <summary>
/// A completion event whose listeners are wired where the countdown is placed (the scene that shows it),
/// the way a button's click is wired. Listeners run in the order they were added.
/// </summary>
public sealed class CountdownEvent
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener; one added or removed by a listener takes effect from the next call.</summary>
    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray()) listener();
    }
}
