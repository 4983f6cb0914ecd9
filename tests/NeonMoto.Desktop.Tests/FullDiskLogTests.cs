using System.Text.Json.Nodes;

namespace NeonMoto.Desktop.Tests;

/// <summary>
/// The built game with a log file that cannot take a byte (neonmoto.log linked to /dev/full, which fails
/// every write as a full disk does): the run ends normally, its report printed, the log on stderr.
/// </summary>
public sealed class FullDiskLogTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "neonmoto-fulldisk-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_log_on_a_full_disk_does_not_end_the_run()
    {
        if (!File.Exists("/dev/full")) return; // a Linux device
        Directory.CreateDirectory(_dir);
        File.CreateSymbolicLink(Path.Combine(_dir, "neonmoto.log"), "/dev/full");
        string script = Path.Combine(_dir, "run.txt");
        File.WriteAllText(script, "wait 2\nend\n");

        var run = GameProcess.Run("dotnet", [GameProcess.DesktopDll, "--headless", "--script", script, "--data-dir", _dir, "--consent", "accept"], TimeSpan.FromSeconds(90));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.NotNull(JsonNode.Parse(run.Stdout)!["scene"]);
        Assert.Contains($"The log file {_dir}/neonmoto.log cannot be written (No space left on device", run.Stderr);
        Assert.Contains("NeonMoto stopped.", run.Stderr);
        Assert.DoesNotContain("Unhandled exception", run.Stderr);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
