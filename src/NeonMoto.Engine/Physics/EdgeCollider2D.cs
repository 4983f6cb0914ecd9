using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace NeonMoto.Engine.Physics;

/// <summary>
/// A polyline (ground, ramps) in the object's coordinates: one edge for two points, a smooth chain for more
/// (wheels roll over the joints between segments without catching). <see cref="Loop"/> closes it.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    /// <summary>Points closer than this are merged: the chain needs distinct vertices.</summary>
    private const float MinSegment = 0.01f;

    private Vector2[] _points = [];
    // Counts the times the points were set: switched off and on again with the same points (a pooled stretch
    // of ground laid again), the collider puts its chain back instead of building a new one.
    private int _pointsSet;

    /// <summary>The polyline; set a new array to change it (or call <see cref="Collider2D.Rebuild"/> after editing it in place).</summary>
    public Vector2[] Points
    {
        get => _points;
        set { _points = value; _pointsSet++; }
    }

    public bool Loop { get; set; }

    internal override System.Numerics.Vector4? ShapeKey => new System.Numerics.Vector4(_pointsSet, Loop ? 1f : 0f, _points.Length, 0f);

    internal override void BuildShapes(List<Shape> shapes, Func<Vector2, Vector2> toBody, float density)
    {
        var v = new Vertices(Points.Length);
        foreach (var p in Points)
        {
            var q = toBody(p).ToAether();
            if (v.Count > 0 && (q - v[^1]).LengthSquared() < MinSegment * MinSegment) continue;
            v.Add(q);
        }
        if (v.Count < 2)
        {
            Log.Warning($"Edge collider on '{Name}' needs two distinct points; it has no shape.");
            return;
        }
        if (v.Count == 2 && !Loop) shapes.Add(new EdgeShape(v[0], v[1]));
        else shapes.Add(new ChainShape(v, Loop));
    }
}
