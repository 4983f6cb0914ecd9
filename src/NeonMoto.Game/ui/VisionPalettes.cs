using NeonMoto.Engine;

namespace NeonMoto.Game.Ui;

/// <summary>
/// The normal neon accents and one set for each kind of colour vision deficiency. Each set keeps every
/// accent apart from every other for the vision it is made for (and still for normal vision), at the cost
/// of moving the colours a deficient eye confuses: the protan set turns amber mint, the deutan set turns
/// the green aqua and the red brick, the tritan set turns the red violet.
/// </summary>
public static class VisionPalettes
{
    public static readonly AccentSet Normal = new("normal",
        Color.FromHex(0x00F0FF), Color.FromHex(0xFF2BD6), Color.FromHex(0x7CFF4F), Color.FromHex(0xFFB000), Color.FromHex(0xFF3B3B));

    public static readonly AccentSet Protan = new("protan",
        Color.FromHex(0x00F0FF), Color.FromHex(0xFF2BD6), Color.FromHex(0x7CFF4F), Color.FromHex(0x5BCC9F), Color.FromHex(0xFF3B3B));

    public static readonly AccentSet Deutan = new("deutan",
        Color.FromHex(0x00F0FF), Color.FromHex(0xE500FF), Color.FromHex(0x72FFC6), Color.FromHex(0xFFB000), Color.FromHex(0xCC675B));

    public static readonly AccentSet Tritan = new("tritan",
        Color.FromHex(0x33CCCC), Color.FromHex(0xFF00B2), Color.FromHex(0xD4FF72), Color.FromHex(0xFFB000), Color.FromHex(0xAA72FF));

    public static readonly IReadOnlyList<AccentSet> All = [Normal, Protan, Deutan, Tritan];

    /// <summary>The set in use (the player's choice, read as each scene is built).</summary>
    public static AccentSet Current { get; private set; } = Normal;

    public static AccentSet Named(string name)
    {
        foreach (var set in All)
            if (set.Name == name) return set;
        return Normal;
    }

    public static void Use(string name) => Current = Named(name);

    public static void Reset() => Current = Normal;
}
