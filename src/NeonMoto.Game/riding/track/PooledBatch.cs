using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Game.Riding.Track;

/// <summary>
/// A track batch built once and laid again and again. When built it notes how it stands: which of its objects
/// are active, where each lies on its parent, each body's kind, which of its parts run. Before it is laid
/// again it puts all of that back (fallen stones hang again, dropped crates stand, removed pieces come back,
/// stopped animations rewind), and every part with state of its own resets it (<see cref="IResetOnReuse"/>).
/// Nothing is built or destroyed: the colliders come back with their shapes as the batch is switched on.
/// </summary>
public sealed class PooledBatch : Component
{
    private GameObject[] _objects = [];
    private bool[] _active = [];
    private Vector3[] _position = [];
    private float[] _rotation = [];
    private Component[] _parts = [];
    private bool[] _enabled = [];
    private Rigidbody2D[] _bodies = [];
    private (bool Kinematic, bool Gravity, bool Frozen)[] _bodyKind = [];
    private Animator[] _animators = [];
    private readonly List<IResetOnReuse> _resets = new();

    /// <summary>Times the batch was put back as built.</summary>
    public int Resets { get; private set; }

    /// <summary>Notes the batch as it stands now (as built, before any of it has run on the track).</summary>
    public void Capture()
    {
        var objects = new List<GameObject>();
        Collect(GameObject, objects);
        _objects = objects.ToArray();
        _active = new bool[_objects.Length];
        _position = new Vector3[_objects.Length];
        _rotation = new float[_objects.Length];
        var parts = new List<Component>();
        for (int i = 0; i < _objects.Length; i++)
        {
            var o = _objects[i];
            _active[i] = o.ActiveSelf;
            _position[i] = o.Transform.LocalPosition;
            _rotation[i] = o.Transform.LocalRotation;
            foreach (var c in o.Components)
                if (c != this && !c.IsDestroyed) parts.Add(c);
        }
        _parts = parts.ToArray();
        _enabled = new bool[_parts.Length];
        for (int i = 0; i < _parts.Length; i++) _enabled[i] = _parts[i].Enabled;
        _bodies = _parts.OfType<Rigidbody2D>().ToArray();
        _bodyKind = new (bool, bool, bool)[_bodies.Length];
        for (int i = 0; i < _bodies.Length; i++) _bodyKind[i] = (_bodies[i].IsKinematic, _bodies[i].UseGravity, _bodies[i].FreezeRotation);
        _animators = _parts.OfType<Animator>().ToArray();
    }

    private static void Collect(GameObject o, List<GameObject> into)
    {
        into.Add(o);
        foreach (var child in o.Children) Collect(child, into);
    }

    /// <summary>
    /// Puts the batch back as it was noted (its root stays where it lies). Done while the batch is off the
    /// track, so nothing of it wakes or sleeps meanwhile.
    /// </summary>
    public void ResetForReuse()
    {
        // The root keeps the place the pool gave it; everything under it goes back on its parent.
        for (int i = 1; i < _objects.Length; i++)
        {
            var o = _objects[i];
            if (o.IsDestroyed) continue;
            o.SetActive(_active[i]);
            var t = o.Transform;
            if (t.LocalPosition != _position[i]) t.LocalPosition = _position[i];
            if (t.LocalRotation != _rotation[i]) t.LocalRotation = _rotation[i];
        }
        for (int i = 0; i < _parts.Length; i++)
            if (_parts[i].Live) _parts[i].Enabled = _enabled[i];
        for (int i = 0; i < _bodies.Length; i++)
        {
            var body = _bodies[i];
            if (!body.Live) continue;
            var (kinematic, gravity, frozen) = _bodyKind[i];
            body.IsKinematic = kinematic;
            body.UseGravity = gravity;
            body.FreezeRotation = frozen;
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
        for (int i = 0; i < _animators.Length; i++)
            if (_animators[i].Live) _animators[i].ClearState();
        _resets.Clear();
        GameObject.GetComponentsInChildren(_resets, includeInactive: true);
        for (int i = 0; i < _resets.Count; i++) _resets[i].ResetForReuse();
        _resets.Clear();
        Resets++;
    }

    /// <summary>
    /// Takes a piece off the track: a piece of a pooled batch is only switched off (the batch brings it back
    /// when it is laid again); any other piece is destroyed.
    /// </summary>
    public static void Remove(GameObject? piece)
    {
        if (piece == null || piece.IsDestroyed) return;
        if (piece.GetComponentInParent<PooledBatch>() != null) piece.SetActive(false);
        else Destroy(piece);
    }
}
