using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using static NeonMoto.Game.Ui.NumberText;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// The gacha's reward panel: it opens on the closed box shaking, which bursts open half a second later, and
/// its get control, once per opening, pays the box, flies the coins to the balance and closes the panel 2.5 s on.
/// </summary>
public sealed class GatchaRewardAnimation : CoinFlight
{
    public const float StartingDelay = 0.5f, CompleteDelay = 2.5f;

    private static GatchaRewardAnimation? _instance;

    /// <summary>Empties the slot between runs (it would otherwise hold the last run's destroyed instance).</summary>
    internal static void ResetSlot() => _instance = null;

    public static GatchaRewardAnimation? Instance => _instance.OrNull();

    public GameObject? StartingAnimation;
    /// <summary>The closed box that shakes while the panel waits to burst it open (optional).</summary>
    public GameObject? ClosedBox;
    public GameObject[] TweenObjects = Array.Empty<GameObject>();
    public Button? GetButton;
    /// <summary>The box that opened this panel.</summary>
    public GatchaFunctionality? Box;

    private bool _collected;

    protected override void OnEnable()
    {
        foreach (var o in TweenObjects) o.SetActive(false);
        StartingAnimation?.SetActive(false);
        ClosedBox?.SetActive(true);
        Invoke(ActivestartingObject, StartingDelay);
        if (CoinsText != null) CoinsText.Text = "";
        _collected = false;
        if (GetButton != null) GetButton.Interactable = true;
    }

    protected override void Start()
    {
        if (!_instance.IsLive()) _instance = this;
    }

    public void ActivestartingObject()
    {
        ClosedBox?.SetActive(false);
        StartingAnimation?.SetActive(true);
    }

    public void OnGetButtonclicked()
    {
        if (_collected) return;
        _collected = true;
        if (GetButton != null) GetButton.Interactable = false;
        var box = Box.OrNull() ?? GatchaFunctionality.Instance;
        if (box != null) box.Collect(coinAmount);
        else
        {
            Wallet.Pay(Currency.NeonCore, coinAmount, nameof(OnGetButtonclicked));
            Store.Save();
        }
        FlyCoins();
        if (CoinsText != null) CoinsText.Text = Number(Wallet.Balance(Currency.NeonCore));
        Invoke(AfterComplete, CompleteDelay);
    }

    public void AfterComplete()
    {
        var box = Box.OrNull() ?? GatchaFunctionality.Instance;
        if (box != null) box.AfterCollected();
        else GameObject.SetActive(false);
    }
}
