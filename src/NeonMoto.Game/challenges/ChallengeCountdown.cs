using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using CountdownEvent = NeonMoto.Game.Foundation.CountdownEvent;

namespace NeonMoto.Game.Challenges;

/// <summary>
/// The lock timer of a challenge: it starts counting the first time it starts with nothing stored (the
/// menu shows it once the loss streak passed two) and writes the time left on its label every frame. When
/// it completes, the challenge's loss streak goes back to 0, so the lock opens and the challenge can be
/// played again; the menu's listeners then hide the lock.
/// </summary>
public abstract class ChallengeCountdown : PersistentCountdownBase
{
    public const int DefaultHours = 12;

    protected ChallengeCountdown() : base(DefaultHours) { }

    /// <summary>The label that shows the time left.</summary>
    public Label? TimerText;

    public CountdownEvent OnCountdownComplete { get; } = new();

    private readonly CountdownText _shown = new();

    /// <summary>The loss-streak key of the challenge this timer locks.</summary>
    public abstract string StreakKey { get; }

    protected override void BeginWithNothingStored() => StartCountdown(hoursToCount);

    protected override void RaiseComplete()
    {
        Store.SetInt(StreakKey, 0);
        OnCountdownComplete.Invoke();
    }

    protected override void ShowRemaining()
    {
        if (TimerText != null) TimerText.Text = _shown.Of(remainingSeconds);
    }
}
