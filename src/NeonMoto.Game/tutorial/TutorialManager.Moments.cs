using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Weapons;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Tutorial;

/// <summary>
/// Each lesson's words at their moment: the praise for the first shot comes when a shot has broken its
/// target, the drone is named once it is on screen, and the level's time stands while a lesson holds the bike.
/// </summary>
public sealed partial class TutorialManager
{
    /// <summary>How far inside the screen's edge (canvas pixels) a drone must be to count as seen.</summary>
    private const float SeenMargin = 80f;
    /// <summary>Below this speed (m/s) a bike held by a lesson is standing.</summary>
    private const float StandingSpeed = 0.5f;

    private bool _praiseDue, _droneCallDue;

    /// <summary>The first shot was fired: its praise waits for a target it breaks.</summary>
    private void PraiseWhenHit() => _praiseDue = true;

    /// <summary>A target went down: the first shot's praise, unless the core lesson has just said its own words.</summary>
    private void PraiseTheHit()
    {
        if (!_praiseDue) return;
        _praiseDue = false;
        if (Store.GetInt(StoreKeys.CoresTutorial) == 0) ShowDialogue(1);
    }

    /// <summary>The drone lesson names its target once the target can be seen.</summary>
    private void CallTheDroneWhenSeen() => _droneCallDue = true;

    protected override void Update()
    {
        if (!_droneCallDue) return;
        if (_enemyDown)
        {
            _droneCallDue = false;
            return;
        }
        if (!DroneInView()) return;
        _droneCallDue = false;
        Show(RobotShootPromt);
    }

    /// <summary>Asked every frame while the call waits: walks the world's components without building a list.</summary>
    private static bool DroneInView()
    {
        var all = World.AllComponents;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not EnemyAim aim || aim.IsDestroyed || !aim.GameObject.ActiveInHierarchy || !aim.Enabled) continue;
            var p = ViewCamera.WorldToCanvas(aim.Transform.Position2D);
            if (p.X > SeenMargin && p.X < Engine.Ui.UiCanvas.ReferenceWidth - SeenMargin && p.Y > SeenMargin && p.Y < Engine.Ui.UiCanvas.ReferenceHeight - SeenMargin) return true;
        }
        return false;
    }

    /// <summary>
    /// True while a lesson holds the bike standing (its prompt or dialogue up): the level's time counts
    /// only the riding.
    /// </summary>
    public bool HoldsTheRide()
    {
        if (!FirstLevel) return false;
        bool lesson = Visible(BreakPromt) || Visible(ShootPromt) || Visible(RobotShootPromt) || _droneCallDue
            || Visible(Dialogue_PracticeBarrel) || Visible(Dialogue_BeforeAIKill);
        if (!lesson) return false;
        var bike = GPuiManager.PlayerBike();
        return bike == null || bike.body == null || bike.body.Velocity.Length() < StandingSpeed;
    }

    private static bool Visible(GameObject? o) => o.IsLive() && o!.ActiveInHierarchy;
}
