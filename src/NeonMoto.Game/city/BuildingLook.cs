using NeonMoto.Engine;

namespace NeonMoto.Game.City;

/// <summary>
/// What a building's picture shows: lit or dark, busy (producing, or an attack under way), storage full,
/// its level, and the accent it glows in. <see cref="Pulse"/> and <see cref="Time"/> drive the animation.
/// </summary>
public readonly record struct BuildingLook(bool Lit, bool Busy, bool Full, int Level, Color Accent, float Time)
{
    /// <summary>0 to 1 and back, about once a second: the heartbeat of a producing building.</summary>
    public float Pulse => 0.5f + 0.5f * MathF.Sin(Time * MathF.PI * 2f * 0.9f);

    /// <summary>The accent at the building's brightness: dim when dark, full when lit, brighter while busy.</summary>
    public Color Glow(float alpha = 1f) => (Lit ? Accent : Accent.Scale(0.28f)).WithAlpha(alpha * (Lit ? 1f : 0.6f));

    /// <summary>Window light: lit windows flicker on a fixed pattern, dark ones are all off.</summary>
    public Color Window(int index)
    {
        if (!Lit) return Color.FromHex(0x10162E);
        uint h = (uint)index * 2654435761u;
        bool on = (h >> 7) % 5 != 0 || ((int)(Time * 0.7f) + index) % 11 == 0;
        return on ? Accent.WithAlpha(0.55f + 0.35f * ((h >> 13) % 3) / 2f) : Color.FromHex(0x141B38);
    }
}
