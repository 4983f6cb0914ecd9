using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;

namespace NeonMoto.Game.Flow;

/// <summary>
/// The on-screen riding controls: throttle, brake, the two leans, the trigger, nitro and the start's fire-mode
/// choice, each driving the selected bike; on the tutorial level a press also moves the lessons on.
/// </summary>
internal sealed class DrivingControls(GPuiManager hud)
{
    /// <summary>Seconds before the tutorial's prompt goes after a brake release and after a shot.</summary>
    public const float BrakePromptOff = 0.5f, ShootPromptOff = 0.3f;

    /// <summary>
    /// The bike the controls drive: the selected entry of the gameplay manager's bikes; a scene without
    /// the manager (a test track) drives whichever bike started last.
    /// </summary>
    public static Motorcycle_Controller? PlayerBike()
    {
        var manager = GameManager.Instance;
        if (manager.IsLive())
        {
            int selected = Store.GetInt(StoreKeys.Selected_Bike);
            if (selected >= 0 && selected < manager.Player_Bikers.Length)
                return manager.Player_Bikers[selected].GetComponent<Motorcycle_Controller>();
            Log.Warning($"Selected bike {selected} is not in the scene; the control does nothing.");
            return null;
        }
        return Motorcycle_Controller.motorcycle_Controller.OrNull();
    }

    private static bool TutorialPresent => FlowCalls.Scene.Tutorial != null;

    private static void Tutorial(string step) => FlowCalls.Scene.Tutorial?.Invoke(step);

    public void Auto_Manual_shoot(bool AutoShoot)
    {
        ApplyFire(AutoShoot);
        FbAnalytics.LogEvent(AutoShoot ? AnalyticsEvents.AutoShootMode : AnalyticsEvents.ManualShootMode);
        // Remembered for later starts of this level while the game runs; a new level asks again.
        if (GPuiManager.LevelMode) LevelStartAnswers.RememberFire(CurrentLevel, AutoShoot);
    }

    /// <summary>The fire mode without the choice's event or answer: manual fire gets its button back.</summary>
    public void ApplyFire(bool auto)
    {
        var button = hud.ShootButton;
        if (button != null)
        {
            button.Interactable = !auto;
            button.BlocksPointer = !auto;
        }
        BikeShootingsystem.Instance?.AutoShoot_On_Off(auto);
        hud.LevelStart_choices_Panel?.SetActive(false);
    }

    public void AccButton(bool use)
    {
        var bike = PlayerBike();
        if (bike != null) bike.isAccBtn = use;
        if (use && CurrentLevel == 0 && TutorialPresent && Store.GetInt(StoreKeys.BrakeeTutorial) == 0) Tutorial("ActiveBrakeTutorial");
        if (Store.GetInt(StoreKeys.ShadowMode) == 1 || Store.GetInt(StoreKeys.BasicShadowMode) == 1) GameManager.Instance.OrNull()?.Accelerate_AIBike();
    }

    public void BrakeingButton(bool use)
    {
        var bike = PlayerBike();
        if (use)
        {
            if (bike != null) bike.isBrakeBtn = true;
            if (CurrentLevel == 0 && Store.GetInt(StoreKeys.BrakeeTutorial) == 0 && Store.GetInt(StoreKeys.RaceTutorial) == 1)
            {
                Store.SetInt(StoreKeys.BrakeeTutorial, 1);
                Tutorial("RaceButton");
                Tutorial("BrakeButton");
            }
            return;
        }
        if (bike != null) bike.isBrakeBtn = false;
        if (CurrentLevel == 0 && TutorialPresent) hud.Invoke(TurnOffpromtFun, BrakePromptOff);
    }

    public void LeftButton(bool use)
    {
        var bike = PlayerBike();
        if (bike != null) bike.isLeftBtn = use;
    }

    public void RightButton(bool use)
    {
        var bike = PlayerBike();
        if (bike != null) bike.isRightBtn = use;
    }

    /// <summary>Holds the gun's trigger; on the tutorial level a shot also steers the tutorial.</summary>
    public void Shoot(bool use)
    {
        var gun = BikeShootingsystem.Instance;
        if (gun != null) gun.canShoot = use;
        if (!use || CurrentLevel != 0) return;
        var bike = PlayerBike();
        if (bike != null) bike.isBrakeBtn = false;
        if (!TutorialPresent) return;
        Tutorial("RaceButton");
        Tutorial("BrakeButton");
        Tutorial("ShootButton");
        hud.Invoke(TurnOffpromtFun, ShootPromptOff);
        if (Store.GetInt(StoreKeys.ShootTutorial) == 0)
        {
            Store.SetInt(StoreKeys.ShootTutorial, 1);
            Tutorial("ShowDialogue(1)");
        }
        else if (Store.GetInt(StoreKeys.CoresTutorial) == 0)
        {
            Tutorial("CanShowCore");
        }
    }

    private void TurnOffpromtFun() => Tutorial("TurnOffpromtFun");

    public void NosButton()
    {
        var bike = GameObject.FindWithTag(Tags.OurPlayer)?.GetComponent<Motorcycle_Controller>();
        if (bike != null) bike.isNos = true;
    }

    private static int CurrentLevel => GPuiManager.CurrentLevel;
}
