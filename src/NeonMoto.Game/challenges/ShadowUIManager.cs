using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;

namespace NeonMoto.Game.Challenges;

/// <summary>
/// The race of the Shadow challenge and the Death Duel: compares the player with the rival every frame
/// until the player reaches the finish, then decides the result, shows the mode's win or lose panel, keeps
/// the loss streak that locks the challenge in the menu, and pays the reward on Next. Split by concern:
/// the race and its result here, revives, extra lives and the doubled reward in the second file.
/// </summary>
public sealed partial class ShadowUIManager : Component
{
    /// <summary>What a Shadow challenge win pays (the reward and its bonus, Neon Cores).</summary>
    public const int ShadowWinReward = 50, ShadowWinBonus = 10;
    /// <summary>The whole-second wait of the loads started here: drawn from [3, 4), real time.</summary>
    public const int LoadWaitMin = ChallengeExit.LoadWaitMin, LoadWaitMaxExclusive = ChallengeExit.LoadWaitMaxExclusive;
    public const int OwnedItems = 3;

    private static ShadowUIManager? _instance;

    public static ShadowUIManager? Instance => _instance.OrNull();

    public bool AIBikeFirst;
    public bool PlayerBikeFirst;
    public bool shadowChallengeComplete;

    public Slider? PlayerSlider, AISlider;
    public GameObject? LevelCompletePoint;
    /// <summary>The race's own track, switched on at scene start in the two race modes only.</summary>
    public GameObject? RaceTrack;
    public GameObject? DD_WinScreen, WinScreen;
    public GameObject? DD_looseScreen, LooseScreen;
    public Label? RewardText, BonusText;
    /// <summary>The Death Duel's win panel shows the same two amounts.</summary>
    public Label? DD_RewardText, DD_BonusText;
    /// <summary>Neon Cores paid on Next after a win; the scene's values stand in the Death Duel.</summary>
    public int Shadow_Reward = ShadowWinReward, Shadow_Bonus = ShadowWinBonus;
    public Label? Tries_Left_Text, DuelTries_Left_Text;

    /// <summary>WinFunctionality ran in this race: the only thing that makes Next pay.</summary>
    public bool Won { get; private set; }
    /// <summary>The race's result has been decided (a second checkWin changes nothing).</summary>
    public bool Decided { get; private set; }

    private bool _nextPressed;

    /// <summary>The scene a load started here will open, or null.</summary>
    public string? PendingScene { get; private set; }

    private static bool DeathDuel => Store.GetInt(StoreKeys.ShadowMode) == 1 && Store.GetInt(StoreKeys.BasicShadowMode) == 0;
    private static bool Shadow => Store.GetInt(StoreKeys.ShadowMode) == 0 && Store.GetInt(StoreKeys.BasicShadowMode) == 1;
    private static bool Racing => Store.GetInt(StoreKeys.ShadowMode) == 1 || Store.GetInt(StoreKeys.BasicShadowMode) == 1;

    public static void ResetClassState()
    {
        _instance = null;
        FirstReviveFree = true;
        Free_Revived = false;
    }

    protected override void Start()
    {
        if (!_instance.IsLive()) _instance = this;
        RaceTrack?.SetActive(Racing);
        FlowCalls.Scene.ShadowChallengeComplete = () => shadowChallengeComplete = true;
        FlowCalls.Scene.checkWin = checkWin;
        ChallengeCalls.Scene.ShadowFirstReviveFree = static () => FirstReviveFree;
        ChallengeCalls.Scene.ShadowFree_Revived = static () => Free_Revived = true;
        ChallengeCalls.Scene.ShadowDoubleReward = DoubleReward;

        WinScreen?.SetActive(false);
        DD_WinScreen?.SetActive(false);
        DD_looseScreen?.SetActive(false);
        LooseScreen?.SetActive(false);
        ExtraLives_Button?.SetActive(false);
        DD_ExtraLives_Button?.SetActive(false);
        // The spent free revive is cleared before the buttons are chosen: chosen first, a "free" button would
        // be shown for a revive that then asks for an advert.
        if (Free_Revived) FirstReviveFree = false;
        Active_Buttons();
        SetSliderRanges();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    protected override void Update()
    {
        if (!Racing || shadowChallengeComplete) return;
        StartRivalWithThePlayer();
        SetSlider();
    }

    private bool _rivalStarted;

    /// <summary>
    /// The rival waits on the line until the player's bike first accelerates, whatever gave the throttle (the
    /// HUD's button, a key, the gamepad or the riding bot); from then on it holds full throttle.
    /// </summary>
    private void StartRivalWithThePlayer()
    {
        if (_rivalStarted) return;
        var manager = GameManager.Instance.OrNull();
        var player = manager?.Active_PlayerBike?.GetComponent<Motorcycle_Controller>();
        if (manager == null || player == null || !player.accelerate) return;
        _rivalStarted = true;
        manager.Accelerate_AIBike();
    }

    /// <summary>The race's comparison and both sliders, while both bikes are out.</summary>
    public void SetSlider()
    {
        if (Progress() is not { } x) return;
        Compare(x.Player, x.Rival);
        float finish = FinishX;
        if (PlayerSlider != null) PlayerSlider.Value = finish - x.Player;
        if (AISlider != null) AISlider.Value = finish - x.Rival;
    }

    /// <summary>A tie counts for the rival.</summary>
    private void Compare(float player, float rival)
    {
        PlayerBikeFirst = player > rival;
        AIBikeFirst = !(player > rival);
    }

    /// <summary>How far along each bike is (its frame's x), or null unless both bikes are out.</summary>
    public (float Player, float Rival)? Progress()
    {
        var manager = GameManager.Instance.OrNull();
        var player = Reference(manager?.Active_PlayerBike);
        var rival = Reference(manager?.Active_AIBike);
        if (player == null || rival == null) return null;
        return (player.Transform.Position.X, rival.Transform.Position.X);
    }

    private static GameObject? Reference(GameObject? bike) =>
        bike.IsLive() && bike.ActiveInHierarchy && bike.ChildCount > BikeBuilder.FrameChildIndex ? bike.GetChild(BikeBuilder.FrameChildIndex) : null;

    public float FinishX => LevelCompletePoint.IsLive() ? LevelCompletePoint.Transform.Position.X : 0f;

    private void SetSliderRanges()
    {
        float length = Math.Max(1f, FinishX - ShadowRaceTrack.StartX);
        foreach (var s in new[] { PlayerSlider, AISlider })
        {
            if (s == null) continue;
            s.Min = 0f;
            s.Max = length;
            s.Value = length;
        }
    }

    /// <summary>The race's result: a crash loses, the finish wins only when the player was strictly ahead.</summary>
    public void checkWin()
    {
        if (Decided) return;
        if (!shadowChallengeComplete)
        {
            looseFunctionality();
            return;
        }
        // The finish came before any comparison was made (the bikes were never both out in a frame): make it now.
        if (!PlayerBikeFirst && !AIBikeFirst && Progress() is { } x) Compare(x.Player, x.Rival);
        if (PlayerBikeFirst && !AIBikeFirst) WinFunctionality();
        else looseFunctionality();
    }

    public void WinFunctionality()
    {
        Decided = true;
        Won = true;
        _nextPressed = false;
        if (DeathDuel)
        {
            Store.SetInt(StoreKeys.DeathDuel_DeathStreak, 0);
            DD_WinScreen?.SetActive(true);
            DD_looseScreen?.SetActive(false);
            for (int i = 0; i < OwnedItems; i++)
            {
                Store.SetInt(StoreKeys.Active_Bike(i), 1);
                Store.SetInt(StoreKeys.Active_Weapon(i), 1);
                Log.Error("W_B_Unlocked");
            }
            ShowRewards();
            FbAnalytics.LogEvent(AnalyticsEvents.DeathDuelWin);
        }
        else if (Shadow)
        {
            Store.SetInt(StoreKeys.Shadow_DeathStreak, 0);
            WinScreen?.SetActive(true);
            LooseScreen?.SetActive(false);
            Shadow_Reward = ShadowWinReward;
            Shadow_Bonus = ShadowWinBonus;
            ShowRewards();
            FbAnalytics.LogEvent(AnalyticsEvents.ShadowWin);
        }
    }

    public void looseFunctionality()
    {
        Decided = true;
        _nextPressed = false;
        string left = "You have " + GameManager.Total_Lives.ToString(System.Globalization.CultureInfo.InvariantCulture) + " turns left!";
        if (DeathDuel)
        {
            Store.SetInt(StoreKeys.DeathDuel_DeathStreak, Store.GetInt(StoreKeys.DeathDuel_DeathStreak) + 1);
            DD_WinScreen?.SetActive(false);
            DD_looseScreen?.SetActive(true);
            if (DuelTries_Left_Text != null) DuelTries_Left_Text.Text = left;
            FbAnalytics.LogEvent(AnalyticsEvents.DeathDuelLose);
        }
        else if (Shadow)
        {
            Store.SetInt(StoreKeys.Shadow_DeathStreak, Store.GetInt(StoreKeys.Shadow_DeathStreak) + 1);
            LooseScreen?.SetActive(true);
            WinScreen?.SetActive(false);
            if (Tries_Left_Text != null) Tries_Left_Text.Text = left;
            FbAnalytics.LogEvent(AnalyticsEvents.ShadowLose);
        }
        // The streak decides the menu's lock: it must survive a quit straight from this panel.
        Store.Save();
    }

    private void ShowRewards()
    {
        string reward = "+" + Shadow_Reward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string bonus = "+" + Shadow_Bonus.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var l in new[] { RewardText, DD_RewardText }) if (l != null) l.Text = reward;
        foreach (var l in new[] { BonusText, DD_BonusText }) if (l != null) l.Text = bonus;
    }

    /// <summary>Back to the menu; a won race pays its reward, once however often Next is pressed.</summary>
    public void nextbutton()
    {
        if (_nextPressed) return;
        _nextPressed = true;
        if (Won) Wallet.Pay(Currency.NeonCore, Shadow_Reward + Shadow_Bonus, nameof(nextbutton));
        GPuiManager.BankRunCores();
        LoadNextScene(SceneNames.MainMenu);
    }

    public void EquipButton()
    {
        if (_nextPressed) return;
        _nextPressed = true;
        LoadNextScene(SceneNames.BikeSelection);
    }

    /// <summary>
    /// Covers the screen and loads the scene 3 s later in real time. The run starts afresh, as the story's
    /// exits do: three lives and no checkpoint, so no later run puts the bike at a checkpoint of this track.
    /// </summary>
    public void LoadNextScene(string SceneName)
    {
        PendingScene = SceneName;
        StartCoroutine(ChallengeExit.Leave(SceneName));
    }
}
