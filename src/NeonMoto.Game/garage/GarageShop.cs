using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.GameServices.Sound;

namespace NeonMoto.Game.Garage;

/// <summary>
/// What the bike and gun garages share: the ownership record of every item, the buy buttons shown while an
/// item is not owned, the sale for Neon Cores, the choice of the item used on the next ride and the way back
/// to the menu. Every operation checks its own rule (index, ownership, price) rather than trusting that its
/// button is hidden: a refused call is logged and changes nothing.
/// </summary>
public abstract class GarageShop : Component
{
    public const int LoadWaitMin = 2, LoadWaitMaxExclusive = 5;

    public List<int> Price = new();
    public GameObject? Congratulation_panel;
    public GameObject? notEnoughCores_panel;
    public GameObject? LoadingScreen;
    public GameObject? Upgrade_Panel;
    public Label? NeonCore_Text;

    /// <summary>The scene the pending delayed load will open, or null.</summary>
    public string? PendingScene { get; private set; }

    protected abstract int ItemCount { get; }
    /// <summary>"bike" or "gun", for the warnings.</summary>
    protected abstract string Noun { get; }
    /// <summary>The store key that records whether <paramref name="item"/> is owned (1) or not (0).</summary>
    protected abstract string OwnedKey(int item);
    /// <summary>The store key of the item used on the next ride.</summary>
    protected abstract string SelectedKey { get; }
    /// <summary>The analytics event of a choice, before the item's number counted from 1.</summary>
    protected abstract string SelectedEventPrefix { get; }

    /// <summary>The controls of <paramref name="item"/> usable only while it is owned, and its buy button.</summary>
    protected abstract (IEnumerable<GameObject>? Owned, GameObject? Unlock) OwnershipControls(int item);

    /// <summary>Writes the first values of the items' own records, before their ownership records.</summary>
    protected abstract void WriteRecordDefaults();

    /// <summary>Shows the items' own records (level pips, stat bars) at the end of the start step.</summary>
    protected abstract void ShowRecords();

    private bool IsOwned(int item) => Store.GetInt(OwnedKey(item)) != 0;

    protected override void Awake()
    {
        WriteRecordDefaults();
        for (int i = 0; i < ItemCount; i++)
            if (!Store.HasKey(OwnedKey(i))) Store.SetInt(OwnedKey(i), 0);
    }

    protected override void Start()
    {
        Time.TimeScale = 1f;
        LoadingScreen?.SetActive(false);
        Upgrade_Panel?.SetActive(false);
        DeActivePanels();
        Store.SetInt(OwnedKey(0), 1);
        checkLock_ubnlock();
        ShowRecords();
    }

    public void DeActivePanels()
    {
        Congratulation_panel?.SetActive(false);
        notEnoughCores_panel?.SetActive(false);
    }

    public void checkLock_ubnlock()
    {
        // The first item is always owned and has no buy button.
        for (int i = 1; i < ItemCount; i++)
        {
            var (group, unlock) = OwnershipControls(i);
            bool owned = IsOwned(i);
            if (group != null)
                foreach (var control in group) control?.SetActive(owned);
            unlock?.SetActive(!owned);
        }
        ShowBalance();
    }

    protected void ShowBalance()
    {
        if (NeonCore_Text != null) NeonCore_Text.Text = Wallet.Balance(Currency.NeonCore).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Records an owned <paramref name="index"/> as the item of the next ride and goes back to the menu.</summary>
    protected void Select(int index, string operation)
    {
        if (index < 0 || index >= ItemCount)
        {
            Log.Warning($"{operation}: there is no {Noun} {index}; nothing selected.");
            return;
        }
        if (!IsOwned(index))
        {
            Log.Warning($"{operation}: {Noun} {index} is not owned; nothing selected.");
            return;
        }
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        Store.SetInt(SelectedKey, index);
        FbAnalytics.LogEvent(SelectedEventPrefix + (index + 1).ToString(CultureInfo.InvariantCulture));
        LoadScene(SceneNames.MainMenu);
    }

    /// <summary>
    /// Sells <paramref name="index"/> for its price: the cores paid, the item owned and chosen, the coin sound.
    /// False when nothing was bought (already owned, not for sale, or not enough cores, which opens its panel).
    /// </summary>
    protected bool Buy(int index, string operation)
    {
        if (index <= 0 || index >= ItemCount || index >= Price.Count)
        {
            Log.Warning($"{operation}: {Noun} {index} is not for sale; nothing bought.");
            return false;
        }
        if (IsOwned(index)) return false;
        int price = Price[index];
        if (price <= 0)
        {
            Log.Warning($"{operation}: {Noun} {index} has no valid price ({price}); nothing bought.");
            return false;
        }
        if (!Wallet.TrySpend(Currency.NeonCore, price, operation))
        {
            notEnoughCores_panel?.SetActive(true);
            return false;
        }
        Store.SetInt(OwnedKey(index), 1);
        Store.SetInt(SelectedKey, index);
        AudioManager.instance?.Playsound(SoundNames.CoinsCollectedsound);
        return true;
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
