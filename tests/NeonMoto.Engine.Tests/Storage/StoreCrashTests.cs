/*
 * Kills a separate process while it writes to a progress store, then opens the store here and
 * checks that commits are whole. The child gets the folder and the number of slots as arguments
 * and prints a frame's number once that frame is committed. The test reads those lines up to
 * FramesBeforeKill, kills the child, drains the pipe and compares the last number with the stored
 * data.
 */
using System.Diagnostics;
using System.Reflection;

namespace NeonMoto.Engine.Tests.Storage;

public class StoreCrashTests
{
    private const int Slots = 64;
    private const int FramesBeforeKill = 300;

    /// <summary>
    /// Takes the child's path from metadata that the build puts into this assembly. Single throws
    /// if the StoreCrashDll entry is missing or doubled.
    /// </summary>
    private static string ChildDll() =>
        typeof(StoreCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "StoreCrashDll").Value!;

    [Fact]
    public async Task A_killed_game_keeps_every_frame_it_committed_and_no_half_frame()
    {
        using var dir = new StoreDir();
        string dll = ChildDll();
        Assert.True(File.Exists(dll), $"the crash child is not built: {dll}");

        // The dotnet command line sets this variable to its own host, so the child runs on the
        // same one; otherwise dotnet is looked up on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        start.ArgumentList.Add(dir.Path);
        start.ArgumentList.Add(Slots.ToString(System.Globalization.CultureInfo.InvariantCulture));

        int reported = 0;
        using (var child = Process.Start(start)!)
        {
            // Read alongside stdout, because a full stderr pipe would block the child.
            var stderr = child.StandardError.ReadToEndAsync();
            var deadline = Stopwatch.StartNew();
            while (reported < FramesBeforeKill && deadline.Elapsed < TimeSpan.FromSeconds(60))
            {
                string? line = child.StandardOutput.ReadLine();
                if (line == null) break;
                reported = int.Parse(line, System.Globalization.CultureInfo.InvariantCulture);
            }
            child.Kill(); // SIGKILL: no finaliser, no close, whatever the child was in the middle of
            child.WaitForExit();
            // Lines already in the pipe were printed after their commit too.
            string? rest;
            while ((rest = child.StandardOutput.ReadLine()) != null)
                if (int.TryParse(rest, out int n)) reported = n;
            string errors = await stderr;
            Assert.True(reported >= FramesBeforeKill, $"child reported {reported} frames; stderr: {errors}");
        }

        using var store = dir.Open();
        Assert.Empty(dir.Notices);
        int last = store.GetInt("slot0");
        // Greater is allowed, since the child can die between a commit and its printed line.
        Assert.True(last >= reported, $"frame {reported} was reported committed but the store holds frame {last}");
        // With last at 305, say, all 64 slots must hold 305, frame1 to frame305 must exist and
        // frame306 must not. An older slot or a newer key would mean half a frame was kept.
        for (int s = 0; s < Slots; s++) Assert.Equal(last, store.GetInt("slot" + s));
        Assert.Equal("frame " + last, store.GetString("slotText"));
        for (int f = 1; f <= last; f++) Assert.True(store.HasKey("frame" + f), $"frame {f} is missing");
        Assert.False(store.HasKey("frame" + (last + 1)));
    }
}
