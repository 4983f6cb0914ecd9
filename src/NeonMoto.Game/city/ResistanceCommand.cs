using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Platform;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Challenges;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;

namespace NeonMoto.Game.City;

/// <summary>
/// The third building: unlocked for 500 Flora, it launches an attack for 1000 Flora and 1000 Neon Cores
/// and then waits out a six-hour countdown that survives restarts. It produces nothing; the damage per
/// attack rises with its level (paid in Resistance). The attack checks the countdown itself, so no click
/// can launch a second attack while one is under way, whatever state the button is in. When the countdown is
/// over the squad is back: the result card shows the damage dealt and the attack pays
/// <see cref="ResistancePerDamage"/> Resistance per point of it, the one source of the upgrades' currency
/// (also for an attack that ended while the game was closed).
/// </summary>
public sealed class ResistanceCommand : Component
{
    public const float RefreshDelay = 0.2f;
    public const int UnlockPrice = 500, AttackFlora = 1000, AttackCores = 1000, AttackHours = 6, UpgradePrice = 500;
    public const string ActivateEvent = AnalyticsEvents.ThirdBuildingActivate;
    public const string UpgradedEvent = AnalyticsEvents.ThirdBuildingUpgrade;
    public const string LockedText = "LOCKED";
    /// <summary>A first-level attack (100 damage) pays 300: two attacks pay for the first upgrade, one for each later.</summary>
    public const int ResistancePerDamage = 3;

    private static ResistanceCommand? _instance;

    public static ResistanceCommand? Instance => _instance.OrNull();

    public GameObject? ResistanceGeneratorObj;
    public PersistentCountdown? TimerCountDown;
    public GameObject? UnlockButtonObj;
    public GameObject? OperateButtonObj;
    public Button? AttackButton;

    public GameObject? ResistancePopup;
    public GameObject? UpgradeSuccessfullPopup;
    public GameObject? fullyUpgradedPopup;
    public GameObject? NotEnoughResistancePopup;
    public GameObject? NoResistancetoCollectPopup;
    public GameObject? BuildingLockedPopup;
    public GameObject? ActiveBuildingPopup;
    public GameObject? AttacklaunchedPopup;
    /// <summary>The squad is back: the attack's damage and the Resistance it earned.</summary>
    public GameObject? AttackResultPopup;
    public Label? AttackResultText;

    public ButtonAttention? CollectButtonAnim;
    public ButtonAttention? UpgradeButtonAnim;
    public Animator? Anim;

    public Label? CurrentUpgradeLevelText;
    public Label? CurrentDamageText;
    public Label? NexrDamageText;
    public Label? UpgradePopupText;
    public Label? TimeLeftText;
    /// <summary>What an upgrade costs and how much Resistance is held (optional).</summary>
    public Label? UpgradePriceText;
    /// <summary>The two counters the unlock and the attack are paid from.</summary>
    public Label? NC_Text;
    public Label? Flora_Text;

    public float pendingTime;
    private int _shownResistance = -1;
    private readonly CountdownText _timeLeft = new();
    public float Damage = 100f;

    public static void ResetClassState() => _instance = null;

    public bool IsUnlocked => Store.GetInt(StoreKeys.Resistance_Unlocked) == 1;
    public int Level => Store.GetInt(StoreKeys.ResistanceUpdate);
    /// <summary>An attack is under way: its countdown runs or its end is still stored ahead.</summary>
    public bool AttackUnderWay =>
        TimerCountDown is { countdownActive: true, remainingSeconds: > 0 }
        || StoredEndInstant.Decode(Store.GetString(StoreKeys.CountdownEndTime, "")) is { } end && end > Services.Clock.Now;

    protected override void Awake()
    {
        if (!Store.HasKey(StoreKeys.ResistanceUpdate)) Store.SetInt(StoreKeys.ResistanceUpdate, 1);
    }

    protected override void Start()
    {
        if (!_instance.IsLive()) _instance = this;
        TimerCountDown ??= ResistanceGeneratorObj?.GetComponent<PersistentCountdown>();
        Anim ??= GetComponent<Animator>();
        foreach (var popup in Popups()) popup?.SetActive(false);
        switch (Store.GetInt(StoreKeys.Resistance_Unlocked))
        {
            case 0: ShowState(false); break;
            case 1: ShowState(true); break;
        }
        if (TimerCountDown != null) TimerCountDown.OnCountdownComplete += AttackReady;
        Invoke(Refresh, RefreshDelay);
    }

    protected override void OnDestroy()
    {
        if (TimerCountDown != null) TimerCountDown.OnCountdownComplete -= AttackReady;
    }

    public void Refresh()
    {
        checkUpdatelevel();
        onActive();
    }

    protected override void Update()
    {
        // A locked command has no attack to count down to.
        if (TimeLeftText != null)
            TimeLeftText.Text = IsUnlocked ? _timeLeft.Of(TimerCountDown?.remainingSeconds ?? 0) : LockedText;
        if (IsUnlocked && Store.GetInt(StoreKeys.ResistanceAttackDamage) > 0 && !AttackUnderWay) SettleAttack();
        int held = Wallet.Balance(Currency.Resistance);
        if (UpgradePriceText != null && held != _shownResistance)
        {
            _shownResistance = held;
            UpgradePriceText.Text = string.Format(CultureInfo.InvariantCulture, "Upgrade: {0} Resistance (you have {1})", UpgradePrice, held);
        }
    }

    private GameObject?[] Popups() =>
        [ResistancePopup, UpgradeSuccessfullPopup, fullyUpgradedPopup, NotEnoughResistancePopup, NoResistancetoCollectPopup,
            BuildingLockedPopup, ActiveBuildingPopup, AttacklaunchedPopup, AttackResultPopup];

    private void ShowState(bool unlocked)
    {
        ResistanceGeneratorObj?.SetActive(unlocked);
        Anim?.SetBool(ProducingBuilding.ActiveParameter, unlocked);
        UnlockButtonObj?.SetActive(!unlocked);
        OperateButtonObj?.SetActive(unlocked);
    }

    public void checkUpdatelevel()
    {
        int stored = Level;
        if (stored <= 0) return;
        int level = Math.Min(stored, ProductionLevels.MaxLevel);
        if (stored > level) Store.SetInt(StoreKeys.ResistanceUpdate, level);
        Damage = 100f * level;
        SetText(CurrentUpgradeLevelText, $"LEVEL {level} of 4");
        SetText(CurrentDamageText, Damage.ToString("00", CultureInfo.InvariantCulture));
        SetText(NexrDamageText, level < ProductionLevels.MaxLevel ? $"{(level + 1) * 100} Damage" : "00 Damage");
        SetText(UpgradePopupText, $"Now Damaging {level * 100} in 6 hour");
    }

    /// <summary>Reads the countdown's time left; the attack control follows it.</summary>
    public void onActive()
    {
        pendingTime = (float)(TimerCountDown?.remainingSeconds ?? 0);
        if (AttackButton != null && TimerCountDown != null && IsUnlocked) AttackButton.Interactable = !AttackUnderWay;
        buttonsAnim();
    }

    public void buttonsAnim()
    {
        ButtonAttention.Set(CollectButtonAnim, false);
        ButtonAttention.Set(UpgradeButtonAnim, false);
        ButtonAttention.Set(CollectButtonAnim, pendingTime <= 0 && IsUnlocked);
        ButtonAttention.Set(UpgradeButtonAnim, Wallet.CanAfford(Currency.Resistance, UpgradePrice, Afford.MoreThanPrice) && Level < ProductionLevels.MaxLevel);
    }

    /// <summary>Unlocks the building for 500 Flora (500 is enough).</summary>
    public void UnlockButtonFun()
    {
        if (Store.GetInt(StoreKeys.Resistance_Unlocked) != 0 || !Wallet.TrySpend(Currency.Flora, UnlockPrice, nameof(UnlockButtonFun)))
        {
            BuildingLockedPopup?.SetActive(true);
            return;
        }
        ActiveBuildingPopup?.SetActive(true);
        Store.SetInt(StoreKeys.Resistance_Unlocked, 1);
        Store.Save();
        ShowState(true);
        ShowBalances();
        FbAnalytics.LogEvent(ActivateEvent);
    }

    /// <summary>
    /// Launches an attack for 1000 Flora and 1000 Neon Cores (1000 of each is enough) and starts the
    /// six-hour countdown. Refused while an attack is under way; without the price nothing happens.
    /// </summary>
    public void AttackFunction()
    {
        if (!IsUnlocked)
        {
            BuildingLockedPopup?.SetActive(true);
            return;
        }
        if (TimerCountDown == null)
        {
            Log.Warning("The resistance command has no attack countdown; no attack launched.");
            return;
        }
        if (AttackUnderWay)
        {
            if (AttackButton != null) AttackButton.Interactable = false;
            NoResistancetoCollectPopup?.SetActive(true);
            return;
        }
        // The countdown is checked before anything is charged: an attack whose wait cannot start costs nothing.
        if (!PersistentCountdownBase.CanStart(AttackHours))
        {
            Log.Warning($"A countdown of {AttackHours} hours cannot be started at {Services.Clock.Now:yyyy-MM-dd'T'HH:mm:ss}; no attack launched and nothing charged.");
        }
        else if (Wallet.TrySpend(nameof(AttackFunction), Afford.PriceIsEnough, (Currency.Flora, AttackFlora), (Currency.NeonCore, AttackCores)))
        {
            TimerCountDown.StartCountdown(AttackHours);
            Store.SetInt(StoreKeys.ResistanceAttackDamage, (int)Damage);
            Store.Save();
            if (AttackButton != null) AttackButton.Interactable = false;
            AttacklaunchedPopup?.SetActive(true);
            pendingTime = (float)TimerCountDown.remainingSeconds;
            ShowBalances();
        }
        buttonsAnim();
    }

    /// <summary>Raises the damage level for 500 Resistance (more than 500 must be held).</summary>
    public void UpgradeButton()
    {
        if (!IsUnlocked) BuildingLockedPopup?.SetActive(true);
        else if (Level >= ProductionLevels.MaxLevel) fullyUpgradedPopup?.SetActive(true);
        else if (Wallet.TrySpend(Currency.Resistance, UpgradePrice, nameof(UpgradeButton), Afford.MoreThanPrice))
        {
            UpgradeSuccessfullPopup?.SetActive(true);
            Store.SetInt(StoreKeys.ResistanceUpdate, Math.Max(0, Level) + 1);
            Store.Save();
            checkUpdatelevel();
            onActive();
            FbAnalytics.LogEvent(UpgradedEvent);
        }
        else NotEnoughResistancePopup?.SetActive(true);
        buttonsAnim();
    }

    public void OpenInfoPopup() => ResistancePopup?.SetActive(true);

    /// <summary>The attack's countdown is over: its damage is paid out in Resistance once, and shown.</summary>
    private void SettleAttack()
    {
        int damage = Store.GetInt(StoreKeys.ResistanceAttackDamage);
        int earned = damage * ResistancePerDamage;
        // The payment and the cleared attack are written in the same frame, so they are saved together.
        Wallet.Pay(Currency.Resistance, earned, nameof(SettleAttack));
        Store.SetInt(StoreKeys.ResistanceAttackDamage, 0);
        Store.Save();
        SetText(AttackResultText, string.Format(CultureInfo.InvariantCulture,
            "Your squad is back: {0} damage to the towers.\n+{1} Resistance for the upgrades.", damage, earned));
        AttackResultPopup?.SetActive(true);
        AttackReady();
    }

    /// <summary>The countdown ran out on screen: the next attack can be launched.</summary>
    private void AttackReady()
    {
        if (AttackButton != null && IsUnlocked) AttackButton.Interactable = true;
        pendingTime = 0f;
        buttonsAnim();
    }

    private void ShowBalances()
    {
        SetText(NC_Text, Wallet.Balance(Currency.NeonCore).ToString(CultureInfo.InvariantCulture));
        SetText(Flora_Text, Wallet.Balance(Currency.Flora).ToString(CultureInfo.InvariantCulture));
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
