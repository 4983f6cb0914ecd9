using NeonMoto.Engine;
using NeonMoto.Engine.Audio;

namespace NeonMoto.Game.GameServices.Sound;

/// <summary>Builds the sound objects a scene layout carries, wired the way a scene file would wire them.</summary>
public static class SceneAudio
{
    public const float MusicVolume = 0.45f;

    /// <summary>An "AudioManager" object with one child source per scene sound; "BG" loops, quieter.</summary>
    public static AudioManager BuildAudioManager(GameObject? parent = null)
    {
        var root = new GameObject("AudioManager", parent);
        var sources = new List<AudioSource>();
        foreach (var name in SoundNames.SceneSounds)
        {
            var source = new GameObject(name, root).AddComponent<AudioSource>();
            source.Clip = name;
            if (name == SoundNames.BG)
            {
                source.Loop = true;
                source.Volume = MusicVolume;
            }
            sources.Add(source);
        }
        var manager = root.AddComponent<AudioManager>();
        manager.sounds = sources.ToArray();
        return manager;
    }

    /// <summary>A "SoundController" object carrying its own three sources, with the reward clips.</summary>
    public static SoundController BuildSoundController(GameObject? parent = null)
    {
        var root = new GameObject("SoundController", parent);
        var controller = new SoundController { sounds = SoundNames.RewardSounds.ToArray() };
        controller.AudioListenerObject = root;
        return root.AddComponent(controller);
    }
}
