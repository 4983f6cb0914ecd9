using NeonMoto.Engine;
using NeonMoto.Engine.Platform;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Menus;

/// <summary>
/// The menu's three external links. Each is a setting (settings.json); its default is a page the game
/// ships in docs/ beside the program. Links go through the platform's link opener, which takes only file,
/// http and https; a link that cannot be opened changes nothing.
/// </summary>
public static class MenuLinks
{
    public const string DocsFolder = "docs";
    public const string AboutPage = "about.html";
    public const string PrivacyPage = "privacy.html";

    public static readonly Link RateUs = new(SettingKeys.RateUsLink, AboutPage);
    public static readonly Link MoreGames = new(SettingKeys.MoreGamesLink, AboutPage);
    public static readonly Link PrivacyPolicy = new(SettingKeys.PrivacyPolicyLink, PrivacyPage);

    public sealed record Link(string SettingKey, string DefaultPage);

    /// <summary>The shipped page as a file link.</summary>
    public static string ShippedPage(string page) =>
        new Uri(Path.Combine(AppContext.BaseDirectory, DocsFolder, page)).AbsoluteUri;

    /// <summary>The link's target: the setting when it holds one, else the shipped page.</summary>
    public static string Target(Link link)
    {
        var value = GameSettings.GetString(link.SettingKey, "").Trim();
        return value.Length > 0 ? value : ShippedPage(link.DefaultPage);
    }

    /// <summary>Hands the link to the opener; false when it was refused or could not be opened.</summary>
    public static bool Open(Link link)
    {
        var target = Target(link);
        if (Uri.TryCreate(target, UriKind.Absolute, out var uri) && uri.IsFile && !File.Exists(uri.LocalPath))
        {
            Log.Warning($"Link not opened: {uri.LocalPath} does not exist.");
            return false;
        }
        return Services.Links.Open(target);
    }
}
