/*
 * Writes track files to the My tracks folder, picks them in the level list's panel, rides them
 * with the bot and reads the result from the panel's labels and the log lines. The order matters:
 * Boot, then the files, then Reopen of the level list, so that the files are on disk when the list
 * is opened. RideChosen starts from a panel with tracks already chosen and ends back at the level
 * list, which lets a test ride the same choice twice.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Editor;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Ghost;
using NeonMoto.Game.Tests.App;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Tests.Editor;

/// <summary>My tracks in the level list: saved patches chosen in order make a level with a best time and a ghost of its own; a broken file is listed, not ridden.</summary>
public sealed class MyTracksTests : GameTest
{
    /// <summary>
    /// Builds the patch with the editor's own commands instead of hand-written JSON. The finish is
    /// optional so that a track without one can be ridden as the first part of a longer level.
    /// </summary>
    private static void SaveFlat(string name, bool finish)
    {
        var edit = new EditorCommands(new EditorHistory(EditorPatch.Empty(name)));
        edit.AddProp("coin", new Vector2(40, 0.45f));
        if (finish) edit.AddProp("Finish", new Vector2(60, 0));
        // Save answers null when it succeeds, so any other answer stops the test here and not
        // later at a missing list entry.
        Assert.Null(MyTracks.Save(edit.History.Patch, MyTracks.FileNameFor(name)));
    }

    private static string Text(string name) => GameObject.Find(name)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// Needs a boot with the autopilot on, as no key is pressed during the ride. The 90 is a
    /// ceiling on the ride, and the last two frames let the level list settle before its labels are
    /// read.
    /// </summary>
    private void RideChosen()
    {
        Click("MyTracksPlay");
        Frames(2);
        Assert.True(SceneIs(SceneNames.EditorRide));
        Assert.True(RunUntil(() => SceneIs(SceneNames.LevelSelection), 90), "the ride never came back to the level list");
        Frames(2);
    }

    [Fact]
    public void Two_tracks_chosen_in_order_ride_as_one_level_and_keep_a_best_time_that_the_next_ride_races()
    {
        Boot(autopilot: true);
        SaveFlat("warm up", finish: false);
        SaveFlat("the end", finish: true);
        File.WriteAllText(Path.Combine(MyTracks.Folder!, "broken.json"), "{\"name\": \"broken\", \"set\": \"easy\", \"ground\": []}");
        Reopen(SceneNames.LevelSelection);
        Click("MyTracksButton");
        Frames(1);

        // The empty ground makes this file unrideable: it still has its row, but the row cannot be
        // chosen.
        Assert.False(GameObject.Find("MyTrack_broken.json")!.GetComponent<Button>()!.Interactable);
        Click("MyTrack_warm-up.json");
        Click("MyTrack_the-end.json");
        Frames(1);
        // By file name "the-end" would sort ahead of "warm-up", so this text shows that the order
        // of the clicks decides.
        Assert.Equal("Level: warm up  >  the end", Text("MyTracksChosen"));
        Assert.Equal("No best time yet", Text("MyTracksBest"));

        RideChosen();
        Assert.True(Shown("MyTracksPanel"), "the panel is not up again after the ride");
        Assert.StartsWith("Best ", Text("MyTracksBest"));
        Assert.Contains(Lines, l => l.Text.StartsWith("Test ride: You finished in", StringComparison.Ordinal) && l.Text.EndsWith("A first best time.", StringComparison.Ordinal));

        RideChosen();
        // The first ride left a "Test ride:" line too, so the last one is taken to get the result
        // of the ride that had a best time to race.
        var ghost = Lines.Last(l => l.Text.StartsWith("Test ride:", StringComparison.Ordinal)).Text;
        Assert.Contains("Best:", ghost);
    }

    [Fact]
    public void A_broken_file_opens_in_the_editor_from_the_list_with_its_problems_listed()
    {
        Boot();
        // No track has been saved in this test, so the folder may not exist yet and the write
        // below would throw.
        Directory.CreateDirectory(MyTracks.Folder!);
        File.WriteAllText(Path.Combine(MyTracks.Folder!, "broken.json"), "{\"name\": \"broken\", \"set\": \"easy\", \"ground\": [{\"points\": [[0, 0], [130, 0]]}]}");
        Reopen(SceneNames.LevelSelection);
        Click("MyTracksButton");
        Frames(1);

        Click("EditMyTrack_broken.json");
        Frames(2);

        Assert.True(SceneIs(SceneNames.Editor));
        Assert.Equal("broken.json", EditorSession.FileName);
        // Point(0, 1) counts from zero: first ground line, second point, which is the end at x =
        // 130 in the file above.
        Assert.Contains(EditorSession.Warnings, w => w.Rejects && w.Item == EditorItem.Point(0, 1));
    }

    /// <summary>Notes the opacity of every line and circle the ghost draws.</summary>
    private sealed class OpacityCanvas : Scenery.QuietCanvas, ICanvas2D
    {
        public readonly List<byte> Alphas = new();
        public new void Line(Vector2 a, Vector2 b, float thickness, Color color) => Alphas.Add(color.A);
        public new void StrokeCircle(Vector2 center, float radius, float thickness, Color color) => Alphas.Add(color.A);
    }

    [Fact]
    public void The_ghost_of_a_track_all_but_vanishes_where_it_rides_over_the_players_bike()
    {
        Boot(autopilot: true);
        SaveFlat("the end", finish: true);
        Reopen(SceneNames.LevelSelection);
        Click("MyTracksButton");
        Frames(1);
        Click("MyTrack_the-end.json");
        // The first ride sets the best time, and with it the ghost that the second ride is
        // measured against.
        RideChosen();

        // The bot rides the same run again, so its ghost is right on the bike all the way.
        Click("MyTracksPlay");
        Frames(2);
        var ghost = World.FindObjectOfType<MyTrackGhost>()!;
        Assert.True(RunUntil(() => ghost.ShownStep > 120, 30), "the ride never got going");
        // Makes sure the ghost really is on the bike before its opacity is judged; apart from each
        // other, the limit below would not apply.
        Assert.Equal(ghost.Bike!.body.Position, ghost.PlayerFrame);
        var canvas = new OpacityCanvas();
        ghost.Rider!.Draw(canvas);
        Assert.NotEmpty(canvas.Alphas);
        // Opacity is a byte, so 0.42 comes to about 107 of 255. The limit is that value times
        // NearAlpha, with 1 added for rounding to whole steps.
        float whole = Palette.Cyan.WithAlpha(0.42f).A;
        Assert.All(canvas.Alphas, a => Assert.True(a <= whole * GhostRider.NearAlpha + 1f, $"a ghost line at {a} hides the bike"));
    }
}
