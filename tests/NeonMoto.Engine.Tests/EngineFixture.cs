/*
 * Gives engine tests a clean static engine, a way to step it and a component that notes its calls.
 * EngineTest resets GameLoop before and after each test, and RunFrames advances it by equal steps.
 * Recorder instances share one static Journal, so the order of calls across objects can be
 * compared; nothing here clears it, so a test that reads it must do so first.
 */
namespace NeonMoto.Engine.Tests;

/// <summary>Base for tests of the class-wide engine state: each test starts from a clean engine.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float Frame = 1f / 60f;

    protected EngineTest()
    {
        GameLoop.Reset();
        Log.ToStderr = false;
    }

    protected static void RunFrames(int n, float dt = Frame)
    {
        for (int i = 0; i < n; i++) GameLoop.Frame(dt);
    }

    public virtual void Dispose() => GameLoop.Reset();
}

/// <summary>Writes every lifecycle call it receives into a shared journal.</summary>
public sealed class Recorder : Component
{
    public static readonly List<string> Journal = new();
    public string Id = "";
    /// <summary>
    /// Counted instead of journalled, so the journal does not grow with the number of frames run.
    /// </summary>
    public int Updates, FixedUpdates;

    protected internal override void Awake() => Journal.Add($"{Id}.Awake");
    protected internal override void OnEnable() => Journal.Add($"{Id}.OnEnable");
    protected internal override void Start() => Journal.Add($"{Id}.Start");
    protected internal override void Update() { Updates++; }
    protected internal override void FixedUpdate() { FixedUpdates++; }
    protected internal override void OnDisable() => Journal.Add($"{Id}.OnDisable");
    protected internal override void OnDestroy() => Journal.Add($"{Id}.OnDestroy");
    protected internal override void OnApplicationPause(bool paused) => Journal.Add($"{Id}.Pause({paused})");
}
