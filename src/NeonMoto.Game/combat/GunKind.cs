using NeonMoto.Engine;

namespace NeonMoto.Game.Combat;

/// <summary>How one of the three guns fires and what its shots look like.</summary>
public sealed record GunKind(
    string Name, Color Color, float FireInterval, float ShotSpeed, int Damage, int PerVolley, float Spread,
    int AmmoMax, float ReloadTime, string Sound, float ShotLength, float ShotWidth, float ShotRadius)
{
    /// <summary>In gun-index order: 0 Pulse, 1 Plasma, 2 Nova.</summary>
    public static readonly GunKind[] All =
    [
        // Pulse: a quick rattle of thin cyan needles.
        new("Pulse", Color.FromHex(0x00F0FF), 0.12f, 42f, 12, 1, 0f, 120, 3f, CombatSounds.PulseShot, 0.9f, 0.06f, 0.12f),
        // Plasma: slower, heavier magenta bolts.
        new("Plasma", Color.FromHex(0xFF2BD6), 0.28f, 32f, 28, 1, 0f, 80, 3.5f, CombatSounds.PlasmaShot, 1.4f, 0.16f, 0.2f),
        // Nova: a slow three-orb burst that fans out.
        new("Nova", Color.FromHex(0xFFB000), 0.5f, 26f, 22, 3, 5f, 60, 4f, CombatSounds.NovaShot, 0.5f, 0.22f, 0.22f),
    ];
}
