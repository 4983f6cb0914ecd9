namespace NeonMoto.Engine.Tests.Storage;

/// <summary>
/// A test of file modes that only an ordinary user on Linux or macOS meets: on Windows there are no such
/// modes, and a privileged user (root) writes through them; there the test shows as skipped, with the reason.
/// </summary>
public sealed class UnixUserFactAttribute : FactAttribute
{
    public UnixUserFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Windows has no Unix file modes.";
        else if (Environment.IsPrivilegedProcess) Skip = "A privileged user writes into a read-only folder anyway; run the tests as an ordinary user to check this.";
    }
}
