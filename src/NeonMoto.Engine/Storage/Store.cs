namespace NeonMoto.Engine.Storage;

/// <summary>The game's one progress store, reached from anywhere on the main thread.</summary>
public static class Store
{
    private static IProgressStore _backend = new MemoryProgressStore();
    private static int _operations;
    private static bool _saveOwed;

    /// <summary>The store in use; setting it (every boot does) also ends any operation left open.</summary>
    public static IProgressStore Backend
    {
        get => _backend;
        set
        {
            _backend = value;
            _operations = 0;
            _saveOwed = false;
        }
    }

    public static int GetInt(string key, int fallback = 0) => Backend.GetInt(key, fallback);
    public static float GetFloat(string key, float fallback = 0f) => Backend.GetFloat(key, fallback);
    public static string GetString(string key, string fallback = "") => Backend.GetString(key, fallback);
    public static void SetInt(string key, int value) => Backend.SetInt(key, value);
    public static void SetFloat(string key, float value) => Backend.SetFloat(key, value);
    public static void SetString(string key, string value) => Backend.SetString(key, value);
    public static bool HasKey(string key) => Backend.HasKey(key);
    public static void DeleteKey(string key) => Backend.DeleteKey(key);

    /// <summary>Writes pending changes to the device at once; inside an <see cref="Operation"/>, once it ends.</summary>
    public static void Save()
    {
        if (_operations > 0)
        {
            _saveOwed = true;
            return;
        }
        Backend.Save();
    }

    /// <summary>
    /// One operation, one commit: the steps of an operation (a payment and the keys it changes) may each ask
    /// for a save; inside the scope those saves are made once, when the outermost scope ends, so a crash can
    /// never leave half of the operation on the disk.
    /// </summary>
    public static OperationScope Operation()
    {
        _operations++;
        return new OperationScope(_backend);
    }

    public readonly struct OperationScope : IDisposable
    {
        private readonly IProgressStore _of;

        internal OperationScope(IProgressStore of) => _of = of;

        public void Dispose()
        {
            // A scope opened on a store since replaced has nothing left to close.
            if (!ReferenceEquals(_of, _backend) || _operations == 0) return;
            if (--_operations > 0 || !_saveOwed) return;
            _saveOwed = false;
            _backend.Save();
        }
    }
}
