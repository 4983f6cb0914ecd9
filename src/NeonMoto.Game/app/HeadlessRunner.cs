using NeonMoto.Game.Foundation;
using NeonMoto.Game.Replays;

namespace NeonMoto.Game.App;

/// <summary>
/// Runs the game without a window as fast as it can at the fixed step, feeding a script's lines, and
/// prints one JSON report at the end. Exit codes: 0 done, 2 bad script, 3 timeout, 4 the data dir is in
/// use by another copy of the game.
/// </summary>
public static class HeadlessRunner
{
    public const int ExitOk = 0;
    public const int ExitBadScript = 2;
    public const int ExitTimeout = 3;
    public const int ExitDataDirInUse = 4;

    public static int Run(HeadlessRunOptions options)
    {
        List<ScriptCommand> script = new();
        ReplayRun? replay = null;
        try
        {
            if (options.ReplayPath != null) replay = ReplayCodec.ReadFile(options.ReplayPath);
            if (options.ScriptPath != null) script = ScriptParser.Parse(Engine.Storage.LimitedFile.ReadAllText(options.ScriptPath, ScriptParser.MaxFileBytes));
        }
        catch (ReplayFileException ex)
        {
            options.Errors.WriteLine($"The replay cannot be played: {ex.Message}.");
            return ExitBadScript;
        }
        catch (Engine.Storage.FileTooLargeException ex)
        {
            options.Errors.WriteLine($"{options.ScriptPath}: the script {ex.Problem}.");
            return ExitBadScript;
        }
        catch (ScriptException ex)
        {
            options.Errors.WriteLine(Engine.Log.Capped($"{options.ScriptPath}: {ex.Message}"));
            return ExitBadScript;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            options.Errors.WriteLine($"{options.ScriptPath}: cannot read the script: {ex.Message}");
            return ExitBadScript;
        }

        // A run without a window starts no program: links are only logged.
        Engine.Platform.Services.Links = new Engine.Platform.HeadlessLinkOpener();
        bool ok;
        string json;
        try
        {
            using var session = new HeadlessSession(SessionOptions(options.DataDir, options.Seed, options.Autopilot, options.ClockStart, options.Extra, options.Debug));
            if (replay != null)
            {
                if (!ReplayViewer.Open(replay))
                {
                    options.Errors.WriteLine($"The replay cannot be played: {Path.GetFileName(options.ReplayPath)}: {ReplayViewer.Message}");
                    return ExitBadScript;
                }
                // Without a script the replay plays to its end at once; a script watches it as it likes.
                if (options.ScriptPath == null) ReplayPlayer.SeekFrame(replay.Frames.Count);
            }
            ok = session.Run(script, options.TimeoutSeconds);
            json = IndentedJson.Write(HeadlessSession.Report(!ok));
        }
        catch (DataDirInUseException ex)
        {
            options.Errors.WriteLine("neonmoto: " + ex.Message);
            return ExitDataDirInUse;
        }
        options.Output.WriteLine(json);
        return ok ? ExitOk : ExitTimeout;
    }

    /// <summary>The game's options for a run without a window.</summary>
    internal static GameOptions SessionOptions(string dataDir, int? seed, bool autopilot, DateTime? clock, IReadOnlyDictionary<string, string> extra, bool debug = false) => new()
    {
        DataDir = dataDir,
        Headless = true,
        Seed = seed,
        Autopilot = autopilot,
        ClockStart = clock,
        Debug = debug,
        LogToStderr = false,
        Consent = extra.GetValueOrDefault("consent"),
        AdFill = extra.GetValueOrDefault("ads"),
    };
}
