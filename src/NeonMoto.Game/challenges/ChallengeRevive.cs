using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Ads;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.Riding;

namespace NeonMoto.Game.Challenges;

/// <summary>
/// The revive and extra-lives rules the challenge managers share (the Shadow race and the Death Duel, the
/// Distance run, the Core Trial); each manager keeps its own flags, names and buttons.
/// </summary>
public static class ChallengeRevive
{
    /// <summary>The lives a paid extra-lives advert gives.</summary>
    public const int ExtraLives = 3;

    /// <summary>A revive is free only on a fresh set of lives (three left, or none), while the mode still offers it.</summary>
    public static bool OffersFree(bool firstReviveFree, int lives) => firstReviveFree && (lives <= 0 || lives >= 3);

    /// <summary>
    /// Shows the free or the advert revive; with no lives left both go (greyed out) and the extra-lives
    /// control shows instead.
    /// </summary>
    public static void ShowChoice(bool free, int lives, GameObject? freeButton, GameObject? adButton, GameObject? extraLivesButton)
    {
        freeButton?.SetActive(free);
        adButton?.SetActive(!free);
        if (lives > 0) return;
        GreyOut(freeButton);
        GreyOut(adButton);
        extraLivesButton?.SetActive(true);
    }

    private static void GreyOut(GameObject? control)
    {
        var button = control?.GetComponent<Button>();
        if (button != null) button.Interactable = false;
        control?.SetActive(false);
    }

    /// <summary>The lose panel's "three new lives" control: marks the request and asks for a rewarded advert.</summary>
    public static void AskForExtraLives(ref bool requested)
    {
        requested = true;
        AdMobManager.RequestRewarded();
    }

    /// <summary>
    /// The extra-lives advert paid: when it was asked for, three lives, the run again through
    /// <paramref name="loadScene"/> and the mode's event; false when nothing was asked.
    /// </summary>
    public static bool GrantExtraLives(ref bool requested, Action<string> loadScene, string analyticsEvent)
    {
        if (!requested) return false;
        requested = false;
        GameManager.Total_Lives = ExtraLives;
        loadScene(SceneNames.GamePlay);
        FbAnalytics.LogEvent(analyticsEvent);
        return true;
    }
}
