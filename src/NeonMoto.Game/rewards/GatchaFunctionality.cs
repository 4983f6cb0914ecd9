using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// The gacha box of the menu: ready, it opens once into its reward panel, whose get control pays a fixed
/// amount of Neon Cores and starts a 24-hour cooldown that survives restarts; cooling down, it shows the
/// closed box and the time left.
/// </summary>
public sealed class GatchaFunctionality : Component
{
    public const float CheckDelay = 0.1f;
    public const int DefaultRewardAmount = 50;
    public const string AvailableEvent = AnalyticsEvents.GatchaAvailable;
    public const string CollectedEvent = AnalyticsEvents.GatchaCollected;

    private static GatchaFunctionality? _instance;

    /// <summary>Empties the slot between runs (it would otherwise hold the last run's destroyed instance).</summary>
    internal static void ResetSlot() => _instance = null;

    public static GatchaFunctionality? Instance => _instance.OrNull();

    public GatchaCountdown? GatchaTimer;
    private readonly CountdownText _countDown = new();
    public GatchaRewardAnimation? GatchaReward;
    public GameObject? RewardAnimation;
    public Label? CountDown_text;
    public GameObject? CloseBoxObj;
    public GameObject? ReadytoClaimobj;
    public Button? ClaimButton;
    public int RewardAmount = DefaultRewardAmount;

    /// <summary>True while the box waits to be opened: found ready and not collected, with no cooldown running.</summary>
    public bool IsReady => Store.GetInt(StoreKeys.GatchaClaimed) == 1 && (GatchaTimer == null || GatchaTimer.remainingSeconds <= 0);

    protected override void Awake()
    {
        if (!Store.HasKey(StoreKeys.GatchaClaimed)) Store.SetInt(StoreKeys.GatchaClaimed, 0);
        if (!Store.HasKey(StoreKeys.FirstEnterGatcha)) Store.SetInt(StoreKeys.FirstEnterGatcha, 0);
    }

    protected override void Start()
    {
        if (!_instance.IsLive()) _instance = this;
        GatchaTimer ??= GetComponent<GatchaCountdown>();
        // A cooldown that ends while the menu is open makes the box ready at once (and so across a restart):
        // left for the next start, that start would find nothing stored and begin a fresh cooldown.
        if (GatchaTimer != null) GatchaTimer.RanOutOnScreen += IsTimerCompleteFun;
        if (GatchaReward == null && RewardAnimation != null) GatchaReward = RewardAnimation.GetComponent<GatchaRewardAnimation>();
        Invoke(IsTimerCompleteFun, CheckDelay);
        RewardAnimation?.SetActive(false);
    }

    protected override void Update()
    {
        if (CountDown_text != null && GatchaTimer != null) CountDown_text.Text = _countDown.Of(GatchaTimer.remainingSeconds);
    }

    public void IsTimerCompleteFun()
    {
        if (Store.GetInt(StoreKeys.FirstEnterGatcha) == 0) Store.SetInt(StoreKeys.FirstEnterGatcha, 1);
        if (GatchaTimer != null && GatchaTimer.remainingSeconds > 0)
        {
            ReadytoClaimobj?.SetActive(false);
            CloseBoxObj?.SetActive(true);
            return;
        }
        Store.SetInt(StoreKeys.GatchaClaimed, 1);
        ReadytoClaimobj?.SetActive(true);
        CloseBoxObj?.SetActive(false);
        FbAnalytics.LogEvent(AvailableEvent);
    }

    /// <summary>The claim button: opens the reward panel, only while the box is ready.</summary>
    public void ClaimRewardFunction()
    {
        if (!IsReady || ReadytoClaimobj is { ActiveSelf: false })
        {
            Log.Warning("The gacha box is not ready; it does not open.");
            return;
        }
        if (GatchaReward == null)
        {
            Log.Warning("The gacha box has no reward panel; it does not open.");
            return;
        }
        GatchaReward.coinAmount = RewardAmount;
        GatchaReward.Box = this;
        GatchaReward.GameObject.SetActive(true);
        FbAnalytics.LogEvent(CollectedEvent);
    }

    /// <summary>
    /// The opening is collected: the cores, the cleared flag and the new cooldown are written and saved in one
    /// step, so leaving before the panel closes can neither lose the pay nor open the box again.
    /// </summary>
    public void Collect(int amount)
    {
        Wallet.Pay(Currency.NeonCore, amount, nameof(Collect));
        Store.SetInt(StoreKeys.GatchaClaimed, 0);
        if (GatchaTimer != null) GatchaTimer.ResumeOrBegin();
        else Log.Warning("The gacha box has no countdown; no cooldown was started.");
        Store.Save();
        ReadytoClaimobj?.SetActive(false);
        CloseBoxObj?.SetActive(true);
        IRewardsMenu.Current?.UpdateCoresText();
    }

    /// <summary>The reward panel's end step: the panel closes and the box shows its cooldown.</summary>
    public void AfterCollected()
    {
        RewardAnimation?.SetActive(false);
        IRewardsMenu.Current?.UpdateCoresText();
        Invoke(IsTimerCompleteFun, CheckDelay);
    }
}
