using System.Diagnostics;
using NeonMoto.Engine;
using NeonMoto.Game.App;

namespace NeonMoto.Bench;

/// <summary>
/// The long random-play run: three seeds of 100,000 actions each across every screen, on a real save in a
/// temporary data dir (restarts included). Prints the exceptions the game logged or threw, the hangs and the
/// worst frame time of each seed, and how fast the play ran.
/// </summary>
public static class MonkeyBench
{
    public const int Actions = 100_000;
    public static readonly int[] Seeds = [11, 22, 33];

    public static IEnumerable<Figure> Run()
    {
        int exceptions = 0, hangs = 0;
        double worst = 0;
        foreach (int seed in Seeds)
        {
            string dir = Path.Combine(Path.GetTempPath(), $"neonmoto-monkey-bench-{Environment.ProcessId}-{seed}");
            var options = HeadlessRunner.SessionOptions(dir, seed, autopilot: false, clock: null, new Dictionary<string, string>());
            var watch = Stopwatch.StartNew();
            HeadlessSession? last = null;
            MonkeyResult r;
            try { r = MonkeyRunner.Drive(() => last = new HeadlessSession(options), seed, Actions); }
            finally
            {
                last?.Dispose();
                BootList.ResetForNextRun();
            }
            double seconds = watch.Elapsed.TotalSeconds;
            int found = r.Exceptions.Count + (r.Escaped != null ? 1 : 0);
            foreach (var e in r.Exceptions.Take(5)) Console.Error.WriteLine($"monkey seed {seed}: {e}");
            if (r.Escaped != null) Console.Error.WriteLine($"monkey seed {seed}: escaped: {r.Escaped}");
            exceptions += found;
            hangs += r.Hangs;
            worst = Math.Max(worst, r.WorstFrameMs);
            yield return ($"monkey.seed{seed}.actions", r.Actions, "actions");
            yield return ($"monkey.seed{seed}.exceptions", found, "exceptions");
            yield return ($"monkey.seed{seed}.hangs", r.Hangs, "frames over " + MonkeyRunner.HangSeconds + " s");
            yield return ($"monkey.seed{seed}.worst_frame", r.WorstFrameMs, "ms");
            yield return ($"monkey.seed{seed}.game_time", r.GameSeconds / 60, "game minutes");
            yield return ($"monkey.seed{seed}.speed", r.GameSeconds / seconds, "x real time");
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException ex) { Log.Warning($"Bench data dir {dir} not removed: {ex.Message}"); }
        }
        yield return ("monkey.exceptions", exceptions, "exceptions");
        yield return ("monkey.hangs", hangs, "hangs");
        yield return ("monkey.worst_frame", worst, "ms");
    }
}
