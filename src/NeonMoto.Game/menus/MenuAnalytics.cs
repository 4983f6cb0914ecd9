using NeonMoto.Engine;

namespace NeonMoto.Game.Menus;

/// <summary>
/// Where the menus hand their analytics events. One place, so the menus never depend on how the
/// analytics wrapper is reached.
/// </summary>
internal static class MenuAnalytics
{
    private static readonly List<string> Logged = new();

    public static IReadOnlyList<string> LoggedNames => Logged;

    public static void LogEvent(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Warning("An analytics control has no event name; nothing logged.");
            return;
        }
        Logged.Add(name);
        Log.Info($"Analytics event: {name}");
    }

    public static void Clear() => Logged.Clear();
}
