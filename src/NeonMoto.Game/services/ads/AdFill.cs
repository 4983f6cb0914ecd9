namespace NeonMoto.Game.GameServices.Ads;

/// <summary>Whether the desktop sponsor breaks have an advert to give: always, never, or at random (half the loads).</summary>
public enum AdFill { Always, Never, Random }

public static class AdFills
{
    /// <summary>Reads "always", "never" or "random" (any case); false for anything else.</summary>
    public static bool TryParse(string? text, out AdFill fill)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case "always": fill = AdFill.Always; return true;
            case "never": fill = AdFill.Never; return true;
            case "random": fill = AdFill.Random; return true;
            default: fill = AdFill.Always; return false;
        }
    }

    public static string Name(this AdFill fill) => fill.ToString().ToLowerInvariant();
}
