using NeonMoto.Engine;

namespace NeonMoto.Game.GameServices.Ads;

/// <summary>
/// One row of the earned-reward dispatch: a component's Instance slot, the request it must have pending,
/// and the handler that grants it. A slot whose object went with an unloaded scene counts as absent, so
/// the row is skipped. A row whose component is not in this build yet waits and is always skipped.
/// </summary>
public sealed class RewardRow
{
    private Func<bool>? _run;

    private RewardRow(string handler, Func<bool>? run)
    {
        Handler = handler;
        _run = run;
    }

    /// <summary>The handler's name as the dispatch calls it, e.g. "UpgradeBike.AfterRewarded()".</summary>
    public string Handler { get; }

    /// <summary>True while the row's component does not exist in this build.</summary>
    public bool Waits => _run == null;

    /// <summary>A row reading <paramref name="instance"/> (an Instance slot) at dispatch time.</summary>
    public static RewardRow For<T>(string handler, Func<T?> instance, Func<T, bool> pending, Action<T> grant) where T : Component =>
        new(handler, Bind(instance, pending, grant));

    /// <summary>A row whose component is not written yet.</summary>
    public static RewardRow Waiting(string handler) => new(handler, null);

    private static Func<bool> Bind<T>(Func<T?> instance, Func<T, bool> pending, Action<T> grant) where T : Component => () =>
    {
        var target = instance();
        if (!target.IsLive() || !pending(target)) return false;
        grant(target);
        return true;
    };

    /// <summary>Runs the row; true when its handler was called.</summary>
    internal bool Run() => _run != null && _run();

    /// <summary>
    /// Points the row at another target until the returned handle is disposed: tests stand a small
    /// component with a request flag in for a row whose real target is missing.
    /// </summary>
    public IDisposable StandIn<T>(Func<T?> instance, Func<T, bool> pending, Action<T> grant) where T : Component
    {
        var previous = _run;
        _run = Bind(instance, pending, grant);
        return new Restore(() => _run = previous);
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        private Action? _undo = undo;

        public void Dispose()
        {
            _undo?.Invoke();
            _undo = null;
        }
    }
}
