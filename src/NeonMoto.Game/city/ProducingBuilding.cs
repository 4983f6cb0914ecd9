using NeonMoto.Engine;
using NeonMoto.Engine.Platform;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Rewards;
using static NeonMoto.Game.Ui.NumberText;

namespace NeonMoto.Game.City;

/// <summary>
/// A city building that produces a currency by the hour through its generator: unlocked once, collected
/// into the balance (at most its storage per collection), upgraded through four levels, each raising the
/// rate and the storage. The synthesizer plant and the Flora building differ in their keys, currency,
/// texts, events and unlock rule; every operation checks its own rules, whatever the screen shows.
/// </summary>
public abstract class ProducingBuilding : Component
{
    public const float RefreshDelay = 0.2f;
    public const int UpgradePrice = 500;
    public const string ActiveParameter = "Active";

    public GameObject? GeneratorObj;
    public HourlyGenerator? Generator;
    public GameObject? UnlockButtonObj;
    public GameObject? OperateButtonObj;

    public GameObject? InfoPopup;
    public GameObject? UpgradeSuccessfullPopup;
    public GameObject? fullyUpgradedPopup;
    public GameObject? NotEnoughPopup;
    public GameObject? NothingToCollectPopup;
    public GameObject? BuildingLockedPopup;
    public GameObject? ActiveBuildingPopup;

    public CoinAnimationManager? CoresAnim;
    public ButtonAttention? CollectButtonAnim;
    public ButtonAttention? UpgradeButtonAnim;
    public Animator? Anim;

    public Label? CurrentUpgradeLevelText;
    public Label? CurrentNC_perhourText;
    public Label? NextNC_perhourText;
    public Label? StorageText;
    public Label? UpgradePopupText;
    /// <summary>The balance label of this building's currency (the menu's counter).</summary>
    public Label? BalanceText;
    public UiImage? CoresBar;
    /// <summary>"FULL IN 04:59:59" or "STORAGE FULL", kept up to date while on screen.</summary>
    public Label? TimeToFullText;
    /// <summary>What the unlock needs, above the unlock control.</summary>
    public Label? UnlockConditionText;

    /// <summary>The amount shown as collectable: the pending amount capped at the storage.</summary>
    protected int Generated;
    public int Storage = 100;
    public float FillAmount;

    protected abstract string LevelKey { get; }
    protected abstract Currency BalanceCurrency { get; }
    protected string BalanceKey => Wallet.KeyOf(BalanceCurrency);
    protected abstract string UnlockedKey { get; }
    protected abstract string CollectEvent { get; }
    protected abstract string UpgradeEvent { get; }
    protected abstract string UnlockEvent { get; }
    /// <summary>The four labels of a level row: level, rate now, rate next, popup line.</summary>
    protected abstract (string Level, string Now, string Next, string Popup) LevelTexts(int level);

    /// <summary>The start step's choice of locked, unlocked or left as laid out.</summary>
    protected abstract bool? StartsUnlocked();

    /// <summary>Whether the building's own unlock rule (levels won, a price held) is met now.</summary>
    protected abstract bool UnlockAllowed();

    /// <summary>Takes the unlock price, for a building that has one; called once the unlock is allowed (false: not taken).</summary>
    protected virtual bool PayUnlock() => true;

    /// <summary>The end of an unlock, for what a building shows of its own.</summary>
    protected virtual void AfterUnlock() { }

    public bool IsUnlocked => Store.GetInt(UnlockedKey) == 1;
    public int Level => Store.GetInt(LevelKey);
    /// <summary>True while the generator produces (the building is lit and pulses).</summary>
    public bool Producing => IsUnlocked && Generator != null && Generator.IsActiveAndEnabled;
    public bool StorageFull => Producing && Generated >= Storage;

    protected override void Awake()
    {
        if (!Store.HasKey(LevelKey)) Store.SetInt(LevelKey, 1);
    }

    protected override void Start()
    {
        ShowBalance();
        CoresAnim ??= GetComponent<CoinAnimationManager>();
        Generator ??= GeneratorObj?.GetComponent<HourlyGenerator>();
        Anim ??= GetComponent<Animator>();
        foreach (var popup in Popups()) popup?.SetActive(false);

        switch (StartsUnlocked())
        {
            case false: ShowState(false); break;
            case true: ShowState(true); break;
        }
        // Hours credited on screen show at once (from the first refresh on, when the level's storage is known).
        if (Generator != null) Generator.Credited += () => { if (_refreshed) onActive(); };
        Started();
        Invoke(Refresh, RefreshDelay);
    }

    /// <summary>The end of the start step, for what a building shows of its own.</summary>
    protected virtual void Started() { }

    protected override void OnEnable()
    {
        // Opened again later in the same visit: what fell due meanwhile is shown at once.
        if (!_refreshed) return;
        if (Generator is { HasStarted: true }) Generator.CreditNow();
        onActive();
    }

    private long _shownSecond = long.MinValue;

    protected override void Update()
    {
        if (TimeToFullText == null) return;
        var left = Producing ? Generator!.TimeToFull() : null;
        // The line changes once a second; it is written only then.
        long second = left is { } l ? (long)Math.Ceiling(l.TotalSeconds) : -1;
        if (StorageFull) second = 0;
        if (second == _shownSecond) return;
        _shownSecond = second;
        TimeToFullText.Text = second < 0 ? "" : second == 0 ? "STORAGE FULL" : "FULL IN " + ClockMath.Duration(left!.Value);
    }

    private bool _refreshed;

    public void Refresh()
    {
        _refreshed = true;
        checkUpdatelevel();
        onActive();
    }

    protected virtual IEnumerable<GameObject?> Popups() =>
        [InfoPopup, UpgradeSuccessfullPopup, fullyUpgradedPopup, NotEnoughPopup, NothingToCollectPopup, BuildingLockedPopup, ActiveBuildingPopup];

    /// <summary>Locked: the generator off, dark, the unlock control. Unlocked: producing, lit, collect and upgrade.</summary>
    protected void ShowState(bool unlocked)
    {
        GeneratorObj?.SetActive(unlocked);
        Anim?.SetBool(ActiveParameter, unlocked);
        UnlockButtonObj?.SetActive(!unlocked);
        OperateButtonObj?.SetActive(unlocked);
    }

    /// <summary>Applies the level: the rate and storage into the generator, the storage here, the four labels.</summary>
    public void checkUpdatelevel()
    {
        int stored = Store.GetInt(LevelKey);
        if (ProductionLevels.Applicable(stored) is not { } level) return;
        if (stored > ProductionLevels.MaxLevel) Store.SetInt(LevelKey, level);
        if (Generator != null)
        {
            Generator.Rate = ProductionLevels.Rate(level);
            Generator.StorageCap = ProductionLevels.Storage(level);
        }
        Storage = ProductionLevels.Storage(level);
        var texts = LevelTexts(level);
        SetText(CurrentUpgradeLevelText, texts.Level);
        SetText(CurrentNC_perhourText, texts.Now);
        SetText(NextNC_perhourText, texts.Next);
        SetText(UpgradePopupText, texts.Popup);
    }

    /// <summary>Refreshes the collectable amount, the storage label and bar.</summary>
    public void onActive()
    {
        int pending = Generator?.GetPendingCoins() ?? 0;
        Generated = Math.Clamp(pending, 0, Math.Max(0, Storage));
        SetText(StorageText, Number(Generated) + "/" + Number(Storage));
        FillAmount = Storage > 0 ? Generated / (float)Storage : 0f;
        if (CoresBar != null) CoresBar.FillAmount = FillAmount;
        buttonsAnim();
    }

    public void buttonsAnim()
    {
        ButtonAttention.Set(CollectButtonAnim, false);
        ButtonAttention.Set(UpgradeButtonAnim, false);
        ButtonAttention.Set(CollectButtonAnim, Generated > 0);
        ButtonAttention.Set(UpgradeButtonAnim, Wallet.CanAfford(BalanceCurrency, UpgradePrice, Afford.MoreThanPrice) && Level < ProductionLevels.MaxLevel);
    }

    /// <summary>Moves what was produced, up to the storage, into the balance with a coin flight.</summary>
    public void CollectCoresFunction()
    {
        if (!IsUnlocked || Generator == null)
        {
            BuildingLockedPopup?.SetActive(true);
            return;
        }
        if (Generated <= 0)
        {
            NothingToCollectPopup?.SetActive(true);
            buttonsAnim();
            return;
        }
        AudioManager.instance?.Playsound(SoundNames.CoinsCollectedsound);
        // Emptying the generator and paying the balance are one commit: a crash between them would lose the amount.
        using var operation = Store.Operation();
        int taken = Generator.CollectPendingCoins();
        Generated = Math.Clamp(taken, 0, Math.Max(0, Storage));
        // Stored and saved before the flight: the balance counter counts the amount in as the coins land.
        Wallet.Pay(BalanceCurrency, Generated, nameof(CollectCoresFunction));
        Store.Save();
        if (CoresAnim != null)
        {
            CoresAnim.coinAmount = Generated;
            CoresAnim.OnGetButtonclicked();
        }
        Generated = 0;
        SetText(StorageText, "0/" + Number(Storage));
        FillAmount = 0f;
        if (CoresBar != null) CoresBar.FillAmount = 0f;
        ShowBalance();
        FbAnalytics.LogEvent(CollectEvent);
        buttonsAnim();
    }

    /// <summary>Raises the level by one for 500 of the building's currency (more than 500 must be held).</summary>
    public void UpgradeButton()
    {
        if (!IsUnlocked) BuildingLockedPopup?.SetActive(true);
        else if (Level >= ProductionLevels.MaxLevel) fullyUpgradedPopup?.SetActive(true);
        else if (Wallet.TrySpend(BalanceCurrency, UpgradePrice, nameof(UpgradeButton), Afford.MoreThanPrice))
        {
            UpgradeSuccessfullPopup?.SetActive(true);
            Store.SetInt(LevelKey, Math.Max(0, Level) + 1);
            Store.Save();
            checkUpdatelevel();
            ShowBalance();
            onActive();
            FbAnalytics.LogEvent(UpgradeEvent);
        }
        else NotEnoughPopup?.SetActive(true);
        buttonsAnim();
    }

    /// <summary>Unlocks the building once, when its rule allows: it starts producing from now and lights up.</summary>
    public void UnlockButtonFun()
    {
        if (!UnlockAllowed() || Store.GetInt(UnlockedKey) != 0)
        {
            BuildingLockedPopup?.SetActive(true);
            return;
        }
        if (!PayUnlock())
        {
            BuildingLockedPopup?.SetActive(true);
            return;
        }
        ActiveBuildingPopup?.SetActive(true);
        Store.SetInt(UnlockedKey, 1);
        Generator?.CountFromNow();
        Store.Save();
        ShowState(true);
        FbAnalytics.LogEvent(UnlockEvent);
        AfterUnlock();
    }

    public void OpenInfoPopup() => InfoPopup?.SetActive(true);

    /// <summary>The balance as the counter shows it: without what is still flying in.</summary>
    protected void ShowBalance() =>
        SetText(BalanceText, Number(BalanceText?.GetComponent<BalanceCountUp>()?.Shown ?? Wallet.Balance(BalanceCurrency)));

    protected static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

}
