using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Riding;

/// <summary>Boots the game headless on the test track; the test presses keys and lets time run, as a player would.</summary>
public abstract class RideTest : GameTest
{
    protected const float Dt = 1f / 60f;

    protected RideTest()
    {
        Boot();
        Motorcycle_Controller.ResetClassState();
        // These rides are on the practice track, which the gameplay scene lays when there are no story patches.
        ClearPatches();
        SceneManager.LoadNow(SceneNames.GamePlay);
        Frames(1);
    }

    private static void ClearPatches()
    {
        var g = LevelGenerator.Shared;
        g.BasicPatches = g.BasicCheckPointPatches = g.EasyLevelPacthes = g.CheckPointPatches = g.Endpoint_patch = [];
    }

    protected static Motorcycle_Controller Bike => Motorcycle_Controller.motorcycle_Controller!;
    protected static Vector2 Frame => Bike.body.Transform.Position2D;
    protected static float Speed => Bike.body.Velocity.Length();

    protected static void Frames(int n)
    {
        for (int i = 0; i < n; i++) GameLoop.Frame(Dt);
    }

    protected static void Run(float seconds) => Frames((int)MathF.Round(seconds / Dt));

    protected static void Hold(KeyCode key) => Input.Host.SetKey(key, true);
    protected static void Release(KeyCode key) => Input.Host.SetKey(key, false);

    /// <summary>Runs until <paramref name="until"/> holds or the time is up; true if it held.</summary>
    protected static bool RunUntil(Func<bool> until, float seconds)
    {
        int n = (int)(seconds / Dt);
        for (int i = 0; i < n; i++)
        {
            GameLoop.Frame(Dt);
            if (until()) return true;
        }
        return false;
    }

    /// <summary>Moves the whole bike (it keeps no speed) so a ride can start just before a feature of the track.</summary>
    protected static void PlaceBikeAt(float x, float groundY = 0f)
    {
        Bike.GameObject.Transform.Position = new Vector3(x, groundY, 0f);
        Frames(1);
    }
}
