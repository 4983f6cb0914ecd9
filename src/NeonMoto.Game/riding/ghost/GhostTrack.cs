using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Riding.Ghost;

/// <summary>
/// The track a ghost belongs to: the laid patches by name, in order, and the x of each boundary between
/// them. Without story patches the level rides the practice track, cut into patch lengths from its start.
/// </summary>
public sealed record GhostTrack(string Key, float[] Boundaries)
{
    public const string PracticeKey = "practice";

    /// <summary>The practice track is cut every patch length up to its run-out.</summary>
    private const int PracticeSections = 4;

    /// <summary>The track the level generator has laid, or null while it has laid nothing yet.</summary>
    public static GhostTrack? OfLaidLevel(bool practice)
    {
        if (practice) return new GhostTrack(PracticeKey, GhostSplits.Boundaries(0f, PracticeSections, PatchTemplate.Length));
        var patches = LevelGenerator.Shared.GeneratedLevelPatches;
        if (patches.Count == 0) return null;
        var names = patches.Select(p => p.Name.StartsWith("patch ", StringComparison.Ordinal) ? p.Name[6..] : p.Name);
        var boundaries = patches.Skip(1).Select(p => p.Transform.Position.X).ToArray();
        return new GhostTrack(string.Join("|", names), boundaries);
    }
}
