using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;

namespace NeonMoto.Game.Flow;

public sealed partial class GPuiManager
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
        if (LevelMode) LevelStartAnswers.RememberFire(CurrentLevel, AutoShoot);
    }

    private void ApplyFire(bool auto)
    {
        if (ShootButton != null)
        {
            ShootButton.Interactable = !auto;
            ShootButton.BlocksPointer = !auto;
        }
        BikeShootingsystem.Instance?.AutoShoot_On_Off(auto);
        LevelStart_choices_Panel?.SetActive(false);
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
        if (CurrentLevel == 0 && TutorialPresent) Invoke(TurnOffpromtFun, BrakePromptOff);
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
        Invoke(TurnOffpromtFun, ShootPromptOff);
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

    public void Pause()
    {
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        Time.TimeScale = 0f;
        PausePanel?.SetActive(true);
    }

    public void Resume()
    {
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        Time.TimeScale = 1f;
        PausePanel?.SetActive(false);
    }

    /// <summary>True while the rider is out on the track: the HUD is up and no panel or load covers it.</summary>
    public bool Riding =>
        MainCanvas.IsLive() && MainCanvas.ActiveInHierarchy && PendingScene == null
        && !Showing(PausePanel) && !Showing(WinPanel) && !Showing(losePanel) && !Showing(RevivePanel)
        && !Showing(SkipLevelPanel) && !Showing(BuildingUnlockedPanel) && !Showing(NC_BoxRewardAnimation) && !Showing(LoadingPanel);

    // A player who leaves the window mid-ride comes back to the pause panel, not to a bike that rode on.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && Riding) Pause();
    }

    private static bool Showing(GameObject? panel) => panel.IsLive() && panel.ActiveInHierarchy;
}
