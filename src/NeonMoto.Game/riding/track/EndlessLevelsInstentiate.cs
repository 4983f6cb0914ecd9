using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track;

/// <summary>
/// The Distance track's pool: at scene start one inactive instance of every batch template, which the
/// environment triggers later place ahead of the rider and retire behind him. The first batch is laid at the
/// start line. Each batch is built once: a retired batch is switched off, and put back as built before it is
/// laid again (its planks up, its stones hung, its cores in place), so riding on builds nothing.
/// </summary>
public sealed class EndlessLevelsInstentiate : Component
{
    /// <summary>Scaled seconds between the rider leaving a batch and its return to the pool.</summary>
    public const float RetireDelay = 10f;

    public static EndlessLevelsInstentiate? instance;

    public PatchTemplate[] Bactches = [];
    public GameObject?[] InstentiatedBAtches = [];
    public GameObject? Obj;

    /// <summary>Per pool slot: the scaled time at which that batch retires, or NaN when none is pending.</summary>
    private double[] _retireAt = [];

    /// <summary>The batch laid last.</summary>
    public GameObject? LastPlaced { get; private set; }

    /// <summary>Batches placed in this scene, the first one included (for the report).</summary>
    public int BatchesPlaced { get; private set; }

    /// <summary>Batches gone back to the pool in this scene.</summary>
    public int BatchesRetired { get; private set; }

    public int ActiveBatches
    {
        get
        {
            int n = 0;
            foreach (var b in InstentiatedBAtches) if (b.IsLive() && b.ActiveSelf) n++;
            return n;
        }
    }

    public static void ResetClassState() => instance = null;

    protected override void Start()
    {
        instance = this;
        if (InstentiatedBAtches.Length != Bactches.Length) InstentiatedBAtches = new GameObject?[Bactches.Length];
        _retireAt = new double[Bactches.Length];
        for (int j = 0; j < Bactches.Length; j++)
        {
            InstentiatedBAtches[j] = Fresh(j);
            _retireAt[j] = double.NaN;
        }
        if (InstentiatedBAtches.Length == 0)
        {
            Log.Warning("The Distance track has no batches: nothing to ride.");
            return;
        }
        Place(0, Vector3.Zero);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    private GameObject Fresh(int j)
    {
        Obj = Bactches[j].Instantiate();
        Obj.SetActive(false);
        Obj.SetParent(GameObject, false);
        Obj.AddComponent<PooledBatch>().Capture();
        return Obj;
    }

    /// <summary>
    /// Takes a batch for the next placement: the drawn one if it is free, otherwise the next free one after it,
    /// one pass round the pool at most. Null (with a warning) when every batch is out on the track.
    /// </summary>
    public int? TakeFreeBatch(int drawn)
    {
        int n = InstentiatedBAtches.Length;
        for (int k = 0; k < n; k++)
        {
            int j = (drawn + k) % n;
            var b = InstentiatedBAtches[j];
            if (b.IsLive() && !b.ActiveSelf) return j;
        }
        Log.Warning($"Every one of the {n} Distance batches is on the track: this placement is skipped.");
        return null;
    }

    /// <summary>Draws a batch uniformly and lays it at <paramref name="at"/>; false when none was free.</summary>
    public bool PlaceNext(Vector3 at)
    {
        if (InstentiatedBAtches.Length == 0) return false;
        var j = TakeFreeBatch(GameRandom.Range(0, InstentiatedBAtches.Length));
        if (j == null) return false;
        Place(j.Value, at);
        return true;
    }

    /// <summary>
    /// Lays pool batch <paramref name="j"/> at <paramref name="at"/>, put back as built when it comes from the pool;
    /// a retirement still pending for it is cancelled.
    /// </summary>
    public void Place(int j, Vector3 at)
    {
        var batch = InstentiatedBAtches[j];
        if (!batch.IsLive()) return;
        _retireAt[j] = double.NaN;
        batch.Transform.Position = at;
        if (!batch.ActiveSelf) batch.GetComponent<PooledBatch>()?.ResetForReuse();
        batch.SetActive(true);
        LastPlaced = batch;
        BatchesPlaced++;
    }

    /// <summary>The rider has left <paramref name="batch"/>: it goes back to the pool <see cref="RetireDelay"/> s later.</summary>
    public void ScheduleRetirement(GameObject batch)
    {
        int j = Array.IndexOf(InstentiatedBAtches, batch);
        if (j < 0) return;
        _retireAt[j] = Time.TimeSinceStart + RetireDelay;
    }

    /// <summary>Whether pool batch <paramref name="j"/> has a retirement pending (for tests).</summary>
    public bool RetirementPending(int j) => j >= 0 && j < _retireAt.Length && !double.IsNaN(_retireAt[j]);

    protected override void Update()
    {
        double now = Time.TimeSinceStart;
        for (int j = 0; j < _retireAt.Length; j++)
        {
            if (double.IsNaN(_retireAt[j]) || now < _retireAt[j]) continue;
            _retireAt[j] = double.NaN;
            Retire(j);
        }
    }

    /// <summary>Switches the batch off: it waits in the pool, as it was left, until it is laid again.</summary>
    private void Retire(int j)
    {
        var used = InstentiatedBAtches[j];
        if (!used.IsLive()) return;
        used.SetActive(false);
        BatchesRetired++;
    }
}
