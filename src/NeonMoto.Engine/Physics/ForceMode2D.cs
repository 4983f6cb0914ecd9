namespace NeonMoto.Engine.Physics;

/// <summary>How a force or torque acts: spread over the coming physics step, or as an immediate change of momentum.</summary>
public enum ForceMode2D
{
    /// <summary>Continuous: acts over the next physics step (newtons, newton-metres).</summary>
    Force,
    /// <summary>Immediate: changes momentum at once (newton-seconds).</summary>
    Impulse,
}
