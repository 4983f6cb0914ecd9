/*
 * Renders an eight-second loop bar by bar, adding notes to separate bass, drum and lead buffers of
 * equal length. Bass and lead are then low-passed on their own, which leaves the drums unfiltered,
 * before all three are mixed and normalized.
 */
using static NeonMoto.Desktop.Audio.SoundSynth;

namespace NeonMoto.Desktop.Audio;

/// <summary>The looping background track: four bars of A minor synthwave at 120 beats a minute.</summary>
public static class MusicClips
{
    private const double Beat = 0.5;
    /// <summary>
    /// MIDI note numbers; the bar number indexes both this table and Chords, so their rows must
    /// stay paired.
    /// </summary>
    private static readonly int[] Roots = [45, 41, 48, 43]; // A, F, C, G
    private static readonly int[][] Chords = [[57, 60, 64], [53, 57, 60], [55, 60, 64], [55, 59, 62]];

    public static float[] Background()
    {
        var bass = Buffer(16 * Beat);
        var drums = Buffer(16 * Beat);
        var lead = Buffer(16 * Beat);
        for (int bar = 0; bar < 4; bar++)
        {
            double barStart = bar * 4 * Beat;
            for (int e = 0; e < 8; e++)
                AddNote(bass, barStart + e * Beat / 2, Beat / 2, NoteHz(Roots[bar] + (e % 2 == 1 ? 12 : 0)), Waveform.Saw, 0.5f, 0.004f, 6f);
            foreach (var n in Chords[bar]) AddNote(lead, barStart, 4 * Beat, NoteHz(n), Waveform.Saw, 0.06f, 0.3f, 0.4f);
            for (int s = 0; s < 16; s++)
            {
                // Cycles through the chord an octave up and lifts the last two of each eight steps
                // by another octave: in bar 0, step 0 is 57 + 12 = 69 and step 6 is 57 + 24 = 81.
                int note = Chords[bar][s % 3] + 12 + (s % 8 >= 6 ? 12 : 0);
                AddNote(lead, barStart + s * Beat / 4, Beat / 4, NoteHz(note), Waveform.Triangle, 0.16f, 0.002f, 12f);
            }
            for (int beat = 0; beat < 4; beat++)
            {
                double t = barStart + beat * Beat;
                AddGlide(drums, t, 0.25, 120f, 45f, Waveform.Sine, 0.9f, 8f);
                AddHat(drums, t + Beat / 2, beat * 31 + bar);
            }
        }
        LowPass(bass, _ => 700f);
        LowPass(lead, _ => 3500f);
        var mix = new float[bass.Length];
        for (int i = 0; i < mix.Length; i++) mix[i] = bass[i] * 0.8f + drums[i] * 0.7f + lead[i];
        return Normalize(mix, 0.75f);
    }

    private static void AddHat(float[] buffer, double start, int seed)
    {
        int from = (int)(start * SampleRate);
        var noise = Noise(SampleRate / 25, seed);
        // Subtracting this low-passed copy from the noise leaves the highs, which give the hat its
        // hiss.
        var low = (float[])noise.Clone();
        LowPass(low, _ => 6000f);
        for (int i = 0; i < noise.Length && from + i < buffer.Length; i++)
            buffer[from + i] += (noise[i] - low[i]) * 0.35f * MathF.Exp(-i / (SampleRate * 0.012f));
    }
}
