using System.Numerics;

namespace NeonMoto.Engine;

/// <summary>
/// Position (x, y, z) and one rotation about z in degrees, local to the parent.
/// World values compose through the parent chain; z is carried but does not take part in rotation.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private float _localRotation;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent => GameObject.Parent?.Transform;

    /// <summary>Set by a physics body that owns this object's pose; the body writes world values after each step.</summary>
    public IPoseSource? PoseSource { get; set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; PoseChanged(); }
    }

    public float LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value; PoseChanged(); }
    }

    public Vector2 LocalScale { get; set; } = Vector2.One;

    public Vector3 Position
    {
        get
        {
            var parent = Parent;
            if (parent == null) return _localPosition;
            var p = parent.Position;
            var r = Rotate(new Vector2(_localPosition.X, _localPosition.Y), parent.Rotation);
            return new Vector3(p.X + r.X, p.Y + r.Y, p.Z + _localPosition.Z);
        }
        set
        {
            var parent = Parent;
            if (parent == null) { _localPosition = value; PoseChanged(); return; }
            var p = parent.Position;
            var local = Rotate(new Vector2(value.X - p.X, value.Y - p.Y), -parent.Rotation);
            _localPosition = new Vector3(local.X, local.Y, value.Z - p.Z);
            PoseChanged();
        }
    }

    public Vector2 Position2D
    {
        get { var p = Position; return new Vector2(p.X, p.Y); }
        set => Position = new Vector3(value.X, value.Y, Position.Z);
    }

    /// <summary>World rotation about z, in degrees.</summary>
    public float Rotation
    {
        get => (Parent?.Rotation ?? 0f) + _localRotation;
        set { _localRotation = value - (Parent?.Rotation ?? 0f); PoseChanged(); }
    }

    public Vector2 Right => Rotate(Vector2.UnitX, Rotation);
    public Vector2 Up => Rotate(Vector2.UnitY, Rotation);

    public Vector2 TransformPoint(Vector2 local)
    {
        var p = Position;
        var r = Rotate(local, Rotation);
        return new Vector2(p.X + r.X, p.Y + r.Y);
    }

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        var p = Position;
        return Rotate(new Vector2(world.X - p.X, world.Y - p.Y), -Rotation);
    }

    /// <summary>Writes a world pose without notifying the pose source (used by physics bodies).</summary>
    public void SetWorldPoseFromPhysics(Vector2 position, float rotationDegrees)
    {
        var parent = Parent;
        if (parent == null)
        {
            _localPosition = new Vector3(position, _localPosition.Z);
            _localRotation = rotationDegrees;
            return;
        }
        var p = parent.Position;
        var local = Rotate(new Vector2(position.X - p.X, position.Y - p.Y), -parent.Rotation);
        _localPosition = new Vector3(local, _localPosition.Z);
        _localRotation = rotationDegrees - parent.Rotation;
    }

    /// <summary>A moved transform moves its whole subtree: every pose source in it follows.</summary>
    private void PoseChanged()
    {
        PoseSource?.OnTransformMoved();
        var children = GameObject.Children;
        for (int i = 0; i < children.Count; i++) children[i].Transform.PoseChanged();
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f) return v;
        float rad = degrees * MathF.PI / 180f;
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}

/// <summary>Something (a rigid body) that must follow when game code moves its transform by hand.</summary>
public interface IPoseSource
{
    void OnTransformMoved();
}
