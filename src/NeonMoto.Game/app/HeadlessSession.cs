/*
 * Drives the whole game without a window, one fixed step at a time. The constructor boots the
 * process-wide game and Dispose shuts it down, so a session holds no state of its own, and
 * creating a second one first stops the game the first was running. RunSeconds, RunUntil and Run
 * are built on Frame and measure their waits against Now, not real time. Report reads the live
 * store, scene and log, so it must be called before Dispose, which swaps in an empty store.
 */
using System.Text.Json.Nodes;
using NeonMoto.Engine;
using NeonMoto.Engine.Platform;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.Replays;

namespace NeonMoto.Game.App;

/// <summary>
/// The game without a window, advanced by the fixed step as fast as it can. The headless runner and
/// the tests drive it the same way: run a script, or step frames and look.
/// </summary>
public sealed class HeadlessSession : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public HeadlessSession(GameOptions options)
    {
        // Checked before Boot, because Boot starts by shutting down whatever game is running:
        // wrong options leave that game alone.
        if (!options.Headless) throw new ArgumentException("A headless session needs Headless options.", nameof(options));
        GameApp.Boot(options);
    }

    /// <summary>Seconds of the run's clock (frames times the fixed step; runs while the game is paused).</summary>
    public static double Now => ReplayPlayer.HostClock ?? Time.RealTimeSinceStart;

    public void Frame() => GameApp.Frame(FrameSeconds);

    public void RunSeconds(double seconds)
    {
        // The end is fixed before the first frame, and part frames round up: 0.02 s runs two
        // frames. The small tolerance keeps rounding in the summed clock from adding a frame when
        // the end has in effect been reached. Zero or negative seconds run none.
        double until = Now + seconds;
        while (Now + 1e-9 < until) Frame();
    }

    /// <summary>Steps until the condition holds; false when <paramref name="timeoutSeconds"/> ran out first.</summary>
    public bool RunUntil(Func<bool> condition, double timeoutSeconds)
    {
        double until = Now + timeoutSeconds;
        // The condition is tested before the deadline, so one that already holds costs no frame,
        // and one that comes true on the last frame still counts.
        while (!condition())
        {
            if (Now >= until) return false;
            Frame();
        }
        return true;
    }

    /// <summary>Runs every command in order, each waiting for the one before. Returns false on a timeout.</summary>
    public bool Run(IReadOnlyList<ScriptCommand> script, double timeoutSeconds)
    {
        foreach (var cmd in script)
        {
            switch (cmd.Verb)
            {
                // An absolute time on the run's clock: one already past runs no frame. With the
                // clock at 10 and a timeout of 600, 'at 700' is 690 s ahead, so 600 s are played
                // and the line fails.
                case ScriptVerb.At:
                    // A waiting line may wait no longer than the timeout, whatever it asks for.
                    if (cmd.Seconds - Now > timeoutSeconds)
                    {
                        RunSeconds(timeoutSeconds);
                        return TimedOut(cmd, $"'at {cmd.Argument}' lies more than the timeout of {Seconds(timeoutSeconds)} s ahead");
                    }
                    while (Now + 1e-9 < cmd.Seconds) Frame();
                    break;
                case ScriptVerb.Wait:
                    if (cmd.Seconds > timeoutSeconds)
                    {
                        RunSeconds(timeoutSeconds);
                        return TimedOut(cmd, $"'wait {cmd.Argument}' is longer than the timeout of {Seconds(timeoutSeconds)} s");
                    }
                    RunSeconds(cmd.Seconds);
                    break;
                case ScriptVerb.Scene:
                    // The name alone is not enough: while a load is pending, the active scene is
                    // about to be replaced.
                    if (!RunUntil(() => SceneManager.ActiveSceneName == cmd.Argument && !SceneManager.LoadPending, timeoutSeconds))
                        return TimedOut(cmd, $"scene \"{cmd.Argument}\" never became active");
                    break;
                case ScriptVerb.Press:
                    if (!RunUntil(() => UiSystem.FindReachable(cmd.Argument) != null, timeoutSeconds))
                        return TimedOut(cmd, $"no control \"{cmd.Argument}\" that a pointer could press");
                    // No frame runs between the successful wait and this second lookup, so the
                    // control is still there to be found.
                    HostAction.Press(UiSystem.FindReachable(cmd.Argument)!, cmd.Argument);
                    break;
                case ScriptVerb.Release:
                    HostAction.Release(cmd.Argument);
                    break;
                case ScriptVerb.KeyDown:
                    // Only sets the key's state. A later line has to advance frames for the game
                    // to run with it held.
                    Input.Host.SetKey(cmd.Key, true);
                    break;
                case ScriptVerb.KeyUp:
                    Input.Host.SetKey(cmd.Key, false);
                    break;
                case ScriptVerb.Click:
                    if (!RunUntil(() => UiSystem.FindReachable(cmd.Argument) != null, timeoutSeconds))
                        return TimedOut(cmd, $"no button \"{cmd.Argument}\" that a pointer could click");
                    HostAction.Click(UiSystem.FindReachable(cmd.Argument)!.ScreenRect.Center);
                    break;
                case ScriptVerb.Clock:
                    if (BootList.MovableClock is not { } clock) return TimedOut(cmd, "this run's clock cannot be moved");
                    // A line with an instant sets the clock to it; otherwise the clock moves by
                    // the line's seconds.
                    if (cmd.Instant is { } at) clock.Set(at);
                    else clock.Move(TimeSpan.FromSeconds(cmd.Seconds));
                    Log.Info($"Script line {cmd.Line}: the clock reads {MovableClock.Format(clock.Now)}.");
                    break;
                case ScriptVerb.Replay:
                    // Null means the replay opened; any text is the reason it was refused.
                    if (ReplayScript.Open(cmd.Argument) is { } refused) return TimedOut(cmd, refused);
                    break;
                case ScriptVerb.Seek:
                    if (!ReplayPlayer.Driving) return TimedOut(cmd, "no replay is being watched");
                    ReplayViewer.Seek(cmd.Seconds);
                    break;
                case ScriptVerb.TakeOver:
                    if (!ReplayPlayer.Driving) return TimedOut(cmd, "no replay is being watched");
                    if (!ReplayViewer.TakeOver()) return TimedOut(cmd, ReplayViewer.Message);
                    break;
                case ScriptVerb.Export:
                    if (ReplayExport.ToFile(cmd.Argument) is { } failed) return TimedOut(cmd, failed);
                    break;
                case ScriptVerb.End:
                    // Lines after this one are skipped, and the run counts as a success.
                    return true;
            }
        }
        return true;
    }

    private static string Seconds(double s) => s.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Shared exit for lines that ran out of time and lines that were refused: both log the script
    /// line and make Run return false, which the headless runner reports as a timeout.
    /// </summary>
    private static bool TimedOut(ScriptCommand cmd, string what)
    {
        Log.Error($"Script line {cmd.Line} timed out: {what}.");
        return false;
    }

    /// <summary>The run's report: scene, time, store, events, warning and error lines, and each registered section.</summary>
    public static JsonObject Report(bool timedOut)
    {
        var store = new JsonObject();
        foreach (var (key, v) in Store.Backend.Snapshot())
        {
            store[key] = v.Type switch
            {
                StoreType.Int => new JsonObject { ["type"] = "int", ["value"] = v.Int },
                StoreType.Float => new JsonObject { ["type"] = "float", ["value"] = float.IsFinite(v.Float) ? v.Float : 0f },
                _ => new JsonObject { ["type"] = "text", ["value"] = v.Text },
            };
        }
        var events = new JsonArray();
        foreach (var e in FbAnalytics.LoggedEventNames) events.Add((JsonNode)e);
        var log = new JsonArray();
        foreach (var line in Log.WarningsAndErrors) log.Add((JsonNode)line);

        var report = new JsonObject
        {
            ["scene"] = SceneManager.ActiveSceneName,
            ["time"] = Math.Round(Now, 4),
            ["store"] = store,
            ["events"] = events,
            ["log"] = log,
            ["clock"] = MovableClock.Format(Services.Clock.Now),
        };
        foreach (var (name, producer) in ReportSections.All)
        {
            // A producer that throws leaves null under its name, and the remaining sections are
            // still written. A section named like a key above replaces that entry.
            try { report[name] = producer(); }
            catch (Exception ex) { report[name] = null; Log.Error($"Report section '{name}' failed: {ex.Message}"); }
        }
        if (timedOut) report["timeout"] = true;
        return report;
    }

    public void Dispose() => GameApp.Shutdown();
}
