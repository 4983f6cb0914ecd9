namespace NeonMoto.Engine.Audio;

/// <summary>
/// Puts a per-clip gain (the player's music, effects and interface volumes) between the sounds and the
/// host's backend. A change of the gains reaches the sounds already playing through <see cref="Refresh"/>.
/// </summary>
public sealed class MixedAudioBackend(IAudioBackend inner, Func<string, float> gainOf) : IAudioBackend
{
    private readonly Dictionary<int, (string Clip, float Volume)> _live = new();
    private readonly List<int> _ended = new();

    public IAudioBackend Inner => inner;

    public int Play(string clip, float volume, float pitch, bool loop)
    {
        int handle = inner.Play(clip, volume * Gain(clip), pitch, loop);
        // One-shots end by themselves: only loops and sounds whose volume is changed later need remembering,
        // but the backend cannot say which one-shot a handle was, so every handle is kept until it stops.
        _live[handle] = (clip, volume);
        if (_live.Count > 256) Prune();
        return handle;
    }

    public void Stop(int handle)
    {
        _live.Remove(handle);
        inner.Stop(handle);
    }

    public void SetPitch(int handle, float pitch) => inner.SetPitch(handle, pitch);

    public void SetVolume(int handle, float volume)
    {
        if (_live.TryGetValue(handle, out var s))
        {
            _live[handle] = (s.Clip, volume);
            inner.SetVolume(handle, volume * Gain(s.Clip));
        }
        else inner.SetVolume(handle, volume);
    }

    public bool IsPlaying(int handle) => inner.IsPlaying(handle);

    public void SetPaused(bool paused) => inner.SetPaused(paused);

    /// <summary>Applies the current gains to every sound still playing.</summary>
    public void Refresh()
    {
        Prune();
        foreach (var (handle, s) in _live) inner.SetVolume(handle, s.Volume * Gain(s.Clip));
    }

    private float Gain(string clip)
    {
        float g = gainOf(clip);
        return float.IsFinite(g) ? Math.Clamp(g, 0f, 1f) : 1f;
    }

    private void Prune()
    {
        _ended.Clear();
        foreach (var handle in _live.Keys)
            if (!inner.IsPlaying(handle)) _ended.Add(handle);
        foreach (var handle in _ended) _live.Remove(handle);
    }
}
