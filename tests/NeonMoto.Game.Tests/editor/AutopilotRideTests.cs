using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Editor;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Editor;

/// <summary>
/// The bot rides the player's own patches as it rides a story level, also on a save that still stands at the
/// story's first level, whose lessons have no place in a ride of the editor's patches.
/// </summary>
public sealed class AutopilotRideTests : GameTest
{
    public enum Start { TestRideUnderAutopilot, TestRideFromCursorUnderAutopilot, BotRide, MyTracksUnderAutopilot }

    [Theory]
    [InlineData(Start.TestRideUnderAutopilot, 0)]
    [InlineData(Start.TestRideFromCursorUnderAutopilot, 0)]
    [InlineData(Start.BotRide, 0)]
    [InlineData(Start.MyTracksUnderAutopilot, 0)]
    [InlineData(Start.TestRideUnderAutopilot, 12)]
    [InlineData(Start.MyTracksUnderAutopilot, 12)]
    public void The_bot_rides_away_from_the_start_of_the_players_own_track(Start start, int storyLevel)
    {
        Boot(autopilot: start != Start.BotRide);
        // A fresh save rides its first level in story mode and keeps standing there until that level is passed.
        Store.SetInt(StoreKeys.Current_Level, storyLevel);
        Store.SetInt(StoreKeys.LevelMode, 1);
        if (start == Start.MyTracksUnderAutopilot)
        {
            var edit = new EditorCommands(new EditorHistory(EditorPatch.Empty("flat run")));
            edit.AddProp("Finish", new Vector2(100, 0));
            Assert.Null(MyTracks.Save(edit.History.Patch, MyTracks.FileNameFor("flat run")));
            Reopen(SceneNames.LevelSelection);
            Click("MyTracksButton");
            Frames(1);
            Click("MyTrack_flat-run.json");
            Click("MyTracksPlay");
            Frames(2);
        }
        else
        {
            Reopen(SceneNames.Editor);
            Tap(start switch { Start.BotRide => KeyCode.F7, Start.TestRideFromCursorUnderAutopilot => KeyCode.F6, _ => KeyCode.F5 });
        }
        Assert.True(SceneIs(SceneNames.EditorRide));
        var bike = Motorcycle_Controller.motorcycle_Controller!;
        float from = bike.body.Position.X;

        Run(3);

        Assert.True(SceneIs(SceneNames.EditorRide), "the ride ended early: " + EditorSession.RideResult);
        Assert.True(bike.body.Position.X > from + 15f, $"the bike stands at x {bike.body.Position.X:F1} (started at {from:F1}), speed {bike.body.Velocity.X:F2}");
    }
}
