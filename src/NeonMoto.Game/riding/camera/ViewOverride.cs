using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Camera;

/// <summary>
/// A view that takes the camera over from the follow cameras while its object is active: how far away it
/// follows, how high it centres, how far it looks ahead and, where it sets one, how quickly it closes in.
/// </summary>
public abstract class ViewOverride : Component
{
    /// <summary>The follow distance while it is on (7 is the riding view).</summary>
    public float Distance;
    /// <summary>How far above the frame the view centres.</summary>
    public float Height = 1.3f;
    /// <summary>Seconds of travel the view looks ahead.</summary>
    public float LookAheadTime;
    /// <summary>How quickly the view closes in, 1/s; none keeps the riding camera's own pace.</summary>
    public float? Stiffness;
}

/// <summary>The one live view of kind <typeparamref name="T"/>: the last switched on, while it stays on.</summary>
public abstract class ViewOverride<T> : ViewOverride where T : ViewOverride<T>
{
    private static T? _active;

    /// <summary>The view of this kind that is on, if any.</summary>
    public static T? Active => _active is { IsActiveAndEnabled: true } ? _active : null;

    protected override void OnEnable() => _active = (T)this;

    protected override void OnDisable()
    {
        if (ReferenceEquals(_active, this)) _active = null;
    }

    public static void ResetClassState() => _active = null;
}
