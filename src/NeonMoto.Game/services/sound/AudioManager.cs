using NeonMoto.Engine;
using NeonMoto.Engine.Audio;

namespace NeonMoto.Game.GameServices.Sound;

/// <summary>
/// The scene's sound player: plays and stops the scene's sources by name, a source's name being the name
/// of the object that carries it. One per scene; each scene's own copy takes over on load.
/// </summary>
public sealed class AudioManager : Component
{
    private static AudioManager? _instance;

    /// <summary>Empties the slot between runs (it would otherwise hold the last run's destroyed instance).</summary>
    internal static void ResetSlot() => _instance = null;

    public static AudioManager? instance => _instance.OrNull();

    /// <summary>The scene's sources (set with the layout).</summary>
    public AudioSource[] sounds = Array.Empty<AudioSource>();

    protected override void Awake()
    {
        if (_instance.IsLive() && !ReferenceEquals(_instance, this))
        {
            Destroy(GameObject);
            return;
        }
        _instance = this;
    }

    /// <summary>Plays every source of that name; an unlisted name does nothing.</summary>
    public void Playsound(string name)
    {
        foreach (var s in sounds)
            if (s.IsLive() && s.Name == name) s.Play();
    }

    public void Stop(string name)
    {
        foreach (var s in sounds)
            if (s.IsLive() && s.Name == name) s.Stop();
    }
}
