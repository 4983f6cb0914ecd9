using NeonMoto.Engine.Storage;

namespace NeonMoto.Game.Tests.App;

/// <summary>
/// A store in memory that remembers what each commit (a save, or the end of a frame that wrote) carried:
/// the keys changed, their values then, and the ledger rows. It starts as a copy of the store it replaces.
/// </summary>
public sealed class CommitRecorder : MemoryProgressStore
{
    public List<(Dictionary<string, StoreValue?> Keys, List<LedgerRow> Ledger)> Commits { get; } = new();

    public CommitRecorder(IProgressStore from)
    {
        foreach (var (key, v) in from.Snapshot())
        {
            if (v.Type == StoreType.Int) SetInt(key, v.Int);
            else if (v.Type == StoreType.Float) SetFloat(key, v.Float);
            else SetString(key, v.Text);
        }
        Settle();
    }

    public override void Save() => Record();
    public override void CommitFrame() => Record();

    /// <summary>The one commit that changed <paramref name="key"/> to <paramref name="value"/>.</summary>
    public (Dictionary<string, StoreValue?> Keys, List<LedgerRow> Ledger) CommitThatSet(string key, int value) =>
        Assert.Single(Commits, c => c.Keys.TryGetValue(key, out var v) && v == StoreValue.Of(value));

    private void Record()
    {
        if (HasPending)
            Commits.Add((Dirty.ToDictionary(k => k, k => Values.TryGetValue(k, out var v) ? v : (StoreValue?)null), PendingLedger.ToList()));
        Settle();
    }
}
