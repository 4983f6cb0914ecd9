namespace NeonMoto.Engine.Audio;

/// <summary>What a host provides to turn clip names into sound.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip and returns a handle for it.</summary>
    int Play(string clip, float volume, float pitch, bool loop);
    void Stop(int handle);
    void SetPitch(int handle, float pitch);
    void SetVolume(int handle, float volume);
    bool IsPlaying(int handle);
    /// <summary>The global pause: every sound holds (and stays silent) while set.</summary>
    void SetPaused(bool paused);
}
