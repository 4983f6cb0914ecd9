using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;

namespace NeonMoto.Game.Garage;

/// <summary>
/// The bike garage: keeps the ownership and level records of every bike, shows which bikes are owned,
/// sells the others for Neon Cores, lights each bike's level pips and records the bike that is ridden.
/// </summary>
public sealed class BikeSelection : GarageShop
{
    private static BikeSelection? _instance;

    public static BikeSelection? Instance => _instance.OrNull();

    public List<GameObject> PlayerBikes = new();
    public List<UpgradeLevel_ImagesClass> upgradeLevel_Images = new(9);

    /// <summary>By bike index: the controls usable only while the bike is owned (index 0 has none).</summary>
    public List<GameObject>?[] OwnedGroups = new List<GameObject>?[9];
    /// <summary>By bike index: the buy button shown while the bike is not owned (index 0 has none).</summary>
    public GameObject?[] UnlockButtons = new GameObject?[9];

    public int BikeCount => PlayerBikes.Count;

    public static void ResetClassState() => _instance = null;

    protected override int ItemCount => BikeCount;
    protected override string Noun => "bike";
    protected override string OwnedKey(int bike) => StoreKeys.Active_Bike(bike);
    protected override string SelectedKey => StoreKeys.Selected_Bike;
    protected override string SelectedEventPrefix => AnalyticsEvents.BikeSelectedPrefix;

    protected override (IEnumerable<GameObject>? Owned, GameObject? Unlock) OwnershipControls(int bike) =>
        bike < OwnedGroups.Length ? (OwnedGroups[bike], UnlockButtons[bike]) : (null, null);

    protected override void WriteRecordDefaults()
    {
        for (int i = 0; i < BikeCount; i++)
            if (!Store.HasKey(StoreKeys.UpgradeLevel(i))) Store.SetInt(StoreKeys.UpgradeLevel(i), 1);
    }

    protected override void Start()
    {
        if (!_instance.IsLive()) _instance = this;
        base.Start();
    }

    protected override void ShowRecords() => UpdateUpgradeLevelImages();

    public static bool Owns(int bike) => Store.GetInt(StoreKeys.Active_Bike(bike)) != 0;

    public void UpdateUpgradeLevelImages()
    {
        for (int i = 0; i < upgradeLevel_Images.Count; i++)
        {
            int level = Store.GetInt(StoreKeys.UpgradeLevel(i), 1);
            var pips = upgradeLevel_Images[i].UpgradeLevels;
            for (int j = 0; j < pips.Count; j++) pips[j]?.SetActive(j < level);
        }
        ShowBalance();
    }

    public void Select_Bike(int currentBike) => Select(currentBike, nameof(Select_Bike));

    public void UnlockBike(int index)
    {
        if (!Buy(index, nameof(UnlockBike))) return;
        Congratulation_panel?.SetActive(true);
        FbAnalytics.LogEvent(AnalyticsEvents.BikeBought(index + 1));
        checkLock_ubnlock();
        FbAnalytics.LogEvent(AnalyticsEvents.BikeUnlocked(index + 1));
    }
}
