using NeonMoto.Engine;
using NeonMoto.Engine.Storage;

namespace NeonMoto.Game.Riding.Ghost;

/// <summary>
/// The best run of each story level, in the progress file's ghosts table, found by the level and by the
/// track's patch list: a ghost only ever rides the track it was recorded on.
/// </summary>
public static class GhostStore
{
    public const string Table = "ghosts";

    private static RecordTable Rows => RecordTable.Of(Store.Backend, Table);

    /// <summary>The best run on this level and track, or null (none yet, or a record that cannot be read).</summary>
    public static GhostRun? Best(int level, string track)
    {
        var data = Rows.Read(level, track);
        if (data == null) return null;
        try { return GhostCodec.Decode(data); }
        catch (InvalidDataException ex)
        {
            Log.Warning($"The ghost of level {level + 1} cannot be read ({ex.Message}); it is left as it is and not shown.");
            return null;
        }
    }

    /// <summary>The best run on this level and track if it follows <paramref name="parts"/> bodies, or null (also when recorded with another rider build).</summary>
    public static GhostRun? Best(int level, string track, int parts) => Best(level, track) is { } best && best.Parts == parts ? best : null;

    /// <summary>Keeps <paramref name="run"/> as the best of this level and track.</summary>
    public static void Keep(int level, string track, GhostRun run)
    {
        var data = GhostCodec.Encode(run);
        if (Rows.Write(level, track, data))
            Log.Info($"Ghost of level {level + 1} kept: {GhostSplits.Time(run.FinishSeconds)}, {data.Length} bytes.");
    }
}
