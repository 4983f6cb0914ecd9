namespace NeonMoto.Engine.Physics;

/// <summary>
/// Implemented by a component that wants to hear about solid contacts of colliders on its object (or of the
/// colliders of its object's rigid body). Calls come after the physics step, never inside it, so the handler
/// may remove bodies, joints and objects freely.
/// </summary>
public interface ICollisionHandler2D
{
    void OnCollisionEnter2D(Collision2D collision);
    void OnCollisionExit2D(Collision2D collision);
}
