/*
 * Stands in for the audio device: Play hands out a handle, Stop retires it, and both add a line to
 * a list that tests compare or clear.
 */
using NeonMoto.Engine.Audio;

namespace NeonMoto.Game.Tests.GameServices.Sound;

/// <summary>Records every call in order; a sound counts as playing until stopped.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly HashSet<int> _playing = new();
    private int _next;

    public List<string> Calls { get; } = new();

    public int Play(string clip, float volume, float pitch, bool loop)
    {
        Calls.Add($"play {clip}");
        // Incremented before use, so the first handle is 1 and not 0.
        _playing.Add(++_next);
        return _next;
    }

    public void Stop(int handle)
    {
        // An unknown or already stopped handle leaves no line.
        if (_playing.Remove(handle)) Calls.Add($"stop {handle}");
    }

    public void SetPitch(int handle, float pitch) { }
    public void SetVolume(int handle, float volume) { }
    public bool IsPlaying(int handle) => _playing.Contains(handle);
    public void SetPaused(bool paused) => Calls.Add(paused ? "pause" : "resume");
}
