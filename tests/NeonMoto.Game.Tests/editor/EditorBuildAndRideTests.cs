/*
 * Takes one patch the whole way from editing to riding. EditorCommands changes the patch held by
 * EditorHistory, EditorChecks must find nothing wrong with it, and MyTracks writes it to the
 * player's folder. TrackLoader then reads that folder, and PatchRide builds and rides what was
 * loaded, not the patch in memory, so a fault in any step shows up.
 */
using System.Numerics;
using NeonMoto.Game.Editor;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Tests.App;
using NeonMoto.Game.Tests.Riding.Track;

namespace NeonMoto.Game.Tests.Editor;

/// <summary>A patch built from empty through the editor's commands is saved, read back by the track loader and ridden to its finish by the bot.</summary>
public sealed class EditorBuildAndRideTests : GameTest
{
    public EditorBuildAndRideTests() => Boot();

    [Fact]
    public void A_patch_built_in_the_editor_saves_as_a_patch_file_the_loader_takes_and_the_bot_finishes()
    {
        var history = new EditorHistory(EditorPatch.Empty("hump and finish"));
        var edit = new EditorCommands(history);
        edit.AddPoint(0, new Vector2(30, 0));
        var top = edit.AddPoint(0, new Vector2(40, 1.5f))!.Value;
        edit.AddPoint(0, new Vector2(50, 0));
        // A slip of the mouse, taken back.
        edit.Move([top], new Vector2(0, 50));
        // Lifting the hump by 50 must be reported as a rejection on that very point. The undo
        // takes back this move alone and keeps the three added points.
        Assert.Contains(EditorChecks.Check(history.Patch), w => w.Rejects && w.Item == top);
        history.Undo();
        for (int i = 0; i < 4; i++) edit.AddProp("coin", new Vector2(60 + 1.5f * i, 0.45f));
        edit.AddProp("Checkpoint", new Vector2(70, 0));
        var finish = edit.AddProp("Finish", new Vector2(80, 0))!.Value;
        edit.Move([finish], new Vector2(8, 0));

        Assert.Empty(EditorChecks.Check(history.Patch));
        Assert.Null(MyTracks.Save(history.Patch, MyTracks.FileNameFor(history.Patch.Name)));

        var (patches, errors) = TrackLoader.LoadDirectory(MyTracks.Folder!);
        Assert.Empty(errors);
        var patch = Assert.Single(patches);
        Assert.Equal("hump-and-finish.json", patch.File);
        Assert.Equal(88f, patch.Props.Single(p => p.Type == "Finish").X);
        // Index 2, because the start point and the one at x 30 come before it. The finish above
        // was added at 80 and moved by 8.
        Assert.Equal(new Vector2(40, 1.5f), patch.Ground[0].Points[2]);

        PatchRide.Build([patch], 45f);
        // No ride gets to this x, so only touching the finish can end it well.
        var (reached, seconds, x) = PatchRide.RideTo(float.MaxValue, 40f);
        Assert.True(reached && BodyTrigger.finish, $"stopped at x {x:F1} after {seconds:F1} s, rider touched {PatchRide.LastTouch}");
    }
}
