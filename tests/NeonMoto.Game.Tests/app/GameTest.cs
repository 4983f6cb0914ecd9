using NeonMoto.Engine;
using NeonMoto.Game.App;

namespace NeonMoto.Game.Tests.App;

/// <summary>Base for tests that play the game headless in-process, each in a fresh temporary data dir.</summary>
public abstract class GameTest : IDisposable
{
    protected readonly string DataDir = Path.Combine(Path.GetTempPath(), "neonmoto-test-" + Guid.NewGuid().ToString("N"));
    private HeadlessSession? _session;

    protected HeadlessSession Session => _session ?? throw new InvalidOperationException("Call Boot first.");

    protected HeadlessSession Boot(bool inMemory = true, int seed = 1)
    {
        _session?.Dispose();
        _session = new HeadlessSession(new GameOptions { DataDir = DataDir, Headless = true, InMemoryStore = inMemory, Seed = seed, LogToStderr = false });
        return _session;
    }

    protected static bool SceneIs(string name) => SceneManager.ActiveSceneName == name && !SceneManager.LoadPending;

    public virtual void Dispose()
    {
        _session?.Dispose();
        _session = null;
        GameLoop.Reset();
        try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
