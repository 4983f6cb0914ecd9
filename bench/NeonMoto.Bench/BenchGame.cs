using NeonMoto.Engine;
using NeonMoto.Game.App;
using NeonMoto.Game.GameServices.Remote;

namespace NeonMoto.Bench;

/// <summary>
/// How a bench starts the game: headless, on an in-memory save under a data dir of the bench's own, nothing
/// logged to stderr (the figures go there), and frames run as fast as they go, without drawing.
/// </summary>
public static class BenchGame
{
    public const float Dt = 1f / 60f;

    /// <summary>Boots the game for the bench <paramref name="name"/>; the bot rides every bike when <paramref name="autopilot"/>.</summary>
    public static void Boot(string name, int seed, bool autopilot = false) => GameApp.Boot(new GameOptions
    {
        DataDir = Path.Combine(Path.GetTempPath(), "neonmoto-bench-" + name + "-" + Environment.ProcessId),
        Headless = true, InMemoryStore = true, Seed = seed, LogToStderr = false, Autopilot = autopilot,
    });

    /// <summary>Runs frames (fifteen seconds at most) until the shipped remote values are applied.</summary>
    public static void WaitForRemoteValues()
    {
        for (int i = 0; i < 60 * 15 && remoteConfigScript.Instance is not { Applied: true }; i++) GameLoop.Frame(Dt);
    }
}
