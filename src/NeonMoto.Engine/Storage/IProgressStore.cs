namespace NeonMoto.Engine.Storage;

public enum StoreType { Int, Float, Text }

/// <summary>One stored value: its type and the value of that type.</summary>
public readonly record struct StoreValue(StoreType Type, int Int, float Float, string Text)
{
    public static StoreValue Of(int v) => new(StoreType.Int, v, 0f, "");
    public static StoreValue Of(float v) => new(StoreType.Float, 0, v, "");
    public static StoreValue Of(string v) => new(StoreType.Text, 0, 0f, v);
}

/// <summary>
/// The progress store: typed int/float/text values by key. A key holds one type at a time; reading it as
/// another type, or reading a missing key, returns the caller's fallback.
/// </summary>
public interface IProgressStore : IDisposable
{
    int GetInt(string key, int fallback = 0);
    float GetFloat(string key, float fallback = 0f);
    string GetString(string key, string fallback = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    /// <summary>Writes pending changes to the device at once and waits until they are durable.</summary>
    void Save();
    /// <summary>Commits this frame's changes (called once at the end of every frame that wrote).</summary>
    void CommitFrame();
    /// <summary>
    /// Folds what was committed into the main file at a quiet moment (a scene load, the exit), so that the
    /// save file alone holds the progress. Stores without a log have nothing to do.
    /// </summary>
    void Checkpoint() { }
    /// <summary>Every key and value, sorted by key.</summary>
    IReadOnlyList<KeyValuePair<string, StoreValue>> Snapshot();
    /// <summary>
    /// Adds a row to the ledger of balance changes. It is committed with the keys changed in the same frame
    /// (the balance it records among them), in one transaction, so the two never disagree after a crash.
    /// </summary>
    void AppendLedger(LedgerRow row);
    /// <summary>The newest <paramref name="count"/> rows of the ledger, oldest first.</summary>
    IReadOnlyList<LedgerRow> Ledger(int count);
    /// <summary>
    /// Moves a stored value out of the progress keys into the rows set aside (kept, never read again as
    /// progress), with the reason; the key then reads as missing.
    /// </summary>
    void SetAside(string key, string why);
}
