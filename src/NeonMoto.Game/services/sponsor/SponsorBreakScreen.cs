using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.GameServices.Sponsor;

/// <summary>
/// A sponsor break on screen. An interstitial can be closed after <see cref="InterstitialLockSeconds"/>;
/// a rewarded break counts down <see cref="RewardedSeconds"/> and earns its reward only at the end
/// (closing it early earns nothing). It runs on real time and holds the game's scaled time while it is up.
/// </summary>
public sealed class SponsorBreakScreen : Component
{
    public const float InterstitialLockSeconds = 3f;
    public const float RewardedSeconds = 5f;
    public const string CloseOperation = "CloseSponsorBreak";

    public bool Rewarded;
    public Button? CloseButton;
    public Label? StatusLabel;

    public float Elapsed { get; private set; }
    public bool RewardEarned { get; private set; }
    public bool IsClosed { get; private set; }

    /// <summary>0 … 1 through the countdown (rewarded) or the lock (interstitial).</summary>
    public float Progress => Math.Clamp(Elapsed / (Rewarded ? RewardedSeconds : InterstitialLockSeconds), 0f, 1f);

    public bool CanClose => Rewarded || Elapsed >= InterstitialLockSeconds;

    /// <summary>Whole seconds left on the countdown or lock, as shown.</summary>
    public int SecondsLeft => (int)Math.Ceiling(Math.Max(0f, (Rewarded ? RewardedSeconds : InterstitialLockSeconds) - Elapsed - 0.001f));

    public event Action? Earned;
    public event Action? Closed;
    public event Action? PromoClicked;

    private bool _away;
    private (int Seconds, bool Earned, bool CanClose, bool Rewarded)? _shown;

    protected override void Start()
    {
        // The game waits behind a full-screen break, as it does behind a phone's advert: scaled time stops
        // (offers' countdowns, the level timer, the ride) and comes back when the break closes. A scene
        // loaded behind the break (a restart) sets its own scale, which waits for the hold to end.
        Time.Hold(this);
        Refresh();
    }

    protected override void OnDestroy() => Time.Release(this);

    // A break is watched, not waited out in another window: the countdown holds while the game is away.
    protected override void OnApplicationPause(bool paused) => _away = paused;

    protected override void Update()
    {
        if (IsClosed || _away) return;
        Elapsed += Time.UnscaledDeltaTime;
        if (Rewarded && !RewardEarned && Elapsed >= RewardedSeconds)
        {
            RewardEarned = true;
            Earned?.Invoke();
        }
        Refresh();
    }

    // Runs every frame; the texts are only built when what they show changes.
    private void Refresh()
    {
        var shown = (SecondsLeft, RewardEarned, CanClose, Rewarded);
        if (shown == _shown) return;
        _shown = shown;
        if (CloseButton != null)
        {
            CloseButton.Interactable = CanClose;
            CloseButton.IsDefault = !Rewarded || RewardEarned;
            CloseButton.Text = Rewarded
                ? (RewardEarned ? "CLOSE" : "SKIP - NO REWARD")
                : (CanClose ? "CLOSE" : $"CLOSE IN {SecondsLeft}");
        }
        if (StatusLabel != null)
        {
            StatusLabel.Text = Rewarded
                ? (RewardEarned ? "REWARD EARNED" : $"REWARD IN {SecondsLeft}")
                : "SPONSOR BREAK";
        }
    }

    /// <summary>The close control; refused while an interstitial is still locked.</summary>
    public void CloseSponsorBreak()
    {
        if (IsClosed || !CanClose) return;
        IsClosed = true;
        GameObject.SetActive(false);
        Destroy(GameObject);
        Closed?.Invoke();
    }

    /// <summary>The promotion itself was clicked.</summary>
    public void OpenPromo() => PromoClicked?.Invoke();
}
