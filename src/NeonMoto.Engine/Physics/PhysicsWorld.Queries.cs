using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace NeonMoto.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Rays longer than this are cut here (an "infinite" ray still needs an end point).</summary>
    public const float MaxRayLength = 10000f;

    private RayCastReportFixtureDelegate? _rayCallback;
    private int _rayMask;
    private bool _rayHitTriggers;
    private Collider2D? _rayCollider;
    private AVector2 _rayPoint, _rayNormal;
    private float _rayFraction;

    /// <summary>
    /// The closest collider on a layer of <paramref name="layerMask"/> along the ray. Triggers are skipped
    /// unless <see cref="Physics2D.QueriesHitTriggers"/>; a ray that starts inside a collider does not hit it.
    /// </summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, out RaycastHit2D hit)
    {
        hit = default;
        float len = direction.Length();
        if (!(len > 1e-6f) || !(distance > 0f) || float.IsNaN(origin.X) || float.IsNaN(origin.Y)) return false;
        if (distance > MaxRayLength) distance = MaxRayLength;
        var dir = direction / len;
        var end = origin + dir * distance;
        _rayCallback ??= OnRayHit;
        _rayMask = layerMask;
        _rayHitTriggers = Physics2D.QueriesHitTriggers;
        _rayCollider = null;
        _rayFraction = 1f;
        World.RayCast(_rayCallback, ToPhysics(origin), ToPhysics(end));
        if (_rayCollider == null) return false;
        hit.Collider = _rayCollider;
        hit.Point = ToGame(_rayPoint);
        hit.Normal = _rayNormal.ToNumerics();
        hit.Fraction = _rayFraction;
        hit.Distance = _rayFraction * distance;
        _rayCollider = null;
        return true;
    }

    private float OnRayHit(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider2D c) return -1f;
        if (fixture.IsSensor && !_rayHitTriggers) return -1f;
        if ((_rayMask & (1 << c.PhysicsLayer)) == 0) return -1f;
        _rayCollider = c;
        _rayPoint = point;
        _rayNormal = normal;
        _rayFraction = fraction;
        return fraction; // clip the ray here: only nearer hits are reported from now on
    }
}
