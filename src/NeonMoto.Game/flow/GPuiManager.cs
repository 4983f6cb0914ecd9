using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Rewards;
using NeonMoto.Game.Riding;
using static NeonMoto.Game.Ui.NumberText;

namespace NeonMoto.Game.Flow;

/// <summary>
/// The gameplay scene's HUD and the story level's flow: the driving controls, pause, the counters, the
/// mode's own scene objects, and in the Level mode the whole cycle from start through the reward box and
/// the level-complete panel to the next level, restart, home and the hand-over to the revive panels.
/// Every reference is set with the scene layout. Split by concern: controls, win, exits, revive.
/// </summary>
public sealed partial class GPuiManager : Component, ICombatHud
{
    /// <summary>Seconds of scaled time between the scene start and the offers and core counter.</summary>
    public const float PreLevelDelay = 0.1f;
    /// <summary>The whole-second wait of every load started here: drawn from [3, 4), so always 3 s, real time.</summary>
    public const int LoadWaitMin = 3, LoadWaitMaxExclusive = 4;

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

    /// <summary>The scene a load started here will open, or null while none is pending.</summary>
    public string? PendingScene { get; private set; }

    protected override void Start()
    {
        if (!_instance.IsLive()) _instance = this;
        FlowCalls.Scene.Win_functionality = Win_functionality;
        FlowCalls.Scene.lose_Functionality = lose_Functionality;
        FlowCalls.Scene.AddingNeonCounter = AddingNeonCounter;
        FlowCalls.Scene.RestartAfterCrash = RestartAfterCrash;
        FlowCalls.Scene.RespawnAtCheckpoint = RespawnAtCheckpoint;

        LoadingPanel?.SetActive(false);
        WinPanel?.SetActive(false);
        losePanel?.SetActive(false);
        PausePanel?.SetActive(false);
        RevivePanel?.SetActive(false);
        SkipLevelPanel?.SetActive(false);
        BuildingUnlockedPanel?.SetActive(false);
        NC_BoxRewardAnimation?.SetActive(false);
        MainCanvas?.SetActive(true);
        LevelStart_choices_Panel?.SetActive(true);
        _quickRetry = LevelStartAnswers.QuickRetry;
        LevelStartAnswers.QuickRetry = false;
        if (!_quickRetry) LevelStartAnswers.RememberAmmoDoubled(-1);
        else Log.Info("Quick retry: riding again.");
        // A level started before asks its fire mode no more: the answer given then is used again.
        if (LevelMode && LevelStartAnswers.TryFire(CurrentLevel, out _)) LevelStart_choices_Panel?.SetActive(false);

        ShowLives();
        Active_HealthHearts();
        Active_Buttons();
        Invoke(PreLevelStep, PreLevelDelay);
        ShowModeGroup();
    }

    private bool _quickRetry;

    private void PreLevelStep()
    {
        if (LevelMode && LevelStartAnswers.TryFire(CurrentLevel, out bool auto)) ApplyFire(auto);
        // A quick retry asks nothing again (the double ammunition taken on this level stays); the lessons offer nothing.
        if (_quickRetry)
        {
            if (LevelMode && LevelStartAnswers.AmmoDoubled(CurrentLevel) && GunAmmo() is { } gun) Boots_Ammo(gun.Ammo);
        }
        else if (!LessonsLevel)
        {
            ActivePreLevel_2X_AmmoPanel();
            ActivePreLevel_FreeRevivePanel();
        }
        ShowCores();
    }

    /// <summary>The story's first level while it rides the lessons' own track.</summary>
    private static bool LessonsLevel => LevelMode && CurrentLevel == 0 && NeonMoto.Game.Riding.Track.LevelGenerator.Shared.TutorialLevel;

    private void ShowLives()
    {
        if (Lives_Text != null) Lives_Text.Text = "Lives : " + Number(GameManager.Total_Lives);
    }

    private void ShowModeGroup()
    {
        var show = ModeFlags.Read().Pure switch
        {
            GameMode.Level => levelmodeData,
            GameMode.Shadow or GameMode.DeathDuel => shadowmodeData,
            GameMode.Distance => Distance_ModeData,
            GameMode.CoreTrial => Core_ModeData,
            _ => null,
        };
        if (show == null) return;
        foreach (var group in new[] { levelmodeData, shadowmodeData, Distance_ModeData, Core_ModeData })
            foreach (var obj in group)
                if (obj.IsLive()) obj.SetActive(ReferenceEquals(group, show));
    }

    /// <summary>One heart per life; no heart at all with no lives left.</summary>
    public void Active_HealthHearts()
    {
        foreach (var heart in HealthHearts) heart.SetActive(false);
        for (int i = 0; i < GameManager.Total_Lives && i < HealthHearts.Count; i++) HealthHearts[i].SetActive(true);
    }

    public void ShowCores()
    {
        var manager = GameManager.Instance;
        if (!manager.IsLive() || NeonCore_Text == null) return;
        NeonCore_Text.Text = Number(Wallet.Balance(Currency.NeonCore) + manager.NeonCore_counter);
    }

    /// <summary>A core touched by the rider or paid for a destroyed target; only 1 counts.</summary>
    public void AddingNeonCounter(int i)
    {
        if (i != 1) return;
        var manager = GameManager.Instance;
        if (!manager.IsLive())
        {
            Log.Warning("AddingNeonCounter: no gameplay manager in the scene; the core is not counted.");
            return;
        }
        manager.NeonCore_counter += 1;
        AudioManager.instance?.Playsound(SoundNames.NeonPickSound);
        ShowCores();
        Neon_Animator?.SetTrigger("canPlay");
    }

    private static int CurrentLevel => Store.GetInt(StoreKeys.Current_Level);

    private static bool LevelMode => Store.GetInt(StoreKeys.LevelMode) == 1;

}
