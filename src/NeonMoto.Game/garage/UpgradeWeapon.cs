using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Ads;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.GameServices.Sound;

namespace NeonMoto.Game.Garage;

/// <summary>
/// The gun tuning panel: damage, fire rate and ammunition moved a tenth at a time, each tenth above the
/// stored value costing 10 Neon Cores, all paid at once; a sponsor break pays 10 cores. It numbers the guns
/// the other way round from the garage (<see cref="CurrentGun"/> 0 is Nova, 2 is Pulse), as its records
/// always have: <see cref="WeaponIndex"/> converts.
/// </summary>
public sealed class UpgradeWeapon : Component
{
    public const int GunCount = 3;

    private static UpgradeWeapon? _instance;
    private readonly TuningSteps _steps = new();

    public static UpgradeWeapon? Instance => _instance.OrNull();

    public bool GiveReward;
    public List<SegmentBar> GunSpecs = new();
    /// <summary>Pictures in this panel's numbering: Nova, Plasma, Pulse.</summary>
    public List<Action<ICanvas2D, Rect, float>> Guns = new();
    public UiImage? GunImage;
    public Label? Text_TotalAmount;
    public Label? NeonCore_Text;
    public int CurrentGun;
    public GameObject? NotEnoughCore_Panel;
    public GameObject? CongratulationPanel;

    public int TotalAmount => _steps.TotalAmount;

    public float Fill(int bar) => TuningSteps.ToValue(_steps.Edited(bar));

    /// <summary>The garage's gun index (0 Pulse, 1 Plasma, 2 Nova) of this panel's gun <paramref name="panelIndex"/>.</summary>
    public static int WeaponIndex(int panelIndex) => GunCount - 1 - panelIndex;

    public static void ResetClassState() => _instance = null;

    protected override void Start()
    {
        _instance = this;
        NotEnoughCore_Panel?.SetActive(false);
        CongratulationPanel?.SetActive(false);
        ShowLabels();
    }

    private static bool IsTunable(int gun) => gun >= 0 && gun < GunCount;

    private static string[] Keys(int panelIndex) => StoreKeys.GunStats[WeaponIndex(panelIndex)];

    public void Set_Specs(int index)
    {
        CurrentGun = index;
        _steps.TotalAmount = 0;
        if (!IsTunable(index)) { ShowBars(); ShowLabels(); return; }
        _steps.Load(Keys(index).Select(static k => Store.GetFloat(k, 0f)).ToArray());
        if (GunImage != null && index < Guns.Count) GunImage.Painter = Guns[index];
        ShowBars();
        ShowLabels();
    }

    public void Damage_PlusButton() => Plus(0);
    public void FireRate_PlusButton() => Plus(1);
    public void Ammo_PlusButton() => Plus(2);
    public void Damage_MinusButton() => Minus(0);
    public void FireRate_MinusButton() => Minus(1);
    public void Ammo_MinusButton() => Minus(2);

    private void Plus(int bar)
    {
        if (!IsTunable(CurrentGun)) { Log.Warning($"There is no gun {CurrentGun} to tune."); return; }
        if (_steps.Plus(bar, GaragePrices.TuningStep)) Changed();
    }

    private void Minus(int bar)
    {
        if (!IsTunable(CurrentGun)) { Log.Warning($"There is no gun {CurrentGun} to tune."); return; }
        // Nova (0 here) never lends a tenth below what is stored.
        if (_steps.Minus(bar, GaragePrices.TuningStep, strict: CurrentGun == 0)) Changed();
    }

    private void Changed()
    {
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        ShowBars();
        ShowLabels();
    }

    public void Fun_Upgrade_Button()
    {
        int cost = _steps.TotalAmount;
        if (cost <= 0) return;
        if (!IsTunable(CurrentGun) || Store.GetInt(StoreKeys.Active_Weapon(WeaponIndex(CurrentGun))) == 0)
        {
            Log.Warning($"Gun {CurrentGun} of the tuning panel is not owned; its tuning is not paid.");
            return;
        }
        int balance = Store.GetInt(StoreKeys.NeonCore);
        if (balance < cost)
        {
            NotEnoughCore_Panel?.SetActive(true);
            return;
        }
        FbAnalytics.LogEvent("GunUpdated_" + CurrentGun.ToString(CultureInfo.InvariantCulture) + "1");
        CongratulationPanel?.SetActive(true);
        AudioManager.instance?.Playsound(SoundNames.CoinsCollectedsound);
        Store.SetInt(StoreKeys.NeonCore, balance - cost);
        _steps.TotalAmount = 0;
        ShowLabels();
        var keys = Keys(CurrentGun);
        for (int b = 0; b < 3; b++) Store.SetFloat(keys[b], Fill(b));
        Set_Specs(CurrentGun);
        var garage = WeaponSelection.Instance;
        if (garage != null) garage.Set_WeaponsSpecs();
        else Log.Warning("No gun garage in the scene; its stat bars were not refreshed.");
    }

    public void WatchAdButton()
    {
        GiveReward = true;
        var ads = AdMobManager.Instance.OrNull();
        if (ads != null) ads.ShowRewardedAd();
        else Log.Warning("No advertising manager: the sponsor break for 10 Neon Cores cannot be shown.");
    }

    public void AfterRewarded()
    {
        FbAnalytics.LogEvent("10Core_RewardAd_Gun");
        GiveReward = false;
        Store.SetInt(StoreKeys.NeonCore, Store.GetInt(StoreKeys.NeonCore) + GaragePrices.SponsorReward);
        ShowLabels();
    }

    private void ShowBars()
    {
        for (int b = 0; b < GunSpecs.Count && b < 3; b++)
        {
            GunSpecs[b].FillAmount = Fill(b);
            GunSpecs[b].Committed = TuningSteps.ToValue(_steps.Stored(b));
        }
    }

    private void ShowLabels()
    {
        if (Text_TotalAmount != null) Text_TotalAmount.Text = _steps.TotalAmount.ToString(CultureInfo.InvariantCulture);
        if (NeonCore_Text != null) NeonCore_Text.Text = Store.GetInt(StoreKeys.NeonCore).ToString(CultureInfo.InvariantCulture);
    }
}
