/*
 * Answers audio calls without a device: Play counts handles up from 1, so they pass AudioSource's
 * test for zero or more, and IsPlaying only looks the handle up in the set of started loops.
 */
namespace NeonMoto.Engine.Audio;

/// <summary>No device: loops count as playing until stopped; one-shots end at once.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly HashSet<int> _loops = new();
    private int _next;

    public int Play(string clip, float volume, float pitch, bool loop)
    {
        int h = ++_next;
        if (loop) _loops.Add(h);
        return h;
    }

    public void Stop(int handle) => _loops.Remove(handle);
    public void SetPitch(int handle, float pitch) { }
    public void SetVolume(int handle, float volume) { }
    public bool IsPlaying(int handle) => _loops.Contains(handle);
    public void SetPaused(bool paused) { }
}
