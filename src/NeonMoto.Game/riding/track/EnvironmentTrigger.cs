using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Game.Riding.Track;

/// <summary>
/// The volume near the end of a Distance batch: when the rider's body leaves it, the next batch is laid
/// <see cref="NextBatchOffset"/> ahead. The volume switches itself off for <see cref="RearmDelay"/> s, so
/// leaving it twice in a moment (a bounce, a roll back) lays one batch only.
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

    private BoxCollider2D? _box;
    private Action? _rearm;

    public static void ResetClassState() => instance = null;

    protected override void Start()
    {
        instance = this;
        _box = GetComponent<BoxCollider2D>();
        _rearm = Rearm;
    }

    public void OnTriggerEnter2D(Collider2D other) { }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (other.Tag != "Player1") return;
        if (_box != null && _box.Enabled)
        {
            _box.Enabled = false;
            Invoke(_rearm ??= Rearm, RearmDelay);
        }
        else if (_box != null)
        {
            return; // already switched off: this exit was reported in the same step
        }
        CanActiveNext = true;
        PlaceNext();
    }

    private void Rearm()
    {
        if (_box != null) _box.Enabled = true;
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
