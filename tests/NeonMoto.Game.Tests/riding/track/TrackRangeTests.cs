/*
 * Covers track files that are valid JSON but hold unusable numbers, and a track library that has
 * no finish patch. With fills a template with one extreme value per case, and TrackLoader.Load
 * must return null with a single error naming field and line. The same template with its default
 * values has to load, which shows that the extreme value alone causes the refusal. The last test
 * boots the game and follows the missing finish through TrackLibrary and LevelGenerator to an
 * object in the world.
 */
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Riding.Track;

/// <summary>Numbers a track file may hold that parse fine but cannot be ridden, and a track folder without a finish.</summary>
public sealed class TrackRangeTests : GameTest
{
    private const string Patch = """
        {
          "name": "ranges",
          "set": "basic",
          "ground": [
            {"points": [[0, 0], [50, GY], [60, 0], [120, 0]]}
          ],
          "props": [
            {"type": "CircleHurdle", "x": 30, "y": -3.6, "radius": RADIUS},
            {"type": "coin", "x": CX, "y": 1},
            {"type": "SlidingWood", "x": 40, "y": 0, "width": 5, "angle": ANGLE}
          ]
        }
        """;

    /// <summary>
    /// Replace is case-sensitive, so the capital RADIUS and ANGLE are swapped while the keys
    /// "radius" and "angle" stay. The defaults give a loadable patch, and a case names only the
    /// value it spoils.
    /// </summary>
    private static string With(string gy = "2", string radius = "4", string cx = "20", string angle = "12") =>
        Patch.Replace("GY", gy).Replace("RADIUS", radius).Replace("CX", cx).Replace("ANGLE", angle);

    /// <summary>
    /// -3.5e38 is likewise just past the float range, which ends near 3.4e38. In contrast 1e30 is a
    /// finite float, so the radius case needs a real limit and not just a test for infinity.
    /// </summary>
    public static TheoryData<string, string, int, string> Values => new()
    {
        // 1e39 is a finite double and an infinite float.
        { With(gy: "1e39"), "ground[0].points[1]", 5, "y 1E+39 is outside the heights" },
        { With(gy: "-3.5e38"), "ground[0].points[1]", 5, "outside the heights" },
        { With(radius: "1e30"), "props[0].radius", 8, "1E+30 is outside what a CircleHurdle's radius may be" },
        { With(radius: "0"), "props[0].radius", 8, "outside what a CircleHurdle's radius may be" },
        { With(cx: "1e39"), "props[1].x", 9, "outside the patch" },
        { With(angle: "89.9"), "props[2].angle", 10, "outside what a SlidingWood's angle may be" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_number_out_of_its_range_names_the_file_line_and_field(string text, string field, int line, string words)
    {
        var errors = new List<TrackError>();
        Assert.Null(TrackLoader.Load("ranges.json", text, errors));
        // A single error also shows that the bad number does not set off follow-up complaints
        // about other fields.
        var error = Assert.Single(errors);
        Assert.Equal((field, line), (error.Field, error.Line));
        Assert.Contains(words, error.Message);
        Assert.StartsWith($"ranges.json:{line}: {field}:", error.ToString());
    }

    [Fact]
    public void The_same_file_within_range_loads()
    {
        var errors = new List<TrackError>();
        Assert.NotNull(TrackLoader.Load("ranges.json", With(), errors));
        Assert.Empty(errors);
    }

    [Fact]
    public void Without_a_finish_file_every_level_still_ends_at_the_built_in_finish()
    {
        Boot();
        // ToList takes a copy of the filtered patches before Register is called with them, so the
        // list does not depend on the library while it changes.
        var withoutFinish = TrackLibrary.Patches.Where(static p => p.Set != PatchSet.Finish).ToList();
        TrackLibrary.Register(withoutFinish);

        var g = LevelGenerator.Shared;
        // With no Finish patch registered, the one endpoint left is the built-in finish. The error
        // log must name it, so the fallback is not silent.
        var finish = Assert.Single(g.Endpoint_patch);
        Assert.Contains(Errors, e => e.Contains(BuiltInFinish.Name, StringComparison.Ordinal));
        finish.Instantiate();
        // Having an endpoint in the list is not enough: once instantiated it must put an object
        // tagged "Finish" in the world.
        Assert.NotNull(Engine.GameObject.FindWithTag("Finish"));
    }
}
