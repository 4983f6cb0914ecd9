using NeonMoto.Engine;
using NeonMoto.Engine.Storage;

namespace NeonMoto.Game.Replays;

/// <summary>
/// The player's best runs of each story level, kept as replays in the progress file's replays table: up
/// to ten per level, fastest first, in slots "0" to "9". Only clean finished runs enter (a run taken over
/// from a replay never does). The last run of the app, finished or crashed, is kept in memory besides.
/// </summary>
public static class ReplayLibrary
{
    public const string Table = "replays";
    public const int Kept = 10;

    private static RecordTable Rows => RecordTable.Of(Store.Backend, Table);

    /// <summary>The best runs of <paramref name="level"/> (0-based), fastest first; unreadable ones are left out and logged.</summary>
    public static IReadOnlyList<ReplayRun> Best(int level)
    {
        var runs = new List<ReplayRun>();
        for (int slot = 0; slot < Kept; slot++)
        {
            var data = Rows.Read(level, Slot(slot));
            if (data == null) continue;
            try { runs.Add(ReplayCodec.Decode(data, $"best run {slot + 1} of level {level + 1}")); }
            catch (ReplayFileException ex) { Log.Warning($"A kept replay cannot be read: {ex.Message}; it is not listed."); }
        }
        runs.Sort(Faster);
        return runs;
    }

    /// <summary>Keeps <paramref name="run"/> among its level's best when it is a clean finish fast enough; true when it was kept.</summary>
    public static bool Offer(ReplayRun run)
    {
        if (run.Outcome != ReplayOutcome.Finished || run.TakenOver || run.Seconds <= 0f) return false;
        var list = Best(run.Level).ToList();
        list.Add(run);
        list.Sort(Faster);
        int rank = list.IndexOf(run);
        if (rank >= Kept) return false;
        bool ok = true;
        for (int slot = rank; slot < Math.Min(Kept, list.Count); slot++)
            ok &= Rows.Write(run.Level, Slot(slot), ReplayCodec.Encode(list[slot]));
        if (ok) Log.Info($"Run of level {run.Level + 1} kept as best run {rank + 1}: {run.Seconds:0.00} s.");
        return ok;
    }

    private static int Faster(ReplayRun a, ReplayRun b)
    {
        int c = a.Seconds.CompareTo(b.Seconds);
        return c != 0 ? c : a.Recorded.CompareTo(b.Recorded);
    }

    private static string Slot(int i) => i.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
