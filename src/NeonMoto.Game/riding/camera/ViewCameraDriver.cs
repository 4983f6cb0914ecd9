using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Game.Riding.Camera;

/// <summary>
/// Drives the one 2D view from whichever follower is active: the smooth-follow camera when it has a target,
/// else the 2D follow camera's transform, else the rig's virtual camera. The view eases toward the target
/// with a little look-ahead in the riding direction, and its zoom follows the follow distance.
/// </summary>
public sealed class ViewCameraDriver : Component
{
    /// <summary>Canvas pixels per unit at follow distance 1: 600 / 10 m gives 60 px/m (32 m across 1920 px).</summary>
    public const float ZoomAtUnitDistance = 600f;
    /// <summary>How quickly the view closes on its target, 1/s.</summary>
    public float Stiffness { get; set; } = 5f;
    public float ZoomStiffness { get; set; } = 2f;
    /// <summary>Seconds of travel the view looks ahead, capped at <see cref="MaxLookAhead"/> metres.</summary>
    public float LookAheadTime { get; set; } = 0.6f;
    public float MaxLookAhead { get; set; } = 9f;
    /// <summary>How much further back the view pulls per metre a second of speed, up to <see cref="MaxSpeedPullBack"/> times.</summary>
    public float SpeedPullBack { get; set; } = 0.02f;
    public float MaxSpeedPullBack { get; set; } = 1.3f;
    /// <summary>How much further back the view pulls while the bike is in the air.</summary>
    public float AirPullBack { get; set; } = 1.15f;
    /// <summary>How quickly the look-ahead settles on a new speed, 1/s.</summary>
    public float LookAheadStiffness { get; set; } = 3f;

    private Vector2 _lookAhead;
    private bool _placed;
    private Transform? _bodyOf;
    private Rigidbody2D? _body;

    public SmoothFollow? Smooth { get; set; }
    public CameraFollow2D? Follow2D { get; set; }
    public VirtualCamera? Rig { get; set; }
    /// <summary>True while the ridden bike is in the air (and not crashed): the view pulls back then.</summary>
    public Func<bool>? BikeInAir { get; set; }

    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        if (!TryTarget(out var pos, out var vel, out float height, out float distance)) return;
        // A cut-scene's camera wins over the rider's own view, which wins over the follow cameras.
        ViewOverride? view = CutSceneView.Active;
        view ??= FirstPersonView.Active;
        if (view != null)
        {
            distance = view.Distance;
            height = view.Height;
        }
        // The riding view pulls back with speed and in the air; a view that takes the camera keeps its own distance.
        if (view == null) distance *= PullBack(vel);
        float lookAhead = view?.LookAheadTime ?? LookAheadTime;
        var aheadGoal = Vector2.Clamp(vel * lookAhead, new Vector2(-MaxLookAhead * 0.4f, -MaxLookAhead * 0.3f), new Vector2(MaxLookAhead, MaxLookAhead * 0.3f));
        // A view with a pace of its own closes in, zooms and settles its look-ahead at that pace.
        float? pace = view?.Stiffness;
        float ease = 1f - MathF.Exp(-(pace ?? Stiffness) * dt);
        float zoomEase = 1f - MathF.Exp(-(pace ?? ZoomStiffness) * dt);
        var goal = pos + new Vector2(0f, height);
        float ppu = ZoomAtUnitDistance / Math.Max(distance, 1f);
        if (!_placed)
        {
            _lookAhead = aheadGoal;
            ViewCamera.Center = goal + aheadGoal;
            ViewCamera.PixelsPerUnit = ppu;
            _placed = true;
            return;
        }
        _lookAhead += (aheadGoal - _lookAhead) * (1f - MathF.Exp(-(pace ?? LookAheadStiffness) * dt));
        ViewCamera.Center += (goal + _lookAhead - ViewCamera.Center) * ease;
        ViewCamera.PixelsPerUnit += (ppu - ViewCamera.PixelsPerUnit) * zoomEase;
    }

    private float PullBack(Vector2 vel)
    {
        float k = Math.Min(1f + SpeedPullBack * vel.Length(), MaxSpeedPullBack);
        if (BikeInAir?.Invoke() == true) k *= AirPullBack;
        return k;
    }

    private bool TryTarget(out Vector2 pos, out Vector2 vel, out float height, out float distance)
    {
        height = 1.5f;
        distance = Smooth.IsLive() ? Smooth.distance : 10f;
        Transform? t = null;
        if (Smooth.IsLive() && Smooth.target != null && !Smooth.target.GameObject.IsDestroyed)
        {
            t = Smooth.target;
            height = Smooth.height;
        }
        else if (Follow2D.IsLive() && Follow2D.target != null && !Follow2D.target.GameObject.IsDestroyed) t = Follow2D.Transform;
        else if (Rig.IsLive() && Rig.Follow != null && !Rig.Follow.GameObject.IsDestroyed) t = Rig.Follow;
        if (t == null) { pos = vel = default; return false; }
        var rb = BodyOf(t);
        pos = rb != null ? rb.InterpolatedPosition : t.Position2D;
        vel = rb != null ? rb.Velocity : Vector2.Zero;
        return true;
    }

    /// <summary>The target's body, looked up when the target changes (or its body went), not every frame.</summary>
    private Rigidbody2D? BodyOf(Transform t)
    {
        if (!ReferenceEquals(t, _bodyOf) || (_body != null && _body.IsDestroyed))
        {
            _bodyOf = t;
            _body = t.GameObject.GetComponent<Rigidbody2D>();
        }
        return _body;
    }
}
