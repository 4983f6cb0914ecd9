/*
 * Checks the ghost's data without starting the game: split times against a best run, the patch
 * boundaries they are taken at, and the byte form of a recorded run. Times are counted in steps of
 * a sixtieth of a second and become seconds only when compared.
 */
using System.Numerics;
using NeonMoto.Game.Riding.Ghost;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Tests.Riding.Ghost;

public sealed class GhostDataTests
{
    /// <summary>Steps of this run and of the best at one boundary, the split shown, and whether it is ahead.</summary>
    public static TheoryData<int, int, string, string> Splits => new()
    {
        { 1200, 1225, "-0.42", "ahead" },
        { 1266, 1200, "+1.10", "behind" },
        { 600, 600, "0.00", "even" },
        { 601, 600, "+0.02", "behind" },
        { 0, 6000, "-100.00", "ahead" },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void A_split_reads_as_the_difference_to_the_best_in_hundredths(int these, int best, string shown, string side)
    {
        // Negative means ahead: 1200 against 1225 is -25 steps, and -25 / 60 reads as -0.42.
        float d = GhostSplits.Difference(these, best);
        Assert.Equal(shown, GhostSplits.Format(d));
        var expected = side switch { "ahead" => Palette.Acid, "behind" => Palette.Warning, _ => Palette.Text };
        Assert.Equal(expected, GhostSplits.ColorOf(d));
    }

    [Fact]
    public void Splits_compare_only_the_boundaries_both_runs_crossed()
    {
        // The third boundary has no partner in the best run and is dropped. The others give (570 -
        // 600) / 60 = -0.5 and (1260 - 1200) / 60 = 1.
        Assert.Equal([-0.5f, 1f], GhostSplits.Differences([570, 1260, 2000], [600, 1200]));
        Assert.Empty(GhostSplits.Differences([570], null));
        // Only boundaries between patches count: three lengths of 120 have two of them, and a
        // single patch has none.
        Assert.Equal([120f, 240f], GhostSplits.Boundaries(0f, 3, 120f));
        Assert.Empty(GhostSplits.Boundaries(0f, 1, 120f));
    }

    [Fact]
    public void A_run_comes_back_from_its_bytes_to_the_centimetre_and_half_degree()
    {
        var run = new GhostRun(bike: 2, parts: 3) { FinishStep = 599 };
        for (int i = 0; i < 600; i++)
        {
            var frame = new GhostPose(new Vector2(i * 0.3f, MathF.Sin(i / 20f)), i * 0.7f);
            // The angles run far past one turn, the first wheel's up to 7188 degrees and the
            // second's below zero, so the coding has to keep whole turns and signs.
            run.Add([frame, new GhostPose(frame.Position + new Vector2(-0.8f, -0.4f), i * 12f), new GhostPose(frame.Position + new Vector2(0.9f, 0.1f), -i * 3f)]);
        }
        run.Splits.AddRange([200, 400]);

        var bytes = GhostCodec.Encode(run);
        var back = GhostCodec.Decode(bytes);

        // 600 steps of 3 parts with 3 values each are 5400 values, or 21600 bytes as plain floats,
        // so the limit demands a compact form.
        Assert.True(bytes.Length < 6000, $"{bytes.Length} bytes for ten seconds");
        Assert.Equal((2, 3, 599, 600), (back.Bike, back.Parts, back.FinishStep, back.Steps.Count));
        Assert.Equal([200, 400], back.Splits);
        // Every 37th step is enough to show an error that builds up along the run.
        for (int i = 0; i < 600; i += 37)
            for (int p = 0; p < 3; p++)
            {
                Assert.InRange(Vector2.Distance(run.Steps[i][p].Position, back.Steps[i][p].Position), 0f, 0.02f);
                Assert.InRange(MathF.Abs(run.Steps[i][p].Rotation - back.Steps[i][p].Rotation), 0f, 0.5f);
            }
    }

    /// <summary>
    /// An empty array, bytes with a wrong start, and a right start with almost nothing behind it
    /// must all give the same kind of exception, not an index error.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5 })]
    [InlineData(new byte[] { (byte)'N', (byte)'M', (byte)'G', (byte)'1', 0x63 })]
    public void Bytes_that_are_not_a_ghost_are_refused_as_such(byte[] data) =>
        Assert.Throws<InvalidDataException>(() => GhostCodec.Decode(data));
}
