using System.Buffers;

namespace NeonMoto.Engine;

/// <summary>
/// Every live object and component, and the lifecycle rules. Structural changes requested while lists
/// are walked (destroys) take effect at the end of the frame.
/// </summary>
public static class World
{
    private static readonly List<GameObject> Objects = new();
    private static readonly List<Component> Components = new();
    // Only components that override a per-frame method are walked for it, in creation order like the full list.
    private static readonly List<Component> Updaters = new();
    private static readonly List<Component> FixedUpdaters = new();
    private static readonly List<Component> LateUpdaters = new();
    private static readonly List<Component> StartQueue = new();
    private static readonly List<GameObject> DestroyQueue = new();
    private static readonly List<Component> ComponentDestroyQueue = new();
    private static readonly List<GameObject> Deferred = new();
    private static long _order;
    private static int _deferDepth;

    public static int ObjectCount => Objects.Count;
    public static int ComponentCount => Components.Count;

    /// <summary>
    /// Moves on whenever an object is switched on or off, moved under another parent or taken out, or a
    /// component is added, enabled, disabled or destroyed, or a canvas comes on, goes off or takes another place
    /// among the others: what a cache of the hierarchy's shape checks.
    /// </summary>
    internal static int StructureVersion { get; private set; }

    internal static void StructureChanged() => StructureVersion++;
    public static IReadOnlyList<GameObject> AllObjects => Objects;
    public static IReadOnlyList<Component> AllComponents => Components;

    /// <summary>Fired once per component when it is destroyed (physics and audio let go of it here).</summary>
    public static event Action<Component>? ComponentDestroyed;

    internal static void Register(GameObject obj)
    {
        Objects.Add(obj);
        if (_deferDepth > 0) { obj.AwaitingBuild = true; Deferred.Add(obj); }
    }

    internal static void RegisterComponent(Component c)
    {
        c.CreatedOrder = ++_order;
        Components.Add(c);
        var empty = FrameOverrides.Empty(c.GetType());
        if ((empty & FrameMethods.Update) == 0) Updaters.Add(c);
        if ((empty & FrameMethods.FixedUpdate) == 0) FixedUpdaters.Add(c);
        if ((empty & FrameMethods.LateUpdate) == 0) LateUpdaters.Add(c);
        if (_deferDepth == 0) Refresh(c);
    }

    /// <summary>
    /// Builds objects without waking them; when the outermost build ends, every object built runs
    /// Awake and OnEnable in creation order (scene builders wire references in between).
    /// </summary>
    public static void BeginBuild() => _deferDepth++;

    public static void EndBuild()
    {
        if (_deferDepth == 0) throw new InvalidOperationException("EndBuild without BeginBuild.");
        if (--_deferDepth > 0) return;
        var built = Deferred.ToArray();
        Deferred.Clear();
        foreach (var obj in built) obj.AwaitingBuild = false;
        foreach (var obj in built)
        {
            if (obj.IsDestroyed) continue;
            var comps = obj.Components;
            for (int i = 0; i < comps.Count; i++) Refresh(comps[i]);
        }
    }

    internal static bool Building => _deferDepth > 0;

    internal static void Refresh(Component c)
    {
        if (c.IsDestroyed || c.GameObject == null) return;
        if (c.GameObject.AwaitingBuild) return;
        bool objActive = c.GameObject.ActiveInHierarchy;
        if (objActive && !c.Awoken)
        {
            c.Awoken = true;
            Call(c, Lifecycle.Awake);
            if (c.IsDestroyed || c.GameObject.IsDestroyed) return;
        }
        bool shouldRun = objActive && c.Enabled && !c.IsDestroyed;
        if (shouldRun == c.Running) return;
        c.Running = shouldRun;
        if (shouldRun)
        {
            Call(c, Lifecycle.OnEnable);
            if (!c.Started && !c.StartQueued)
            {
                c.StartQueued = true;
                StartQueue.Add(c);
            }
        }
        else
        {
            Call(c, Lifecycle.OnDisable);
        }
    }

    internal static void RefreshSubtree(GameObject obj)
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++) Refresh(comps[i]);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) RefreshSubtree(children[i]);
    }

    /// <summary>Runs Start for every component that became active since the last call.</summary>
    internal static void RunPendingStarts()
    {
        // Starts may add components that need their own Start in the same pass.
        for (int i = 0; i < StartQueue.Count; i++)
        {
            var c = StartQueue[i];
            c.StartQueued = false;
            if (c.Started || !c.Running || c.IsDestroyed) continue;
            c.Started = true;
            Call(c, Lifecycle.Start);
        }
        StartQueue.Clear();
    }

    internal static void RunUpdate() => RunFrameMethod(Updaters, Lifecycle.Update, FrameMethods.Update);
    internal static void RunFixedUpdate() => RunFrameMethod(FixedUpdaters, Lifecycle.FixedUpdate, FrameMethods.FixedUpdate);
    internal static void RunLateUpdate() => RunFrameMethod(LateUpdaters, Lifecycle.LateUpdate, FrameMethods.LateUpdate);

    /// <summary>
    /// Components added while the list is walked wait for the next pass (and their Start). A type found
    /// on the walk to leave the method empty leaves the list with all its components.
    /// </summary>
    private static void RunFrameMethod(List<Component> overriders, Lifecycle call, FrameMethods method)
    {
        int count = overriders.Count;
        for (int i = 0; i < count; i++)
        {
            var c = overriders[i];
            if (!c.Running || !c.Started) continue;
            Call(c, call);
        }
        if (FrameOverrides.TakeLearned(method) != 0) DropEmpty(overriders, method);
    }

    // Apart from the walk: a lambda there would capture the method and cost an allocation on every call.
    private static void DropEmpty(List<Component> overriders, FrameMethods method) =>
        overriders.RemoveAll(c => !FrameOverrides.MayOverride(c.GetType(), method));

    /// <summary>Sends the application pause (or resume) notification to every live component.</summary>
    public static void NotifyPause(bool paused)
    {
        var snapshot = Components.ToArray();
        foreach (var c in snapshot)
            if (c.Live && c.Awoken) Guard(() => c.OnApplicationPause(paused), c);
    }

    public static void NotifyQuit()
    {
        var snapshot = Components.ToArray();
        foreach (var c in snapshot)
            if (c.Live && c.Awoken) Guard(c.OnApplicationQuit, c);
    }

    internal static void DestroyDeferred(GameObject obj)
    {
        if (obj.PendingDestroy) return;
        obj.PendingDestroy = true;
        DestroyQueue.Add(obj);
    }

    internal static void DestroyComponentDeferred(Component c) => ComponentDestroyQueue.Add(c);

    internal static void FlushDestroys()
    {
        for (int i = 0; i < ComponentDestroyQueue.Count; i++) DestroyComponentNow(ComponentDestroyQueue[i]);
        ComponentDestroyQueue.Clear();
        for (int i = 0; i < DestroyQueue.Count; i++) DestroyNow(DestroyQueue[i]);
        DestroyQueue.Clear();
        if (_removedSinceCompact) Compact();
    }

    private static bool _removedSinceCompact;

    internal static void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        // Disable the whole subtree first, then destroy bottom-up. The lists change under the walk, so it
        // runs over pooled copies.
        var children = Snapshot(obj.Children, out int childCount);
        for (int i = 0; i < childCount; i++) DestroyNow(children[i]);
        ArrayPool<GameObject>.Shared.Return(children, clearArray: true);
        var comps = Snapshot(obj.Components, out int compCount);
        for (int i = 0; i < compCount; i++) DestroyComponentNow(comps[i]);
        ArrayPool<Component>.Shared.Return(comps, clearArray: true);
        obj.IsDestroyed = true;
        obj.DetachFromParentInternal();
        _removedSinceCompact = true;
    }

    private static T[] Snapshot<T>(IReadOnlyList<T> list, out int count)
    {
        count = list.Count;
        var copy = ArrayPool<T>.Shared.Rent(Math.Max(count, 1));
        for (int i = 0; i < count; i++) copy[i] = list[i];
        return copy;
    }

    private static void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.Running)
        {
            c.Running = false;
            Call(c, Lifecycle.OnDisable);
        }
        if (c.Awoken) Call(c, Lifecycle.OnDestroy);
        c.IsDestroyed = true;
        StructureChanged();
        ComponentDestroyed?.Invoke(c);
        _removedSinceCompact = true;
    }

    private static void Compact()
    {
        Objects.RemoveAll(static o => o.IsDestroyed);
        Components.RemoveAll(static c => c.IsDestroyed);
        Updaters.RemoveAll(static c => c.IsDestroyed);
        FixedUpdaters.RemoveAll(static c => c.IsDestroyed);
        LateUpdaters.RemoveAll(static c => c.IsDestroyed);
        _removedSinceCompact = false;
    }

    /// <summary>Removes every object that does not survive scene loads (a scene unload).</summary>
    internal static void UnloadSceneObjects()
    {
        foreach (var obj in Objects.ToArray())
            if (!obj.IsDestroyed && obj.Parent == null && !obj.SurvivesLoads) DestroyNow(obj);
        Compact();
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.GameObject.ActiveInHierarchy)) return t;
        return null;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.GameObject.ActiveInHierarchy)) list.Add(t);
        return list;
    }

    internal static GameObject? FindByName(string name)
    {
        foreach (var o in Objects)
            if (!o.IsDestroyed && o.Name == name && o.ActiveInHierarchy) return o;
        return null;
    }

    internal static GameObject? FindByTag(string tag)
    {
        foreach (var o in Objects)
            if (!o.IsDestroyed && o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    private enum Lifecycle { Awake, OnEnable, Start, Update, FixedUpdate, LateUpdate, OnDisable, OnDestroy }

    /// <summary>As <see cref="Guard"/> for a lifecycle or per-frame call, without making a delegate each time (objects come and go every frame).</summary>
    private static void Call(Component c, Lifecycle call)
    {
        try
        {
            switch (call)
            {
                case Lifecycle.Awake: c.Awake(); break;
                case Lifecycle.OnEnable: c.OnEnable(); break;
                case Lifecycle.Start: c.Start(); break;
                case Lifecycle.Update: c.Update(); break;
                case Lifecycle.FixedUpdate: c.FixedUpdate(); break;
                case Lifecycle.LateUpdate: c.LateUpdate(); break;
                case Lifecycle.OnDisable: c.OnDisable(); break;
                case Lifecycle.OnDestroy: c.OnDestroy(); break;
            }
        }
        catch (Exception ex) { Report(ex, c); }
    }

    /// <summary>Runs a game callback; a failure is logged and never stops the frame.</summary>
    internal static void Guard(Action action, Component? owner)
    {
        try { action(); }
        catch (Exception ex) { Report(ex, owner); }
    }

    private static void Report(Exception ex, Component? owner) =>
        Log.Error($"{owner?.GetType().Name ?? "callback"} on '{owner?.GameObject?.Name}' failed: {ex}");

    /// <summary>Forgets everything (tests and a fresh boot).</summary>
    public static void Reset()
    {
        foreach (var obj in Objects.ToArray())
            if (!obj.IsDestroyed && obj.Parent == null) DestroyNow(obj);
        Objects.Clear();
        Components.Clear();
        Updaters.Clear();
        FixedUpdaters.Clear();
        LateUpdaters.Clear();
        StartQueue.Clear();
        DestroyQueue.Clear();
        ComponentDestroyQueue.Clear();
        Deferred.Clear();
        _deferDepth = 0;
        _order = 0;
        _removedSinceCompact = false;
        // The caches that keep to this (the interface's draw order and fitting) are reset with it by GameLoop.Reset.
        StructureVersion = 0;
    }
}
