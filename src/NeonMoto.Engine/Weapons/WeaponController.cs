namespace NeonMoto.Engine.Weapons;

/// <summary>
/// The trigger finger of an armed object: <see cref="Fire"/> pulls every launcher it holds. Disabling the
/// component (an explosion does) silences them all while the launchers keep their state.
/// </summary>
public sealed class WeaponController : Component
{
    public List<Launcher> Launchers { get; } = new();

    /// <summary>Fires what can fire; true when at least one launcher let off a volley.</summary>
    public bool Fire()
    {
        if (!IsActiveAndEnabled) return false;
        bool any = false;
        foreach (var l in Launchers)
            if (l.IsLive() && l.Shoot()) any = true;
        return any;
    }
}
