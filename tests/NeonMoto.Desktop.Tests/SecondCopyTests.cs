/*
 * Starts the built game through GameProcess to test the lock on its data dir. The test process
 * takes the lock itself and so plays the part of the first copy; the started processes are the
 * second. Refusal shows as exit code 4 with a message naming the folder, and a run in another
 * folder must finish as usual.
 */
using System.Text.Json.Nodes;
using NeonMoto.Engine.Storage;

namespace NeonMoto.Desktop.Tests;

/// <summary>The built game as a second process: on a data dir in use it leaves at once; elsewhere it plays.</summary>
public sealed class SecondCopyTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "neonmoto-second-" + Guid.NewGuid().ToString("N"));

    private GameProcess.Outcome Monkey(string dataDir, int events) =>
        GameProcess.Run("dotnet", [GameProcess.DesktopDll, "--headless", "--monkey", "4", "--events", events.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", dataDir],
            TimeSpan.FromSeconds(90));

    [Fact]
    public void A_second_copy_on_a_data_dir_in_use_says_so_and_writes_nothing_while_another_dir_runs()
    {
        string taken = Path.Combine(_dir, "taken");
        Directory.CreateDirectory(taken);
        // Held until the method returns, so both refused runs meet a taken lock; it is released
        // before Dispose deletes the folder.
        using var first = DataDirLock.TryAcquire(taken);
        Assert.NotNull(first);

        var refused = Monkey(taken, 50);
        Assert.Equal(4, refused.ExitCode);
        Assert.Contains("already running", refused.Stderr);
        Assert.Contains(taken, refused.Stderr);
        // The lock's own file is the only one allowed, which proves that the refused copy created
        // no save.
        Assert.Equal([DataDirLock.FileName], Directory.GetFiles(taken).Select(Path.GetFileName));

        // A second window leaves before it opens (no display is needed to be told).
        var window = GameProcess.Run("dotnet", [GameProcess.DesktopDll, "--data-dir", taken, "--quit-after", "1"], TimeSpan.FromSeconds(30));
        Assert.Equal(4, window.ExitCode);
        Assert.Contains("already running", window.Stderr);
        Assert.Equal([DataDirLock.FileName], Directory.GetFiles(taken).Select(Path.GetFileName));

        // This runs while the first lock is still held, showing that the lock belongs to one
        // folder and not to the whole machine.
        var elsewhere = Monkey(Path.Combine(_dir, "other"), 300);
        Assert.True(elsewhere.ExitCode == 0, elsewhere.Stderr + elsewhere.Stdout);
        var monkey = JsonNode.Parse(elsewhere.Stdout)!["monkey"]!;
        Assert.Equal(300, monkey["actions"]!.GetValue<int>());
        Assert.Equal(0, monkey["exceptionCount"]!.GetValue<int>());
    }

    public void Dispose()
    {
        // xUnit calls this after the test, also after a failed one. An IOException while deleting
        // is ignored so that it does not hide the test's own result.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
