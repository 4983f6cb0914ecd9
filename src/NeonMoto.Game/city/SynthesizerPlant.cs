/*
 * Fills in the shared producing building with this plant's store keys, currency, events and texts,
 * and ties its opening to the number of story levels won. The public properties with their own
 * names hold nothing themselves; they read and write the base class's members. The win count and
 * the unlocked flag are read from the store at each use, so no copy here can go stale.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.City;

/// <summary>
/// The first building: available once three story levels are won, unlocked for free, it makes Neon Cores
/// by the hour and is upgraded with Neon Cores.
/// </summary>
public sealed class SynthesizerPlant : ProducingBuilding
{
    public const int LevelsNeeded = 3;
    public const string ActivateEvent = AnalyticsEvents.FirstBuildingActivate;
    public const string CollectNeonCoresEvent = AnalyticsEvents.FirstBuildingCollect;
    public const string UpgradedEvent = AnalyticsEvents.FirstBuildingUpgrade;

    public GameObject? CoresGeneratorObj { get => GeneratorObj; set => GeneratorObj = value; }
    /// <summary>
    /// Null when the base generator is missing or of another type.
    /// </summary>
    public OfflineCoinGenerator? coresGenerator => Generator as OfflineCoinGenerator;
    public GameObject? SynthsizerPopup { get => InfoPopup; set => InfoPopup = value; }
    public GameObject? NotEnoughcoresPopup { get => NotEnoughPopup; set => NotEnoughPopup = value; }
    public GameObject? NoCorestoColeectPopup { get => NothingToCollectPopup; set => NothingToCollectPopup = value; }
    public Label? NC_Text { get => BalanceText; set => BalanceText = value; }
    public int Generatedcores => Generated;

    protected override string LevelKey => StoreKeys.SynthesizerUpdate;
    protected override Currency BalanceCurrency => Currency.NeonCore;
    protected override string UnlockedKey => StoreKeys.Synthesizer_Unlocked;
    protected override string CollectEvent => CollectNeonCoresEvent;
    protected override string UpgradeEvent => UpgradedEvent;
    protected override string UnlockEvent => ActivateEvent;

    private static int LevelsWon => Store.GetInt(StoreKeys.TotalLevels_Unlocked);

    /// <summary>True once three story levels are won: the unlock control works.</summary>
    public static bool Available => LevelsWon >= LevelsNeeded;

    /// <summary>
    /// The rate is 10 per level, written out by hand, so a change of rate must be made here too.
    /// The last case also takes any level outside 1 to 3, including 0.
    /// </summary>
    protected override (string Level, string Now, string Next, string Popup) LevelTexts(int level) => level switch
    {
        1 => ("LEVEL 1 of 4", "10 Neon Cores/hour", "20 Neon Cores/hour", "Now producing 10 Neon Cores per hour"),
        2 => ("LEVEL 2 of 4", "20 Neon Cores/hour", "30 Neon Cores/hour", "Now producing 20 Neon Cores per hour"),
        3 => ("LEVEL 3 of 4", "30 Neon Cores/hour", "40 Neon Cores/hour", "Now producing 30 Neon Cores per hour"),
        _ => ("LEVEL 4 of 4", "40 Neon Cores/hour", "0 Neon Cores/hour", "Now producing 40 Neon Cores per hour"),
    };

    /// <summary>
    /// Gives false, true or no decision from two stored values: 2 wins and flag 0 give false, 3
    /// wins and flag 1 give true, 3 wins and flag 0 give null. Null also comes back for flag 1 with
    /// fewer than three wins.
    /// </summary>
    protected override bool? StartsUnlocked()
    {
        int unlocked = Store.GetInt(StoreKeys.Synthesizer_Unlocked);
        if (LevelsWon <= LevelsNeeded - 1 && unlocked == 0) return false;
        if (LevelsWon > LevelsNeeded - 1 && unlocked == 1) return true;
        return null; // available but not unlocked yet: as laid out
    }

    protected override void Started() =>
        SetText(UnlockConditionText, Available ? "Ready: three story levels won" : "Opens after 3 story levels");

    /// <summary>
    /// The same threshold as Available, read afresh from the store when asked.
    /// </summary>
    protected override bool UnlockAllowed() => LevelsWon >= LevelsNeeded;
}
