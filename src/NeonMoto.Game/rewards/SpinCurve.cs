namespace NeonMoto.Game.Rewards;

/// <summary>Easing curves for the wheel: spin progress 0..1 to turn progress 0..1.</summary>
public static class SpinCurve
{
    /// <summary>Fast at first, slowing into the stop (a quartic ease-out): the wheel coasts to rest.</summary>
    public static float EaseOut(float t)
    {
        float u = 1f - Math.Clamp(t, 0f, 1f);
        return 1f - u * u * u * u;
    }
}
