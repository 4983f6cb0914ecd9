using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding;
using static NeonMoto.Game.Ui.NumberText;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// The reward box after a won level: it opens empty, its box appears half a second later, the get control
/// flies the run's cores into the counter, and 2.5 s after that the level flow shows its win panel.
/// The counter only shows the sum; the run's cores are paid in by the level flow.
/// </summary>
public sealed class RewardAnimation : CoinFlight
{
    public const float StartingDelay = 0.5f, CompleteDelay = 2.5f;

    private static RewardAnimation? _instance;

    /// <summary>Empties the slot between runs (it would otherwise hold the last run's destroyed instance).</summary>
    internal static void ResetSlot() => _instance = null;

    public static RewardAnimation? Instance => _instance.OrNull();

    public GameObject? StartingAnimation;
    public GameObject[] TweenObjects = Array.Empty<GameObject>();
    /// <summary>The panel's get control; it takes one press per opening.</summary>
    public Button? GetButton;

    private static bool InGamePlay => SceneManager.ActiveSceneName == SceneNames.GamePlay;

    protected override void OnEnable()
    {
        foreach (var o in TweenObjects) o.SetActive(false);
        StartingAnimation?.SetActive(false);
        Invoke(ActivestartingObject, StartingDelay);
        if (CoinsText != null) CoinsText.Text = "";
        if (GetButton != null) GetButton.Interactable = true;
    }

    protected override void Start()
    {
        if (!_instance.IsLive()) _instance = this;
        if (InGamePlay)
        {
            var manager = GameManager.Instance.OrNull();
            if (manager != null) coinAmount = manager.NeonCore_counter;
        }
    }

    public void ActivestartingObject() => StartingAnimation?.SetActive(true);

    public void OnGetButtonclicked()
    {
        if (GetButton != null) GetButton.Interactable = false;
        FlyCoins();
        if (CoinsText != null) CoinsText.Text = Number(Wallet.Balance(Currency.NeonCore) + coinAmount);
        if (InGamePlay) Invoke(ActiveCompletePanel, CompleteDelay);
    }

    /// <summary>What the level's HUD does once the coins have flown in a ride (the HUD's builder sets it).</summary>
    public Action? Completed;

    public void ActiveCompletePanel() => Completed?.Invoke();
}
