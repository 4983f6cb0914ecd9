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
/// A tuning panel: three bars of one item moved a tenth at a time, each tenth above the stored value costing
/// 10 Neon Cores, all paid at once; a sponsor break pays 10 cores. Edits are kept only until paid or until
/// the scene is left. The bike and gun panels differ in their items' records, names and events.
/// </summary>
public abstract class TuningPanel : Component
{
    private readonly TuningSteps _steps = new();

    public bool GiveReward;
    public Label? Text_TotalAmount;
    public Label? NeonCore_Text;
    public GameObject? NotEnoughCore_Panel;
    public GameObject? CongratulationPanel;

    /// <summary>The item being tuned, in this panel's numbering.</summary>
    protected int Current;
    protected List<SegmentBar> Bars = new();
    protected List<Action<ICanvas2D, Rect, float>> Pictures = new();
    protected UiImage? Picture;

    /// <summary>The item being tuned, in this panel's numbering.</summary>
    public int CurrentItem => Current;

    /// <summary>The colour of each item's bars, by item (the panel's own accent for an item not listed).</summary>
    public Dictionary<int, Color> TabAccents = new();

    /// <summary>The pending cost in Neon Cores.</summary>
    public int TotalAmount => _steps.TotalAmount;

    /// <summary>The edited value of bar <paramref name="bar"/>.</summary>
    public float Fill(int bar) => TuningSteps.ToValue(_steps.Edited(bar));

    protected abstract int ItemCount { get; }
    /// <summary>"bike" or "gun", for the warnings.</summary>
    protected abstract string Noun { get; }
    /// <summary>The item as the not-owned warning names it.</summary>
    protected abstract string Describe(int item);
    /// <summary>The store keys of the three bars of <paramref name="item"/>.</summary>
    protected abstract string[] StatKeys(int item);
    protected abstract bool Owns(int item);
    /// <summary>The analytics event of a paid tuning, before the item's number.</summary>
    protected abstract string UpgradedEventPrefix { get; }
    protected abstract string RewardEvent { get; }

    /// <summary>What bar <paramref name="bar"/> of <paramref name="item"/> holds now, as the panel starts from.</summary>
    protected virtual float StoredValue(int item, int bar) => Store.GetFloat(StatKeys(item)[bar], 0f);

    /// <summary>Keeps a paid bar.</summary>
    protected virtual void StoreValue(int item, int bar, float value) => Store.SetFloat(StatKeys(item)[bar], value);

    /// <summary>After a tuning is paid and shown again, for what else shows the item's bars.</summary>
    protected virtual void Paid() { }

    protected override void Start()
    {
        NotEnoughCore_Panel?.SetActive(false);
        CongratulationPanel?.SetActive(false);
        ShowLabels();
    }

    private bool IsTunable(int item) => item >= 0 && item < ItemCount;

    public void Set_Specs(int index)
    {
        Current = index;
        _steps.TotalAmount = 0;
        if (!IsTunable(index)) { ShowBars(); ShowLabels(); return; }
        _steps.Load(Enumerable.Range(0, 3).Select(b => StoredValue(index, b)).ToArray());
        if (Picture != null && index < Pictures.Count) Picture.Painter = Pictures[index];
        ShowBars();
        ShowLabels();
    }

    protected void Plus(int bar)
    {
        if (!IsTunable(Current)) { Log.Warning($"There is no {Noun} {Current} to tune."); return; }
        if (_steps.Plus(bar, GaragePrices.TuningStep)) Changed();
    }

    protected void Minus(int bar)
    {
        if (!IsTunable(Current)) { Log.Warning($"There is no {Noun} {Current} to tune."); return; }
        // The panel's first item (the starting bike, Nova among the guns) never lends a tenth below what is stored.
        if (_steps.Minus(bar, GaragePrices.TuningStep, strict: Current == 0)) Changed();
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
        if (!IsTunable(Current) || !Owns(Current))
        {
            Log.Warning($"{Describe(Current)} is not owned; its tuning is not paid.");
            return;
        }
        if (!Wallet.TrySpend(Currency.NeonCore, cost, nameof(Fun_Upgrade_Button)))
        {
            NotEnoughCore_Panel?.SetActive(true);
            return;
        }
        FbAnalytics.LogEvent(UpgradedEventPrefix + Current.ToString(CultureInfo.InvariantCulture) + "1");
        CongratulationPanel?.SetActive(true);
        AudioManager.instance?.Playsound(SoundNames.CoinsCollectedsound);
        _steps.TotalAmount = 0;
        ShowLabels();
        for (int b = 0; b < 3; b++) StoreValue(Current, b, Fill(b));
        Set_Specs(Current);
        Paid();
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
        FbAnalytics.LogEvent(RewardEvent);
        GiveReward = false;
        Wallet.Pay(Currency.NeonCore, GaragePrices.SponsorReward, nameof(AfterRewarded));
        ShowLabels();
    }

    private void ShowBars()
    {
        for (int b = 0; b < Bars.Count && b < 3; b++)
        {
            if (TabAccents.TryGetValue(Current, out var accent)) Bars[b].Accent = accent;
            Bars[b].FillAmount = Fill(b);
            Bars[b].Committed = TuningSteps.ToValue(_steps.Stored(b));
        }
    }

    private void ShowLabels()
    {
        if (Text_TotalAmount != null) Text_TotalAmount.Text = _steps.TotalAmount.ToString(CultureInfo.InvariantCulture);
        if (NeonCore_Text != null) NeonCore_Text.Text = Wallet.Balance(Currency.NeonCore).ToString(CultureInfo.InvariantCulture);
    }
}
