using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Riding.Track;

/// <summary>
/// The volume over a whole Distance batch: once the rider's body leaves it, the batch goes back to the pool
/// a little later (the pool keeps the time, and placing the batch again cancels it). Leaving it over the top
/// or backwards is not leaving it.
/// </summary>
public sealed class EnvironmentDisable : Component, ITriggerHandler2D
{
    /// <summary>How close to the far end an exit counts as leaving the batch ahead (the body's half length and some).</summary>
    public const float LeaveMargin = 2f;

    public static EnvironmentDisable? instance;

    /// <summary>The batch this volume belongs to.</summary>
    public GameObject? Batch;

    public static void ResetClassState() => instance = null;

    protected override void Start() => instance = this;

    public void OnTriggerEnter2D(Collider2D other) { }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (other.Tag != Tags.Player1 || Batch == null) return;
        // Only a rider gone on past the far end has left the batch behind: one thrown out over the top or back
        // by a crash is still above it, and retiring it would drop the bike into the void.
        if (other.Transform.Position.X < FarEnd() - LeaveMargin) return;
        EndlessLevelsInstentiate.instance.OrNull()?.ScheduleRetirement(Batch);
    }

    private float FarEnd()
    {
        var box = GetComponent<BoxCollider2D>();
        float half = box == null ? 0f : box.Offset.X + box.Size.X / 2f;
        return Transform.Position.X + half;
    }
}
