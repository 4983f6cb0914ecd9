using NeonMoto.Engine;

namespace NeonMoto.Game.GameServices.Sponsor;

/// <summary>
/// The sponsor-break consent question over the first scene. Answered by its two buttons; when the
/// scene moves on first it closes unanswered (<see cref="ConsentAnswer.None"/>) and is asked again next run.
/// </summary>
public sealed class SponsorConsentDialog : Component
{
    public const string Question = "Allow personalised sponsor breaks?";

    /// <summary>Called once with the answer, or None when the dialog closed unanswered.</summary>
    public Action<ConsentAnswer>? Answered;

    private int _loadsAtOpen;
    private bool _done;

    protected override void Awake() => _loadsAtOpen = SceneManager.LoadCount;

    protected override void Update()
    {
        if (SceneManager.LoadCount != _loadsAtOpen) Finish(ConsentAnswer.None);
    }

    public void Accept() => Finish(ConsentAnswer.Accepted);

    public void Decline() => Finish(ConsentAnswer.Declined);

    private void Finish(ConsentAnswer answer)
    {
        if (_done) return;
        _done = true;
        GameObject.SetActive(false);
        Destroy(GameObject);
        Answered?.Invoke(answer);
    }
}
