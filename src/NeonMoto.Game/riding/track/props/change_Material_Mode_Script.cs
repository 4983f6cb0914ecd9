using NeonMoto.Engine;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>A trigger before a structure in front of the track: whatever enters it turns the structure's material transparent.</summary>
public sealed class change_Material_Mode_Script : Component, ITriggerHandler2D, IResetOnReuse
{
    public SurfaceMaterial? new_material;

    public void OnTriggerEnter2D(Collider2D other) => new_material?.SetFloat(SurfaceMaterial.ModeProperty, SurfaceMaterial.TransparentMode);

    public void OnTriggerExit2D(Collider2D other) { }

    /// <summary>Laid again, the structure is solid until something reaches the trigger.</summary>
    public void ResetForReuse() => new_material?.SetFloat(SurfaceMaterial.ModeProperty, SurfaceMaterial.OpaqueMode);
}
