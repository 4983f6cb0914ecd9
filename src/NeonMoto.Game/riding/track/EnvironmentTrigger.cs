using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Riding.Track;

/// <summary>
/// The volume near the end of a Distance batch: when the rider's body leaves it, the next batch is laid
/// <see cref="NextBatchOffset"/> ahead. The volume then stands deaf for <see cref="RearmDelay"/> s, so leaving
/// it twice in a moment (a bounce, a roll back) lays one batch only. (It keeps its collider meanwhile:
/// switching a collider off and on again rebuilds it in the physics world, a cost every batch would pay.)
/// </summary>
public sealed class EnvironmentTrigger : Component, ITriggerHandler2D
{
    public const float NextBatchOffset = 70f, RearmDelay = 3f;
    /// <summary>Where on its batch the volume stands: a batch's length before the next batch starts.</summary>
    public const float LocalX = PatchTemplate.Length - NextBatchOffset;

    public static EnvironmentTrigger? instance;

    public bool CanActiveNext;
    /// <summary>The batch this trigger placed last.</summary>
    public GameObject? ins;

    /// <summary>Scaled time from which an exit counts again.</summary>
    private double _armedFrom = double.NegativeInfinity;

    /// <summary>Whether an exit now would lay a batch (false for <see cref="RearmDelay"/> s after one did).</summary>
    public bool Armed => Time.TimeSinceStart >= _armedFrom;

    public static void ResetClassState() => instance = null;

    protected override void Start() => instance = this;

    /// <summary>A batch back from the pool comes with its volume armed.</summary>
    protected override void OnEnable() => _armedFrom = double.NegativeInfinity;

    public void OnTriggerEnter2D(Collider2D other) { }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (other.Tag != Tags.Player1 || !Armed) return;
        _armedFrom = Time.TimeSinceStart + RearmDelay;
        CanActiveNext = true;
        PlaceNext();
    }

    private void PlaceNext()
    {
        if (!CanActiveNext) return;
        CanActiveNext = false;
        var pool = EndlessLevelsInstentiate.instance.OrNull();
        if (pool == null) return;
        var p = Transform.Position;
        if (pool.PlaceNext(new Vector3(p.X + NextBatchOffset, p.Y, p.Z))) ins = pool.LastPlaced;
    }
}
