using NeonMoto.Engine;

namespace NeonMoto.Game.Ui;

/// <summary>The night-city palette every screen draws from.</summary>
public static class Palette
{
    public static readonly Color SkyTop = Color.FromHex(0x14052B);
    public static readonly Color SkyHorizon = Color.FromHex(0x050B1F);
    public static readonly Color Cyan = Color.FromHex(0x00F0FF);
    public static readonly Color Magenta = Color.FromHex(0xFF2BD6);
    public static readonly Color Acid = Color.FromHex(0x7CFF4F);
    public static readonly Color Amber = Color.FromHex(0xFFB000);
    public static readonly Color Warning = Color.FromHex(0xFF3B3B);
    public static readonly Color Text = Color.FromHex(0xE8F4FF);
    /// <summary>Card fill: #0A0F24 at 85 %.</summary>
    public static readonly Color Card = Color.FromHex(0x0A0F24, 246);

    /// <summary>Accent of each bike by index (Neon, Cyber, Quantum).</summary>
    public static Color BikeAccent(int index) => index switch { 1 => Magenta, 2 => Amber, _ => Cyan };
}
