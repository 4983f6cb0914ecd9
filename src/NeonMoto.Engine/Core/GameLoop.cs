namespace NeonMoto.Engine;

/// <summary>
/// One frame of the game: work posted from other threads, physics steps from the accumulator (at most <see cref="Time.MaxStepsPerFrame"/>,
/// the remainder dropped), pointer events, Update, delayed calls and coroutines, tweens, LateUpdate, then the
/// structural changes (destroys, scene load) and the end-of-frame hooks (the store's commit).
/// </summary>
public static class GameLoop
{
    private static readonly List<IFixedStepSystem> FixedSystems = new();
    private static readonly List<Action> EndOfFrameHooks = new();

    /// <summary>Called before Update with the frame's pointer state (the UI's event system).</summary>
    public static Action? PointerEvents { get; set; }

    /// <summary>Called once the frame's input is taken, before anything reads it (a run's recorder, a replay's driver).</summary>
    public static Action? InputTaken { get; set; }

    public static void AddFixedSystem(IFixedStepSystem system)
    {
        if (!FixedSystems.Contains(system)) FixedSystems.Add(system);
    }

    public static void RemoveFixedSystem(IFixedStepSystem system) => FixedSystems.Remove(system);

    public static void AddEndOfFrameHook(Action hook) => EndOfFrameHooks.Add(hook);

    public static int StepsLastFrame { get; private set; }

    /// <summary>True while a frame runs (a scene built by <see cref="SceneManager.LoadNow"/> from outside one starts in the next frame).</summary>
    public static bool InFrame { get; private set; }

    public static void Frame(float realDelta)
    {
        InFrame = true;
        try { RunFrame(realDelta); }
        finally { InFrame = false; }
    }

    private static void RunFrame(float realDelta)
    {
        long begun = FrameProfile.Begin();
        Time.BeginFrame(realDelta);
        Input.BeginFrame();
        InputTaken?.Invoke();
        MainThread.RunPending();
        World.RunPendingStarts();

        float step = Time.FixedDeltaTime;
        int steps = 0;
        while (Time.Accumulator >= step - 1e-7f && steps < Time.MaxStepsPerFrame)
        {
            Time.InFixedStep = true;
            FrameProfile.End(FramePhase.Update, begun);
            begun = FrameProfile.Begin();
            World.RunFixedUpdate();
            FrameProfile.End(FramePhase.FixedUpdate, begun);
            begun = FrameProfile.Begin();
            for (int i = 0; i < FixedSystems.Count; i++) FixedSystems[i].Step(step);
            FrameProfile.End(FramePhase.Physics, begun);
            begun = FrameProfile.Begin();
            Time.InFixedStep = false;
            Scheduler.FixedStepsRun++;
            Time.Accumulator -= step;
            steps++;
            World.RunPendingStarts();
        }
        if (Time.Accumulator >= step) Time.Accumulator = 0f; // too far behind: drop the debt
        if (Time.Accumulator < 0f) Time.Accumulator = 0f;
        StepsLastFrame = steps;
        Time.FixedAlpha = step > 0f ? Math.Clamp(Time.Accumulator / step, 0f, 1f) : 0f;

        PointerEvents?.Invoke();
        World.RunUpdate();
        Scheduler.Tick();
        Tweening.Tweens.Tick();
        World.RunLateUpdate();
        FrameProfile.End(FramePhase.Update, begun);

        begun = FrameProfile.Begin();
        World.FlushDestroys();
        SceneManager.ProcessPendingLoad();
        World.RunPendingStarts();
        for (int i = 0; i < EndOfFrameHooks.Count; i++) EndOfFrameHooks[i]();
        Input.EndFrame();
        Time.EndFrame();
        FrameProfile.End(FramePhase.EndOfFrame, begun);
    }

    /// <summary>Forgets every object, scene, clock and hook (tests and a fresh boot).</summary>
    public static void Reset()
    {
        World.Reset();
        SceneManager.Reset();
        Scheduler.Reset();
        Tweening.Tweens.Reset();
        Time.Reset();
        Input.Reset();
        FixedSystems.Clear();
        EndOfFrameHooks.Clear();
        StepsLastFrame = 0;
        PointerEvents = null;
        InputTaken = null;
        Drawable.ResetAll();
        Ui.UiSystem.Reset();
        Ui.UiLook.Reset();
        ViewCamera.Reset();
        Audio.AudioSystem.Reset();
        MainThread.Reset();
        Physics.PhysicsWorld.ResetAll();
        Weapons.EnemyAim.ResetShared();
        Log.OutputEnabled = true;
    }
}
