namespace NeonMoto.Game.Foundation;

/// <summary>
/// Whether the run was started with --debug. Controls that rewrite the player's progress by hand (skip a
/// day, wipe the store, push quest counters) are built into the screens only then, never for players.
/// </summary>
public static class DebugControls
{
    public static bool Enabled { get; set; }

    public static void Reset() => Enabled = false;
}
