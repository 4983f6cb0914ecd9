namespace NeonMoto.Engine.Storage;

/// <summary>The store's typed semantics in memory; the durable store builds on it and tests use it alone.</summary>
public class MemoryProgressStore : IProgressStore
{
    protected readonly Dictionary<string, StoreValue> Values = new(StringComparer.Ordinal);
    /// <summary>Keys changed (written or deleted) since the last commit.</summary>
    protected readonly HashSet<string> Dirty = new(StringComparer.Ordinal);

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
        if (Values.TryGetValue(key, out var old) && old == value) return;
        Values[key] = value;
        Dirty.Add(key);
    }

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (Values.Remove(key)) Dirty.Add(key);
    }

    public virtual void Save() => Dirty.Clear();
    public virtual void CommitFrame() => Dirty.Clear();
    public virtual void Checkpoint() { }

    public IReadOnlyList<KeyValuePair<string, StoreValue>> Snapshot() =>
        Values.OrderBy(static kv => kv.Key, StringComparer.Ordinal).ToList();

    public virtual void Dispose() { }
}
