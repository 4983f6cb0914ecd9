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
        // A pressure plate on the ground at x; touching it drops the stones hanging from a crane at ("to", y).
        ["falling stones"] = ["x", "to", "y"],
        // Concrete slabs spanning x..to, tops at y; each drops as the front wheel rolls off it.
        ["concrete slabs"] = ["x", "to", "y"],
        // Elevated steel road over x..to, tops at y, that comes down behind the bike from a plate just past "to".
        ["falling track"] = ["x", "to", "y"],
        // Wooden crates as stepping blocks over x..to, tops at y; each drops just after the bike leaves it.
        ["wood cubes"] = ["x", "to", "y"],
        // A rope bridge over x..to, planks' tops at y, that falls apart from its near end once a rider reaches it.
        ["wood bridge"] = ["x", "to", "y"],
        // A wooden deck over x..to, its top at y, that sinks by "drop" once touched, down to a lower landing.
        ["sinking deck"] = ["x", "to", "y", "drop"],
        // A fan standing on the ground at (x, y) that blows a bike's frame with the impulse ("push", "lift").
        ["fan"] = ["x", "y", "push", "lift"],
        // A wooden wheel of the given radius centred at (x, y), turning slowly.
        ["wood wheel"] = ["x", "y", "radius"],
        // A shutter across the road at x that rises out of the way once a bike is near.
        ["shutter"] = ["x"],
        // A gate at x that puts the rider's own view on.
        ["view gate"] = ["x"],
        // A tower block in front of the track over x..to that turns see-through as a rider comes.
        ["tower"] = ["x", "to"],
        // A point of a route at (x, y), unseen in play.
        ["Waypoint"] = ["x", "y"],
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
        "push" => (-200f, 200f),
        "lift" => (0f, 600f),
        _ => (-PatchTemplate.Length, PatchTemplate.Length),
    };
}
