using NeonMoto.Engine;

namespace NeonMoto.Game.Ui;

/// <summary>
/// The night-city palette every screen draws from. The five accents carry meanings (ahead and behind,
/// claimable and locked, enemy and pickup), so they come from the player's colour-vision palette; a new
/// choice shows from the next screen on.
/// </summary>
public static class Palette
{
    public static readonly Color SkyTop = Color.FromHex(0x14052B);
    public static readonly Color SkyHorizon = Color.FromHex(0x050B1F);
    public static Color Cyan => VisionPalettes.Current.Cyan;
    public static Color Magenta => VisionPalettes.Current.Magenta;
    public static Color Acid => VisionPalettes.Current.Acid;
    public static Color Amber => VisionPalettes.Current.Amber;
    public static Color Warning => VisionPalettes.Current.Warning;
    public static readonly Color Text = Color.FromHex(0xE8F4FF);
    /// <summary>Card fill: #0A0F24 at 85 %.</summary>
    public static readonly Color Card = Color.FromHex(0x0A0F24, 246);

    /// <summary>A colour as a rich label's tag writes it: "#7CFF4F".</summary>
    public static string Hex(Color c) => $"#{c.R:X2}{c.G:X2}{c.B:X2}";

    /// <summary>Accent of each bike by index (Neon, Cyber, Quantum).</summary>
    public static Color BikeAccent(int index) => index switch { 1 => Magenta, 2 => Amber, _ => Cyan };
}
