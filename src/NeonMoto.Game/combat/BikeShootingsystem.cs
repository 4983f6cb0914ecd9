using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Engine.Weapons;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.GameServices.Remote;

namespace NeonMoto.Game.Combat;

/// <summary>
/// The gun on the player's bike: mounts the selected gun, gives it the early levels' ammunition from the
/// remote values, fires it every frame while <see cref="canShoot"/> is held, keeps the ammunition read-out
/// current and raises the low-ammunition offer once. Each player bike carries one; only the active bike's
/// starts, so <see cref="Instance"/> is the gun the player rides with.
/// </summary>
public sealed class BikeShootingsystem : Component
{
    /// <summary>Levels below this one take their ammunition from the remote values.</summary>
    public const int RemoteAmmoLevels = 10;
    public const int LowAmmo = 10;

    private static BikeShootingsystem? _instance;
    private string? _shownText;
    private int _shownAmmo;

    public static BikeShootingsystem? Instance => _instance.OrNull();

    public GameObject[] GameWapons = [];
    public Launcher? Weapon;
    public bool canShoot;
    public bool LowBullet;
    public GameObject? FirstPersonCamera;

    public Label? AmmoLeft_Text;
    public Button? InGame_2xAmmo_button;
    public GameObject? LessAmmo_Panel;
    public Animator? AddingBulletAnimator;

    protected override void Start()
    {
        if (!_instance.IsLive()) _instance = this;
        var hud = CombatHud.Manager;
        AmmoLeft_Text ??= hud?.AmmoLeft_Text;
        InGame_2xAmmo_button ??= hud?.InGame_2xAmmo_button;
        LessAmmo_Panel ??= hud?.LessAmmo_Panel;
        AddingBulletAnimator ??= hud?.AddingBulletAnimator;
        GetActiveWeapon();
        Invoke(ShowBullets_UI, 0.1f);
        Set_Ammo_RemoteConfig();
        FirstPersonCamera?.SetActive(false);
    }

    public void GetActiveWeapon()
    {
        foreach (var gun in GameWapons) gun?.SetActive(false);
        int selected = Store.GetInt(StoreKeys.Selected_Wepon);
        if (selected < 0 || selected >= GameWapons.Length || GameWapons[selected] == null)
        {
            Log.Warning($"No gun at index {selected} on the bike.");
            Weapon = null;
            return;
        }
        GameWapons[selected].SetActive(true);
        Weapon = GameWapons[selected].GetComponent<Launcher>();
    }

    public void Set_Ammo_RemoteConfig()
    {
        if (Weapon == null) return;
        int level = Store.GetInt(StoreKeys.Current_Level);
        if (level >= RemoteAmmoLevels) return;
        var counts = remoteConfigScript.Instance?.Ammocount;
        int index = Math.Max(level, 0);
        int ammo = counts != null && index < counts.Length ? counts[index] : 0;
        Weapon.Ammo = ammo;
        Weapon.AmmoMax = ammo;
    }

    protected override void Update()
    {
        if (Weapon == null) return;
        if (canShoot)
        {
            Weapon.Shoot();
            ShowBullets_UI();
        }
        if (Weapon.Ammo <= LowAmmo && !LowBullet)
        {
            FbAnalytics.LogEvent(AnalyticsEvents.LowBullet);
            LowBullet = true;
            if (InGame_2xAmmo_button.IsLive() && InGame_2xAmmo_button.Interactable) LessAmmo_Panel?.SetActive(true);
        }
    }

    public void ShowBullets_UI()
    {
        if (!AmmoLeft_Text.IsLive() || Weapon == null) return;
        // Held fire asks every frame; the text is only made again when the count (or whoever wrote it last) changed.
        int ammo = Weapon.Ammo;
        if (ammo == _shownAmmo && ReferenceEquals(AmmoLeft_Text.Text, _shownText)) return;
        _shownText = "=  " + ammo;
        _shownAmmo = ammo;
        AmmoLeft_Text.Text = _shownText;
    }

    public void Boots_Ammo(int AmmoAmount)
    {
        if (Weapon == null) return;
        Weapon.Ammo += AmmoAmount;
        AddingBulletAnimator?.SetTrigger("canPlay");
        ShowBullets_UI();
    }

    public void AutoShoot_On_Off(bool Active)
    {
        var auto = Weapon?.GetComponent<AutoShoot>();
        if (auto != null) auto.Enabled = Active;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
