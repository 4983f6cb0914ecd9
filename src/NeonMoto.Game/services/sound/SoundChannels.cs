using NeonMoto.Engine.Audio;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.GameServices.Sound;

/// <summary>The three channels a player sets apart: the music, the ride's effects and the interface's clicks.</summary>
public enum SoundChannel { Music, Effects, Interface }

/// <summary>
/// Which channel each clip plays on, and the mix that applies the player's channel volumes to every sound
/// (the master volume stays the host's).
/// </summary>
public static class SoundChannels
{
    private static readonly HashSet<string> Music = new(StringComparer.Ordinal) { SoundNames.BG };

    private static readonly HashSet<string> Interface = new(StringComparer.Ordinal)
    {
        SoundNames.ButtonClick, SoundNames.NextButtonClick, SoundNames.CardPickSound, SoundNames.spin_tuk, SoundNames.spin_win,
        "Click", "Tick",
    };

    public static SoundChannel Of(string clip) =>
        Music.Contains(clip) ? SoundChannel.Music : Interface.Contains(clip) ? SoundChannel.Interface : SoundChannel.Effects;

    public static float Volume(SoundChannel channel) => channel switch
    {
        SoundChannel.Music => Comfort.MusicVolume,
        SoundChannel.Interface => Comfort.InterfaceVolume,
        _ => Comfort.EffectsVolume,
    };

    public static float GainOf(string clip) => Volume(Of(clip));

    public static bool IsChannelKey(string key) =>
        key is ComfortKeys.MusicVolume or ComfortKeys.EffectsVolume or ComfortKeys.InterfaceVolume;

    /// <summary>Puts the mix in front of the host's backend (once) and keeps playing sounds in step with the settings.</summary>
    public static void Install()
    {
        if (AudioSystem.Backend is not MixedAudioBackend)
            AudioSystem.Backend = new MixedAudioBackend(AudioSystem.Backend, GainOf);
        GameSettings.Changed -= OnSettingChanged;
        GameSettings.Changed += OnSettingChanged;
    }

    private static void OnSettingChanged(string key)
    {
        if (IsChannelKey(key) && AudioSystem.Backend is MixedAudioBackend mix) mix.Refresh();
    }
}
