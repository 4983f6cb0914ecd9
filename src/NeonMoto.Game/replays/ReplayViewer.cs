using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Bike;

namespace NeonMoto.Game.Replays;

/// <summary>
/// Watching a replay: play and pause, speeds from x0.25 to x4, a frame forward or back, seeking anywhere,
/// and taking over. It runs once per frame of the host instead of the game's own frame and plays as many
/// recorded frames as the time and the speed call for (none while paused), reading the player's own keys,
/// pad and pointer before the recorded input takes their place.
/// </summary>
public static class ReplayViewer
{
    public static readonly float[] Speeds = [0.25f, 0.5f, 1f, 2f, 4f];
    /// <summary>At most this many recorded frames in one host frame (x4 on a slow frame).</summary>
    public const int MaxFramesPerHostFrame = 40;
    /// <summary>Where the player goes on leaving.</summary>
    public const string ExitScene = SceneNames.LevelSelection;

    private static int _speed = 2;
    private static double _carry;
    private static bool _waitForTakenOver;

    public static bool Paused { get; set; }
    public static float Speed => Speeds[_speed];
    /// <summary>The camera looks ahead of the bike instead of following it.</summary>
    public static bool LookAhead { get; set; }
    /// <summary>The player's own input in the last host frame (the viewer's controls read it).</summary>
    public static InputState Player { get; private set; }
    public static InputState PlayerBefore { get; private set; }
    /// <summary>What the viewer last said (a take-over refused, a run that does not reproduce), or "".</summary>
    public static string Message { get; private set; } = "";

    public static bool Open(ReplayRun run, bool paused = false)
    {
        if (ReplayPlayer.CannotReplay(run) is { } why)
        {
            Message = "This replay cannot be shown: " + why + ".";
            Log.Warning(Message);
            return false;
        }
        Message = "";
        _carry = 0;
        _waitForTakenOver = false;
        Paused = paused;
        bool inReplay = ReplayPlayer.InReplay;
        // The player's own input as it stands: the run is played through once to check it, and what it
        // pressed must not read as the player's presses afterwards.
        var real = inReplay ? Player : Input.Capture();
        ReplayPlayer.Open(run);
        if (ReplayPlayer.Verify() is { } wrong)
        {
            Message = "This replay cannot be shown: " + wrong + ".";
            Log.Warning(Message);
            if (!inReplay) ReplayPlayer.Leave(ExitScene);
            Input.Apply(real);
            return false;
        }
        ReplayPlayer.SeekFrame(0);
        Input.Apply(real);
        Player = PlayerBefore = real;
        return true;
    }

    /// <summary>The window lost (true) or regained focus: while a replay plays, only the viewer pauses. True when it was the viewer's.</summary>
    public static bool HostPaused(bool paused)
    {
        if (!ReplayPlayer.Driving) return false;
        if (paused) Paused = true;
        return true;
    }

    public static void SetSpeed(int index) => _speed = Math.Clamp(index, 0, Speeds.Length - 1);
    public static int SpeedIndex => _speed;

    /// <summary>
    /// One frame of the host while a replay is open; false when the game's own frame should run instead
    /// (the replay has been taken over and the player rides).
    /// </summary>
    public static bool HostFrame(float realDelta)
    {
        ReplayPlayer.CountHostFrame(realDelta);
        // The look-ahead moves only the picture: the replayed world reads the camera, so it never sees it.
        ViewCamera.Shake -= _shifted;
        _shifted = Vector2.Zero;
        bool own = Play(realDelta);
        // The recorded input played must not stay behind as the player's own (a host that polls nothing while unfocused).
        if (own && ReplayPlayer.InReplay) Input.Apply(Player);
        ReplayOverlay.Current?.Refresh();
        if (ReplayPlayer.Driving) Shift(realDelta);
        return own;
    }

    private static Vector2 _shifted, _ahead;

    /// <summary>How far ahead of the bike the look-ahead camera looks at most, m.</summary>
    public const float LookAheadMetres = 12f;

    private static void Shift(float realDelta)
    {
        var bike = Motorcycle_Controller.motorcycle_Controller;
        var goal = LookAhead && bike.IsLive() && bike!.body.IsLive()
            ? new Vector2(Math.Clamp(bike.body.Velocity.X * 1.2f, -LookAheadMetres * 0.3f, LookAheadMetres), 1.5f) : Vector2.Zero;
        _ahead += (goal - _ahead) * (1f - MathF.Exp(-4f * realDelta));
        _shifted = _ahead;
        ViewCamera.Shake += _shifted;
    }

    private static bool Play(float realDelta)
    {
        if (!ReplayPlayer.Driving)
        {
            // Taken over: the player rides live until the run is over, then watches the run just made.
            if (_waitForTakenOver && ReplayRecorder.Recording == null && ReplayRecorder.Last is { TakenOver: true } made)
            {
                _waitForTakenOver = false;
                Open(made, paused: true);
                ReplayPlayer.SeekFrame(made.ResultFrame >= 0 ? made.ResultFrame + 1 : made.Frames.Count);
                return true;
            }
            return false;
        }
        PlayerBefore = Player;
        Player = Input.TakeHost();
        ReplayControls.Read();
        if (!ReplayPlayer.Driving) return false;
        if (Paused) return true;
        _carry += realDelta * Speed;
        var run = ReplayPlayer.Run!;
        int played = 0;
        while (ReplayPlayer.Frame < run.Frames.Count && played < MaxFramesPerHostFrame && _carry + 1e-6 >= run.Frames[ReplayPlayer.Frame].Delta)
        {
            _carry -= run.Frames[ReplayPlayer.Frame].Delta;
            ReplayPlayer.Step();
            played++;
        }
        if (played == MaxFramesPerHostFrame) _carry = 0;
        if (ReplayPlayer.Frame >= run.Frames.Count) { Paused = true; _carry = 0; }
        return true;
    }

    public static void TogglePause()
    {
        var run = ReplayPlayer.Run;
        if (run == null) return;
        // Play at the end starts again from the beginning.
        if (Paused && ReplayPlayer.Frame >= run.Frames.Count) ReplayPlayer.SeekFrame(0);
        Paused = !Paused;
        _carry = 0;
    }

    public static void StepFrames(int by)
    {
        Paused = true;
        ReplayPlayer.SeekFrame(ReplayPlayer.Frame + by);
    }

    public static void Seek(double seconds)
    {
        ReplayPlayer.Seek(seconds);
        _carry = 0;
    }

    public static bool TakeOver()
    {
        if (!ReplayPlayer.TakeOver())
        {
            Message = "The run is over here: take over before its finish or crash.";
            return false;
        }
        Message = "";
        _waitForTakenOver = true;
        Paused = false;
        return true;
    }

    public static void Leave() => ReplayPlayer.Leave(ExitScene);

    public static void ResetClassState()
    {
        _speed = 2;
        _carry = 0;
        _waitForTakenOver = false;
        Paused = false;
        LookAhead = false;
        _shifted = _ahead = Vector2.Zero;
        Player = PlayerBefore = default;
        Message = "";
    }
}
