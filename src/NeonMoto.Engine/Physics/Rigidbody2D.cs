using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace NeonMoto.Engine.Physics;

/// <summary>
/// A simulated body. Colliders on its object (or on child objects) become its shapes. The physics world
/// writes the object's transform after every step; moving the transform by hand teleports the body.
/// Angles are degrees, angular velocities radians per second, torques about z (positive turns +x toward +y).
/// </summary>
public sealed class Rigidbody2D : Component, IPoseSource
{
    private Body? _body;
    private bool _kinematic;
    private bool _useGravity = true;
    private float _linearDamping;
    private float _angularDamping;
    private float _maxAngularVelocity = float.PositiveInfinity;
    private bool _freezeRotation;
    private bool _isBullet;
    private float _mass = -1f;
    private PhysicsWorld? _world;
    private bool _asleepThroughStep;

    internal int Depth;
    internal long Order => CreatedOrder;

    /// <summary>Pose before and after the last step, for drawing between steps.</summary>
    public Vector2 PreviousPosition { get; private set; }
    public float PreviousRotation { get; private set; }
    public Vector2 Position { get; private set; }
    /// <summary>World rotation in degrees after the last step (not wrapped).</summary>
    public float Rotation { get; private set; }

    public Vector2 InterpolatedPosition => Vector2.Lerp(PreviousPosition, Position, Time.FixedAlpha);
    public float InterpolatedRotation => PreviousRotation + (Rotation - PreviousRotation) * Time.FixedAlpha;

    public bool IsKinematic
    {
        get => _kinematic;
        set { _kinematic = value; if (_body != null) _body.BodyType = value ? BodyType.Kinematic : BodyType.Dynamic; }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; if (_body != null) _body.IgnoreGravity = !value; }
    }

    public float LinearDamping
    {
        get => _linearDamping;
        set { _linearDamping = value; if (_body != null) _body.LinearDamping = value; }
    }

    public float AngularDamping
    {
        get => _angularDamping;
        set { _angularDamping = value; if (_body != null) _body.AngularDamping = value; }
    }

    /// <summary>Cap on the angular speed (rad/s), enforced before and after every step.</summary>
    public float MaxAngularVelocity
    {
        get => _maxAngularVelocity;
        set => _maxAngularVelocity = value < 0f ? 0f : value;
    }

    /// <summary>Locks the rotation: the body stops turning at once and contacts cannot spin it.</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            if (_freezeRotation == value) return;
            _freezeRotation = value;
            if (_body != null && !_body.World.IsLocked) _body.FixedRotation = value;
        }
    }

    /// <summary>Continuous collision against other moving bodies too (fast small parts).</summary>
    public bool IsBullet
    {
        get => _isBullet;
        set { _isBullet = value; if (_body != null) _body.IsBullet = value; }
    }

    /// <summary>Total mass in kg. Setting it scales the colliders' densities, so inertia follows the shapes.</summary>
    public float Mass
    {
        get => _body?.Mass ?? Math.Max(_mass, 0f);
        set { _mass = value; ApplyMass(); }
    }

    /// <summary>Rotational inertia about the centre of mass (kg m²).</summary>
    public float Inertia => _body == null ? 0f : _body.Inertia;

    public Vector2 Velocity
    {
        get => _body == null ? Vector2.Zero : _body.LinearVelocity.ToNumerics();
        set { var b = EnsureBody(); b.Awake = true; b.LinearVelocity = value.ToAether(); }
    }

    /// <summary>Angular velocity about z in radians per second.</summary>
    public float AngularVelocity
    {
        get => _body?.AngularVelocity ?? 0f;
        set { var b = EnsureBody(); b.Awake = true; b.AngularVelocity = value; }
    }

    public Vector2 WorldCenterOfMass => _body == null || _world == null ? Transform.Position2D : _world.ToGame(_body.WorldCenter);
    /// <summary>The body's up direction from its live pose (the transform may lag a step behind a teleport).</summary>
    public Vector2 Up => Transform.Rotate(Vector2.UnitY, LiveRotation);
    public Vector2 Right => Transform.Rotate(Vector2.UnitX, LiveRotation);
    private float LiveRotation => _body == null ? Transform.Rotation : _body.Rotation * AetherConvert.RadToDeg;

    internal Body? BodyOrNull => _body;

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        var b = EnsureBody();
        b.Awake = true;
        if (mode == ForceMode2D.Force) b.ApplyForce(force.ToAether());
        else b.ApplyLinearImpulse(force.ToAether());
    }

    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint, ForceMode2D mode = ForceMode2D.Force)
    {
        var b = EnsureBody();
        b.Awake = true;
        var at = _world!.ToPhysics(worldPoint);
        if (mode == ForceMode2D.Force) b.ApplyForce(force.ToAether(), at);
        else b.ApplyLinearImpulse(force.ToAether(), at);
    }

    /// <summary>A torque about z; as an impulse it changes the angular momentum at once.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        var b = EnsureBody();
        b.Awake = true;
        if (mode == ForceMode2D.Force) b.ApplyTorque(torque);
        else b.ApplyAngularImpulse(torque);
    }

    public Vector2 GetPointVelocity(Vector2 worldPoint) =>
        _body == null || _world == null ? Vector2.Zero : _body.GetLinearVelocityFromWorldPoint(_world.ToPhysics(worldPoint)).ToNumerics();

    /// <summary>Turns a world point into the body's local frame (the one collider shapes and joint anchors use).</summary>
    public Vector2 WorldToLocal(Vector2 world) => EnsureBody().GetLocalPoint(_world!.ToPhysics(world)).ToNumerics();
    public Vector2 LocalToWorld(Vector2 local) => _world!.ToGame(EnsureBody().GetWorldPoint(local.ToAether()));

    protected internal override void Awake() => EnsureBody();

    protected internal override void OnEnable()
    {
        var b = EnsureBody();
        SyncFromTransform();
        b.Enabled = true;
    }

    protected internal override void OnDisable()
    {
        if (_body != null && !_body.World.IsLocked) _body.Enabled = false;
    }

    protected internal override void OnDestroy()
    {
        if (Transform.PoseSource == this) Transform.PoseSource = null;
        if (_body != null && _world != null) _world.RemoveBody(this, _body);
        _body = null;
    }

    internal Body EnsureBody()
    {
        if (_body != null) return _body;
        _world = PhysicsWorld.Instance;
        var pos = Transform.Position2D;
        _body = _world.World.CreateBody(_world.ToPhysics(pos), Transform.Rotation * AetherConvert.DegToRad,
            _kinematic ? BodyType.Kinematic : BodyType.Dynamic);
        _body.Tag = this;
        _body.IgnoreGravity = !_useGravity;
        _body.LinearDamping = _linearDamping;
        _body.AngularDamping = _angularDamping;
        _body.IsBullet = _isBullet;
        _body.FixedRotation = _freezeRotation;
        Position = PreviousPosition = pos;
        Rotation = PreviousRotation = Transform.Rotation;
        Depth = 0;
        for (var p = GameObject.Parent; p != null; p = p.Parent) Depth++;
        Transform.PoseSource = this;
        _world.AddBody(this);
        return _body;
    }

    internal void OnFixturesChanged() => ApplyMass();

    private void ApplyMass()
    {
        if (_body == null || _mass <= 0f) return;
        float current = _body.Mass;
        if (current <= 0f) return;
        float k = _mass / current;
        if (MathF.Abs(k - 1f) < 1e-6f) return;
        foreach (var f in _body.FixtureList) f.Shape.Density *= k;
        _body.ResetMassData();
    }

    void IPoseSource.OnTransformMoved() => SyncFromTransform();

    private void SyncFromTransform()
    {
        if (_body == null || _body.World.IsLocked) return;
        var pos = Transform.Position2D;
        float rot = Transform.Rotation;
        _body.SetTransform(_world!.ToPhysics(pos), rot * AetherConvert.DegToRad);
        Position = PreviousPosition = pos;
        Rotation = PreviousRotation = rot;
    }

    internal void PreStep()
    {
        if (_body == null || !_body.Enabled) return;
        // A level holds hundreds of resting props: one asleep with its pose already settled has nothing to do.
        _asleepThroughStep = !_body.Awake;
        if (_asleepThroughStep && PreviousPosition == Position && PreviousRotation == Rotation
            && _body.FixedRotation == _freezeRotation) return;
        PreviousPosition = Position;
        PreviousRotation = Rotation;
        if (_body.FixedRotation != _freezeRotation) _body.FixedRotation = _freezeRotation;
        ClampSpin();
    }

    /// <summary>An awake dynamic body: one of those the physics origin follows.</summary>
    internal bool Moving => _body is { Enabled: true, Awake: true, BodyType: BodyType.Dynamic };

    internal void PostStep()
    {
        if (_body == null || !_body.Enabled) return;
        // Asleep before and after the step: the solver did not move it (a body must stay awake a while to fall asleep).
        if (_asleepThroughStep && !_body.Awake) return;
        ClampSpin();
        if (_body.BodyType == BodyType.Static) return;
        Position = _world!.ToGame(_body.Position);
        Rotation = _body.Rotation * AetherConvert.RadToDeg;
        Transform.SetWorldPoseFromPhysics(Position, Rotation);
    }

    private void ClampSpin()
    {
        float w = _body!.AngularVelocity;
        if (w > _maxAngularVelocity) _body.AngularVelocity = _maxAngularVelocity;
        else if (w < -_maxAngularVelocity) _body.AngularVelocity = -_maxAngularVelocity;
    }
}
