/*
 * Runs the generators in SoundBank, which build each clip as an array of samples, and checks the
 * numbers without playing anything. Clips must be loud enough and stay in range, the names used by
 * the game must exist, and the looping clips must join smoothly.
 */
using NeonMoto.Desktop.Audio;
using NeonMoto.Game.Combat;
using NeonMoto.Game.GameServices.Sound;

namespace NeonMoto.Desktop.Tests;

public class SoundBankTests
{
    /// <summary>
    /// Taken from the bank itself, so a new clip is tested without being listed here.
    /// </summary>
    public static TheoryData<string> ClipNames => new(SoundBank.Generators.Keys);

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_is_audible_and_never_clips(string name)
    {
        var samples = SoundBank.Generators[name]();
        // Between a hundredth of a second and 20 seconds. An empty clip stops here, before Average
        // below would throw on it.
        Assert.InRange(samples.Length, SoundSynth.SampleRate / 100, SoundSynth.SampleRate * 20);
        Assert.All(samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f, $"{name}: sample {s}"));
        // The root mean square weighs the whole clip, so one loud sample in a long silence is not
        // enough.
        double rms = Math.Sqrt(samples.Average(s => (double)s * s));
        Assert.True(rms > 0.01, $"{name} is silent (rms {rms})");
    }

    [Fact]
    public void The_names_the_game_uses_are_all_in_the_bank()
    {
        string[] used = ["Engine", "Click", "Pickup", "Coin", "Explosion", "Crash", "Ooh", "Tick", "Win", "BG",
            "ButtonClick", "NextButtonClick", "NeonPickSound", "NeonCollectSound", "CoinsCollectedsound", "CardPickSound", "spin_tuk", "spin_win"];
        // A missing name is passed as the message, so the failure says which clip to add.
        Assert.All(used.Concat(SoundNames.All).Concat(CombatSounds.All), n => Assert.True(SoundBank.Generators.ContainsKey(n), n));
    }

    [Theory]
    [InlineData("Engine")]
    [InlineData("BG")]
    public void Loops_join_without_a_jump(string name)
    {
        // The step from the last sample back to the first must be no larger than steps inside the clip.
        var s = SoundBank.Generators[name]();
        // When the clip loops, s[0] is played right after the last sample, and a large step there
        // would be heard as a click.
        float seam = MathF.Abs(s[0] - s[^1]);
        float typical = 0f;
        for (int i = 1; i < s.Length; i++) typical = MathF.Max(typical, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(seam <= typical, $"{name}: seam step {seam}, largest inner step {typical}");
    }
}
