namespace NeonMoto.Game.GameServices.Analytics;

/// <summary>What an analytics client's start-up check found; only <see cref="Available"/> lets it initialise.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdating,
    UnavailableUpdaterequired,
    UnavailableOther,
}
