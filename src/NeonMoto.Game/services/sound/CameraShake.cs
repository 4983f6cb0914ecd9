using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.GameServices.Sound;

/// <summary>
/// A short decaying shake of the view (vibration, explosions). It runs on real time so a pause cannot
/// freeze the view off-centre, and draws its jitter from a random of its own so the game's seeded
/// random sequence is untouched.
/// </summary>
public sealed class CameraShake : Component
{
    private static CameraShake? _instance;

    /// <summary>Empties the slot between runs (it would otherwise hold the last run's destroyed instance).</summary>
    internal static void ResetSlot() => _instance = null;
    private readonly Random _jitter = new(0x5EED);
    private float _amplitude;
    private float _duration;
    private float _remaining;

    public static bool IsShaking => _instance.IsLive() && _instance._remaining > 0f;

    /// <summary>Starts a shake, or strengthens one already running.</summary>
    public static void Kick(float amplitude, float seconds)
    {
        if (amplitude <= 0f || seconds <= 0f || Comfort.ReduceFlashing) return;
        var shake = Ensure();
        float current = shake._remaining > 0f ? shake.CurrentAmplitude : 0f;
        shake._amplitude = MathF.Max(amplitude, current);
        shake._duration = MathF.Max(seconds, shake._remaining);
        shake._remaining = shake._duration;
        shake.Apply();
    }

    private float CurrentAmplitude
    {
        get
        {
            float k = _duration > 0f ? _remaining / _duration : 0f;
            return _amplitude * k * k;
        }
    }

    private static CameraShake Ensure()
    {
        if (_instance.IsLive()) return _instance;
        var obj = new GameObject("CameraShake");
        GameObject.DontDestroyOnLoad(obj);
        _instance = obj.AddComponent<CameraShake>();
        return _instance;
    }

    protected override void LateUpdate()
    {
        if (_remaining <= 0f) return;
        _remaining -= Time.UnscaledDeltaTime;
        if (_remaining <= 0f)
        {
            _remaining = 0f;
            ViewCamera.Shake = Vector2.Zero;
            return;
        }
        Apply();
    }

    private void Apply()
    {
        float a = CurrentAmplitude;
        ViewCamera.Shake = new Vector2((float)(_jitter.NextDouble() * 2 - 1) * a, (float)(_jitter.NextDouble() * 2 - 1) * a);
    }

    protected override void OnDestroy()
    {
        if (_remaining > 0f) ViewCamera.Shake = Vector2.Zero;
        _remaining = 0f;
    }
}
