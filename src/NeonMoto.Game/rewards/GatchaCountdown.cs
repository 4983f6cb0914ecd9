using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using CountdownEvent = NeonMoto.Game.Foundation.CountdownEvent;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// The gacha box's cooldown: once the first readiness check has happened and no opening waits to be
/// collected, a start with nothing stored begins a new day-long wait and locks the claim button.
/// </summary>
public sealed class GatchaCountdown : PersistentCountdownBase
{
    public const int DefaultHours = 24;

    private static GatchaCountdown? _instance;

    public GatchaCountdown() : base(DefaultHours) { }

    public static GatchaCountdown? Instance => _instance.OrNull();

    /// <summary>The gacha panel's claim button, set where the countdown is placed.</summary>
    public Button? ClaimButton;

    public CountdownEvent OnCountdownComplete { get; } = new();

    /// <summary>Raised when the cooldown runs out while the menu is open: the box is ready then and there.</summary>
    public event Action? RanOutOnScreen;

    public override string EndTimeKey => StoreKeys.GatchaCountdownEndTime;

    public static void ResetClassState() => _instance = null;

    protected override void RegisterInstance()
    {
        if (!_instance.IsLive()) _instance = this;
    }

    /// <summary>After a short wait, makes the claim button usable or not.</summary>
    public void checkAttackButton(bool Active) => SetInteractableSoon(() => ClaimButton, Active);

    protected override void BeginWithNothingStored()
    {
        if (Store.GetInt(StoreKeys.FirstEnterGatcha) != 1 || Store.GetInt(StoreKeys.GatchaClaimed) != 0) return;
        StartCountdown(hoursToCount);
        checkAttackButton(false);
    }

    protected override void RaiseComplete() => OnCountdownComplete.Invoke();

    protected override void Resumed() => checkAttackButton(false);

    protected override void CompletedBeforeStart() => checkAttackButton(true);

    protected override void RanOut()
    {
        checkAttackButton(true);
        RanOutOnScreen?.Invoke();
    }
}
