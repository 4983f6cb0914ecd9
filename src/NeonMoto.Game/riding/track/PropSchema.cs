namespace NeonMoto.Game.Riding.Track;

/// <summary>
/// The prop types a track file may use and the numeric fields each one needs. Positions are in patch
/// units: x along the track from the patch start (0-120), y up from the patch's base line.
/// </summary>
public static class PropSchema
{
    public static readonly IReadOnlyDictionary<string, string[]> Fields = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["coin"] = ["x", "y"],
        ["NeonCore"] = ["x", "y"],
        ["LevelCards"] = ["x", "y"],
        // A gate standing on the ground at (x, y).
        ["Checkpoint"] = ["x", "y"],
        ["Finish"] = ["x", "y"],
        // Planks spanning a gap from x to "to", their tops at y; each drops once the rear wheel is on it.
        ["bridge break"] = ["x", "to", "y"],
        // One plank hinged at (x, y) reaching to "to"; once touched its far end swings down by "drop" degrees.
        ["broken bridge"] = ["x", "to", "y", "drop"],
        // Strips lying on the ground from x to "to".
        ["break bridge reset cam"] = ["x", "to"],
        ["speed slow"] = ["x", "to"],
        ["pipe"] = ["x", "to"],
        ["container"] = ["x", "to"],
        // A plank from x, x + width with its top at y, dropping when a wheel touches it.
        ["WoodPlank"] = ["x", "y", "width"],
        // A wheel of the given radius centred at (x, y), usually sunk into the ground as a hump.
        ["CircleHurdle"] = ["x", "y", "radius"],
        // A wooden ramp from (x, y) rising at "angle" degrees over "width".
        ["SlidingWood"] = ["x", "y", "width", "angle"],
        // A springboard pad on the ground at (x, y).
        ["JumpingWood"] = ["x", "y"],
        // Fight: an explosive drum standing on the ground at (x, y); a drone or a gunship hovering at (x, y);
        // a turret on a pylon whose gun platform is at (x, y), high enough to ride under.
        ["barrel"] = ["x", "y"],
        ["drone"] = ["x", "y"],
        ["turret"] = ["x", "y"],
        ["gunship"] = ["x", "y"],
        // The first level's lesson markers: an invisible gate across the track at x.
        ["BarrelTutorial"] = ["x"],
        ["BarrelPracticeTrigger"] = ["x"],
        ["AiPracticeTrigger"] = ["x"],
        ["AIClose"] = ["x"],
        ["AfterAIkill"] = ["x"],
    };

    /// <summary>Fields that may stand on their own line of ground: positions along the track.</summary>
    public static bool IsAlongTrack(string field) => field is "x" or "to";

    /// <summary>How far above or below the patch's base line ground and props may lie.</summary>
    public const float HeightLimit = 40f;

    /// <summary>
    /// The values a field may take in a patch that can be ridden: positions within the patch, heights
    /// within <see cref="HeightLimit"/>, sizes a bike can meet. A value outside is a mistake in the file.
    /// </summary>
    public static (float Min, float Max) RangeOf(string field) => field switch
    {
        "x" or "to" => (0f, PatchTemplate.Length),
        "y" => (-HeightLimit, HeightLimit),
        "radius" => (0.05f, 20f),
        "width" => (0.05f, PatchTemplate.Length),
        "angle" => (-75f, 75f),
        "drop" => (0f, 180f),
        _ => (-PatchTemplate.Length, PatchTemplate.Length),
    };
}
