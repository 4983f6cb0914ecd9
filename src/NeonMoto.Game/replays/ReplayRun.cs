using System.Globalization;

namespace NeonMoto.Game.Replays;

/// <summary>
/// A story run kept as what produced it: where it started from (<see cref="ReplayStart"/>: the level, the
/// track's patch list, the seed, the bike, gun and upgrades in the save, the game version) and every frame
/// the player rode. Replaying it runs the same simulation again; nothing of the ride itself is stored but
/// its result, to check the replay against.
/// </summary>
public sealed class ReplayRun
{
    public required ReplayStart Start { get; init; }
    public List<ReplayFrame> Frames { get; } = new();
    /// <summary>Controls the host worked between frames (a script's clicks), each with the frame it came before.</summary>
    public List<HostAction> HostActions { get; } = new();

    /// <summary>The game version that recorded the run ("1.0.0").</summary>
    public required string GameVersion { get; init; }
    public DateTime Recorded { get; init; }

    /// <summary>The track's patches by name, in order ("basic-gap-jump|...|finish-arch").</summary>
    public string Track { get; set; } = "";
    /// <summary>The patch list the run's track was laid from (racing the run lays it again).</summary>
    public List<Riding.Track.PatchData> LaidPatches { get; } = new();
    public ReplayOutcome Outcome { get; set; }
    /// <summary>The frame (0-based) in which the run finished or crashed; -1 while it rides on.</summary>
    public int ResultFrame { get; set; } = -1;
    /// <summary>The run's time, from the throttle first opening to the finish or crash (seconds).</summary>
    public float Seconds { get; set; }
    /// <summary>The bike's poses at the result frame (<see cref="ReplayHash"/>).</summary>
    public ulong Hash { get; set; }
    /// <summary>Fixed steps from the throttle first opening to each patch boundary crossed.</summary>
    public List<int> Splits { get; } = new();
    /// <summary>The frame in which each patch boundary was crossed (where the viewer marks it on the scrub bar).</summary>
    public List<int> SplitFrames { get; } = new();
    /// <summary>The frame at which the player took the replay over and rode on; -1 for a clean run.</summary>
    public int TakenOverAt { get; set; } = -1;

    public bool TakenOver => TakenOverAt >= 0;
    public int Level => Start.Level;
    public double Length => Frames.Sum(static f => (double)f.Delta);

    /// <summary>The seconds of the run up to (not including) frame <paramref name="frame"/>.</summary>
    public double SecondsAt(int frame)
    {
        double s = 0;
        for (int i = 0; i < frame && i < Frames.Count; i++) s += Frames[i].Delta;
        return s;
    }

    /// <summary>The first frame that starts at or after <paramref name="seconds"/> into the run.</summary>
    public int FrameAt(double seconds)
    {
        double s = 0;
        for (int i = 0; i < Frames.Count; i++)
        {
            if (s >= seconds - 1e-9) return i;
            s += Frames[i].Delta;
        }
        return Frames.Count;
    }

    public string HashText => Hash.ToString("x16", CultureInfo.InvariantCulture);
}
