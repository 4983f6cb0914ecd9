using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace NeonMoto.Engine.Storage;

/// <summary>
/// A table of binary records beside the progress keys, each found by a number and a text (for example a
/// level and a track). On a durable store the table lives in the same file, so backups and restores carry
/// it; on a store in memory it lives as long as the store does.
/// </summary>
public abstract partial class RecordTable
{
    private static readonly ConditionalWeakTable<IProgressStore, Dictionary<string, MemoryRecordTable>> InMemory = new();

    protected RecordTable(string name) => Name = name;

    /// <summary>Forgets the tables of every store in memory (a run's store goes with the run).</summary>
    public static void ForgetStoresInMemory() => InMemory.Clear();

    public string Name { get; }

    /// <summary>The record stored under (<paramref name="scope"/>, <paramref name="key"/>), or null.</summary>
    public abstract byte[]? Read(long scope, string key);

    /// <summary>Stores a record, replacing the one under the same scope and key; false when it could not be written.</summary>
    public abstract bool Write(long scope, string key, byte[] data);

    /// <summary>Every key stored under <paramref name="scope"/>.</summary>
    public abstract IReadOnlyList<string> Keys(long scope);

    /// <summary>
    /// The table <paramref name="name"/> of <paramref name="store"/>. Names are plain lower-case words
    /// (they become a table's name in the file), and never the store's own tables.
    /// </summary>
    public static RecordTable Of(IProgressStore store, string name)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!ValidName().IsMatch(name) || name is "progress" or "events" or "ledger" or "progress_aside")
            throw new ArgumentException($"'{name}' is not a name a record table can have.", nameof(name));
        if (store is SqliteProgressStore durable) return new SqliteRecordTable(durable, name, () => MemoryOf(store, name));
        return MemoryOf(store, name);
    }

    private static MemoryRecordTable MemoryOf(IProgressStore store, string name)
    {
        var tables = InMemory.GetOrCreateValue(store);
        if (!tables.TryGetValue(name, out var table)) tables[name] = table = new MemoryRecordTable(name);
        return table;
    }

    [GeneratedRegex("^[a-z][a-z0-9_]{0,40}$")]
    private static partial Regex ValidName();
}

/// <summary>Records kept in memory (a store in memory, or a durable one that can no longer write).</summary>
internal sealed class MemoryRecordTable(string name) : RecordTable(name)
{
    private readonly Dictionary<(long, string), byte[]> _rows = new();

    public override byte[]? Read(long scope, string key) =>
        _rows.TryGetValue((scope, key), out var data) ? (byte[])data.Clone() : null;

    public override bool Write(long scope, string key, byte[] data)
    {
        _rows[(scope, key)] = (byte[])data.Clone();
        return true;
    }

    public override IReadOnlyList<string> Keys(long scope) =>
        _rows.Keys.Where(k => k.Item1 == scope).Select(k => k.Item2).Order(StringComparer.Ordinal).ToList();
}
