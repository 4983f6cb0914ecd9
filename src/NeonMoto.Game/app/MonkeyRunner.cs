using System.Diagnostics;
using NeonMoto.Engine;
using NeonMoto.Engine.Platform;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.App;

/// <summary>
/// Plays the game headless with a <see cref="Monkey"/> for a number of actions, then prints the usual
/// report with a "monkey" section: actions, exceptions, hangs and the worst frame time. Exit codes: 0 the
/// game stayed sound, 1 it logged or threw an exception or hung, 4 the data dir is in use.
/// </summary>
public static class MonkeyRunner
{
    public const int ExitClean = 0;
    public const int ExitTrouble = 1;
    /// <summary>A frame longer than this in real time counts as a hang.</summary>
    public const double HangSeconds = 2.0;
    /// <summary>A frame still running after this long is a hang the run cannot come back from: the process reports it and ends.</summary>
    public const double StuckSeconds = 60.0;
    public const int ExitStuck = 5;

    public static int Run(MonkeyRunOptions options)
    {
        Services.Links = new HeadlessLinkOpener();
        MonkeyResult result;
        string json;
        try
        {
            var gameOptions = HeadlessRunner.SessionOptions(options.DataDir, options.Seed, false, options.ClockStart, options.Extra);
            using var watchdog = new Watchdog(options.Errors);
            HeadlessSession? last = null;
            try
            {
                result = Drive(() => last = new HeadlessSession(gameOptions), options.Seed, options.Events, options.MaxGameSeconds,
                    watchdog.FrameStarted, watchdog.FrameEnded);
                var report = HeadlessSession.Report(timedOut: false);
                report["monkey"] = result.ToJson();
                json = IndentedJson.Write(report);
            }
            finally { last?.Dispose(); }
        }
        catch (DataDirInUseException ex)
        {
            options.Errors.WriteLine("neonmoto: " + ex.Message);
            return HeadlessRunner.ExitDataDirInUse;
        }
        options.Output.WriteLine(json);
        return result.Clean ? ExitClean : ExitTrouble;
    }

    /// <summary>
    /// Boots with <paramref name="boot"/> and runs the actions, booting again whenever the monkey restarts
    /// the game (the session last booted is left running for the report); never throws for what the game does.
    /// </summary>
    public static MonkeyResult Drive(Func<HeadlessSession> boot, int seed, int events, double? maxGameSeconds = null,
        Action? frameStarted = null, Action? frameEnded = null)
    {
        var session = boot();
        var result = new MonkeyResult { Seed = seed };
        var monkey = new Monkey(seed);
        void OnLine(LogLevel level, string message)
        {
            if (level == LogLevel.Error && message.Contains("Exception", StringComparison.Ordinal))
                result.Exceptions.Add(FirstLine(message) + " (after " + monkey.Last + ")");
        }
        Log.LineWritten += OnLine;
        double start = HeadlessSession.Now, played = 0;
        var watch = new Stopwatch();
        try
        {
            for (int i = 0; i < events; i++)
            {
                if (maxGameSeconds is { } max && played + HeadlessSession.Now - start >= max) break;
                if (monkey.WantsRestart())
                {
                    monkey.ReleaseAll();
                    played += HeadlessSession.Now - start;
                    session.Dispose();
                    session = boot();
                    start = HeadlessSession.Now;
                    continue;
                }
                int frames = monkey.Act();
                for (int f = 0; f < frames; f++)
                {
                    frameStarted?.Invoke();
                    watch.Restart();
                    session.Frame();
                    double ms = watch.Elapsed.TotalMilliseconds;
                    frameEnded?.Invoke();
                    result.Frames++;
                    if (ms > result.WorstFrameMs) result.WorstFrameMs = ms;
                    if (ms > HangSeconds * 1000) result.Hangs++;
                }
                var scene = SceneManager.ActiveSceneName ?? "(none)";
                result.Scenes[scene] = result.Scenes.GetValueOrDefault(scene) + 1;
            }
        }
        catch (Exception ex)
        {
            result.Escaped = $"{ex.GetType().Name}: {ex.Message} (after {monkey.Last})";
            Log.Error($"The monkey's run ended on an exception after {monkey.Actions} actions: {ex}");
        }
        finally
        {
            Log.LineWritten -= OnLine;
            monkey.ReleaseAll();
            result.Actions = monkey.Actions;
            result.Clicks = monkey.Clicks;
            result.KeyChanges = monkey.KeyChanges;
            result.GameSeconds = played + HeadlessSession.Now - start;
            result.Restarts = monkey.Restarts;
        }
        return result;
    }

    private static string FirstLine(string message)
    {
        int nl = message.IndexOf('\n');
        return nl < 0 ? message : message[..nl].TrimEnd();
    }

    /// <summary>Ends the process, with a line on stderr, when one frame runs for <see cref="StuckSeconds"/>.</summary>
    private sealed class Watchdog : IDisposable
    {
        private readonly TextWriter _errors;
        private readonly Thread _thread;
        private readonly CancellationTokenSource _stop = new();
        private long _frameStart;

        public Watchdog(TextWriter errors)
        {
            _errors = errors;
            _thread = new Thread(Watch) { IsBackground = true, Name = "monkey watchdog" };
            _thread.Start();
        }

        public void FrameStarted() => Interlocked.Exchange(ref _frameStart, Stopwatch.GetTimestamp());
        public void FrameEnded() => Interlocked.Exchange(ref _frameStart, 0);

        private void Watch()
        {
            while (!_stop.Token.WaitHandle.WaitOne(1000))
            {
                long started = Interlocked.Read(ref _frameStart);
                if (started == 0 || Stopwatch.GetElapsedTime(started).TotalSeconds < StuckSeconds) continue;
                _errors.WriteLine($"neonmoto: monkey run hung: one frame has run for more than {StuckSeconds} s (scene {SceneManager.ActiveSceneName}).");
                _errors.Flush();
                Environment.Exit(ExitStuck);
            }
        }

        public void Dispose()
        {
            _stop.Cancel();
            _thread.Join();
            _stop.Dispose();
        }
    }
}
