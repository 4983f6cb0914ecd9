using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Garage;

/// <summary>
/// The bike tuning panel: three bars of a bike (speed, armour, handling) moved a tenth at a time, each
/// tenth above the stored value costing 10 Neon Cores, all paid at once. A sponsor break pays 10 cores.
/// Edits are kept only until paid or until the scene is left.
/// </summary>
public sealed class UpgradeBike : TuningPanel
{
    public const int BikeCount = 3;

    private static UpgradeBike? _instance;

    public static UpgradeBike? Instance => _instance.OrNull();

    public List<SegmentBar> BikeSpecs { get => Bars; set => Bars = value; }
    public List<Action<ICanvas2D, Rect, float>> Bikes { get => Pictures; set => Pictures = value; }
    public UiImage? BikeImage { get => Picture; set => Picture = value; }
    public int CurrentBike { get => Current; set => Current = value; }

    public static void ResetClassState() => _instance = null;

    protected override void Start()
    {
        _instance = this;
        base.Start();
    }

    protected override int ItemCount => BikeCount;
    protected override string Noun => "bike";
    protected override string Describe(int bike) => "Bike " + bike.ToString(CultureInfo.InvariantCulture);
    protected override string[] StatKeys(int bike) => StoreKeys.BikeTuning[bike];
    protected override bool Owns(int bike) => Store.GetInt(StoreKeys.Active_Bike(bike)) != 0;
    protected override string UpgradedEventPrefix => AnalyticsEvents.BikeUpdatedPrefix;

    /// <summary>A bike's bars start from what its garage card shows, or from its own tuning where that is higher.</summary>
    protected override float StoredValue(int bike, int bar)
    {
        UpgradeBikeNew.WriteDefaults(bike);
        float shown = Store.GetFloat(ShownKey(bike, bar));
        return Math.Max(base.StoredValue(bike, bar), shown);
    }

    /// <summary>A paid bar is kept in the tuning record and shown on the garage card and in the level panel.</summary>
    protected override void StoreValue(int bike, int bar, float value)
    {
        base.StoreValue(bike, bar, value);
        // A bar left as it was keeps its exact shown value (the panel works in tenths).
        string shown = ShownKey(bike, bar);
        if (TuningSteps.ToTenths(Store.GetFloat(shown)) != TuningSteps.ToTenths(value)) Store.SetFloat(shown, value);
    }

    private static string ShownKey(int bike, int bar) => bar switch
    {
        0 => StoreKeys.Speed(bike),
        1 => StoreKeys.Armor(bike),
        _ => StoreKeys.Handling(bike),
    };
    protected override string RewardEvent => AnalyticsEvents.BikeCoresReward;

    public void Speed_PlusButton() => Plus(0);
    public void Armor_PlusButton() => Plus(1);
    public void Handling_PlusButton() => Plus(2);
    public void Speed_MinusButton() => Minus(0);
    public void Armor_MinusButton() => Minus(1);
    public void Handling_MinusButton() => Minus(2);
}
