using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace NeonMoto.Engine.Physics;

/// <summary>
/// The one physics world of the game, over Aether. It steps once per fixed step, after every component's
/// FixedUpdate: pre-step work (rotation locks, angular caps, joint drives), the solver, transforms written
/// from the bodies, removals that were asked for while the solver ran, then the contact and trigger
/// callbacks in the order the contacts began or ended. Created on first use; <see cref="GameLoop.Reset"/>
/// drops it.
/// </summary>
public sealed partial class PhysicsWorld : IFixedStepSystem
{
    private static PhysicsWorld? _instance;
    private int _lastColliderId;

    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Joint2D> _joints = new();
    private readonly List<Joint> _pendingJointRemovals = new();
    private readonly List<Body> _pendingBodyRemovals = new();
    private readonly Dictionary<long, int> _touching = new();
    private readonly HashSet<long> _ignoredPairs = new();
    private readonly BeginContactDelegate _onBegin;
    private readonly EndContactDelegate _onEnd;
    private readonly CollisionFilterDelegate _onFilter;
    private readonly Action<int, int> _onMatrixChanged;
    private SolverIterations _iterations;
    private bool _bodiesDirty;
    private Body? _anchorBody;

    public static PhysicsWorld Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = new PhysicsWorld();
                GameLoop.AddFixedSystem(_instance);
            }
            return _instance;
        }
    }

    internal static PhysicsWorld? Existing => _instance;

    internal AWorld World { get; }

    /// <summary>Physics steps run since the world was made.</summary>
    public int StepCount { get; private set; }

    public System.Numerics.Vector2 Gravity
    {
        get => World.Gravity.ToNumerics();
        set => World.Gravity = value.ToAether();
    }

    public int VelocityIterations { get => _iterations.VelocityIterations; set => _iterations.VelocityIterations = value; }
    public int PositionIterations { get => _iterations.PositionIterations; set => _iterations.PositionIterations = value; }

    /// <summary>Bytes allocated inside Aether's own step since the world was made (the benchmark splits by it).</summary>
    public long LibraryAllocatedBytes { get; private set; }

    /// <summary>
    /// Where the physics world's zero lies in game coordinates. Aether works in single floats, which at 32 km
    /// from zero are 4 mm apart, close to its contact slop: contacts jitter and every step costs more. The
    /// origin follows the bodies in motion in steps of <see cref="OriginStep"/>, so they stay near zero in the
    /// solver while the game's own coordinates run on unchanged. It is decided from the bodies alone, between
    /// steps, so a replay of the same inputs moves it at the same step.
    /// </summary>
    public System.Numerics.Vector2 Origin { get; private set; }

    /// <summary>How far the bodies in motion may get from the origin before it moves on (to the nearest multiple of it).</summary>
    public const float OriginStep = 8192f;

    internal AVector2 ToPhysics(System.Numerics.Vector2 game) => new(game.X - Origin.X, game.Y - Origin.Y);
    internal System.Numerics.Vector2 ToGame(AVector2 physics) => new(physics.X + Origin.X, physics.Y + Origin.Y);

    /// <summary>Moves the origin to <paramref name="x"/> (between steps only): every body, contact and joint keeps its place in the game.</summary>
    public void MoveOrigin(float x)
    {
        if (x == Origin.X || World.IsLocked) return;
        World.ShiftOrigin(new AVector2(x - Origin.X, 0f));
        Origin = new System.Numerics.Vector2(x, 0f);
    }

    // Where the bodies in motion were after the last step (their mean, in game coordinates).
    private double _movingSum;
    private int _moving;

    // The bodies in motion mark where the play is; far from the origin, the origin follows them.
    private void FollowMovingBodies()
    {
        if (_moving == 0) return;
        float at = (float)(_movingSum / _moving);
        _movingSum = 0;
        _moving = 0;
        if (!float.IsFinite(at) || MathF.Abs(at - Origin.X) < OriginStep) return;
        MoveOrigin(MathF.Round(at / OriginStep) * OriginStep);
    }

    /// <summary>Stopwatch ticks spent inside Aether's own step since the world was made (the benchmark splits by it too).</summary>
    public long LibraryStepTicks { get; private set; }

    public int BodyCount => _bodies.Count;
    public int JointCount => World.JointList.Count;
    public int ContactCount => World.ContactCount;

    private PhysicsWorld()
    {
        World = new AWorld(new AVector2(0f, -9.81f));
        // A hand-built SolverIterations leaves AutoClearForces false: forces would pile up across steps.
        _iterations = new SolverIterations
        {
            VelocityIterations = 8,
            PositionIterations = 10,
            TOIVelocityIterations = 8,
            TOIPositionIterations = 20,
            AutoClearForces = true,
        };
        _onBegin = OnBeginContact;
        _onEnd = OnEndContact;
        _onFilter = OnFilter;
        _onMatrixChanged = OnMatrixChanged;
        World.ContactManager.BeginContact = _onBegin;
        World.ContactManager.EndContact = _onEnd;
        World.ContactManager.ContactFilter = _onFilter;
        PhysicsLayers.MatrixChanged += _onMatrixChanged;
    }

    /// <summary>Forgets the world, the layer matrix and ignored pairs (tests and a fresh boot).</summary>
    public static void ResetAll()
    {
        if (_instance != null)
        {
            PhysicsLayers.MatrixChanged -= _instance._onMatrixChanged;
            GameLoop.RemoveFixedSystem(_instance);
            _instance = null;
        }
        PhysicsLayers.Reset();
        Physics2D.QueriesHitTriggers = false;
    }

    /// <summary>A static body at the game's zero that joints without a connected body hang from.</summary>
    /// <remarks>It sits at the game's zero wherever the origin is, so its own points are game coordinates.</remarks>
    internal Body AnchorBody => _anchorBody ??= World.CreateBody(ToPhysics(System.Numerics.Vector2.Zero), 0f, BodyType.Static);

    public void Step(float dt)
    {
        if (_bodiesDirty) SortBodies();
        FollowMovingBodies();
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].PreStep();
        for (int i = 0; i < _joints.Count; i++) _joints[i].PreStep(dt);
        long before = GC.GetAllocatedBytesForCurrentThread();
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        World.Step(dt, ref _iterations);
        LibraryStepTicks += System.Diagnostics.Stopwatch.GetTimestamp() - started;
        LibraryAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            body.PostStep();
            if (body.Moving)
            {
                _movingSum += body.Position.X;
                _moving++;
            }
        }
        FlushRemovals();
        StepCount++;
        DeliverEvents();
    }

    internal void AddBody(Rigidbody2D rb)
    {
        _bodies.Add(rb);
        _bodiesDirty = true;
    }

    internal void RemoveBody(Rigidbody2D rb, Body body)
    {
        _bodies.Remove(rb);
        RemoveBody(body);
    }

    internal void RemoveBody(Body body)
    {
        if (body.World != World) return;
        if (World.IsLocked) { _pendingBodyRemovals.Add(body); return; }
        World.Remove(body);
    }

    internal void AddCollider(Collider2D c) => _colliders.Add(c);
    internal void RemoveCollider(Collider2D c) => _colliders.Remove(c);

    internal void AddJoint(Joint2D j) => _joints.Add(j);

    internal void RemoveJoint(Joint2D j, Joint? joint)
    {
        _joints.Remove(j);
        if (joint == null || joint.World != World) return;
        if (World.IsLocked) { _pendingJointRemovals.Add(joint); return; }
        World.Remove(joint);
    }

    private void FlushRemovals()
    {
        for (int i = 0; i < _pendingJointRemovals.Count; i++)
            if (_pendingJointRemovals[i].World == World) World.Remove(_pendingJointRemovals[i]);
        _pendingJointRemovals.Clear();
        for (int i = 0; i < _pendingBodyRemovals.Count; i++)
            if (_pendingBodyRemovals[i].World == World) World.Remove(_pendingBodyRemovals[i]);
        _pendingBodyRemovals.Clear();
    }

    private void SortBodies()
    {
        // Parents are written before children, so a child's world pose is never overwritten by its parent's move.
        _bodies.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order));
        _bodiesDirty = false;
    }

    internal void IgnorePair(Collider2D a, Collider2D b, bool ignore)
    {
        long key = Key(a, b);
        bool changed = ignore ? _ignoredPairs.Add(key) : _ignoredPairs.Remove(key);
        if (changed) a.RefilterContacts();
    }

    internal bool IsPairIgnored(Collider2D a, Collider2D b) => _ignoredPairs.Contains(Key(a, b));

    private bool OnFilter(Fixture fa, Fixture fb)
    {
        if (_ignoredPairs.Count == 0) return true;
        if (fa.Tag is not Collider2D a || fb.Tag is not Collider2D b) return true;
        return !_ignoredPairs.Contains(Key(a, b));
    }

    private void OnMatrixChanged(int layerA, int layerB)
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            int layer = c.PhysicsLayer;
            if (layer == layerA || layer == layerB) c.RefreshFilter();
        }
    }

    internal int NextColliderId() => ++_lastColliderId;

    private long Key(Collider2D a, Collider2D b) => PairKey(a.IdIn(this), b.IdIn(this));

    internal static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private bool OnBeginContact(Contact contact)
    {
        // Never refuse a contact here: false would switch it off and let bodies pass through each other.
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return true;
        ref int count = ref CollectionsMarshal.GetValueRefOrAddDefault(_touching, Key(a, b), out _);
        count++;
        if (count == 1)
        {
            contact.GetWorldManifold(out var normal, out var points);
            var va = contact.FixtureA.Body.GetLinearVelocityFromWorldPoint(points[0]);
            var vb = contact.FixtureB.Body.GetLinearVelocityFromWorldPoint(points[0]);
            Queue(new ContactEvent(a, b, true, a.IsTrigger || b.IsTrigger, ToGame(points[0]), normal.ToNumerics(), (vb - va).ToNumerics()));
        }
        return true;
    }

    private void OnEndContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return;
        long key = Key(a, b);
        ref int count = ref CollectionsMarshal.GetValueRefOrNullRef(_touching, key);
        if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref count)) return;
        if (--count > 0) return;
        _touching.Remove(key);
        var va = contact.FixtureA.Body.LinearVelocity;
        var vb = contact.FixtureB.Body.LinearVelocity;
        Queue(new ContactEvent(a, b, false, a.IsTrigger || b.IsTrigger, default, default, (vb - va).ToNumerics()));
    }

    /// <summary>Whether the two colliders touch (or overlap, for triggers) after the last step.</summary>
    public bool AreTouching(Collider2D a, Collider2D b) => _touching.ContainsKey(Key(a, b));
}
