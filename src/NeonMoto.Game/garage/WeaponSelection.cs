/*
 * Supplies the gun-specific parts of GarageShop: store keys, event names, ownership controls and
 * stat records. Selecting and buying go through the base class's Select and Buy, with this class
 * adding the purchase event and message. The widget lists are filled by WeaponGarageBuilder and
 * must be in place before stats or controls are shown. Gun indexes run Pulse 0, Plasma 1, Nova 2
 * throughout, and lists, keys and defaults all rely on that order.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;

namespace NeonMoto.Game.Garage;

/// <summary>
/// The gun garage: keeps the ownership record of every gun, sells guns for Neon Cores, records the gun
/// mounted on the bike and shows each gun's three stat bars.
/// </summary>
public sealed class WeaponSelection : GarageShop
{
    /// <summary>The stat defaults by gun index (Pulse, Plasma, Nova), each damage, fire rate, ammunition.</summary>
    public static readonly float[][] StatDefaults = [[0.7f, 0.6f, 0.7f], [0.6f, 0.5f, 0.4f], [0.4f, 0.4f, 0.3f]];

    private static WeaponSelection? _instance;

    public static WeaponSelection? Instance => _instance.OrNull();

    public List<GameObject> PlayerWepons = new();
    public List<GameObject> gunpopup_plasma_stormButtons = new();
    public GameObject? Unlock_gunpopup_plasma_storm;
    public List<GameObject> gun_nova_rifleButtons = new();
    public GameObject? Unlock_gun_nova_rifle;
    public List<SegmentBar> PulseGun_Specs = new();
    public List<SegmentBar> PlasmaGun_Specs = new();
    public List<SegmentBar> NoveGun_Specs = new();

    public int GunCount => PlayerWepons.Count;

    public static void ResetClassState() => _instance = null;

    protected override int ItemCount => GunCount;
    protected override string Noun => "gun";
    protected override string OwnedKey(int gun) => StoreKeys.Active_Weapon(gun);
    protected override string SelectedKey => StoreKeys.Selected_Wepon;
    protected override string SelectedEventPrefix => AnalyticsEvents.WeaponSelectedPrefix;

    /// <summary>
    /// Gun 0 has neither buttons to reveal nor a BUY button to hide, so it yields nulls. The fields
    /// are read on each call, so controls assigned after construction are picked up.
    /// </summary>
    protected override (IEnumerable<GameObject>? Owned, GameObject? Unlock) OwnershipControls(int gun) => gun switch
    {
        1 => (gunpopup_plasma_stormButtons, Unlock_gunpopup_plasma_storm),
        2 => (gun_nova_rifleButtons, Unlock_gun_nova_rifle),
        _ => (null, null),
    };

    /// <summary>
    /// Only missing keys are written, so tuning already paid for survives later runs.
    /// </summary>
    protected override void WriteRecordDefaults()
    {
        // Nova, Plasma, Pulse: the order the records have always been written in.
        for (int gun = 2; gun >= 0; gun--)
            for (int stat = 0; stat < 3; stat++)
                if (!Store.HasKey(StoreKeys.GunStats[gun][stat])) Store.SetFloat(StoreKeys.GunStats[gun][stat], StatDefaults[gun][stat]);
    }

    protected override void Start()
    {
        // The first live garage keeps the role and a second doesn't replace it. This is set before
        // the base start so that code running from there can already find Instance.
        if (!_instance.IsLive()) _instance = this;
        base.Start();
    }

    protected override void ShowRecords() => Set_WeaponsSpecs();

    public static bool Owns(int gun) => Store.GetInt(StoreKeys.Active_Weapon(gun)) != 0;

    /// <summary>
    /// Copies the saved stats to the bars, limited to 0..1 for display only. A gun with fewer than
    /// three bars, or none yet, is filled as far as it goes. UpgradeWeapon calls this after a paid
    /// tuning.
    /// </summary>
    public void Set_WeaponsSpecs()
    {
        List<SegmentBar>[] bars = [PulseGun_Specs, PlasmaGun_Specs, NoveGun_Specs];
        for (int gun = 0; gun < bars.Length; gun++)
            for (int stat = 0; stat < 3 && stat < bars[gun].Count; stat++)
                bars[gun][stat].FillAmount = Math.Clamp(Store.GetFloat(StoreKeys.GunStats[gun][stat]), 0f, 1f);
    }

    public void Select_Weapon(int currentWeapon) => Select(currentWeapon, nameof(Select_Weapon));

    public void UnlockWeapon(int index)
    {
        // A refused purchase ends here, with no event and no congratulation.
        if (!Buy(index, nameof(UnlockWeapon))) return;
        // Events count guns from 1, so Plasma, index 1, is reported as 2.
        FbAnalytics.LogEvent(AnalyticsEvents.WeaponBought(index + 1));
        Congratulation_panel?.SetActive(true);
        checkLock_ubnlock();
    }
}
