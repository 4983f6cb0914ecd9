/*
 * Turns the configured points into one convex polygon shape in the body's frame, or logs a warning
 * and adds none.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace NeonMoto.Engine.Physics;

/// <summary>A convex polygon of 3 to 8 points in the object's coordinates (either winding).</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public Vector2[] Points { get; set; } = [];

    internal override void BuildShapes(List<Shape> shapes, Func<Vector2, Vector2> toBody, float density)
    {
        // The default empty array ends here too, so a collider never given points gets no shape.
        if (Points.Length is < 3 or > 8)
        {
            Log.Warning($"Polygon collider on '{Name}' needs 3 to 8 points, has {Points.Length}; it has no shape.");
            return;
        }
        var v = new Vertices(Points.Length);
        // Converted first, so convexity is judged on the points in the body's frame.
        foreach (var p in Points) v.Add(toBody(p).ToAether());
        if (!v.IsConvex())
        {
            Log.Warning($"Polygon collider on '{Name}' is not convex; it has no shape.");
            return;
        }
        v.ForceCounterClockWise();
        shapes.Add(new PolygonShape(v, density));
    }
}
