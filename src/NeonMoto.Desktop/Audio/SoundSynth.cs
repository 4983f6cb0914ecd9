namespace NeonMoto.Desktop.Audio;

public enum Waveform { Sine, Saw, Square, Triangle }

/// <summary>Small building blocks the clips are synthesised from: oscillators, envelopes, filters, noise.</summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    public static float[] Buffer(double seconds) => new float[(int)Math.Round(seconds * SampleRate)];

    public static float NoteHz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>One cycle of <paramref name="wave"/> at <paramref name="phase"/> in [0, 1).</summary>
    public static float Osc(Waveform wave, double phase)
    {
        float p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Waveform.Sine => MathF.Sin(p * MathF.Tau),
            Waveform.Saw => 2f * p - 1f,
            Waveform.Square => p < 0.5f ? 1f : -1f,
            _ => 1f - 4f * MathF.Abs(p - 0.5f),
        };
    }

    /// <summary>Adds a note with a linear attack and an exponential decay (a pluck or a bell).</summary>
    public static void AddNote(float[] buffer, double start, double length, float hz, Waveform wave, float amp, float attack = 0.005f, float decay = 4f)
    {
        int from = (int)(start * SampleRate);
        int count = (int)(length * SampleRate);
        double phase = 0;
        for (int i = 0; i < count && from + i < buffer.Length; i++)
        {
            if (from + i < 0) continue;
            float t = i / (float)SampleRate;
            float env = (t < attack ? t / attack : MathF.Exp(-(t - attack) * decay)) * Release(i, count);
            buffer[from + i] += Osc(wave, phase) * amp * env;
            phase += hz / SampleRate;
        }
    }

    /// <summary>A short fade at the end of a note, so cut-off notes do not click.</summary>
    private static float Release(int i, int count)
    {
        const int fade = SampleRate / 200;
        int left = count - i;
        return left >= fade ? 1f : left / (float)fade;
    }

    /// <summary>Adds a tone whose pitch glides from <paramref name="hzFrom"/> to <paramref name="hzTo"/>.</summary>
    public static void AddGlide(float[] buffer, double start, double length, float hzFrom, float hzTo, Waveform wave, float amp, float decay)
    {
        int from = (int)(start * SampleRate);
        int count = (int)(length * SampleRate);
        double phase = 0;
        for (int i = 0; i < count && from + i < buffer.Length; i++)
        {
            float k = i / (float)count;
            float hz = hzFrom * MathF.Pow(hzTo / hzFrom, k);
            buffer[from + i] += Osc(wave, phase) * amp * MathF.Exp(-k * decay) * Release(i, count) * MathF.Min(1f, i / 64f);
            phase += hz / SampleRate;
        }
    }

    /// <summary>White noise in [-1, 1] from a seeded generator (the same clip every run).</summary>
    public static float[] Noise(int length, int seed)
    {
        var random = new Random(seed);
        var noise = new float[length];
        for (int i = 0; i < length; i++) noise[i] = (float)(random.NextDouble() * 2.0 - 1.0);
        return noise;
    }

    /// <summary>Adds seeded noise at <paramref name="amp"/> that dies away with time constant <paramref name="decaySeconds"/> (a hiss or a crack).</summary>
    public static void AddNoiseBurst(float[] buffer, int seed, float amp, float decaySeconds)
    {
        var noise = Noise(buffer.Length, seed);
        for (int i = 0; i < buffer.Length; i++) buffer[i] += noise[i] * amp * MathF.Exp(-i / (SampleRate * decaySeconds));
    }

    /// <summary>One-pole low-pass filter in place; the cutoff may change over time (0..1 through the buffer).</summary>
    public static void LowPass(float[] buffer, Func<float, float> cutoffHz, float state = 0f)
    {
        for (int i = 0; i < buffer.Length; i++)
        {
            float hz = cutoffHz(i / (float)buffer.Length);
            float a = 1f - MathF.Exp(-MathF.Tau * hz / SampleRate);
            state += a * (buffer[i] - state);
            buffer[i] = state;
        }
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] buffer, float peak = 0.9f)
    {
        float max = 0f;
        foreach (var s in buffer) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0f) return buffer;
        float k = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= k;
        return buffer;
    }

    public static short[] ToPcm16(float[] buffer)
    {
        var pcm = new short[buffer.Length];
        for (int i = 0; i < buffer.Length; i++) pcm[i] = (short)Math.Clamp(MathF.Round(buffer[i] * short.MaxValue), short.MinValue, short.MaxValue);
        return pcm;
    }
}
