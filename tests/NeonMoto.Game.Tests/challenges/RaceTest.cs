using NeonMoto.Engine;
using NeonMoto.Game.Challenges;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Challenges;

/// <summary>The race scene of the Shadow challenge or the Death Duel, opened the way the menu launches it.</summary>
public abstract class RaceTest : GameTest
{
    protected static ShadowUIManager Race => ShadowUIManager.Instance ?? throw new InvalidOperationException("no live race manager");

    protected static Motorcycle_Controller Rival => Manager.Active_AIBike!.GetComponent<Motorcycle_Controller>()!;

    /// <summary>Boots (once) and loads the gameplay scene in a race mode with a fresh run, the store prepared first.</summary>
    protected void OpenRace(string mode = ModeFlags.BasicShadowMode, params (string Key, int Value)[] keys)
    {
        Boot();
        EnterRace(mode, keys);
    }

    protected void EnterRace(string mode = ModeFlags.BasicShadowMode, params (string Key, int Value)[] keys) => EnterMode(mode, keys);

    /// <summary>Holds the throttle (the rival starts with it) and runs until the race is decided or the time is up.</summary>
    protected bool RideToTheEnd(double timeout = 60)
    {
        Hold(KeyCode.UpArrow);
        bool done = RunUntil(() => Race.Decided, timeout);
        Release(KeyCode.UpArrow);
        return done;
    }

    /// <summary>Puts the player's bike over the finish line (its frame's x past the line, the rider's trigger on it).</summary>
    protected void CrossTheFinishAt(float playerX, float rivalX)
    {
        PlaceAt(Manager.Active_PlayerBike!, playerX);
        PlaceAt(Manager.Active_AIBike!, rivalX);
    }

    protected static void PlaceAt(GameObject bike, float frameX)
    {
        float dx = frameX - bike.GetChild(BikeBuilder.FrameChildIndex).Transform.Position.X;
        var p = bike.Transform.Position;
        bike.Transform.Position = p with { X = p.X + dx };
    }
}
