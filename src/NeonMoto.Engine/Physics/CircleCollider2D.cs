/*
 * Gives the base collider one circle; a new Radius reaches live fixtures only through Rebuild or
 * the next enable.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;

namespace NeonMoto.Engine.Physics;

/// <summary>A circle centred on the object (plus offset).</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal override System.Numerics.Vector4? ShapeKey => new System.Numerics.Vector4(Radius, 0f, 0f, 0f);

    internal override void BuildShapes(List<Shape> shapes, Func<Vector2, Vector2> toBody, float density)
    {
        // Only the centre goes through toBody, so Radius is used as given.
        shapes.Add(new CircleShape(Radius, density) { Position = toBody(Vector2.Zero).ToAether() });
    }
}
