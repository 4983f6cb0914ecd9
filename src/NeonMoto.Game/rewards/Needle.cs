using NeonMoto.Engine;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// The wheel's pointer. Each peg it meets kicks it up towards 45° quickly, and it falls back to 0°; a
/// peg it has just met does not kick it again until another one has. It meets pegs only while its
/// trigger is on (during a spin).
/// </summary>
public sealed class Needle : Component
{
    public const float SnapDeg = 5f, RiseRate = 6f, FallRate = 4f;

    public WheelDisc? Wheel;
    /// <summary>The needle's trigger: pegs are met only while it is active.</summary>
    public GameObject? Trigger;
    public SpinWheelController? Controller;

    /// <summary>The needle's local angle in degrees.</summary>
    public float Angle { get; private set; }
    public int? _lastCollider;
    public bool _rotationStarted, _returnStarted;
    public float _upAngle = 45f, _downAngle;
    private int? _pegInside;

    protected override void Update()
    {
        if (Wheel == null || Trigger == null || !Trigger.ActiveSelf)
        {
            _pegInside = null;
            return;
        }
        int peg = Wheel.PegAtNeedle();
        if (_pegInside != null && _pegInside != peg) OnPegContact(peg);
        _pegInside = peg;
    }

    /// <summary>A peg reached the needle's trigger.</summary>
    public void OnPegContact(int peg)
    {
        if (_lastCollider == peg) return;
        _rotationStarted = true;
        _returnStarted = false;
        (Controller ?? GameObject.GetComponentInParent<SpinWheelController>())?.OnTriggerNeedle();
        _lastCollider = peg;
    }

    protected override void LateUpdate()
    {
        float angle = Angle;
        float dt = Time.DeltaTime;
        if (_returnStarted)
        {
            angle += (_downAngle - angle) * Math.Min(1f, FallRate * dt);
            if (angle <= _downAngle + SnapDeg) angle = _downAngle;
        }
        else if (_rotationStarted)
        {
            angle += (_upAngle - angle) * Math.Min(1f, RiseRate * dt);
            if (angle >= _upAngle - SnapDeg) angle = _upAngle;
        }
        if (_returnStarted || _rotationStarted) Angle = angle;
        if (Angle == _upAngle) _returnStarted = true;
        else if (Angle == _downAngle)
        {
            _rotationStarted = false;
            _returnStarted = false;
        }
    }
}
