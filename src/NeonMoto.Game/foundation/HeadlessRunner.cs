namespace NeonMoto.Game.Foundation;

/// <summary>
/// Runs the game without a window as fast as it can at the fixed step, feeding a script's lines, and
/// prints one JSON report at the end. Exit codes: 0 done, 2 bad script, 3 timeout.
/// </summary>
public static class HeadlessRunner
{
    public const int ExitOk = 0;
    public const int ExitBadScript = 2;
    public const int ExitTimeout = 3;

    public static int Run(HeadlessRunOptions options)
    {
        options.Errors.WriteLine("headless runner not ready");
        return ExitBadScript;
    }
}
