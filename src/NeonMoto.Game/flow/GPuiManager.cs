using System.Numerics;
using System.Runtime.CompilerServices;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Rewards;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;

namespace NeonMoto.Game.Flow;

/// <summary>
/// The gameplay scene's HUD and the story level's flow: the driving controls, pause, the counters, the
/// mode's own scene objects, and in the Level mode the whole cycle from start through the reward box and
/// the level-complete panel to the next level, restart, home and the hand-over to the revive panels.
/// Every reference is set with the scene layout. The operations here are what the scene's controls and the
/// other managers call; each hands over to the helper that owns its concern (the scene start, the counters,
/// the driving controls, pause, the ways out, the revive offers, the reward grants, the level-complete flow),
/// which keeps its own state and reaches the panels through the fields here.
/// </summary>
public sealed class GPuiManager : Component, ICombatHud
{
    private static GPuiManager? _instance;

    public static GPuiManager? Instance
    {
        get => _instance.OrNull();
        set => _instance = value;
    }

    public GameObject? WinPanel, losePanel, PausePanel, LoadingPanel;
    public GameObject? RevivePanel, SkipLevelPanel;
    public GameObject? Level_Start_2X_Ammo_Panel, Level_Start_Fre_Revive_Panel, LessAmmo_Panel;
    public GameObject? BuildingUnlockedPanel;
    public GameObject? NC_BoxRewardAnimation;
    public GameObject? MainCanvas;
    public GameObject? LevelStart_choices_Panel;

    public Label? Level_No_Text, Lives_Text, AmmoLeft_Text, NeonCore_Text;
    public Label? Title_LevelComplete;
    /// <summary>Under the level-complete stars: what each star stands for and which this run earned.</summary>
    public Label? LevelComplete_StarsRule;
    public CoinAnimationManager? CoinAnim_LevelComplete;
    public UiImage? PlayerHealthBar;
    public List<GameObject> HealthHearts = new();
    public GameObject? Watch_AD_ReviveButton, Free_ReviveButton;
    public Animator? AddingBulletAnimator, Neon_Animator;
    public Button? InGame_2xAmmo_button;

    Label? ICombatHud.NeonCore_Text => NeonCore_Text;
    Animator? ICombatHud.Neon_Animator => Neon_Animator;
    Label? ICombatHud.AmmoLeft_Text => AmmoLeft_Text;
    Button? ICombatHud.InGame_2xAmmo_button => InGame_2xAmmo_button;
    GameObject? ICombatHud.LessAmmo_Panel => LessAmmo_Panel;
    Animator? ICombatHud.AddingBulletAnimator => AddingBulletAnimator;
    GameObject? ICombatHud.Level_Start_Fre_Revive_Panel => Level_Start_Fre_Revive_Panel;
    GameObject? ICombatHud.Level_Start_2X_Ammo_Panel => Level_Start_2X_Ammo_Panel;
    UiImage? ICombatHud.PlayerHealthBar => PlayerHealthBar;
    public List<GameObject> LevelComplete_Stars = new();
    public Button? LevelComplete_DoubleRewardButton;
    public Label? LevelComplete_ExtraReward_text, LevelComplete_NeonCores_text, LevelComplete_Total_text;
    public Button? ShootButton;
    public bool Show_PreLevel_revive;
    public bool IsRewardDoubled;

    public List<GameObject> levelmodeData = new(), shadowmodeData = new(), Distance_ModeData = new(), Core_ModeData = new();

    private readonly HudSceneStart _start;
    private readonly PauseControls _pause;
    private readonly SceneExits _exits;
    private readonly ReviveOffers _offers;
    private readonly RewardGrants _grants;
    private readonly LevelCompleteFlow _levelComplete;

    internal HudCounters Counters { get; }
    internal DrivingControls Controls { get; }

    public GPuiManager()
    {
        _start = new HudSceneStart(this);
        Counters = new HudCounters(this);
        Controls = new DrivingControls(this);
        _pause = new PauseControls(this);
        _exits = new SceneExits(this);
        _offers = new ReviveOffers(this);
        _grants = new RewardGrants(this);
        _levelComplete = new LevelCompleteFlow(this);
    }

    protected override void Start()
    {
        if (!_instance.IsLive()) _instance = this;
        FlowCalls.Scene.Win_functionality = Win_functionality;
        FlowCalls.Scene.lose_Functionality = lose_Functionality;
        FlowCalls.Scene.AddingNeonCounter = AddingNeonCounter;
        FlowCalls.Scene.RestartAfterCrash = RestartAfterCrash;
        FlowCalls.Scene.RespawnAtCheckpoint = RespawnAtCheckpoint;
        _start.Begin();
    }

    protected override void OnApplicationPause(bool paused) => _pause.ApplicationPaused(paused);

    // Counters.
    public void Active_HealthHearts() => Counters.Active_HealthHearts();
    public void ShowCores() => Counters.ShowCores();
    public void AddingNeonCounter(int i) => Counters.AddingNeonCounter(i);

    // Driving controls.
    /// <summary>The bike the controls drive (see <see cref="DrivingControls.PlayerBike"/>).</summary>
    public static Motorcycle_Controller? PlayerBike() => DrivingControls.PlayerBike();
    public void Auto_Manual_shoot(bool AutoShoot) => Controls.Auto_Manual_shoot(AutoShoot);
    public void AccButton(bool use) => Controls.AccButton(use);
    public void BrakeingButton(bool use) => Controls.BrakeingButton(use);
    public void LeftButton(bool use) => Controls.LeftButton(use);
    public void RightButton(bool use) => Controls.RightButton(use);
    public void Shoot(bool use) => Controls.Shoot(use);
    public void NosButton() => Controls.NosButton();

    // Pause.
    public void Pause() => _pause.Pause();
    public void Resume() => _pause.Resume();
    /// <summary>True while the rider is out on the track: the HUD is up and no panel or load covers it.</summary>
    public bool Riding => _pause.Riding;

    // Ways out of the run.
    /// <summary>The scene a load started here will open, or null while none is pending.</summary>
    public string? PendingScene => _exits.PendingScene;
    public void Restart() => _exits.Restart();
    public void RestartAfterCrash() => _exits.RestartAfterCrash();
    public void QuickRestart() => _exits.QuickRestart();
    public void RespawnAtCheckpoint(Vector2 at, int savedScore) => _exits.RespawnAtCheckpoint(at, savedScore);
    public void HomeButton() => _exits.HomeButton();
    public void LoadNextScene(string SceneName) => _exits.LoadNextScene(SceneName);
    /// <summary>Respawn at the start, no checkpoint crossed, three lives.</summary>
    public static void ResetRunState() => SceneExits.ResetRunState();
    /// <summary>Pays the run's picked-up cores into the balance, under the name of the operation that left the run.</summary>
    public static void BankRunCores([CallerMemberName] string reason = "") => SceneExits.BankRunCores(reason);

    // Revive, skip-level and offer requests, and the story level's lose dispatch.
    public void lose_Functionality() => _offers.lose_Functionality();
    public void Active_Buttons() => _offers.Active_Buttons();
    public void ActivePreLevel_2X_AmmoPanel() => _offers.ActivePreLevel_2X_AmmoPanel();
    public void ActivePreLevel_FreeRevivePanel() => _offers.ActivePreLevel_FreeRevivePanel();
    public void Revive_RewardedVideo() => _offers.Revive_RewardedVideo();
    public void Revive_NoThankButton() => _offers.Revive_NoThankButton();
    public void Skiplevel_NoThanks() => _offers.Skiplevel_NoThanks();
    public void SkiplevelButton() => _offers.SkiplevelButton();
    public void Func_L_S_2x_Ammo() => _offers.Func_L_S_2x_Ammo();
    public void Func_InGame_2x_Ammo() => _offers.Func_InGame_2x_Ammo();
    public void Fun_LevelComplete_DoubleReward() => _offers.Fun_LevelComplete_DoubleReward();
    public void Func_L_S_FreeRevive() => _offers.Func_L_S_FreeRevive();

    // What an earned advert grants.
    public void Revive() => _grants.Revive();
    public void Reward_skiplevel() => _grants.Reward_skiplevel();

    // The finish and the level-complete panel.
    public void Win_functionality() => _levelComplete.Win_functionality();
    public void LevelComplete_TotalReward() => _levelComplete.LevelComplete_TotalReward();
    public void ActiveWinPanelAfter_rewardAnimation() => _levelComplete.ActiveWinPanelAfter_rewardAnimation();
    public void Next_LevelComplete() => _levelComplete.Next_LevelComplete();
    public void AfterNextClicked() => _levelComplete.AfterNextClicked();
    public void Cross_BuildingUnlockPanelFun() => _levelComplete.Cross_BuildingUnlockPanelFun();
    public void Activate_buildingUnlockPanelFun() => _levelComplete.Activate_buildingUnlockPanelFun();
    public void Replay_LevelComplete() => _levelComplete.Replay_LevelComplete();

    internal static int CurrentLevel => Store.GetInt(StoreKeys.Current_Level);

    internal static bool LevelMode => Store.GetInt(StoreKeys.LevelMode) == 1;

    internal static bool Showing(GameObject? panel) => PauseControls.Showing(panel);
}
