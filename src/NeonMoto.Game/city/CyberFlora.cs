/*
 * Supplies what is particular to the Flora building, its store keys, event names, level texts and
 * unlock rule, as overrides for the ProducingBuilding base class. Two currencies are in play: Neon
 * Cores pay the unlock, while Flora is the balance currency handed to the base. It adds no state
 * beyond the Neon Core counter label, since the other Flora-named properties forward to inherited
 * members.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using static NeonMoto.Game.Ui.NumberText;

namespace NeonMoto.Game.City;

/// <summary>
/// The second building: unlocked for 600 Neon Cores (more than 600 must be held), it grows Flora by the
/// hour and is upgraded with Flora.
/// </summary>
public sealed class CyberFlora : ProducingBuilding
{
    public const int UnlockPrice = 600;
    public const string ActivateEvent = AnalyticsEvents.SecondBuildingActivate;
    public const string CollectFloraEvent = AnalyticsEvents.SecondBuildingCollect;
    public const string UpgradedEvent = AnalyticsEvents.SecondBuildingUpgrade;

    public GameObject? FloraGeneratorObj { get => GeneratorObj; set => GeneratorObj = value; }
    /// <summary>
    /// Null when the inherited generator is unset or of another type, so callers must check it.
    /// </summary>
    public OfflineFloraGenerator? FlorasGenerator => Generator as OfflineFloraGenerator;
    public GameObject? FloraPopup { get => InfoPopup; set => InfoPopup = value; }
    public GameObject? NotEnoughFloraPopup { get => NotEnoughPopup; set => NotEnoughPopup = value; }
    public GameObject? NoFloratoCollectPopup { get => NothingToCollectPopup; set => NothingToCollectPopup = value; }
    public Label? Flora_Text { get => BalanceText; set => BalanceText = value; }
    /// <summary>The Neon Core counter, which the unlock price comes out of.</summary>
    public Label? NC_Text;
    public int GeneratedFloras => Generated;

    protected override string LevelKey => StoreKeys.FloraUpdate;
    protected override Currency BalanceCurrency => Currency.Flora;
    protected override string UnlockedKey => StoreKeys.Flora_Unlocked;
    protected override string CollectEvent => CollectFloraEvent;
    protected override string UpgradeEvent => UpgradedEvent;
    protected override string UnlockEvent => ActivateEvent;

    /// <summary>
    /// The rates are literal text, so changing them in ProductionLevels means editing these lines
    /// too. Any level outside 1 to 3, zero and negatives included, shows the level 4 texts.
    /// </summary>
    protected override (string Level, string Now, string Next, string Popup) LevelTexts(int level) => level switch
    {
        1 => ("LEVEL 1 of 4", "10 Flora/hour", "20 Flora/hour", "Now producing 10 Flora per hour"),
        2 => ("LEVEL 2 of 4", "20 Flora/hour", "30 Flora/hour", "Now producing 20 Flora per hour"),
        3 => ("LEVEL 3 of 4", "30 Flora/hour", "40 Flora/hour", "Now producing 30 Flora per hour"),
        _ => ("LEVEL 4 of 4", "40 Flora/hour", "0 Flora/hour", "Now producing 40 Flora per hour"),
    };

    /// <summary>
    /// Three answers: 0 is locked, 1 is unlocked, and any other stored number gives null, which
    /// decides neither.
    /// </summary>
    protected override bool? StartsUnlocked() => Store.GetInt(StoreKeys.Flora_Unlocked) switch
    {
        0 => false,
        1 => true,
        _ => null,
    };

    protected override bool UnlockAllowed() => Wallet.CanAfford(Currency.NeonCore, UnlockPrice, Afford.MoreThanPrice);

    /// <summary>
    /// Uses the same strict rule as UnlockAllowed, so check and payment agree: 600 held is refused,
    /// 601 pays and leaves 1.
    /// </summary>
    protected override bool PayUnlock() => Wallet.TrySpend(Currency.NeonCore, UnlockPrice, nameof(UnlockButtonFun), Afford.MoreThanPrice);

    /// <summary>
    /// The inherited balance label shows Flora, so the Neon Core counter needs its own refresh
    /// after the price is paid.
    /// </summary>
    protected override void AfterUnlock() => SetText(NC_Text, Number(Wallet.Balance(Currency.NeonCore)));
}
