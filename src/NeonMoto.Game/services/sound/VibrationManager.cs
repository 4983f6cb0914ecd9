/*
 * Turns a stored flag into one of two visible indicators and lets a button flip it. Awake writes 1
 * when the key is missing, so Start finds a value to show. DeviceVibration.VibrateIfOn reads the
 * same key from the store, so a flipped value counts from its next call.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.GameServices.Sound;

/// <summary>The vibration on/off setting ("Vibration": 1 on, 0 off) with its two indicators.</summary>
public sealed class VibrationManager : Component
{
    public const string Key = StoreKeys.Vibration;

    public GameObject? Vibration_On;
    public GameObject? Vibration_Off;

    protected override void Awake()
    {
        if (!Store.HasKey(Key)) Store.SetInt(Key, 1);
    }

    protected override void Start()
    {
        switch (Store.GetInt(Key, -1))
        {
            case 1: Show(on: true); break;
            case 0: Show(on: false); break;
        }
    }

    /// <summary>The vibration toggle button; turning it on vibrates once as feedback.</summary>
    public void VibrationCheck()
    {
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        switch (Store.GetInt(Key, -1))
        {
            case 1:
                Store.SetInt(Key, 0);
                Show(on: false);
                break;
            case 0:
                // Calls Vibrate directly because the store still holds 0 here, and VibrateIfOn
                // would return false without vibrating.
                DeviceVibration.Vibrate();
                Store.SetInt(Key, 1);
                Show(on: true);
                break;
        }
    }

    private void Show(bool on)
    {
        Vibration_On?.SetActive(on);
        Vibration_Off?.SetActive(!on);
    }
}
