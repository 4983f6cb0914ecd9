using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Bench;

/// <summary>
/// R in a story level: the wall time from the frame that reads the key to the first frame the rider is riding
/// again on the rebuilt track (the scene rebuilt, the track laid again), over several retries; frames as fast
/// as they run, without drawing.
/// </summary>
public static class RetryBench
{
    private const float Dt = 1f / 60f;
    private const int Retries = 10;

    public static IEnumerable<Figure> Run()
    {
        BenchGame.Boot("retry", 5);
        BenchGame.WaitForRemoteValues();
        int frames;
        ModeFlags.Select(ModeFlags.LevelMode);
        Store.SetInt(StoreKeys.Current_Level, 5);
        Store.SetInt(StoreKeys.TotalLevels_Unlocked, 5);
        SceneManager.LoadNow(SceneNames.GamePlay);
        for (frames = 0; frames < 30; frames++) GameLoop.Frame(Dt);
        GPuiManager.Instance!.Auto_Manual_shoot(true);

        var times = new List<double>();
        var frameCounts = new List<int>();
        for (int i = 0; i < Retries; i++)
        {
            for (frames = 0; frames < 60; frames++) GameLoop.Frame(Dt);
            var (ms, n) = KeyPress.Time(KeyCode.R, () => GPuiManager.Instance is { Riding: true } && LevelGenerator.Shared.GeneratedLevelPatches.Count > 0, 600);
            times.Add(ms);
            frameCounts.Add(n);
        }
        times.Sort();
        yield return new Figure("retry.r_to_riding_median", times[times.Count / 2], "ms");
        yield return new Figure("retry.r_to_riding_worst", times[^1], "ms");
        yield return new Figure("retry.frames", frameCounts.Max(), "frames");
    }
}
