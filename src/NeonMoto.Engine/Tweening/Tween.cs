namespace NeonMoto.Engine.Tweening;

/// <summary>
/// One running tween: after its start delay it captures where its target is, then moves it towards the
/// end value over its duration along its easing curve, and calls its completion callback once at the end.
/// It stops by itself when its owner object is destroyed (a scene unload), without calling back.
/// Settings are made right after creation, before the frame's tween step.
/// </summary>
public sealed class Tween
{
    private readonly Action _begin;
    private readonly Action<float> _apply;
    private Action? _onComplete;
    private float _delayLeft;
    private float _elapsed;
    private bool _begun;

    internal Tween(GameObject? owner, float duration, Action begin, Action<float> apply)
    {
        Owner = owner;
        Duration = Math.Max(0f, duration);
        _begin = begin;
        _apply = apply;
    }

    /// <summary>The object whose destruction stops the tween; null for a free-standing value tween.</summary>
    public GameObject? Owner { get; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    /// <summary>Runs on the real-time clock (also while the game is paused) instead of scaled time.</summary>
    public bool Realtime { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsActive => !IsComplete && !IsKilled;
    /// <summary>Eased progress of the last step, 0 before the tween has begun.</summary>
    public float Progress { get; private set; }

    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        _delayLeft = Delay;
        return this;
    }

    public Tween SetRealtime(bool realtime = true) { Realtime = realtime; return this; }

    /// <summary>Adds a callback run once when the tween reaches its end value.</summary>
    public Tween OnComplete(Action action) { _onComplete += action; return this; }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to the end and calls back.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Finish();
        else IsKilled = true;
    }

    internal void Step(float scaledDelta, float realDelta)
    {
        if (!IsActive) return;
        if (Owner != null && Owner.IsDestroyed) { IsKilled = true; return; }
        float dt = Realtime ? realDelta : scaledDelta;
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        if (!_begun)
        {
            _begun = true;
            _begin();
        }
        _elapsed += dt;
        if (_elapsed >= Duration) { Finish(); return; }
        Progress = Easing.Evaluate(Ease, _elapsed / Duration);
        _apply(Progress);
    }

    private void Finish()
    {
        if (!_begun)
        {
            _begun = true;
            _begin();
        }
        Progress = 1f;
        _apply(1f);
        IsComplete = true;
        _onComplete?.Invoke();
    }
}
