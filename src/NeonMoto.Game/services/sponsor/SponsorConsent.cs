using NeonMoto.Engine;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.GameServices.Sponsor;

public enum ConsentAnswer { None, Accepted, Declined }

/// <summary>
/// The player's answer to the sponsor-break consent question, remembered in the settings file (not in
/// the progress store: it belongs to the advertising service, not to the game's progress).
/// </summary>
public static class SponsorConsent
{
    public static ConsentAnswer Remembered()
    {
        var text = GameSettings.GetString(SettingKeys.AdsConsent, "");
        switch (text)
        {
            case "": return ConsentAnswer.None;
            case SettingKeys.AdsConsentAccepted: return ConsentAnswer.Accepted;
            case SettingKeys.AdsConsentDeclined: return ConsentAnswer.Declined;
            default:
                Log.Warning($"Setting {SettingKeys.AdsConsent} = \"{text}\" is neither \"accepted\" nor \"declined\"; asking again.");
                return ConsentAnswer.None;
        }
    }

    public static void Remember(ConsentAnswer answer)
    {
        if (answer == ConsentAnswer.None) return;
        GameSettings.Set(SettingKeys.AdsConsent, answer == ConsentAnswer.Accepted ? SettingKeys.AdsConsentAccepted : SettingKeys.AdsConsentDeclined);
        GameSettings.Save();
    }

    /// <summary>Reads a command-line answer, "accept" or "decline" (any case).</summary>
    public static bool TryParse(string? text, out ConsentAnswer answer)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case "accept": answer = ConsentAnswer.Accepted; return true;
            case "decline": answer = ConsentAnswer.Declined; return true;
            default: answer = ConsentAnswer.None; return false;
        }
    }
}
