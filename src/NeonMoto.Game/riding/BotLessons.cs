using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Riding;

/// <summary>
/// How the riding bot gets through the first level's lessons as a player would, with the HUD's own
/// controls: it holds the throttle while the throttle is offered, brakes when only the brake is, taps fire
/// whenever the fire button is out (the first level fires by hand), and stops short of a drone to shoot it.
/// </summary>
public sealed class BotLessons
{
    /// <summary>Seconds between two taps of the fire button, and how long each is held.</summary>
    public const float FireEvery = 0.3f, FireHold = 0.08f;
    /// <summary>
    /// How far ahead the bot looks for a lesson's drone; it rides up at a crawl from <see cref="Approach"/>
    /// and stops at <see cref="StopShort"/>, where the gun's slightly dipped line still meets a low drone.
    /// </summary>
    public const float EnemyWatch = 40f, Approach = 35f, StopShort = 22f, Crawl = 3f;

    private float _sinceFire = FireEvery;
    private Button? _fireHeld;
    private float _fireHeldFor;
    private Button? _throttleHeld, _brakeHeld;

    /// <summary>
    /// True when the bot rides as usual; on the first level it drives the HUD's controls itself. The lessons are
    /// the story's: a ride of the editor's patches has none, even while the story still stands at its first level.
    /// </summary>
    public bool Follow(Motorcycle_Controller bike)
    {
        if (!LevelGenerator.Shared.TutorialLevel || SceneManager.ActiveSceneName != SceneNames.GamePlay) return true;
        var throttle = UiSystem.FindReachable("AccButton");
        var brake = UiSystem.FindReachable("BrakeingButton");
        bool armed = UiSystem.FindReachable("ShootButton") != null;
        float enemy = armed ? EnemyDistance(bike) : float.MaxValue;
        float speed = bike.body.Velocity.X;
        bool moving = speed > 0.3f;

        // The brake lesson: only the brake is offered, and pressing it is the lesson.
        bool brakeLesson = throttle == null && brake != null && !bike.isBrakeBtn;
        bool stopForEnemy = enemy < StopShort && moving;
        Hold(ref _brakeHeld, brakeLesson || stopForEnemy ? brake : null);
        // A shot lets go of the brake: the bot fires once the bike has stopped short of the drone.
        if (!stopForEnemy) TapFire();
        bool ride = enemy > Approach || (enemy > StopShort + 2f && speed < Crawl);
        Hold(ref _throttleHeld, ride && _brakeHeld == null ? throttle : null);
        return false;
    }

    private void TapFire()
    {
        float dt = Time.UnscaledDeltaTime;
        if (_fireHeld != null)
        {
            _fireHeldFor += dt;
            if (_fireHeldFor >= FireHold || !_fireHeld.IsActiveAndEnabled) { _fireHeld.Release(); _fireHeld = null; }
        }
        _sinceFire += dt;
        if (_fireHeld != null || _sinceFire < FireEvery) return;
        var fire = UiSystem.FindReachable("ShootButton");
        if (fire == null) return;
        fire.Press();
        _fireHeld = fire;
        _fireHeldFor = 0f;
        _sinceFire = 0f;
    }

    /// <summary>Holds <paramref name="wanted"/> (or nothing), letting go of what was held before.</summary>
    private static void Hold(ref Button? held, Button? wanted)
    {
        if (ReferenceEquals(held, wanted)) return;
        held?.Release();
        held = wanted;
        // A control hidden while held comes back unpressed, so it can be pressed again.
        if (held != null) { held.Release(); held.Press(); }
    }

    /// <summary>Metres to the nearest thing on the enemies' layer ahead, at any height the bike could meet.</summary>
    private static float EnemyDistance(Motorcycle_Controller bike)
    {
        int enemies = PhysicsLayers.NameToLayer("Enemy");
        if (enemies < 0) return float.MaxValue;
        var at = bike.body.WorldCenterOfMass;
        float best = float.MaxValue;
        for (float dy = -0.6f; dy <= 1.21f; dy += 0.6f)
            if (Physics2D.Raycast(at + new Vector2(0f, dy), Vector2.UnitX, EnemyWatch, 1 << enemies, out var hit))
                best = MathF.Min(best, hit.Distance);
        return best;
    }
}
