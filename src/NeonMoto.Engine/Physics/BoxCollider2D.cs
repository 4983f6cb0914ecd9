/*
 * Gives the base collider one four-cornered polygon; a new Size or Angle reaches live fixtures
 * only through Rebuild or the next enable, when the changed ShapeKey stops the resting ones being
 * reused.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace NeonMoto.Engine.Physics;

/// <summary>A rectangle centred on the object (plus offset), turned by <see cref="Angle"/> degrees.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public System.Numerics.Vector2 Size { get; set; } = System.Numerics.Vector2.One;
    public float Angle { get; set; }

    internal override System.Numerics.Vector4? ShapeKey => new System.Numerics.Vector4(Size.X, Size.Y, Angle, 0f);

    internal override void BuildShapes(List<Shape> shapes, Func<System.Numerics.Vector2, System.Numerics.Vector2> toBody, float density)
    {
        float hx = Size.X / 2f, hy = Size.Y / 2f;
        var v = new Vertices(4);
        ReadOnlySpan<System.Numerics.Vector2> corners = [new(-hx, -hy), new(hx, -hy), new(hx, hy), new(-hx, hy)];
        // Turned about the box's own centre first, because toBody then adds Offset; turning
        // afterwards would swing the offset too.
        foreach (var c in corners) v.Add(toBody(Transform.Rotate(c, Angle)).ToAether());
        shapes.Add(new PolygonShape(v, density));
    }
}
