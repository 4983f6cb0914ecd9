using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Challenges;

/// <summary>
/// The resistance command's attack countdown: started by the attack (6 h), it does nothing by itself when
/// nothing is stored, and keeps the attack button unusable while it runs.
/// </summary>
public sealed class PersistentCountdown : PersistentCountdownBase
{
    public const int DefaultHours = 24;

    private static PersistentCountdown? _instance;

    public PersistentCountdown() : base(DefaultHours) { }

    public static PersistentCountdown? Instance => _instance.OrNull();

    /// <summary>The attack button this countdown locks, set where the countdown is placed.</summary>
    public Button? AttackButton;

    /// <summary>Raised once when a countdown ends (also one that ended while the game was closed).</summary>
    public event Action? OnCountdownComplete;

    public override string EndTimeKey => StoreKeys.CountdownEndTime;

    public static void ResetClassState() => _instance = null;

    protected override void RegisterInstance()
    {
        if (!_instance.IsLive()) _instance = this;
    }

    /// <summary>After a short wait, makes the attack button usable or not.</summary>
    public void checkAttackButton(bool Active) => SetInteractableSoon(() => AttackButton, Active);

    protected override void RaiseComplete() => OnCountdownComplete?.Invoke();

    protected override void Resumed() => checkAttackButton(false);

    protected override void CompletedBeforeStart() => checkAttackButton(true);
}
