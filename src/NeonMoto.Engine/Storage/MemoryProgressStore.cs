namespace NeonMoto.Engine.Storage;

/// <summary>The store's typed semantics in memory; the durable store builds on it and tests use it alone.</summary>
public class MemoryProgressStore : IProgressStore
{
    protected readonly Dictionary<string, StoreValue> Values = new(StringComparer.Ordinal);
    /// <summary>Keys changed (written or deleted) since the last commit.</summary>
    protected readonly HashSet<string> Dirty = new(StringComparer.Ordinal);
    /// <summary>Ledger rows added since the last commit.</summary>
    protected readonly List<LedgerRow> PendingLedger = new();
    /// <summary>Rows set aside since the last commit, with the value each key held.</summary>
    protected readonly List<(string Key, StoreValue Value, string Why)> PendingAside = new();
    private readonly Queue<LedgerRow> _ledger = new();

    public int GetInt(string key, int fallback = 0) =>
        Values.TryGetValue(key, out var v) && v.Type == StoreType.Int ? v.Int : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        Values.TryGetValue(key, out var v) && v.Type == StoreType.Float ? v.Float : fallback;

    public string GetString(string key, string fallback = "") =>
        Values.TryGetValue(key, out var v) && v.Type == StoreType.Text ? v.Text : fallback;

    public void SetInt(string key, int value) => Put(key, StoreValue.Of(value));
    public void SetFloat(string key, float value) => Put(key, StoreValue.Of(value));
    public void SetString(string key, string value) => Put(key, StoreValue.Of(value ?? ""));

    private void Put(string key, StoreValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Record equality compares the type too: int 1 over float 1 is a change, while 5 over 5,
        // or NaN over NaN, leaves the key clean.
        if (Values.TryGetValue(key, out var old) && old == value) return;
        Values[key] = value;
        Dirty.Add(key);
    }

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        // A dirty key absent from Values is how a writer recognises a deletion.
        if (Values.Remove(key)) Dirty.Add(key);
    }

    /// <summary>True when the frame changed anything that a commit would write.</summary>
    protected bool HasPending => Dirty.Count > 0 || PendingLedger.Count > 0 || PendingAside.Count > 0;

    public virtual void Save() => Settle();
    public virtual void CommitFrame() => Settle();
    public virtual void Checkpoint() { }

    /// <summary>What was pending is written (or, in memory, simply kept): the frame starts clean.</summary>
    protected void Settle()
    {
        Dirty.Clear();
        PendingLedger.Clear();
        PendingAside.Clear();
    }

    public void AppendLedger(LedgerRow row)
    {
        PendingLedger.Add(row);
        _ledger.Enqueue(row);
        while (_ledger.Count > LedgerRow.Kept) _ledger.Dequeue();
    }

    public virtual IReadOnlyList<LedgerRow> Ledger(int count) => MemoryLedger(count);

    /// <summary>The rows this store added while it ran, the newest <paramref name="count"/>.</summary>
    protected IReadOnlyList<LedgerRow> MemoryLedger(int count) =>
        _ledger.Skip(Math.Max(0, _ledger.Count - Math.Max(0, count))).ToList();

    public void SetAside(string key, string why)
    {
        if (!Values.Remove(key, out var value)) return;
        Dirty.Remove(key);
        PendingAside.Add((key, value, why));
    }

    public IReadOnlyList<KeyValuePair<string, StoreValue>> Snapshot() =>
        Values.OrderBy(static kv => kv.Key, StringComparer.Ordinal).ToList();

    public virtual void Dispose() { }
}
