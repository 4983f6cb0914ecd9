using NeonMoto.Engine;
using NeonMoto.Engine.Audio;

namespace NeonMoto.Game.GameServices.Sound;

/// <summary>
/// Plays named clips for the reward windows on a ring of three sources: a fourth overlapping sound cuts
/// off the oldest. A clip is its name; the host turns names into sound.
/// </summary>
public sealed class SoundController : Component
{
    public const int SlotCount = 3;

    private static SoundController? _instance;

    /// <summary>Empties the slot between runs (it would otherwise hold the last run's destroyed instance).</summary>
    internal static void ResetSlot() => _instance = null;

    public static SoundController? instance => _instance.OrNull();

    /// <summary>Carries the sources (set with the layout; this object when unset).</summary>
    public GameObject? AudioListenerObject;
    /// <summary>The named clips (set with the layout).</summary>
    public string[] sounds = Array.Empty<string>();
    public AudioSource[] audioSourceSlots = Array.Empty<AudioSource>();
    public int audioSlotIndex = -1;

    private readonly Dictionary<string, string> _soundsMap = new(StringComparer.Ordinal);

    protected override void Awake()
    {
        _instance = this;
        _soundsMap.Clear();
        foreach (var clip in sounds)
        {
            if (string.IsNullOrEmpty(clip)) continue;
            // A repeated name is a layout slip; the first clip keeps the name rather than the scene failing.
            if (!_soundsMap.TryAdd(clip, clip)) Log.Warning($"SoundController: the clip name {clip} is listed twice; the first is used.");
        }
        var holder = ListenerObject;
        audioSourceSlots = new AudioSource[SlotCount];
        for (int i = 0; i < SlotCount; i++) audioSourceSlots[i] = holder.AddComponent<AudioSource>();
        audioSlotIndex = -1;
    }

    private GameObject ListenerObject => AudioListenerObject.IsLive() ? AudioListenerObject : GameObject;

    public AudioSource? PlaySoundEffect(string name, bool loop, float volume)
    {
        if (string.IsNullOrEmpty(name)) return null;
        return PlaySound(GetSoundByName(name), loop, volume);
    }

    public AudioSource? PlaySound(string? clip, bool loop, float volume)
    {
        if (string.IsNullOrEmpty(clip) || audioSourceSlots.Length == 0) return null;
        audioSlotIndex = (audioSlotIndex + 1) % audioSourceSlots.Length;
        var source = audioSourceSlots[audioSlotIndex];
        source.Stop();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        source.Play();
        return source;
    }

    public string? GetSoundByName(string name) =>
        !string.IsNullOrEmpty(name) && _soundsMap.TryGetValue(name, out var clip) ? clip : null;

    public AudioSource? GetAudioSource(string name)
    {
        var clip = GetSoundByName(name);
        if (clip == null) return null;
        foreach (var c in ListenerObject.Components)
            if (c is AudioSource s && !s.IsDestroyed && s.Clip == clip) return s;
        return null;
    }

    public void StopSound(AudioSource? source) => source?.Stop();

    public void StopAllSounds()
    {
        foreach (var c in ListenerObject.Components)
            if (c is AudioSource s && !s.IsDestroyed && s.Clip.Length > 0 && s.IsPlaying) s.Stop();
    }
}
