/*
 * Runs patch files through EditorPatchReader and EditorPatchWriter and uses the game's TrackLoader
 * as the judge of the result. One group checks that nothing is lost between reading and writing,
 * for good files and for rejected ones. The other checks which file names a patch may be saved
 * under. Reading answers with a patch or with a problem text, and tests look at both.
 */
using System.Text;
using NeonMoto.Game.Editor;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Tests.Editor;

/// <summary>Opening and saving: the game's own patches go through the editor unchanged, and a file the loader rejects opens with its problems and loses nothing.</summary>
public sealed class EditorFileTests
{
    /// <summary>
    /// One row for each JSON file in the track folder, so a newly added patch is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> ShippedPatches()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(TrackLibrary.Directory, "*.json")) data.Add(Path.GetFileName(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedPatches))]
    public void A_shipped_patch_opened_and_saved_unchanged_loads_as_the_same_patch(string file)
    {
        var bytes = File.ReadAllBytes(Path.Combine(TrackLibrary.Directory, file));
        // The loader's reading of the untouched bytes is the reference that the rewritten file is
        // compared with.
        var original = TrackLoader.Load(file, bytes, new List<TrackError>())!;
        var (patch, problem) = EditorPatchReader.Read(bytes);
        Assert.Null(problem);
        // Only warnings that reject fail the test; milder ones are allowed in a shipped patch.
        Assert.DoesNotContain(EditorChecks.Check(patch!), static w => w.Rejects);

        var errors = new List<TrackError>();
        var again = TrackLoader.Load(file, EditorPatchWriter.Utf8(patch!), errors);

        Assert.Empty(errors);
        Assert.Equal((original.Name, original.Set), (again!.Name, again.Set));
        // Points are joined into text so that lines compare by their coordinates.
        Assert.Equal(original.Ground.Select(static g => (string.Join(";", g.Points), g.Accent)), again.Ground.Select(static g => (string.Join(";", g.Points), g.Accent)));
        Assert.Equal(original.Props.Select(Fields), again.Props.Select(Fields));
        // The comparisons above do not look at this member, so its survival is checked in the
        // written text.
        Assert.Contains("\"about\"", Encoding.UTF8.GetString(EditorPatchWriter.Utf8(patch!)));
    }

    /// <summary>
    /// Sorts the fields by key, so two props with the same values match whatever order they were
    /// written in.
    /// </summary>
    private static string Fields(PropSpec p) => p.Type + ":" + string.Join(",", p.Fields.OrderBy(static f => f.Key, StringComparer.Ordinal).Select(static f => $"{f.Key}={f.Value}"));

    /// <summary>
    /// Each fault sits on a different item: a point that is text, an unknown field, an unknown prop
    /// type, text where a number belongs, and a finish at 130 when the ground ends at 120. The
    /// author object belongs to no item and has to survive as well.
    /// </summary>
    private const string Rejected = """
        {
          "name": "from elsewhere",
          "set": "easy",
          "author": {"handle": "rx", "year": 2026},
          "ground": [
            {"points": [[0, 0], [120, 0]]},
            {"points": [[10, 2], "high"], "accent": "magenta"}
          ],
          "props": [
            {"type": "coin", "x": 20, "y": 0.45, "glow": true},
            {"type": "rocket", "x": 30},
            {"type": "barrel", "x": "forty", "y": 0},
            {"type": "Finish", "x": 130, "y": 0}
          ]
        }
        """;

    [Fact]
    public void A_file_the_loader_rejects_opens_with_each_problem_on_its_item_and_saves_back_everything_it_held()
    {
        var (patch, problem) = EditorPatchReader.Read(Encoding.UTF8.GetBytes(Rejected));
        Assert.Null(problem);

        var warnings = EditorChecks.Check(patch!);
        Assert.Contains(warnings, w => w.Rejects && w.Item == EditorItem.WholeLine(1));
        Assert.Contains(warnings, w => w.Rejects && w.Item == EditorItem.Prop(0) && w.Text.Contains("glow"));
        Assert.Contains(warnings, w => w.Rejects && w.Item == EditorItem.Prop(1) && w.Text.Contains("rocket"));
        Assert.Contains(warnings, w => w.Rejects && w.Item == EditorItem.Prop(2) && w.Text.Contains("expected a number"));
        Assert.Contains(warnings, w => w.Rejects && w.Item == EditorItem.Prop(3) && w.Text.Contains("outside the patch"));
        // The editable parts are editable; the rest is kept as it was.
        Assert.True(patch!.Ground[0].Editable);
        // One unreadable point locks its whole line, and an unknown type locks its prop. The
        // finish is rejected too, but its fields are well formed, so it can still be moved to a
        // valid place.
        Assert.False(patch.Ground[1].Editable);
        Assert.False(patch.Props[1].Editable);
        Assert.True(patch.Props[3].Editable);

        var saved = TrackJson.Parse(EditorPatchWriter.Utf8(patch));
        // Compares parsed documents, so layout and member order may change but no value may go
        // missing.
        Assert.Equal(Shape(TrackJson.Parse(Rejected)), Shape(saved));
    }

    /// <summary>A document as text, each object's members by name (their order means nothing), for comparing two of them.</summary>
    private static string Shape(TrackJson n) => n.Kind switch
    {
        System.Text.Json.JsonValueKind.Object => "{" + string.Join(",", n.Members.OrderBy(static m => m.Name, StringComparer.Ordinal).Select(m => m.Name + ":" + Shape(m.Value))) + "}",
        System.Text.Json.JsonValueKind.Array => "[" + string.Join(",", n.Items.Select(Shape)) + "]",
        System.Text.Json.JsonValueKind.String => "\"" + n.Text + "\"",
        System.Text.Json.JsonValueKind.Number => n.Number.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => n.Kind.ToString(),
    };

    /// <summary>
    /// Three ways to fail: no text at all, JSON that breaks off, and valid JSON whose root is an
    /// array.
    /// </summary>
    [Theory]
    [InlineData("", "does not contain any JSON")]
    [InlineData("{\"name\": ", "line 1")]
    [InlineData("[1, 2]", "not a JSON object")]
    public void A_file_that_is_not_a_json_object_is_refused_with_the_reason(string text, string reason)
    {
        var (patch, problem) = EditorPatchReader.Read(Encoding.UTF8.GetBytes(text));
        Assert.Null(patch);
        Assert.Contains(reason, problem);
    }

    /// <summary>
    /// Letters are lowered, each run of other characters becomes one hyphen, and hyphens at the
    /// ends are dropped. So "../../etc/passwd" loses its leading run and turns the last slash into
    /// a hyphen, and a blank name falls back to "track".
    /// </summary>
    [Theory]
    [InlineData("My First Track!", "my-first-track.json")]
    [InlineData("../../etc/passwd", "etc-passwd.json")]
    [InlineData("  ", "track.json")]
    [InlineData("C:\\Windows\\x", "c-windows-x.json")]
    [InlineData("Ünïcode ramp", "n-code-ramp.json")]
    public void A_patch_name_becomes_a_plain_file_name_of_the_folder(string name, string file)
    {
        Assert.Equal(file, MyTracks.FileNameFor(name));
        Assert.True(MyTracks.IsPlainFileName(file));
    }

    [Theory]
    [InlineData("../x.json")]
    [InlineData("sub/x.json")]
    [InlineData(".json")]
    [InlineData("x.txt")]
    public void A_save_refuses_a_file_name_that_is_not_a_plain_name_of_the_folder(string file)
    {
        // A fresh folder name that the test does not create, so a file found under it can only
        // come from the save.
        MyTracks.DataDir = Path.Combine(Path.GetTempPath(), "neonmoto-editor-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.NotNull(MyTracks.Save(EditorPatch.Empty("x"), file));
            // The folder may not exist at all, and enumerating a missing one would throw.
            Assert.False(Directory.Exists(MyTracks.DataDir) && Directory.EnumerateFiles(MyTracks.DataDir, "*", SearchOption.AllDirectories).Any());
        }
        finally
        {
            // DataDir is static, so leaving it set would send later tests to this folder.
            MyTracks.DataDir = null;
        }
    }
}
