using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace NeonMoto.Engine.Physics;

/// <summary>
/// A shape that takes part in contacts. It belongs to the <see cref="Rigidbody2D"/> on its object or the
/// nearest parent; without one it is static ground. It carries its object's tag, name and layer; contacts
/// follow the layer matrix of <see cref="PhysicsLayers"/> and the ignored pairs.
/// Shapes are given in the collider object's own coordinates, plus <see cref="Offset"/>.
/// </summary>
public abstract class Collider2D : Component, IPoseSource
{
    private readonly List<Fixture> _fixtures = new(1);
    private readonly List<Shape> _shapeBuffer = new(1);
    // The fixtures taken off the body as the collider was switched off (a pooled shot between uses), and
    // what they were built from: switched on again on the same body with the same shape, it puts them back
    // as they are instead of building new ones.
    private readonly List<Fixture> _resting = new(1);
    private Body? _restingBody;
    private (Vector4 Shape, Vector2 Offset, float Density) _restingBuild;
    private Body? _staticBody;
    private Body? _body;
    private bool _isTrigger;
    private float _friction = 0.6f;
    private float _restitution;
    private float _density = 1f;
    private PhysicsWorld? _world;

    private int _id;
    private PhysicsWorld? _idWorld;

    /// <summary>
    /// This collider's number in <paramref name="world"/>, given the first time that world asks: numbers are
    /// counted per world, so every run (a fresh world) numbers its colliders the same way.
    /// </summary>
    internal int IdIn(PhysicsWorld world)
    {
        if (!ReferenceEquals(_idWorld, world))
        {
            _idWorld = world;
            _id = world.NextColliderId();
        }
        return _id;
    }

    public Vector2 Offset { get; set; }
    public Rigidbody2D? AttachedRigidbody { get; private set; }

    /// <summary>A trigger reports overlaps (trigger callbacks) and never pushes.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { _isTrigger = value; foreach (var f in _fixtures) f.IsSensor = value; }
    }

    public float Friction
    {
        get => _friction;
        set { _friction = value; foreach (var f in _fixtures) f.Friction = value; }
    }

    public float Restitution
    {
        get => _restitution;
        set { _restitution = value; foreach (var f in _fixtures) f.Restitution = value; }
    }

    /// <summary>kg per m²; the body's mass comes from its shapes' areas and densities.</summary>
    public float Density
    {
        get => _density;
        set => _density = value;
    }

    /// <summary>The layer (of the object) this collider was filtered with.</summary>
    public int PhysicsLayer { get; private set; }

    internal IReadOnlyList<Fixture> Fixtures => _fixtures;

    /// <summary>
    /// What the shapes are built from, for a collider whose shapes depend on nothing else (a circle's radius,
    /// a box's size and angle); null when that cannot be told, and the shapes are built afresh each time.
    /// </summary>
    internal virtual Vector4? ShapeKey => null;

    /// <summary>Fills <paramref name="shapes"/>; <paramref name="toBody"/> maps points of this object's space into the body's.</summary>
    internal abstract void BuildShapes(List<Shape> shapes, Func<Vector2, Vector2> toBody, float density);

    protected internal override void OnEnable() => CreateFixtures();
    protected internal override void OnDisable() => DestroyFixtures(keep: true);

    protected internal override void OnDestroy()
    {
        DestroyFixtures();
        _resting.Clear();
        if (Transform.PoseSource == this) Transform.PoseSource = null;
        if (_staticBody != null) _world?.RemoveBody(_staticBody);
        _staticBody = null;
        _world?.RemoveCollider(this);
    }

    /// <summary>Rebuilds the shapes after a change of size or points.</summary>
    public void Rebuild()
    {
        if (!IsActiveAndEnabled) return;
        DestroyFixtures();
        _resting.Clear();
        CreateFixtures();
    }

    private void CreateFixtures()
    {
        if (_fixtures.Count > 0) return;
        _world ??= PhysicsWorld.Instance;
        AttachedRigidbody = GameObject.GetComponentInParent<Rigidbody2D>();
        if (PutBackResting()) return;
        Func<Vector2, Vector2> toBody;
        if (AttachedRigidbody != null)
        {
            _body = AttachedRigidbody.EnsureBody();
            var rb = AttachedRigidbody;
            if (rb.GameObject == GameObject) toBody = p => p + Offset;
            else
            {
                var own = Transform;
                toBody = p => rb.WorldToLocal(own.TransformPoint(p + Offset));
            }
        }
        else
        {
            if (_staticBody == null)
            {
                _staticBody = _world.World.CreateBody(_world.ToPhysics(Transform.Position2D), Transform.Rotation * AetherConvert.DegToRad, BodyType.Static);
                Transform.PoseSource ??= this;
            }
            _staticBody.Enabled = true;
            _body = _staticBody;
            toBody = p => p + Offset;
        }
        _shapeBuffer.Clear();
        BuildShapes(_shapeBuffer, toBody, AttachedRigidbody != null ? _density : 0f);
        PhysicsLayer = ObjectLayer();
        foreach (var shape in _shapeBuffer)
        {
            var f = new Fixture(shape) { Tag = this, IsSensor = _isTrigger, Friction = _friction, Restitution = _restitution };
            _body.Add(f);
            ApplyFilter(f);
            _fixtures.Add(f);
        }
        _shapeBuffer.Clear();
        _resting.Clear();
        _restingBuild = (ShapeKey ?? default, Offset, _density);
        if (!_worldListed) { _world.AddCollider(this); _worldListed = true; }
        AttachedRigidbody?.OnFixturesChanged();
    }

    /// <summary>Puts the resting fixtures back when nothing they were built from has changed since.</summary>
    private bool PutBackResting()
    {
        if (_resting.Count == 0 || ShapeKey is not { } key || _restingBuild != (key, Offset, _density)) return false;
        Body? body;
        if (AttachedRigidbody != null)
        {
            // A shape on a child is placed by the child's pose on the body, which may have moved since.
            if (AttachedRigidbody.GameObject != GameObject) return false;
            body = AttachedRigidbody.EnsureBody();
        }
        else
        {
            body = _staticBody;
            if (body != null) body.Enabled = true;
        }
        if (body == null || body != _restingBody || body.World == null) return false;
        _body = body;
        PhysicsLayer = ObjectLayer();
        foreach (var f in _resting)
        {
            if (f.Body != null) return RestingLost();
            f.IsSensor = _isTrigger;
            f.Friction = _friction;
            f.Restitution = _restitution;
            _body.Add(f);
            ApplyFilter(f);
            _fixtures.Add(f);
        }
        _resting.Clear();
        if (!_worldListed) { _world!.AddCollider(this); _worldListed = true; }
        AttachedRigidbody?.OnFixturesChanged();
        return true;
    }

    private bool RestingLost()
    {
        _resting.Clear();
        DestroyFixtures();
        return false;
    }

    private bool _worldListed;

    private void DestroyFixtures(bool keep = false)
    {
        if (_fixtures.Count == 0) return;
        if (_body != null && _body.World != null)
            foreach (var f in _fixtures) if (f.Body == _body) _body.Remove(f);
        if (keep && ShapeKey != null && _body != null && _body.World != null)
        {
            _resting.AddRange(_fixtures);
            _restingBody = _body;
        }
        _fixtures.Clear();
        if (_staticBody != null && _staticBody.World != null) _staticBody.Enabled = false;
    }

    internal void RefreshFilter()
    {
        PhysicsLayer = ObjectLayer();
        foreach (var f in _fixtures) ApplyFilter(f);
    }

    /// <summary>The object's layer, or Default for a number that is not a physics layer.</summary>
    private int ObjectLayer() => GameObject.Layer is >= 0 and < PhysicsLayers.MaxLayers ? GameObject.Layer : PhysicsLayers.Default;

    private void ApplyFilter(Fixture f)
    {
        f.CollisionCategories = (Category)(1 << PhysicsLayer);
        f.CollidesWith = (Category)PhysicsLayers.CollisionMask(PhysicsLayer);
    }

    /// <summary>Makes the contact manager look at this collider's contacts again (after an ignore-pair change).</summary>
    internal void RefilterContacts()
    {
        foreach (var f in _fixtures)
        {
            var with = f.CollidesWith;
            f.CollidesWith = Category.None;
            f.CollidesWith = with;
        }
    }

    void IPoseSource.OnTransformMoved()
    {
        if (_staticBody == null || _staticBody.World == null || _staticBody.World.IsLocked || _world == null) return;
        _staticBody.SetTransform(_world.ToPhysics(Transform.Position2D), Transform.Rotation * AetherConvert.DegToRad);
    }
}
