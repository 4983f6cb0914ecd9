using static NeonMoto.Desktop.Audio.SoundSynth;

namespace NeonMoto.Desktop.Audio;

/// <summary>The guns: short zaps that differ in pitch, body and tail, so each gun is known by ear.</summary>
public static class CombatClips
{
    /// <summary>Pulse: a bright, very short falling blip.</summary>
    public static float[] PulseShot()
    {
        var b = Buffer(0.08);
        AddGlide(b, 0, 0.08, 2200f, 900f, Waveform.Square, 0.35f, 40f);
        AddGlide(b, 0, 0.06, 1100f, 500f, Waveform.Sine, 0.5f, 35f);
        LowPass(b, _ => 7000f);
        return Normalize(b, 0.5f);
    }

    /// <summary>Plasma: a fat saw dive with a hiss on top.</summary>
    public static float[] PlasmaShot()
    {
        var b = Buffer(0.22);
        AddGlide(b, 0, 0.22, 900f, 160f, Waveform.Saw, 0.6f, 12f);
        AddGlide(b, 0, 0.2, 450f, 90f, Waveform.Sine, 0.5f, 10f);
        AddNoiseBurst(b, 31, 0.25f, 0.03f);
        LowPass(b, k => 4000f * (1f - k) + 400f);
        return Normalize(b, 0.6f);
    }

    /// <summary>Nova: a low boom that swells and rings out.</summary>
    public static float[] NovaShot()
    {
        var b = Buffer(0.4);
        AddGlide(b, 0, 0.4, 320f, 70f, Waveform.Triangle, 0.7f, 7f);
        AddGlide(b, 0.01, 0.3, 640f, 140f, Waveform.Square, 0.2f, 10f);
        AddNoiseBurst(b, 37, 0.3f, 0.05f);
        LowPass(b, k => 2500f * (1f - k) + 200f);
        return Normalize(b, 0.7f);
    }

    /// <summary>A drone's shot: a thin, nasty rising chirp.</summary>
    public static float[] DroneShot()
    {
        var b = Buffer(0.12);
        AddGlide(b, 0, 0.12, 700f, 1500f, Waveform.Square, 0.3f, 18f);
        LowPass(b, _ => 5000f);
        return Normalize(b, 0.45f);
    }

    /// <summary>A turret's or gunship's shot: a heavy thump with a metallic edge.</summary>
    public static float[] TurretShot()
    {
        var b = Buffer(0.3);
        AddGlide(b, 0, 0.3, 180f, 60f, Waveform.Sine, 0.8f, 9f);
        AddNote(b, 0, 0.12, 520f, Waveform.Square, 0.15f, 0.001f, 25f);
        AddNoiseBurst(b, 41, 0.35f, 0.02f);
        LowPass(b, _ => 2500f);
        return Normalize(b, 0.65f);
    }
}
