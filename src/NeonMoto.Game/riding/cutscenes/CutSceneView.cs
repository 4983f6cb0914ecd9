using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.CutScenes;

/// <summary>A cut-scene's camera: while its object is active the view closes right in on the rider.</summary>
public sealed class CutSceneView : Component
{
    private static CutSceneView? _active;

    public static CutSceneView? Active => _active is { IsActiveAndEnabled: true } ? _active : null;

    /// <summary>The follow distance while it is on: about 11.5 m of track across the screen.</summary>
    public float Distance = 3.6f;
    /// <summary>How far above the frame the view centres: the rider and the trophy over him between the bars.</summary>
    public float Height = 1.3f;
    /// <summary>How quickly the view closes in, 1/s: an ending is short, so the close-up comes at once.</summary>
    public float Stiffness = 9f;

    protected override void OnEnable() => _active = this;

    protected override void OnDisable()
    {
        if (ReferenceEquals(_active, this)) _active = null;
    }

    public static void ResetClassState() => _active = null;
}
