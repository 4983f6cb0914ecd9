using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Camera;

/// <summary>
/// The rider's own view, as close as a side view gets to first person: while its object is active the view
/// closes in on the rider's helmet and looks further down the road. The follow camera hands over to it and
/// takes the view back when it goes off.
/// </summary>
public sealed class FirstPersonView : Component
{
    private static FirstPersonView? _active;

    /// <summary>The rider's view that is on, if any.</summary>
    public static FirstPersonView? Active => _active is { IsActiveAndEnabled: true } ? _active : null;

    /// <summary>The follow distance while it is on (7 is the riding view): about 12 m of track across the screen.</summary>
    public float Distance = 4f;
    /// <summary>How far above the frame the view centres: the helmet.</summary>
    public float Height = 1.3f;
    /// <summary>Seconds of travel the view looks ahead.</summary>
    public float LookAheadTime = 0.45f;

    protected override void OnEnable() => _active = this;

    protected override void OnDisable()
    {
        if (ReferenceEquals(_active, this)) _active = null;
    }

    public static void ResetClassState() => _active = null;
}
