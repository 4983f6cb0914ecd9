using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Garage;

/// <summary>
/// The gun tuning panel: damage, fire rate and ammunition moved a tenth at a time, each tenth above the
/// stored value costing 10 Neon Cores, all paid at once; a sponsor break pays 10 cores. It numbers the guns
/// the other way round from the garage (<see cref="CurrentGun"/> 0 is Nova, 2 is Pulse), as its records
/// always have: <see cref="WeaponIndex"/> converts.
/// </summary>
public sealed class UpgradeWeapon : TuningPanel
{
    public const int GunCount = 3;

    private static UpgradeWeapon? _instance;

    public static UpgradeWeapon? Instance => _instance.OrNull();

    public List<SegmentBar> GunSpecs { get => Bars; set => Bars = value; }
    /// <summary>Pictures in this panel's numbering: Nova, Plasma, Pulse.</summary>
    public List<Action<ICanvas2D, Rect, float>> Guns { get => Pictures; set => Pictures = value; }
    public UiImage? GunImage { get => Picture; set => Picture = value; }
    public int CurrentGun { get => Current; set => Current = value; }

    /// <summary>The garage's gun index (0 Pulse, 1 Plasma, 2 Nova) of this panel's gun <paramref name="panelIndex"/>.</summary>
    public static int WeaponIndex(int panelIndex) => GunCount - 1 - panelIndex;

    public static void ResetClassState() => _instance = null;

    protected override void Start()
    {
        _instance = this;
        base.Start();
    }

    protected override int ItemCount => GunCount;
    protected override string Noun => "gun";
    protected override string Describe(int gun) => "Gun " + gun.ToString(CultureInfo.InvariantCulture) + " of the tuning panel";
    protected override string[] StatKeys(int panelIndex) => StoreKeys.GunStats[WeaponIndex(panelIndex)];
    protected override bool Owns(int panelIndex) => Store.GetInt(StoreKeys.Active_Weapon(WeaponIndex(panelIndex))) != 0;
    protected override string UpgradedEventPrefix => AnalyticsEvents.GunUpdatedPrefix;
    protected override string RewardEvent => AnalyticsEvents.GunCoresReward;

    /// <summary>The garage's stat bars show the paid tuning at once.</summary>
    protected override void Paid()
    {
        var garage = WeaponSelection.Instance;
        if (garage != null) garage.Set_WeaponsSpecs();
        else Log.Warning("No gun garage in the scene; its stat bars were not refreshed.");
    }

    public void Damage_PlusButton() => Plus(0);
    public void FireRate_PlusButton() => Plus(1);
    public void Ammo_PlusButton() => Plus(2);
    public void Damage_MinusButton() => Minus(0);
    public void FireRate_MinusButton() => Minus(1);
    public void Ammo_MinusButton() => Minus(2);
}
