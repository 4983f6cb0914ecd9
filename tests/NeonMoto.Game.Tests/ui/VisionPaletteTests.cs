using NeonMoto.Engine;
using NeonMoto.Game.Ui;
using static NeonMoto.Game.Tests.Colours.ColourVision;

namespace NeonMoto.Game.Tests.Colours;

public class VisionPaletteTests
{
    /// <summary>
    /// Two accents that mean different things must differ by at least this much (CIEDE2000) as the eye the
    /// palette is made for sees them; 20 is well past "clearly different at a glance" on a dark screen.
    /// </summary>
    private const double MinDifference = 20.0;

    public static TheoryData<string, Vision> PaletteAndEye => new()
    {
        { "normal", Vision.Normal },
        { "protan", Vision.Protan }, { "protan", Vision.Normal },
        { "deutan", Vision.Deutan }, { "deutan", Vision.Normal },
        { "tritan", Vision.Tritan }, { "tritan", Vision.Normal },
    };

    [Theory]
    [MemberData(nameof(PaletteAndEye))]
    public void Every_pair_of_meaning_colours_stays_apart_for_the_eye_the_palette_is_for(string palette, Vision eye)
    {
        var accents = VisionPalettes.Named(palette).Accents.ToArray();
        var tooClose = new List<string>();
        for (int i = 0; i < accents.Length; i++)
            for (int j = i + 1; j < accents.Length; j++)
            {
                double d = DeltaE2000(SeenAs(accents[i].Color, eye), SeenAs(accents[j].Color, eye));
                if (d < MinDifference) tooClose.Add($"{accents[i].Name}/{accents[j].Name} {d:0.0}");
            }
        Assert.True(tooClose.Count == 0, $"{palette} palette seen with {eye} vision: " + string.Join(", ", tooClose));
    }

    [Theory]
    [InlineData(Vision.Deutan, "Acid", "Amber")]
    [InlineData(Vision.Tritan, "Cyan", "Acid")]
    public void The_normal_neon_accents_collapse_for_some_eyes_which_is_why_the_palettes_exist(Vision eye, string a, string b)
    {
        // The measure itself is checked on a case known to fail: green and amber look alike to a deutan eye.
        var set = VisionPalettes.Normal.Accents.ToDictionary(x => x.Name, x => x.Color);
        Assert.True(DeltaE2000(SeenAs(set[a], eye), SeenAs(set[b], eye)) < MinDifference);
    }

    [Theory]
    [InlineData(0xFFFFFF, 0xFFFFFF, 0.0)]
    [InlineData(0x000000, 0xFFFFFF, 100.0)]
    public void Colour_difference_matches_known_values(uint a, uint b, double expected)
    {
        Assert.Equal(expected, DeltaE2000(SeenAs(Color.FromHex(a), Vision.Normal), SeenAs(Color.FromHex(b), Vision.Normal)), 0);
    }

    [Fact]
    public void An_unknown_palette_name_reads_as_the_normal_palette()
    {
        Assert.Same(VisionPalettes.Normal, VisionPalettes.Named("sepia"));
    }
}
