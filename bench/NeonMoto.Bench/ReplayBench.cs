using System.Diagnostics;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Replays;

namespace NeonMoto.Bench;

/// <summary>
/// A minute of a long story level (level 60) ridden by the bot while a busy player's keys change every few
/// tenths of a second, recorded: the replay file's size per minute, the time to seek from the start to the end
/// (the scene built again and the whole minute ridden at full speed), and to seek back to its middle.
/// </summary>
public static class ReplayBench
{
    private const float Dt = 1f / 60f;

    public static IEnumerable<Figure> Run()
    {
        BenchGame.Boot("replay", 60, autopilot: true);
        ModeFlags.Select(ModeFlags.LevelMode);
        Store.SetInt(StoreKeys.Current_Level, 59);
        Store.SetInt(StoreKeys.TotalLevels_Unlocked, 59);
        BenchGame.WaitForRemoteValues();
        SceneManager.LoadScene(SceneNames.GamePlay);
        GameLoop.Frame(Dt);
        var random = new Random(3);
        // Fire and throttle change often; a lean is a short tap, as a player corrects the bike.
        var keys = new[] { KeyCode.Space, KeyCode.UpArrow, KeyCode.Space, KeyCode.UpArrow, KeyCode.LeftArrow, KeyCode.RightArrow };
        int leanUntil = -1;
        KeyCode lean = KeyCode.None;
        int nextChange = 0;
        for (int f = 0; f < 3600 && ReplayRecorder.Recording is { ResultFrame: < 0 }; f++)
        {
            if (f == leanUntil) Input.Host.SetKey(lean, false);
            if (f == nextChange)
            {
                var key = keys[random.Next(keys.Length)];
                if (key is KeyCode.LeftArrow or KeyCode.RightArrow)
                {
                    lean = key;
                    leanUntil = f + 3;
                    Input.Host.SetKey(key, true);
                }
                else Input.Host.SetKey(key, !Input.GetKey(key));
                nextChange = f + random.Next(10, 40);
            }
            GameLoop.Frame(Dt);
        }
        var run = ReplayRecorder.Recording!;
        double minutes = run.Length / 60.0;
        int bytes = ReplayCodec.Encode(run).Length;
        ReplayRecorder.End();
        Console.Error.WriteLine($"replay: {run.Frames.Count} frames ({run.Length:0.0} s), {run.Outcome}, {bytes} bytes");

        // Warm up once, so the figures are the steady cost and not the first compile.
        ReplayPlayer.Open(run);
        ReplayPlayer.SeekFrame(run.Frames.Count);
        var watch = Stopwatch.StartNew();
        ReplayPlayer.SeekFrame(0);
        ReplayPlayer.SeekFrame(run.Frames.Count);
        double toEnd = watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        ReplayPlayer.SeekFrame(run.Frames.Count / 2);
        double back = watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        ReplayPlayer.Restart();
        double build = watch.Elapsed.TotalMilliseconds;
        ReplayPlayer.Leave(SceneNames.MainMenu);
        GameApp.Shutdown();
        BootList.ResetForNextRun();

        yield return new Figure("replay.seconds_recorded", run.Length, "s");
        yield return new Figure("replay.file_bytes_per_minute", bytes / Math.Max(minutes, 1e-9), "bytes");
        yield return new Figure("replay.seek_start_to_end", toEnd, "ms");
        yield return new Figure("replay.seek_end_to_middle", back, "ms");
        yield return new Figure("replay.scene_build", build, "ms");
        yield return new Figure("replay.seek_per_minute_ridden", (toEnd - build) / Math.Max(minutes, 1e-9) + build, "ms");
    }
}
