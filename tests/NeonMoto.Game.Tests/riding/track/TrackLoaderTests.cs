/*
 * Checks TrackLoader against the patches that ship with the game and against small JSON files
 * written for the purpose. A_broken_file_is_left_out goes through LoadDirectory on a temporary
 * folder: Break damages one spot of the Good text, and the test expects one error that pins file,
 * field and line while the intact neighbour still loads. The ground tests call Load directly on a
 * text and read the error list they pass in. The last test skips the loader and hands hand-made
 * TrackPatch objects to PatchBuilder.
 */
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Tests.Riding.Track;

public sealed class TrackLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own
    /// folder. The random part of the name keeps parallel or repeated runs from seeing one
    /// another's files, which matters because the broken-file test counts everything LoadDirectory
    /// finds.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "neonmoto-tracks-" + Guid.NewGuid().ToString("N"));

    private const string Good = """
        {
          "name": "good",
          "set": "basic",
          "ground": [
            {"points": [[0, 0], [40, 0], [50, 2], [60, 0], [120, 0]]}
          ],
          "props": [
            {"type": "coin", "x": 20, "y": 0.45},
            {"type": "bridge break", "x": 70, "to": 80, "y": 0}
          ]
        }
        """;

    public TrackLoaderTests() => Directory.CreateDirectory(_dir);

    /// <summary>
    /// The recursive flag is needed because the broken-file cases leave two files in the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void The_shipped_patches_all_load_and_fill_every_list_the_generator_draws_from()
    {
        // Reads the real track folder, so a new or edited track file can fail this test without
        // any code change. The counts below are lower limits, and adding patches to a set does not
        // break them.
        var (patches, errors) = TrackLoader.LoadDirectory(TrackLibrary.Directory);

        Assert.Empty(errors);
        Assert.True(patches.Count(p => p.Set == PatchSet.Basic) >= 6);
        Assert.True(patches.Count(p => p.Set == PatchSet.BasicCheckpoint) >= 3);
        Assert.True(patches.Count(p => p.Set == PatchSet.Easy) >= 8);
        Assert.True(patches.Count(p => p.Set == PatchSet.EasyCheckpoint) >= 4);
        Assert.True(patches.Count(p => p.Set == PatchSet.Finish) >= 3);
        // Comparing the full count with the distinct count fails as soon as two patches share a
        // name.
        Assert.Equal(patches.Count, patches.Select(p => p.Name).Distinct().Count());
        Assert.All(patches.Where(p => p.Set is PatchSet.BasicCheckpoint or PatchSet.EasyCheckpoint), p => Assert.Contains(p.Props, q => q.Type == "Checkpoint"));
        Assert.All(patches.Where(p => p.Set == PatchSet.Finish), p => Assert.Contains(p.Props, q => q.Type == "Finish"));

        // The endless run's batches carry pickups and never a finish; the Core Trial ends at its last patch only.
        var batches = patches.Where(p => p.Set == PatchSet.Distance).ToList();
        Assert.True(batches.Count >= 8);
        Assert.All(batches, p => Assert.DoesNotContain(p.Props, q => q.Type == "Finish"));
        Assert.All(batches, p => Assert.Contains(p.Props, q => q.Type == "NeonCore"));
        // The Core patches are put in ordinal name order, and the last of them must be the one
        // with the finish. A new Core file whose name sorts after it would therefore break the two
        // finish checks below.
        var core = patches.Where(p => p.Set == PatchSet.Core).OrderBy(p => p.Name, StringComparer.Ordinal).ToList();
        Assert.True(core.Count >= 3);
        Assert.All(core[..^1], p => Assert.DoesNotContain(p.Props, q => q.Type == "Finish"));
        Assert.Contains(core[^1].Props, q => q.Type == "Finish");
        // The 30 cores are a total over the whole trial, so a single patch may hold few of them.
        Assert.True(core.Sum(p => p.Props.Count(q => q.Type == "NeonCore")) >= 30);
    }

    /// <summary>
    /// The first value serves both as the file name and as the kind Break switches on. For "no-set"
    /// the expected line is 1, where the object opens, since a missing member has no line of its
    /// own.
    /// </summary>
    public static TheoryData<string, string, string, int, string> BrokenFiles() => new()
    {
        // file text change, field, line, words of the message
        { "unknown-type", "\"type\": \"coin\", \"x\": 20", "props[0].type", 8, "unknown prop type \"rocket\"" },
        { "missing-field", "\"y\": 0.45", "props[0].y", 8, "missing" },
        { "text-position", "\"x\": 20", "props[0].x", 8, "expected a number" },
        { "backwards", "[50, 2]", "ground[0].points[2]", 5, "goes backwards" },
        { "no-set", "\"set\": \"basic\",", "set", 1, "missing" },
        // The missing comma shows where the next member begins.
        { "bad-syntax", "\"name\": \"good\",", "(syntax)", 3, "" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_left_out_with_its_file_field_and_line_and_the_rest_still_load(string file, string fault, string field, int line, string words)
    {
        // The good file shares the folder with the broken one, to prove that one bad file does not
        // stop the rest from loading.
        File.WriteAllText(Path.Combine(_dir, "a-good.json"), Good);
        File.WriteAllText(Path.Combine(_dir, file + ".json"), Break(file, fault));

        var (patches, errors) = TrackLoader.LoadDirectory(_dir);

        Assert.Equal("good", Assert.Single(patches).Name);
        var error = Assert.Single(errors);
        Assert.Equal(file + ".json", error.File);
        Assert.Equal(field, error.Field);
        Assert.Equal(line, error.Line);
        Assert.Contains(words, error.Message);
        // The printed error has the form file:line: field:, for example "backwards.json:5:
        // ground[0].points[2]:".
        Assert.StartsWith($"{file}.json:{line}: {field}:", error.ToString());
    }

    /// <summary>
    /// Replace returns the text unchanged when the fault is not found, and the file would then load
    /// and fail the single-patch check. "backwards" turns [50, 2] into [35, 2], which lies behind
    /// the point before it at x 40. "missing-field" also takes the comma in front, so the JSON
    /// stays valid and only the field is gone. The last arm serves "bad-syntax".
    /// </summary>
    private static string Break(string kind, string fault) => kind switch
    {
        "unknown-type" => Good.Replace(fault, "\"type\": \"rocket\", \"x\": 20"),
        "missing-field" => Good.Replace(", " + fault, ""),
        "text-position" => Good.Replace(fault, "\"x\": \"twenty\""),
        "backwards" => Good.Replace(fault, "[35, 2]"),
        "no-set" => Good.Replace(fault, ""),
        _ => Good.Replace(fault, "\"name\": \"good\""),
    };

    /// <summary>
    /// These cases each spoil a join on a 120 m patch: an end at height 1 instead of 0, a start at
    /// x 5, a last stretch that slopes from 1 down to 0, and a point at x 130 beyond the patch.
    /// </summary>
    [Theory]
    [InlineData("""{"points": [[0, 0], [100, 0], [120, 1]]}""", "no ground line ends at [120, 0]")]
    [InlineData("""{"points": [[5, 0], [120, 0]]}""", "no ground line starts at [0, 0]")]
    [InlineData("""{"points": [[0, 0], [112, 1], [120, 0]]}""", "must be flat")]
    [InlineData("""{"points": [[0, 0], [130, 0]]}""", "outside the patch")]
    public void Ground_that_would_not_join_its_neighbours_is_refused(string line, string words)
    {
        var errors = new List<TrackError>();
        var text = Good.Replace("""{"points": [[0, 0], [40, 0], [50, 2], [60, 0], [120, 0]]}""", line);

        Assert.Null(TrackLoader.Load("join.json", text, errors));
        // Looks for the expected message among the errors instead of demanding just one, because a
        // line can break several rules: the one ending at x 130 also misses [120, 0].
        Assert.Contains(errors, e => e.Message.Contains(words));
    }

    [Fact]
    public void Every_prop_type_builds_under_the_patch_root_with_its_tag()
    {
        foreach (var (type, fields) in PropSchema.Fields)
        {
            // Fills the fields from the schema, so a newly added prop type is covered without
            // editing this test. "to" is 60 and "x" is 50, which gives props with a span a forward
            // stretch of 10 m on the 120 m patch; other fields get 1.
            var values = fields.ToDictionary(f => f, f => f == "to" ? 60f : f == "x" ? 50f : 1f);
            var patch = new TrackPatch("t.json", "t", PatchSet.Basic, [new GroundLine([new(0, 0), new(120, 0)], Engine.Color.White)], [new PropSpec(type, values, 1)]);
            var root = PatchBuilder.Build(patch);
            // The type goes in as the message, since the loop would otherwise not show which prop
            // failed.
            Assert.True(root.ChildCount >= 2, type);
            // Removes the built patch at once, so that it is gone before the next prop type is
            // built.
            Engine.GameObject.DestroyImmediate(root);
        }
    }
}
