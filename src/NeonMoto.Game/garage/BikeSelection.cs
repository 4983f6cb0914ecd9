using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.GameServices.Sound;

namespace NeonMoto.Game.Garage;

/// <summary>
/// The bike garage: keeps the ownership and level records of every bike, shows which bikes are owned,
/// sells the others for Neon Cores, lights each bike's level pips and records the bike that is ridden.
/// Every operation checks its own rule (index, ownership, price) rather than trusting that its button is
/// hidden: a refused call is logged and changes nothing.
/// </summary>
public sealed class BikeSelection : Component
{
    public const int LoadWaitMin = 2, LoadWaitMaxExclusive = 5;

    private static BikeSelection? _instance;

    public static BikeSelection? Instance => _instance.OrNull();

    public List<GameObject> PlayerBikes = new();
    public List<int> Price = new();
    public List<UpgradeLevel_ImagesClass> upgradeLevel_Images = new(9);

    /// <summary>By bike index: the controls usable only while the bike is owned (index 0 has none).</summary>
    public List<GameObject>?[] OwnedGroups = new List<GameObject>?[9];
    /// <summary>By bike index: the buy button shown while the bike is not owned (index 0 has none).</summary>
    public GameObject?[] UnlockButtons = new GameObject?[9];

    public GameObject? Congratulation_panel;
    public GameObject? notEnoughCores_panel;
    public GameObject? LoadingScreen;
    public GameObject? Upgrade_Panel;
    public Label? NeonCore_Text;

    /// <summary>The scene the pending delayed load will open, or null.</summary>
    public string? PendingScene { get; private set; }

    public int BikeCount => PlayerBikes.Count;

    public static void ResetClassState() => _instance = null;

    protected override void Awake()
    {
        for (int i = 0; i < BikeCount; i++)
            if (!Store.HasKey(StoreKeys.UpgradeLevel(i))) Store.SetInt(StoreKeys.UpgradeLevel(i), 1);
        for (int i = 0; i < BikeCount; i++)
            if (!Store.HasKey(StoreKeys.Active_Bike(i))) Store.SetInt(StoreKeys.Active_Bike(i), 0);
    }

    protected override void Start()
    {
        if (!_instance.IsLive()) _instance = this;
        Time.TimeScale = 1f;
        LoadingScreen?.SetActive(false);
        Upgrade_Panel?.SetActive(false);
        DeActivePanels();
        Store.SetInt(StoreKeys.Active_Bike(0), 1);
        checkLock_ubnlock();
        UpdateUpgradeLevelImages();
    }

    public static bool Owns(int bike) => Store.GetInt(StoreKeys.Active_Bike(bike)) != 0;

    public void DeActivePanels()
    {
        Congratulation_panel?.SetActive(false);
        notEnoughCores_panel?.SetActive(false);
    }

    public void checkLock_ubnlock()
    {
        for (int i = 0; i < BikeCount; i++)
        {
            if (i == 0 || i >= OwnedGroups.Length) continue;
            bool owned = Owns(i);
            if (OwnedGroups[i] is { } group)
                foreach (var control in group) control?.SetActive(owned);
            UnlockButtons[i]?.SetActive(!owned);
        }
        ShowBalance();
    }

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

    private void ShowBalance()
    {
        if (NeonCore_Text != null) NeonCore_Text.Text = Store.GetInt(StoreKeys.NeonCore).ToString(CultureInfo.InvariantCulture);
    }

    public void Select_Bike(int currentBike)
    {
        if (currentBike < 0 || currentBike >= BikeCount)
        {
            Log.Warning($"Select_Bike: there is no bike {currentBike}; nothing selected.");
            return;
        }
        if (!Owns(currentBike))
        {
            Log.Warning($"Select_Bike: bike {currentBike} is not owned; nothing selected.");
            return;
        }
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        Store.SetInt(StoreKeys.Selected_Bike, currentBike);
        FbAnalytics.LogEvent("BikeSelected_" + (currentBike + 1).ToString(CultureInfo.InvariantCulture));
        LoadScene(SceneNames.MainMenu);
    }

    public void UnlockBike(int index)
    {
        if (index <= 0 || index >= BikeCount || index >= Price.Count)
        {
            Log.Warning($"UnlockBike: bike {index} is not for sale; nothing bought.");
            return;
        }
        if (Owns(index)) return;
        int price = Price[index];
        if (price <= 0)
        {
            Log.Warning($"UnlockBike: bike {index} has no valid price ({price}); nothing bought.");
            return;
        }
        int balance = Store.GetInt(StoreKeys.NeonCore);
        if (balance < price)
        {
            notEnoughCores_panel?.SetActive(true);
            return;
        }
        Store.SetInt(StoreKeys.NeonCore, balance - price);
        Store.SetInt(StoreKeys.Active_Bike(index), 1);
        Store.SetInt(StoreKeys.Selected_Bike, index);
        AudioManager.instance?.Playsound(SoundNames.CoinsCollectedsound);
        Congratulation_panel?.SetActive(true);
        string number = (index + 1).ToString(CultureInfo.InvariantCulture);
        FbAnalytics.LogEvent("BikeBought_" + number);
        checkLock_ubnlock();
        FbAnalytics.LogEvent(number + "_BikeUnlocked");
    }

    public void BackButton()
    {
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        LoadScene(SceneNames.MainMenu);
    }

    public void LoadScene(string SceneName)
    {
        // A second press while the wait runs would start a second load.
        if (PendingScene != null) return;
        PendingScene = SceneName;
        StartCoroutine(DelayedSceneLoad.Run(LoadingScreen, SceneName, LoadWaitMin, LoadWaitMaxExclusive, realTime: false));
    }
}
