using System.Numerics;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.Track;

/// <summary>
/// The finish patch built into the game: flat ground and a finish gate. It stands in when no finish file
/// loads, so a level always ends however the track folder was damaged.
/// </summary>
public static class BuiltInFinish
{
    public const string Name = "built-in finish";
    public const float GateX = 84f;

    public static TrackPatch Patch { get; } = new(
        "(built in)", Name, PatchSet.Finish,
        [new GroundLine([Vector2.Zero, new Vector2(PatchTemplate.Length, 0f)], Palette.Cyan)],
        [new PropSpec("Finish", new Dictionary<string, float>(StringComparer.Ordinal) { ["x"] = GateX, ["y"] = 0f }, 0)]);
}
