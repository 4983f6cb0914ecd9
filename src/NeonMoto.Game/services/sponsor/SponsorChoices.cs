namespace NeonMoto.Game.GameServices.Sponsor;

/// <summary>
/// What the command line chose for the sponsor breaks: the fill and the consent answer (null: the settings
/// file decides) and the seed of a random fill (null: a fresh one).
/// </summary>
public sealed record SponsorChoices(string? AdFill = null, string? Consent = null, int? Seed = null)
{
    public static readonly SponsorChoices None = new();
}
