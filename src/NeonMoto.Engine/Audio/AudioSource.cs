/*
 * Starts clips on AudioSystem.Backend and keeps the handle from the latest Play, so that Stop and
 * the pitch and volume setters can reach that sound. A handle of -1 means there is no sound to
 * control, and the setters then only store the value for the next Play.
 */
namespace NeonMoto.Engine.Audio;

/// <summary>Plays a named clip; the host turns names into sound. Headless it only records.</summary>
public sealed class AudioSource : Component
{
    private int _handle = -1;
    private float _pitch = 1f;
    private float _volume = 1f;

    public string Clip { get; set; } = "";
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    public bool Mute { get; set; }

    public float Pitch
    {
        get => _pitch;
        set { _pitch = value; if (_handle >= 0) AudioSystem.Backend.SetPitch(_handle, value); }
    }

    public float Volume
    {
        get => _volume;
        set { _volume = value; if (_handle >= 0) AudioSystem.Backend.SetVolume(_handle, EffectiveVolume); }
    }

    private float EffectiveVolume => Mute ? 0f : _volume;

    public bool IsPlaying => _handle >= 0 && AudioSystem.Backend.IsPlaying(_handle);

    protected internal override void Start()
    {
        if (PlayOnAwake) Play();
    }

    public void Play()
    {
        Stop();
        if (Clip.Length == 0) return;
        _handle = AudioSystem.Backend.Play(Clip, EffectiveVolume, _pitch, Loop);
        AudioSystem.Record(Clip);
    }

    public void PlayOneShot(string clip, float volume = 1f)
    {
        if (clip.Length == 0) return;
        // The two volumes multiply: 0.5 on a source at 0.4 plays at 0.2. The handle is not kept,
        // so Stop and OnDisable leave a one-shot running.
        AudioSystem.Backend.Play(clip, Mute ? 0f : volume * _volume, 1f, false);
        AudioSystem.Record(clip);
    }

    public void Stop()
    {
        if (_handle < 0) return;
        AudioSystem.Backend.Stop(_handle);
        _handle = -1;
    }

    protected internal override void OnDisable() => Stop();
}
