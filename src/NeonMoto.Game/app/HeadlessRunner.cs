using System.Text.Json;

namespace NeonMoto.Game.App;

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
        List<ScriptCommand> script;
        try
        {
            script = ScriptParser.Parse(File.ReadAllText(options.ScriptPath));
        }
        catch (ScriptException ex)
        {
            options.Errors.WriteLine($"{options.ScriptPath}: {ex.Message}");
            return ExitBadScript;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            options.Errors.WriteLine($"{options.ScriptPath}: cannot read the script: {ex.Message}");
            return ExitBadScript;
        }

        bool ok;
        string json;
        using (var session = new HeadlessSession(new GameOptions
        {
            DataDir = options.DataDir,
            Headless = true,
            Seed = options.Seed,
            Autopilot = options.Autopilot,
            ClockStart = options.ClockStart,
            Debug = options.Debug,
            LogToStderr = false,
            Consent = options.Extra.GetValueOrDefault("consent"),
            AdFill = options.Extra.GetValueOrDefault("ads"),
        }))
        {
            ok = session.Run(script, options.TimeoutSeconds);
            json = HeadlessSession.Report(!ok).ToJsonString(new JsonSerializerOptions { WriteIndented = true });
        }
        options.Output.WriteLine(json);
        return ok ? ExitOk : ExitTimeout;
    }
}
