using System.Runtime.InteropServices;
using NeonMoto.Engine;
using NeonMoto.Engine.Audio;
using Raylib_cs;

namespace NeonMoto.Desktop.Audio;

/// <summary>
/// Plays the synthesised clips through raylib. Each clip keeps a few voices (aliases sharing one buffer)
/// so one-shots overlap; loops restart from <see cref="Update"/> when they run out.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private const int MaxVoicesPerClip = 8;

    private sealed class Voice(Sound sound, bool alias)
    {
        public readonly Sound Sound = sound;
        public readonly bool Alias = alias;
        public int Handle;
        public bool Loop;
        public bool Held;    // paused by the global pause (or started during it)
        public bool Started;
        public long LastStart;
    }

    private readonly Dictionary<string, List<Voice>> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> _byHandle = new();
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private readonly List<int> _finished = new(); // reused: one-shots end on many frames of a ride
    private int _nextHandle;
    private long _starts;
    private bool _paused;

    private RaylibAudioBackend() { }

    /// <summary>Opens the audio device and synthesises every clip; null (the game runs silent) when there is no device.</summary>
    public static RaylibAudioBackend? TryCreate()
    {
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No audio device: the game runs silent.");
            return null;
        }
        var backend = new RaylibAudioBackend();
        var made = new Dictionary<Func<float[]>, Sound>();
        foreach (var (name, generator) in SoundBank.Generators)
        {
            // Names that share a generator share its samples: the later ones are aliases of the first.
            bool shared = made.TryGetValue(generator, out var original);
            var sound = shared ? Raylib.LoadSoundAlias(original) : made[generator] = LoadSound(generator());
            backend._clips[name] = [new Voice(sound, shared)];
        }
        return backend;
    }

    private static unsafe Sound LoadSound(float[] samples)
    {
        var pcm = SoundSynth.ToPcm16(samples);
        var data = NativeMemory.Alloc((nuint)(pcm.Length * sizeof(short)));
        try
        {
            pcm.AsSpan().CopyTo(new Span<short>(data, pcm.Length));
            var wave = new Raylib_cs.Wave { SampleCount = (uint)pcm.Length, SampleRate = SoundSynth.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            return Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    public int Play(string clip, float volume, float pitch, bool loop)
    {
        int handle = ++_nextHandle;
        if (!_clips.TryGetValue(clip, out var voices))
        {
            if (_warned.Add(clip)) Log.Warning($"Sound \"{clip}\" is not in the sound bank; it plays nothing.");
            return handle;
        }
        var voice = FreeVoice(voices);
        if (voice.Handle != 0) { _byHandle.Remove(voice.Handle); Raylib.StopSound(voice.Sound); }
        voice.Handle = handle;
        voice.Loop = loop;
        voice.LastStart = ++_starts;
        _byHandle[handle] = voice;
        Raylib.SetSoundVolume(voice.Sound, ClampVolume(volume));
        Raylib.SetSoundPitch(voice.Sound, ClampPitch(pitch));
        voice.Held = _paused;
        voice.Started = !_paused;
        if (!_paused) Raylib.PlaySound(voice.Sound);
        return handle;
    }

    private static Voice FreeVoice(List<Voice> voices)
    {
        foreach (var v in voices)
            if (v.Handle == 0) return v;
        if (voices.Count < MaxVoicesPerClip)
        {
            var alias = new Voice(Raylib.LoadSoundAlias(voices[0].Sound), true);
            voices.Add(alias);
            return alias;
        }
        // Every voice busy: the oldest one-shot gives way (loops keep playing, unless every voice loops).
        Voice? oldest = null, oldestShot = null;
        foreach (var v in voices)
        {
            if (oldest == null || v.LastStart < oldest.LastStart) oldest = v;
            if (!v.Loop && (oldestShot == null || v.LastStart < oldestShot.LastStart)) oldestShot = v;
        }
        return oldestShot ?? oldest!;
    }

    // The limits raylib plays sensibly within; every way in (Play, SetVolume, SetPitch) goes through them.
    private static float ClampVolume(float volume) => Math.Clamp(volume, 0f, 1f);
    private static float ClampPitch(float pitch) => Math.Clamp(pitch, 0.05f, 8f);

    public void Stop(int handle)
    {
        if (!_byHandle.Remove(handle, out var voice)) return;
        Raylib.StopSound(voice.Sound);
        voice.Handle = 0;
        voice.Held = false;
    }

    public void SetPitch(int handle, float pitch)
    {
        if (_byHandle.TryGetValue(handle, out var v)) Raylib.SetSoundPitch(v.Sound, ClampPitch(pitch));
    }

    public void SetVolume(int handle, float volume)
    {
        if (_byHandle.TryGetValue(handle, out var v)) Raylib.SetSoundVolume(v.Sound, ClampVolume(volume));
    }

    public bool IsPlaying(int handle) =>
        _byHandle.TryGetValue(handle, out var v) && (v.Loop || v.Held || Raylib.IsSoundPlaying(v.Sound));

    public void SetPaused(bool paused)
    {
        if (paused == _paused) return;
        _paused = paused;
        foreach (var v in _byHandle.Values)
        {
            if (paused && Raylib.IsSoundPlaying(v.Sound)) { Raylib.PauseSound(v.Sound); v.Held = true; }
            else if (!paused && v.Held)
            {
                if (v.Started) Raylib.ResumeSound(v.Sound); else Raylib.PlaySound(v.Sound);
                v.Held = false;
                v.Started = true;
            }
        }
    }

    /// <summary>Once per frame: restarts loops that ran out and frees the voices of finished one-shots.</summary>
    public void Update()
    {
        if (_paused) return;
        foreach (var (handle, v) in _byHandle)
        {
            if (Raylib.IsSoundPlaying(v.Sound)) continue;
            if (v.Loop) Raylib.PlaySound(v.Sound);
            else _finished.Add(handle);
        }
        foreach (var h in _finished)
            if (_byHandle.Remove(h, out var v)) v.Handle = 0;
        _finished.Clear();
    }

    public void Dispose()
    {
        foreach (var voices in _clips.Values)
            foreach (var v in voices)
                if (v.Alias) Raylib.UnloadSoundAlias(v.Sound);
        foreach (var voices in _clips.Values)
            if (!voices[0].Alias) Raylib.UnloadSound(voices[0].Sound);
        _clips.Clear();
        _byHandle.Clear();
        Raylib.CloseAudioDevice();
    }
}
