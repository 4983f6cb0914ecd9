using static NeonMoto.Desktop.Audio.SoundSynth;

namespace NeonMoto.Desktop.Audio;

/// <summary>The short effects and the engine loop, each synthesised from scratch as mono samples in [-1, 1].</summary>
public static class EffectClips
{
    /// <summary>Two detuned saws and a sub an octave down, with a firing pulse; 2 s so every partial loops whole.</summary>
    public static float[] Engine()
    {
        var b = Buffer(2.0);
        for (int i = 0; i < b.Length; i++)
        {
            double t = i / (double)SampleRate;
            float pulse = 0.75f + 0.25f * Osc(Waveform.Sine, t * 16.0);
            // Phase offsets keep the saws from resetting together at the seam.
            b[i] = pulse * (0.45f * Osc(Waveform.Saw, t * 55.0 + 0.3) + 0.45f * Osc(Waveform.Saw, t * 55.5 + 0.7) + 0.35f * Osc(Waveform.Sine, t * 27.5));
        }
        // Filter twice, starting the second pass from where the first ended, so the loop seam is smooth.
        var first = (float[])b.Clone();
        LowPass(first, _ => 1100f);
        LowPass(b, _ => 1100f, first[^1]);
        return Normalize(b, 0.7f);
    }

    public static float[] Click()
    {
        var b = Buffer(0.06);
        AddNote(b, 0, 0.06, 1400f, Waveform.Sine, 0.8f, 0.001f, 60f);
        AddNote(b, 0, 0.04, 2800f, Waveform.Triangle, 0.4f, 0.001f, 90f);
        return Normalize(b, 0.6f);
    }

    public static float[] Tick()
    {
        var b = Buffer(0.03);
        AddNoiseBurst(b, 7, 0.5f, 0.004f);
        AddNote(b, 0, 0.03, 2500f, Waveform.Sine, 0.6f, 0.0005f, 150f);
        return Normalize(b, 0.55f);
    }

    public static float[] Pickup()
    {
        var b = Buffer(0.5);
        AddNote(b, 0.00, 0.45, NoteHz(88), Waveform.Sine, 0.6f, 0.002f, 7f);
        AddNote(b, 0.00, 0.45, NoteHz(88) * 2f, Waveform.Triangle, 0.15f, 0.002f, 10f);
        AddNote(b, 0.07, 0.43, NoteHz(95), Waveform.Sine, 0.6f, 0.002f, 6f);
        AddNote(b, 0.07, 0.43, NoteHz(95) * 2f, Waveform.Triangle, 0.15f, 0.002f, 9f);
        return Normalize(b, 0.7f);
    }

    public static float[] Coin()
    {
        var b = Buffer(0.38);
        AddNote(b, 0.00, 0.08, NoteHz(83), Waveform.Square, 0.35f, 0.001f, 2f);
        AddNote(b, 0.07, 0.31, NoteHz(88), Waveform.Square, 0.35f, 0.001f, 8f);
        LowPass(b, _ => 6000f);
        return Normalize(b, 0.6f);
    }

    /// <summary>A noise burst whose filter falls, over a low thump.</summary>
    public static float[] Explosion()
    {
        var b = Noise((int)(1.4 * SampleRate), 11);
        for (int i = 0; i < b.Length; i++)
        {
            float k = i / (float)b.Length;
            b[i] *= MathF.Min(1f, i / 200f) * MathF.Exp(-k * 3.5f);
        }
        LowPass(b, k => 5000f * MathF.Exp(-k * 4f) + 80f);
        LowPass(b, k => 5000f * MathF.Exp(-k * 4f) + 80f);
        Normalize(b, 0.8f);
        AddGlide(b, 0, 0.8, 90f, 35f, Waveform.Sine, 0.7f, 4f);
        return Normalize(b, 0.9f);
    }

    /// <summary>A body hitting the ground: a falling thud, a scrape of noise and a small metal clank.</summary>
    public static float[] Crash()
    {
        var b = Noise((int)(0.6 * SampleRate), 23);
        for (int i = 0; i < b.Length; i++) b[i] *= 0.5f * MathF.Exp(-i / (SampleRate * 0.08f));
        LowPass(b, _ => 1500f);
        AddGlide(b, 0, 0.5, 120f, 40f, Waveform.Sine, 0.9f, 6f);
        AddNote(b, 0.01, 0.25, 420f, Waveform.Square, 0.12f, 0.001f, 14f);
        AddNote(b, 0.01, 0.25, 613f, Waveform.Square, 0.08f, 0.001f, 16f);
        return Normalize(b, 0.9f);
    }

    /// <summary>A crowd's "ooh": many voices that swell, bend up a little and sink.</summary>
    public static float[] Ooh()
    {
        var b = Buffer(1.6);
        var random = new Random(5);
        for (int v = 0; v < 14; v++)
        {
            float baseHz = 150f + (float)random.NextDouble() * 110f;
            float vibrato = 4f + (float)random.NextDouble() * 2f;
            double phase = random.NextDouble();
            for (int i = 0; i < b.Length; i++)
            {
                float k = i / (float)b.Length;
                float bend = 1f + 0.06f * MathF.Sin(MathF.PI * MathF.Min(1f, k * 1.6f)) - 0.1f * MathF.Max(0f, k - 0.5f);
                float hz = baseHz * bend * (1f + 0.01f * MathF.Sin(MathF.Tau * vibrato * i / SampleRate));
                phase += hz / SampleRate;
                b[i] += Osc(Waveform.Saw, phase) * 0.1f;
            }
        }
        LowPass(b, _ => 700f);
        LowPass(b, _ => 900f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SampleRate;
            b[i] *= MathF.Min(1f, t / 0.25f) * MathF.Min(1f, (1.6f - t) / 0.6f);
        }
        return Normalize(b, 0.7f);
    }

    /// <summary>A rising arpeggio that lands on a held chord.</summary>
    public static float[] Win()
    {
        var b = Buffer(1.1);
        int[] notes = [72, 76, 79, 84];
        for (int n = 0; n < notes.Length; n++)
        {
            double start = n * 0.11;
            double length = n == notes.Length - 1 ? 0.75 : 0.2;
            AddNote(b, start, length, NoteHz(notes[n]), Waveform.Square, 0.25f, 0.003f, n == notes.Length - 1 ? 2.5f : 8f);
            AddNote(b, start, length, NoteHz(notes[n]), Waveform.Triangle, 0.35f, 0.003f, 3f);
        }
        foreach (var n in new[] { 72, 76, 79 }) AddNote(b, 0.33, 0.75, NoteHz(n), Waveform.Triangle, 0.2f, 0.01f, 2.5f);
        LowPass(b, _ => 7000f);
        return Normalize(b, 0.7f);
    }
}
