using System.Numerics;

namespace NeonMoto.Game.Riding.Track;

/// <summary>One patch of a generated level: which template, and whether it is the middle checkpoint or the finish.</summary>
public sealed class PatchData
{
    public int patchIndex;
    /// <summary>Never set by the generator; kept in the record as zero.</summary>
    public Vector3 position;
    /// <summary>Never set by the generator; kept in the record as a zero quaternion.</summary>
    public Quaternion rotation = new(0, 0, 0, 0);
    public bool isCheckpoint;
    public bool isEndpoint;
    /// <summary>A patch of the first level's own track (the lessons), laid in order.</summary>
    public bool isTutorial;
}
