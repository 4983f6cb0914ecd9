using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.GameServices.Sound;

namespace NeonMoto.Game.Garage;

/// <summary>
/// The gun garage: keeps the ownership record of every gun, sells guns for Neon Cores, records the gun
/// mounted on the bike and shows each gun's three stat bars. Like the bike garage, every operation checks
/// its own rule (index, ownership, price); a refused call is logged and changes nothing.
/// </summary>
public sealed class WeaponSelection : Component
{
    public const int LoadWaitMin = 2, LoadWaitMaxExclusive = 5;

    /// <summary>The stat defaults by gun index (Pulse, Plasma, Nova), each damage, fire rate, ammunition.</summary>
    public static readonly float[][] StatDefaults = [[0.7f, 0.6f, 0.7f], [0.6f, 0.5f, 0.4f], [0.4f, 0.4f, 0.3f]];

    private static WeaponSelection? _instance;

    public static WeaponSelection? Instance => _instance.OrNull();

    public List<GameObject> PlayerWepons = new();
    public List<int> Price = new();
    public List<GameObject> gunpopup_plasma_stormButtons = new();
    public GameObject? Unlock_gunpopup_plasma_storm;
    public List<GameObject> gun_nova_rifleButtons = new();
    public GameObject? Unlock_gun_nova_rifle;
    public GameObject? Congratulation_panel;
    public GameObject? notEnoughCores_panel;
    public GameObject? LoadingScreen;
    public GameObject? Upgrade_Panel;
    public Label? NeonCore_Text;
    public List<SegmentBar> PulseGun_Specs = new();
    public List<SegmentBar> PlasmaGun_Specs = new();
    public List<SegmentBar> NoveGun_Specs = new();

    /// <summary>The scene the pending delayed load will open, or null.</summary>
    public string? PendingScene { get; private set; }

    public int GunCount => PlayerWepons.Count;

    public static void ResetClassState() => _instance = null;

    protected override void Awake()
    {
        // Nova, Plasma, Pulse: the order the records have always been written in.
        for (int gun = 2; gun >= 0; gun--)
            for (int stat = 0; stat < 3; stat++)
                if (!Store.HasKey(StoreKeys.GunStats[gun][stat])) Store.SetFloat(StoreKeys.GunStats[gun][stat], StatDefaults[gun][stat]);
        for (int i = 0; i < GunCount; i++)
            if (!Store.HasKey(StoreKeys.Active_Weapon(i))) Store.SetInt(StoreKeys.Active_Weapon(i), 0);
    }

    protected override void Start()
    {
        if (!_instance.IsLive()) _instance = this;
        Time.TimeScale = 1f;
        LoadingScreen?.SetActive(false);
        Upgrade_Panel?.SetActive(false);
        DeActivePanels();
        Store.SetInt(StoreKeys.Active_Weapon(0), 1);
        checkLock_ubnlock();
        Set_WeaponsSpecs();
    }

    public static bool Owns(int gun) => Store.GetInt(StoreKeys.Active_Weapon(gun)) != 0;

    public void DeActivePanels()
    {
        Congratulation_panel?.SetActive(false);
        notEnoughCores_panel?.SetActive(false);
    }

    public void checkLock_ubnlock()
    {
        for (int i = 0; i < GunCount; i++)
        {
            var (group, unlock) = i switch
            {
                1 => (gunpopup_plasma_stormButtons, Unlock_gunpopup_plasma_storm),
                2 => (gun_nova_rifleButtons, Unlock_gun_nova_rifle),
                _ => ((List<GameObject>?)null, (GameObject?)null),
            };
            if (group == null) continue;
            bool owned = Owns(i);
            foreach (var control in group) control?.SetActive(owned);
            unlock?.SetActive(!owned);
        }
        if (NeonCore_Text != null) NeonCore_Text.Text = Store.GetInt(StoreKeys.NeonCore).ToString(CultureInfo.InvariantCulture);
    }

    public void Set_WeaponsSpecs()
    {
        List<SegmentBar>[] bars = [PulseGun_Specs, PlasmaGun_Specs, NoveGun_Specs];
        for (int gun = 0; gun < bars.Length; gun++)
            for (int stat = 0; stat < 3 && stat < bars[gun].Count; stat++)
                bars[gun][stat].FillAmount = Math.Clamp(Store.GetFloat(StoreKeys.GunStats[gun][stat]), 0f, 1f);
    }

    public void Select_Weapon(int currentWeapon)
    {
        if (currentWeapon < 0 || currentWeapon >= GunCount)
        {
            Log.Warning($"Select_Weapon: there is no gun {currentWeapon}; nothing selected.");
            return;
        }
        if (!Owns(currentWeapon))
        {
            Log.Warning($"Select_Weapon: gun {currentWeapon} is not owned; nothing selected.");
            return;
        }
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        Store.SetInt(StoreKeys.Selected_Wepon, currentWeapon);
        FbAnalytics.LogEvent("WeaponSelected_" + (currentWeapon + 1).ToString(CultureInfo.InvariantCulture));
        LoadScene(SceneNames.MainMenu);
    }

    public void UnlockWeapon(int index)
    {
        if (index <= 0 || index >= GunCount || index >= Price.Count)
        {
            Log.Warning($"UnlockWeapon: gun {index} is not for sale; nothing bought.");
            return;
        }
        if (Owns(index)) return;
        int price = Price[index];
        if (price <= 0)
        {
            Log.Warning($"UnlockWeapon: gun {index} has no valid price ({price}); nothing bought.");
            return;
        }
        int balance = Store.GetInt(StoreKeys.NeonCore);
        if (balance < price)
        {
            notEnoughCores_panel?.SetActive(true);
            return;
        }
        Store.SetInt(StoreKeys.NeonCore, balance - price);
        Store.SetInt(StoreKeys.Active_Weapon(index), 1);
        Store.SetInt(StoreKeys.Selected_Wepon, index);
        AudioManager.instance?.Playsound(SoundNames.CoinsCollectedsound);
        FbAnalytics.LogEvent("WeaponBought_" + (index + 1).ToString(CultureInfo.InvariantCulture));
        Congratulation_panel?.SetActive(true);
        checkLock_ubnlock();
    }

    public void BackButton()
    {
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        LoadScene(SceneNames.MainMenu);
    }

    public void LoadScene(string SceneName)
    {
        if (PendingScene != null) return;
        PendingScene = SceneName;
        StartCoroutine(DelayedSceneLoad.Run(LoadingScreen, SceneName, LoadWaitMin, LoadWaitMaxExclusive, realTime: false));
    }
}
