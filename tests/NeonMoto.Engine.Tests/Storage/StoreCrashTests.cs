/*
 * Tests the store and the folder lock against real process ends, using a child program started
 * through dotnet. The child writes numbered frames and prints each number after its commit, or
 * takes the lock and prints "locked". The test kills it or lets it finish, then opens the same
 * folder itself. AssertFrames checks that the save holds frames 1 to the last one whole and
 * nothing of a later one.
 */
using System.Diagnostics;
using System.Reflection;
using NeonMoto.Engine.Storage;

namespace NeonMoto.Engine.Tests.Storage;

public class StoreCrashTests
{
    /// <summary>
    /// Handed to the child and used again in AssertFrames, so both sides agree on how many slots a
    /// frame fills.
    /// </summary>
    private const int Slots = 64;
    private const int FramesBeforeKill = 300;

    /// <summary>
    /// The path of the child program is read from metadata on this test assembly. Single throws if
    /// the entry is absent or given twice.
    /// </summary>
    private static string ChildDll() =>
        typeof(StoreCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "StoreCrashDll").Value!;

    private static Process StartChild(params string[] args)
    {
        string dll = ChildDll();
        Assert.True(File.Exists(dll), $"the crash child is not built: {dll}");
        // DOTNET_HOST_PATH names the dotnet that is running the tests, if set; otherwise the one
        // on the search path is used.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    private static string Text(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public async Task A_killed_game_keeps_every_frame_it_committed_and_no_half_frame()
    {
        using var dir = new StoreDir();
        int reported = 0;
        using (var child = StartChild(dir.Path, Text(Slots)))
        {
            // Read in the background: a child blocked on a full error pipe would stop printing
            // frames.
            var stderr = child.StandardError.ReadToEndAsync();
            var deadline = Stopwatch.StartNew();
            while (reported < FramesBeforeKill && deadline.Elapsed < TimeSpan.FromSeconds(60))
            {
                string? line = child.StandardOutput.ReadLine();
                // The child ended early. The loop stops, and the count assertion below shows its
                // error output.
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

        int last;
        using (var store = dir.Open())
        {
            // A kill is an ordinary event for the store: recovery from the log must not trouble
            // the player.
            Assert.Empty(dir.Notices);
            last = store.GetInt("slot0");
            AssertFrames(store, last);
            // The store may be ahead of the report, since the kill can fall between a commit and
            // its printed line. It may not be behind.
            Assert.True(last >= reported, $"frame {reported} was reported committed but the store holds frame {last}");
        }

        // Closed cleanly after the crash: the main file alone now holds every frame.
        using var copy = new StoreDir();
        File.Copy(dir.Db, copy.Db);
        using var copied = copy.Open();
        AssertFrames(copied, last);
        Assert.Empty(copy.Notices);
    }

    [Fact]
    public async Task After_a_clean_exit_a_copy_of_progress_db_alone_holds_all_progress()
    {
        using var dir = new StoreDir();
        const int frames = 200;
        // The third argument sets the number of frames, so the child ends by itself and closes its
        // store.
        using (var child = StartChild(dir.Path, Text(Slots), Text(frames)))
        {
            child.StandardInput.Close();
            // Both outputs are drained together before waiting for the exit; an unread full pipe
            // would keep the child from finishing.
            var stdout = child.StandardOutput.ReadToEndAsync();
            string stderr = await child.StandardError.ReadToEndAsync();
            await stdout;
            Assert.True(child.WaitForExit(60_000), "the child did not finish");
            Assert.True(child.ExitCode == 0, $"exit {child.ExitCode}: {stderr}");
        }
        Assert.False(File.Exists(dir.Db + "-wal") && new FileInfo(dir.Db + "-wal").Length > 0, "the -wal still holds data after a clean exit");

        using var copy = new StoreDir();
        File.Copy(dir.Db, copy.Db);
        using var store = copy.Open();
        Assert.Empty(copy.Notices);
        AssertFrames(store, frames);
    }

    [Fact]
    public void A_second_process_finds_the_data_dir_taken_until_the_first_ends_even_by_a_kill()
    {
        using var dir = new StoreDir();
        // The same folder serves both rounds, so the kill round also shows that a clean end left
        // the lock free.
        foreach (bool kill in new[] { false, true })
        {
            using var child = StartChild("lock", dir.Path);
            // Waiting for this line ensures that the child holds the lock before the attempt
            // below.
            Assert.Equal("locked", child.StandardOutput.ReadLine());
            Assert.Null(DataDirLock.TryAcquire(dir.Path));
            if (kill) child.Kill();
            else child.StandardInput.Close();
            Assert.True(child.WaitForExit(30_000));
            // A killed process runs no clean-up, so the lock has to be one that the system
            // releases when the process ends.
            using var mine = DataDirLock.TryAcquire(dir.Path);
            Assert.NotNull(mine);
        }
    }

    /// <summary>
    /// Takes the save as whole only if all slots carry the same number. A half-written frame would
    /// leave, say, slot0 at 301 and slot63 at 300, or a key named after the next frame.
    /// </summary>
    private static void AssertFrames(SqliteProgressStore store, int last)
    {
        Assert.Equal(last, store.GetInt("slot0"));
        for (int s = 0; s < Slots; s++) Assert.Equal(last, store.GetInt("slot" + s));
        Assert.Equal("frame " + last, store.GetString("slotText"));
        for (int f = 1; f <= last; f++) Assert.True(store.HasKey("frame" + f), $"frame {f} is missing");
        Assert.False(store.HasKey("frame" + (last + 1)));
        // The ledger went in with each frame's balance: its newest row is the balance the frame left.
        var newest = store.Ledger(1);
        Assert.Equal(last, store.GetInt("NeonCore"));
        Assert.Equal(last, Assert.Single(newest).Balance);
        // The ledger keeps at most LedgerRow.Kept rows. Asking for one more than that shows older
        // rows are really dropped; after fewer frames there is one row for each.
        Assert.Equal(Math.Min(last, LedgerRow.Kept), store.Ledger(LedgerRow.Kept + 1).Count);
    }
}
