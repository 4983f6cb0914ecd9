namespace NeonMoto.Engine.Platform;

/// <summary>Device vibration (a gamepad rumble on the desktop).</summary>
public interface IHaptics
{
    void Vibrate(float seconds = 0.25f);
}

public sealed class NoHaptics : IHaptics
{
    public void Vibrate(float seconds = 0.25f) { }
}
