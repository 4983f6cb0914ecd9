using System.Collections;

namespace NeonMoto.Engine;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>, with the lifecycle the game relies on:
/// Awake (created), OnEnable, Start (before its first frame), Update, FixedUpdate, LateUpdate,
/// OnDisable, OnDestroy, and the application pause and quit notifications.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; private set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            World.StructureChanged();
            _enabled = value;
            World.Refresh(this);
        }
    }

    /// <summary>True while the component runs: enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Live && _enabled && GameObject.ActiveInHierarchy;

    public bool IsDestroyed { get; internal set; }
    /// <summary>False once the component or its object was removed (destroyed or unloaded with its scene).</summary>
    public bool Live => !IsDestroyed && GameObject != null && !GameObject.IsDestroyed;

    internal bool Awoken;
    internal bool Running;
    internal bool Started;
    internal bool StartQueued;
    internal long CreatedOrder;

    internal void Attach(GameObject owner) => GameObject = owner;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    // The three per-frame methods are walked only for the types that override them: reaching one of these
    // empty bodies tells the world the type leaves it alone. An override therefore never calls them.
    protected internal virtual void Update() => FrameOverrides.ReachedBase(this, FrameMethods.Update);
    protected internal virtual void FixedUpdate() => FrameOverrides.ReachedBase(this, FrameMethods.FixedUpdate);
    protected internal virtual void LateUpdate() => FrameOverrides.ReachedBase(this, FrameMethods.LateUpdate);
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Schedules <paramref name="action"/> after <paramref name="seconds"/> of scaled time; cancellable by the same delegate (or one of the same method on the same object).</summary>
    public void Invoke(Action action, float seconds) => Scheduler.AddInvoke(this, action, seconds, -1f, false);

    /// <summary>As <see cref="Invoke"/>, on the real-time clock (runs while the game is paused).</summary>
    public void InvokeRealtime(Action action, float seconds) => Scheduler.AddInvoke(this, action, seconds, -1f, true);

    public void InvokeRepeating(Action action, float seconds, float repeatRate) => Scheduler.AddInvoke(this, action, seconds, repeatRate, false);

    /// <summary>Cancels every scheduled call of this component.</summary>
    public void CancelInvoke() => Scheduler.CancelInvokes(this);

    /// <summary>Cancels the scheduled calls of <paramref name="action"/> (asks nothing of reflection, so it allocates nothing).</summary>
    public void CancelInvoke(Action action) => Scheduler.CancelInvokes(this, action);

    /// <summary>Whether <paramref name="action"/> (the same delegate, or one of the same method on the same object) is scheduled and not yet run.</summary>
    public bool IsInvoking(Action action) => Scheduler.IsInvoking(this, action);

    /// <summary>Starts a coroutine: it runs at once up to its first yield, then once per frame after Update.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Scheduler.StartCoroutine(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null) routine.Stopped = true;
    }

    public void StopAllCoroutines() => Scheduler.StopCoroutines(this);

    public static void Destroy(GameObject? obj) => GameObject.Destroy(obj);

    /// <summary>Removes only this component (at the end of the frame).</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        World.DestroyComponentDeferred(component);
    }

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}
