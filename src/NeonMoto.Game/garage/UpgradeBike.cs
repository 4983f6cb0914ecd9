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
/// The bike tuning panel: three bars of a bike (speed, armour, handling) moved a tenth at a time, each
/// tenth above the stored value costing 10 Neon Cores, all paid at once. A sponsor break pays 10 cores.
/// Edits are kept only until paid or until the scene is left.
/// </summary>
public sealed class UpgradeBike : Component
{
    public const int BikeCount = 3;

    private static UpgradeBike? _instance;
    private readonly TuningSteps _steps = new();

    public static UpgradeBike? Instance => _instance.OrNull();

    public bool GiveReward;
    public List<SegmentBar> BikeSpecs = new();
    public List<Action<ICanvas2D, Rect, float>> Bikes = new();
    public UiImage? BikeImage;
    public Label? Text_TotalAmount;
    public Label? NeonCore_Text;
    public int CurrentBike;
    public GameObject? NotEnoughCore_Panel;
    public GameObject? CongratulationPanel;

    /// <summary>The pending cost in Neon Cores.</summary>
    public int TotalAmount => _steps.TotalAmount;

    /// <summary>The edited value of bar <paramref name="bar"/> (0 speed, 1 armour, 2 handling).</summary>
    public float Fill(int bar) => TuningSteps.ToValue(_steps.Edited(bar));

    public static void ResetClassState() => _instance = null;

    protected override void Start()
    {
        _instance = this;
        NotEnoughCore_Panel?.SetActive(false);
        CongratulationPanel?.SetActive(false);
        ShowLabels();
    }

    private static bool IsTunable(int bike) => bike >= 0 && bike < BikeCount;

    private static float[] StoredValues(int bike) =>
        StoreKeys.BikeTuning[bike].Select(static k => Store.GetFloat(k, 0f)).ToArray();

    public void Set_Specs(int index)
    {
        CurrentBike = index;
        _steps.TotalAmount = 0;
        if (!IsTunable(index)) { ShowBars(); ShowLabels(); return; }
        _steps.Load(StoredValues(index));
        if (BikeImage != null && index < Bikes.Count) BikeImage.Painter = Bikes[index];
        ShowBars();
        ShowLabels();
    }

    public void Speed_PlusButton() => Plus(0);
    public void Armor_PlusButton() => Plus(1);
    public void Handling_PlusButton() => Plus(2);
    public void Speed_MinusButton() => Minus(0);
    public void Armor_MinusButton() => Minus(1);
    public void Handling_MinusButton() => Minus(2);

    private void Plus(int bar)
    {
        if (!IsTunable(CurrentBike)) { Log.Warning($"There is no bike {CurrentBike} to tune."); return; }
        if (_steps.Plus(bar, GaragePrices.TuningStep)) Changed();
    }

    private void Minus(int bar)
    {
        if (!IsTunable(CurrentBike)) { Log.Warning($"There is no bike {CurrentBike} to tune."); return; }
        // The starting bike never lends a tenth below what is stored.
        if (_steps.Minus(bar, GaragePrices.TuningStep, strict: CurrentBike == 0)) Changed();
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
        if (!IsTunable(CurrentBike) || Store.GetInt(StoreKeys.Active_Bike(CurrentBike)) == 0)
        {
            Log.Warning($"Bike {CurrentBike} is not owned; its tuning is not paid.");
            return;
        }
        int balance = Store.GetInt(StoreKeys.NeonCore);
        if (balance < cost)
        {
            NotEnoughCore_Panel?.SetActive(true);
            return;
        }
        FbAnalytics.LogEvent("BikeUpdated_" + CurrentBike.ToString(CultureInfo.InvariantCulture) + "1");
        CongratulationPanel?.SetActive(true);
        AudioManager.instance?.Playsound(SoundNames.CoinsCollectedsound);
        Store.SetInt(StoreKeys.NeonCore, balance - cost);
        _steps.TotalAmount = 0;
        ShowLabels();
        var keys = StoreKeys.BikeTuning[CurrentBike];
        for (int b = 0; b < 3; b++) Store.SetFloat(keys[b], Fill(b));
        Set_Specs(CurrentBike);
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
        FbAnalytics.LogEvent("10Core_RewardAd_Bike");
        GiveReward = false;
        Store.SetInt(StoreKeys.NeonCore, Store.GetInt(StoreKeys.NeonCore) + GaragePrices.SponsorReward);
        ShowLabels();
    }

    private void ShowBars()
    {
        for (int b = 0; b < BikeSpecs.Count && b < 3; b++)
        {
            BikeSpecs[b].FillAmount = Fill(b);
            BikeSpecs[b].Committed = TuningSteps.ToValue(_steps.Stored(b));
        }
    }

    private void ShowLabels()
    {
        if (Text_TotalAmount != null) Text_TotalAmount.Text = _steps.TotalAmount.ToString(CultureInfo.InvariantCulture);
        if (NeonCore_Text != null) NeonCore_Text.Text = Store.GetInt(StoreKeys.NeonCore).ToString(CultureInfo.InvariantCulture);
    }
}
