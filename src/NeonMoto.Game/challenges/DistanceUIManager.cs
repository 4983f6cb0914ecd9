using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Rewards;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Ui;
using static NeonMoto.Game.Ui.NumberText;

namespace NeonMoto.Game.Challenges;

/// <summary>
/// The Distance challenge: the run's distance grows with the time the throttle is held while riding, every
/// <see cref="PayoutDistance"/> of it pays <see cref="PayoutCores"/> Neon Cores, and a crash offers a revive
/// or ends the run with the result panel. The run's distance and reward live in class-wide fields, so they go
/// on through the reloads of the revives; every way out of the run (Next, Restart, Home) clears them.
/// Split by concern: the run and its result here, revives and the doubled reward in the second file.
/// </summary>
public sealed partial class DistanceUIManager : Component
{
    public const float PayoutDistance = 20f;
    public const int PayoutCores = 5;
    /// <summary>A run shorter than this counts as a loss for the challenge's streak.</summary>
    public const float ShortRun = 50f;
    public const int LoadWaitMin = ChallengeExit.LoadWaitMin, LoadWaitMaxExclusive = ChallengeExit.LoadWaitMaxExclusive;

    private static DistanceUIManager? _instance;

    public static DistanceUIManager? Instance => _instance.OrNull();

    public static float Distance_Coverd;
    public static float Distance_Obeserver;
    public static int rewardCores;
    /// <summary>Where the stretch ridden since the last crash began, and the longest such stretch of the run.</summary>
    private static float _stretchFrom, _longestStretch;

    /// <summary>The Distance track (its batch pool), switched on at scene start in this mode only.</summary>
    public GameObject? EndlessTrack;
    public Label? Distance_Text, Neoncores_Text;
    public Animator? NC_Anim;
    public GameObject? LevelCompletePanel, LevelFailPanel;
    public Label? DistanceText_CompletePanel, RewardText_CompletePanel;
    /// <summary>The whole run's distance, beside the longest stretch without a crash.</summary>
    public Label? TotalText_CompletePanel;
    public CoinAnimationManager? Coin_Anim;

    /// <summary>The result panel has been shown in this scene (the streak is counted once per run).</summary>
    public bool RunEnded { get; private set; }
    public string? PendingScene { get; private set; }

    private bool _nextPressed;

    private static bool DistanceMode =>
        Store.GetInt(StoreKeys.DistanceMode) == 1 && Store.GetInt(StoreKeys.ShadowMode) == 0 && Store.GetInt(StoreKeys.LevelMode) == 0;

    public static void ResetClassState()
    {
        _instance = null;
        FirstReviveFree = true;
        Free_Revived = false;
        ClearRun();
    }

    /// <summary>The run is over: no distance, no reward carried into the next one.</summary>
    public static void ClearRun()
    {
        Distance_Coverd = 0f;
        Distance_Obeserver = 0f;
        rewardCores = 0;
        _stretchFrom = _longestStretch = 0f;
    }

    /// <summary>A crash ends the stretch ridden without one.</summary>
    private static void EndStretch()
    {
        _longestStretch = MathF.Max(_longestStretch, Distance_Coverd - _stretchFrom);
        _stretchFrom = Distance_Coverd;
    }

    /// <summary>The longest stretch of this run ridden without a crash.</summary>
    public static float LongestStretch => MathF.Max(_longestStretch, Distance_Coverd - _stretchFrom);

    /// <summary>The distance as the HUD shows it: a whole number, at least two digits, then "m".</summary>
    public static string DistanceFormat(float distance) => Texts.For(Whole(distance));

    /// <summary>The read-out's texts, ready for an hour of throttle.</summary>
    private static readonly WholeNumberTexts Texts = new("m", 3600);

    private static int Whole(float distance) => (int)MathF.Round(distance, MidpointRounding.AwayFromZero);

    protected override void Start()
    {
        if (!_instance.IsLive()) _instance = this;
        bool mode = DistanceMode;
        EndlessTrack?.SetActive(mode);
        if (mode)
        {
            Texts.Prepare();
            ChallengeCalls.Scene.DistanceFirstReviveFree = static () => FirstReviveFree;
            ChallengeCalls.Scene.DistanceFree_Revived = static () => Free_Revived = true;
            ChallengeCalls.Scene.DistanceDoubleReward = DoubleReward;
            ChallengeCalls.Scene.LeaveRun = ClearRun;
            FlowCalls.Scene.Show_ReviveFail = Show_ReviveFail;
        }
        LevelCompletePanel?.SetActive(false);
        LevelFailPanel?.SetActive(false);
        ShowDistance();
        if (Neoncores_Text != null) Neoncores_Text.Text = Number(Wallet.Balance(Currency.NeonCore) + rewardCores);
        if (mode) Active_Buttons();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    protected override void Update()
    {
        if (!DistanceMode || RunEnded) return;
        var bike = PlayerBike();
        // Only a ride counts: behind a crash the throttle may still be held, but the bike goes nowhere.
        if (bike != null && bike.isAccBtn && !Motorcycle_Controller.crash)
        {
            float dt = Time.DeltaTime;
            Distance_Coverd += dt;
            Distance_Obeserver += dt;
            ShowDistance();
        }
        if (Distance_Obeserver >= PayoutDistance)
        {
            // The overshoot of this frame is dropped: the count starts again from 0.
            Distance_Obeserver = 0f;
            rewardCores += PayoutCores;
            if (Neoncores_Text != null) Neoncores_Text.Text = Number(rewardCores);
            NC_Anim?.SetTrigger("canPlay");
            AudioManager.instance?.Playsound(SoundNames.NeonPickSound);
        }
    }

    private int _shownDistance = -1;

    /// <summary>Writes the read-out when its whole number changes, from the ready texts.</summary>
    private void ShowDistance()
    {
        int whole = Whole(Distance_Coverd);
        if (whole == _shownDistance || Distance_Text == null) return;
        _shownDistance = whole;
        Distance_Text.Text = Texts.For(whole);
    }

    private static Motorcycle_Controller? PlayerBike()
    {
        var manager = GameManager.Instance.OrNull();
        int selected = Store.GetInt(StoreKeys.Selected_Bike);
        if (manager == null || selected < 0 || selected >= manager.Player_Bikers.Length) return null;
        return manager.Player_Bikers[selected].GetComponent<Motorcycle_Controller>();
    }

    /// <summary>A crash: the revive panel while lives are left, otherwise the end of the run.</summary>
    public void Show_ReviveFail()
    {
        if (RunEnded) return;
        EndStretch();
        if (GameManager.Total_Lives <= 0) levelCompleteFunctionality();
        else LevelFailPanel?.SetActive(true);
    }

    /// <summary>The end of the run: the streak, the result texts and the result panel.</summary>
    public void levelCompleteFunctionality()
    {
        if (!RunEnded)
        {
            Store.SetInt(StoreKeys.Distance_DeathStreak, Distance_Coverd < ShortRun ? Store.GetInt(StoreKeys.Distance_DeathStreak) + 1 : 0);
            Store.Save();
        }
        RunEnded = true;
        LevelFailPanel?.SetActive(false);
        // The run always ends with a crash, so "without a crash" is said of the longest stretch between two of
        // them; the whole run's distance has its own line.
        if (DistanceText_CompletePanel != null)
            DistanceText_CompletePanel.Text = "You complete " + LongestStretch.ToString("00", CultureInfo.InvariantCulture) + " meters without a crash!";
        if (TotalText_CompletePanel != null)
            TotalText_CompletePanel.Text = "The whole run: " + Distance_Coverd.ToString("00", CultureInfo.InvariantCulture) + " meters";
        if (RewardText_CompletePanel != null) RewardText_CompletePanel.Text = Number(rewardCores);
        if (Coin_Anim != null) Coin_Anim.coinAmount = rewardCores;
        LevelCompletePanel?.SetActive(true);
    }

    /// <summary>The result panel's Next: pays the run's reward (once) and returns to the menu.</summary>
    public void nextbutton()
    {
        if (_nextPressed || !RunEnded) return;
        _nextPressed = true;
        Wallet.Pay(Currency.NeonCore, rewardCores, nameof(nextbutton));
        GPuiManager.BankRunCores();
        LoadNextScene(SceneNames.MainMenu);
    }

    /// <summary>Leaves the run: three lives, nothing carried over, the scene 3 s later in real time.</summary>
    public void LoadNextScene(string SceneName)
    {
        PendingScene = SceneName;
        StartCoroutine(ChallengeExit.Leave(SceneName, ClearRun));
    }

}
