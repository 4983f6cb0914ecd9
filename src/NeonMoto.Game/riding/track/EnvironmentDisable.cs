using NeonMoto.Engine;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Game.Riding.Track;

/// <summary>
/// The volume over a whole Distance batch: once the rider's body leaves it, the batch goes back to the pool
/// a little later (the pool keeps the time, and placing the batch again cancels it).
/// </summary>
public sealed class EnvironmentDisable : Component, ITriggerHandler2D
{
    public static EnvironmentDisable? instance;

    /// <summary>The batch this volume belongs to.</summary>
    public GameObject? Batch;

    public static void ResetClassState() => instance = null;

    protected override void Start() => instance = this;

    public void OnTriggerEnter2D(Collider2D other) { }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (other.Tag != "Player1" || Batch == null) return;
        EndlessLevelsInstentiate.instance.OrNull()?.ScheduleRetirement(Batch);
    }
}
