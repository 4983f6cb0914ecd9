using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.CutScenes;

/// <summary>A cut-scene's camera: while its object is active the view closes right in on the rider.</summary>
public sealed class CutSceneView : Component
{
    private static CutSceneView? _active;

    public static CutSceneView? Active => _active is { IsActiveAndEnabled: true } ? _active : null;

    public float Distance = 3.2f;
    public float Height = 1.6f;

    protected override void OnEnable() => _active = this;

    protected override void OnDisable()
    {
        if (ReferenceEquals(_active, this)) _active = null;
    }

    public static void ResetClassState() => _active = null;
}
