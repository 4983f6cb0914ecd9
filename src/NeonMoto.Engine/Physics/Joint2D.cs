using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace NeonMoto.Engine.Physics;

/// <summary>
/// A constraint between the rigid body on this object and <see cref="ConnectedBody"/> (the world when empty).
/// <see cref="Anchor"/> is in this body's frame; the connected anchor is found from the poses when the joint
/// is made unless given. Destroying the component (or calling <see cref="Remove"/>) removes the constraint;
/// a removal asked for while the solver runs waits until the step ends.
/// </summary>
public abstract class Joint2D : Component
{
    private Joint? _joint;
    private PhysicsWorld? _world;

    public Rigidbody2D? ConnectedBody { get; set; }
    public Vector2 Anchor { get; set; }
    /// <summary>Anchor in the connected body's frame; null = wherever <see cref="Anchor"/> is when the joint is made.</summary>
    public Vector2? ConnectedAnchor { get; set; }
    public bool EnableCollision { get; set; }

    /// <summary>True while the constraint is in the world.</summary>
    public bool IsAttached => _joint != null && _joint.World != null;

    internal Joint? AetherJoint => _joint;

    /// <summary>Builds the constraint; A is the connected body, B this object's body, anchors in their own frames.</summary>
    internal abstract Joint Create(Body a, Body b, nkast.Aether.Physics2D.Common.Vector2 anchorA, nkast.Aether.Physics2D.Common.Vector2 anchorB);

    internal virtual void PreStep(float dt) { }

    protected internal override void OnEnable()
    {
        if (_joint != null) return;
        var own = GameObject.GetComponent<Rigidbody2D>();
        if (own == null)
        {
            Log.Warning($"{GetType().Name} on '{Name}' has no Rigidbody2D to join; it does nothing.");
            return;
        }
        _world = PhysicsWorld.Instance;
        var b = own.EnsureBody();
        var a = ConnectedBody != null ? ConnectedBody.EnsureBody() : _world.AnchorBody;
        var anchorB = Anchor.ToAether();
        var anchorA = ConnectedAnchor?.ToAether() ?? a.GetLocalPoint(b.GetWorldPoint(anchorB));
        _joint = Create(a, b, anchorA, anchorB);
        _joint.CollideConnected = EnableCollision;
        _world.World.Add(_joint);
        _world.AddJoint(this);
    }

    protected internal override void OnDisable() => Remove();

    protected internal override void OnDestroy() => Remove();

    /// <summary>Takes the constraint out of the world now (or right after the running step).</summary>
    public void Remove()
    {
        if (_joint == null || _world == null) return;
        _world.RemoveJoint(this, _joint);
        _joint = null;
    }
}
