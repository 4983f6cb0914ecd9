/*
 * Forwards each static call to whichever store Backend holds at that moment, so callers need no
 * reference to a store object. Until Backend is assigned, values go to a plain
 * MemoryProgressStore; assigning another store copies nothing across, so values set earlier stay
 * behind in the old one.
 */
namespace NeonMoto.Engine.Storage;

/// <summary>The game's one progress store, reached from anywhere on the main thread.</summary>
public static class Store
{
    public static IProgressStore Backend { get; set; } = new MemoryProgressStore();

    public static int GetInt(string key, int fallback = 0) => Backend.GetInt(key, fallback);
    public static float GetFloat(string key, float fallback = 0f) => Backend.GetFloat(key, fallback);
    public static string GetString(string key, string fallback = "") => Backend.GetString(key, fallback);
    public static void SetInt(string key, int value) => Backend.SetInt(key, value);
    public static void SetFloat(string key, float value) => Backend.SetFloat(key, value);
    public static void SetString(string key, string value) => Backend.SetString(key, value);
    public static bool HasKey(string key) => Backend.HasKey(key);
    public static void DeleteKey(string key) => Backend.DeleteKey(key);
    public static void Save() => Backend.Save();
}
