using NeonMoto.Game.Editor;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Editor;

/// <summary>--edit FILE: a file of the player's folder is edited in place; any other opens as a copy that saves into the folder; a missing one starts a patch of its name.</summary>
public sealed class EditorLaunchTests : GameTest
{
    [Theory]
    [InlineData("inside", "mine.json", null)]
    [InlineData("outside", null, "outside.json")]
    [InlineData("missing", null, null)]
    public void The_editor_opens_on_the_file_given_and_knows_where_a_save_goes(string where, string? fileName, string? openedFrom)
    {
        Boot();
        Directory.CreateDirectory(MyTracks.Folder!);
        string path = where switch
        {
            "inside" => Path.Combine(MyTracks.Folder!, "mine.json"),
            "outside" => Path.Combine(DataDir, "outside.json"),
            _ => Path.Combine(DataDir, "not-there.json"),
        };
        if (where != "missing") File.WriteAllText(path, EditorPatchWriter.Write(EditorPatch.Empty("from " + where)));

        EditorLaunch.OpenFile(path);
        Frames(2);

        Assert.True(SceneIs(SceneNames.Editor));
        Assert.Equal(fileName, EditorSession.FileName);
        Assert.Equal(openedFrom, EditorSession.OpenedFrom is { } o ? Path.GetFileName(o) : null);
        Assert.Equal(where == "missing" ? "not-there" : "from " + where, EditorSession.Patch.Name);
    }
}
