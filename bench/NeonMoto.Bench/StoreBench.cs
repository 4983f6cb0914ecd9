/*
 * Measures a SQLite-backed progress store in a fresh temp directory, from opening to saving. Run
 * seeds the file, reopens it and installs that store as the shared Store.Backend, because the
 * helpers read and write through the static facade but call CommitFrame and Save on the store
 * itself. Reads, Writes and Commits work in turn on the same 500 keys, and Run puts back the
 * previous backend and log setting at the end.
 */
using System.Diagnostics;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;

namespace NeonMoto.Bench;

/// <summary>
/// The progress store on a real file in a temp dir: reads through the facade as the game makes them,
/// one-key frames, 100-key frame commits and durable saves.
/// </summary>
public static class StoreBench
{
    private const int Keys = 500;
    private const int ReadRounds = 4_000;
    private const int WriteFrames = 20_000;
    private const int CommitFrames = 2_000;
    private const int ChangedPerFrame = 100;
    private const int Saves = 50;

    public static IReadOnlyList<Figure> Run()
    {
        string dir = Path.Combine(Path.GetTempPath(), "neonmoto-bench-" + Guid.NewGuid().ToString("N"));
        bool stderr = Log.ToStderr;
        Log.ToStderr = false;
        var before = Store.Backend;
        try
        {
            var figures = new List<Figure>();
            var keys = Enumerable.Range(0, Keys).Select(i => "quest_value_" + i).ToArray();
            // Seeding uses a store of its own, closed before the timed open, so that open finds
            // 500 saved keys. The value 1 gives Reads a sum it can check.
            using (var seed = SqliteProgressStore.Open(dir))
            {
                foreach (var k in keys) seed.SetInt(k, 1);
                seed.Save();
            }

            var open = Stopwatch.StartNew();
            // Disposed as the try block is left, before finally runs, so the store is closed by
            // the time its directory is deleted.
            using var store = SqliteProgressStore.Open(dir);
            figures.Add(new Figure($"store.open_{Keys}_keys", open.Elapsed.TotalMilliseconds, "ms"));
            if (!store.IsDurable) throw new InvalidOperationException("the bench store fell back to memory");
            Store.Backend = store;

            figures.Add(new Figure("store.reads", Reads(keys), "reads/s"));
            figures.Add(new Figure("store.writes", Writes(store, keys), "writes/s"));
            var (mean, p99) = Commits(store, keys);
            figures.Add(new Figure($"store.commit_{ChangedPerFrame}_keys_mean", mean, "us"));
            figures.Add(new Figure($"store.commit_{ChangedPerFrame}_keys_p99", p99, "us"));
            var (saveMean, saveP99) = SaveTimes(store);
            figures.Add(new Figure("store.save_mean", saveMean, "ms"));
            figures.Add(new Figure("store.save_p99", saveP99, "ms"));
            return figures;
        }
        finally
        {
            Store.Backend = before;
            Log.ToStderr = stderr;
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    private static double Reads(string[] keys)
    {
        long sum = 0;
        var sw = Stopwatch.StartNew();
        for (int r = 0; r < ReadRounds; r++)
            for (int i = 0; i < keys.Length; i++) sum += Store.GetInt(keys[i]);
        sw.Stop();
        // With each key seeded to 1 the sum is 4,000 * 500 = 2,000,000; zero means the reads
        // missed the seeded values.
        if (sum == 0) throw new InvalidOperationException("reads saw no values");
        return (double)ReadRounds * keys.Length / sw.Elapsed.TotalSeconds;
    }

    /// <summary>Each write in a frame of its own: the dearest way a key can reach the file.</summary>
    private static double Writes(SqliteProgressStore store, string[] keys)
    {
        var sw = Stopwatch.StartNew();
        for (int f = 0; f < WriteFrames; f++)
        {
            // Key 0 gets 2 at frame 0 and 502 when the index wraps at frame 500, so every write
            // changes the value.
            Store.SetInt(keys[f % keys.Length], f + 2);
            store.CommitFrame();
        }
        return WriteFrames / sw.Elapsed.TotalSeconds;
    }

    private static (double Mean, double P99) Commits(SqliteProgressStore store, string[] keys)
    {
        var times = new double[CommitFrames];
        for (int f = 0; f < CommitFrames; f++)
        {
            // Frame 0 sets keys 0 to 99 and frame 5 returns to them with values 5 higher, so each
            // commit has 100 changed keys. The sets stay outside the timed span.
            for (int i = 0; i < ChangedPerFrame; i++) Store.SetInt(keys[(f * ChangedPerFrame + i) % keys.Length], f + 3 + i);
            long t0 = Stopwatch.GetTimestamp();
            store.CommitFrame();
            times[f] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        }
        return Summary(times);
    }

    private static (double Mean, double P99) SaveTimes(SqliteProgressStore store)
    {
        var times = new double[Saves];
        for (int s = 0; s < Saves; s++)
        {
            Store.SetString("LastLoginTime", "save " + s);
            Store.SetInt("PendingCoins", s);
            long t0 = Stopwatch.GetTimestamp();
            store.Save();
            times[s] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        return Summary(times);
    }

    private static (double Mean, double P99) Summary(double[] times)
    {
        // Nearest-rank percentile over a sorted copy: 2,000 commits give index 1979, while 50
        // saves give index 49, so the save p99 is simply the slowest save.
        var sorted = times.Order().ToArray();
        return (times.Average(), sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)]);
    }
}
