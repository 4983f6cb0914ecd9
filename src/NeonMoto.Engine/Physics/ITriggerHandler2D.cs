namespace NeonMoto.Engine.Physics;

/// <summary>
/// Implemented by a component that wants to hear when a trigger (sensor) collider on its object overlaps
/// another collider, or when its solid collider enters someone else's trigger. Called after the physics step.
/// </summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other);
    void OnTriggerExit2D(Collider2D other);
}
