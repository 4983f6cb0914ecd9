using NeonMoto.Engine;
using NeonMoto.Engine.Storage;

namespace NeonMoto.StoreCrash;

/// <summary>
/// Writes frames to the progress store until it is killed. Frame f sets every slot key to f, marks
/// "frame"+f, pays one into "NeonCore" with its ledger row, commits, and only then prints f, so whatever
/// the parent read was committed. Given a number of
/// frames it stops after that many and closes the store as the game does at exit. In lock mode it holds the
/// data dir's lock, prints "locked" and waits for its stdin to close.
/// Usage: NeonMoto.StoreCrash &lt;data dir&gt; &lt;slots per frame&gt; [frames] | NeonMoto.StoreCrash lock &lt;data dir&gt;
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "lock") return HoldLock(args[1]);
        int frames = int.MaxValue;
        if (args.Length is < 2 or > 3 || !int.TryParse(args[1], out int slots) || slots < 1
            || (args.Length == 3 && (!int.TryParse(args[2], out frames) || frames < 1)))
        {
            Console.Error.WriteLine("usage: NeonMoto.StoreCrash <data dir> <slots per frame> [frames] | NeonMoto.StoreCrash lock <data dir>");
            return 2;
        }
        Log.ToStderr = false;
        using var store = SqliteProgressStore.Open(args[0], m => Console.Error.WriteLine(m));
        if (!store.IsDurable) return 3;
        var output = Console.Out;
        for (int frame = 1; frame <= frames; frame++)
        {
            for (int s = 0; s < slots; s++) store.SetInt("slot" + s, frame);
            store.SetString("slotText", "frame " + frame);
            store.SetInt("frame" + frame, 1);
            store.SetInt("NeonCore", frame);
            store.AppendLedger(new LedgerRow(DateTime.Now, "NeonCore", 1, "frame", frame));
            store.CommitFrame();
            output.WriteLine(frame);
            output.Flush();
        }
        return 0;
    }

    private static int HoldLock(string dataDir)
    {
        using var held = DataDirLock.TryAcquire(dataDir);
        if (held == null) return 4;
        Console.Out.WriteLine("locked");
        Console.Out.Flush();
        Console.In.ReadToEnd();
        return 0;
    }
}
