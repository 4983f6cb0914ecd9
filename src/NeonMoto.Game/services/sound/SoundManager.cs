/*
 * Keeps the stored sound flag, the two indicator objects and the global audio pause in step. Awake
 * seeds a missing flag, Start applies the stored value, and SoundCheck flips all three together.
 * Both switches read with a fallback of -1, so a value other than 0 or 1 changes nothing.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Audio;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.GameServices.Sound;

/// <summary>The sound on/off setting ("Sound": 1 on, 0 off) with its two indicators; off is the global audio pause.</summary>
public sealed class SoundManager : Component
{
    public const string Key = StoreKeys.Sound;

    public GameObject? Sound_On;
    public GameObject? Sound_Off;

    protected override void Awake()
    {
        if (!Store.HasKey(Key)) Store.SetInt(Key, 1);
    }

    protected override void Start()
    {
        switch (Store.GetInt(Key, -1))
        {
            case 1: Show(on: true); AudioSystem.Paused = false; break;
            case 0: Show(on: false); AudioSystem.Paused = true; break;
        }
    }

    /// <summary>The sound toggle button.</summary>
    public void SoundCheck()
    {
        // Requested before the switch, so on the way to off the click is asked for before the
        // pause is set.
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        switch (Store.GetInt(Key, -1))
        {
            case 1:
                Show(on: false);
                Store.SetInt(Key, 0);
                AudioSystem.Paused = true;
                break;
            case 0:
                Show(on: true);
                Store.SetInt(Key, 1);
                AudioSystem.Paused = false;
                break;
        }
    }

    private void Show(bool on)
    {
        Sound_On?.SetActive(on);
        Sound_Off?.SetActive(!on);
    }
}
