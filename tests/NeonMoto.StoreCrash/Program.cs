using NeonMoto.Engine;
using NeonMoto.Engine.Storage;

namespace NeonMoto.StoreCrash;

/// <summary>
/// Writes frames to the progress store until it is killed. Frame f sets every slot key to f and marks
/// "frame"+f, commits, and only then prints f, so whatever the parent read was committed.
/// Usage: NeonMoto.StoreCrash &lt;data dir&gt; &lt;slots per frame&gt;
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 2 || !int.TryParse(args[1], out int slots) || slots < 1)
        {
            Console.Error.WriteLine("usage: NeonMoto.StoreCrash <data dir> <slots per frame>");
            return 2;
        }
        Log.ToStderr = false;
        using var store = SqliteProgressStore.Open(args[0], m => Console.Error.WriteLine(m));
        if (!store.IsDurable) return 3;
        var output = Console.Out;
        for (int frame = 1; ; frame++)
        {
            for (int s = 0; s < slots; s++) store.SetInt("slot" + s, frame);
            store.SetString("slotText", "frame " + frame);
            store.SetInt("frame" + frame, 1);
            store.CommitFrame();
            output.WriteLine(frame);
            output.Flush();
        }
    }
}
