using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Editor;

/// <summary>What the next ride of the player's own patches lays and where it goes afterwards: a test ride from the editor, or a level of My tracks.</summary>
public static class EditorRideSetup
{
    public static IReadOnlyList<TrackPatch> Patches { get; private set; } = [];
    /// <summary>Where along the first patch the bike starts (a ride from the cursor); null: at the start.</summary>
    public static float? StartX { get; private set; }
    public static bool Bot { get; private set; }
    /// <summary>The scene the ride returns to.</summary>
    public static string ReturnTo { get; private set; } = SceneNames.Editor;
    /// <summary>The ghost's key for a level of My tracks (the patch files in order); null for a test ride.</summary>
    public static string? TrackKey { get; private set; }

    /// <summary>A test ride of the editor's patch.</summary>
    public static void Begin(TrackPatch patch, float? startX, bool bot)
    {
        Patches = [patch];
        StartX = startX;
        Bot = bot;
        ReturnTo = SceneNames.Editor;
        TrackKey = null;
    }

    /// <summary>A level made of the player's patches, in order, raced against its own ghost.</summary>
    public static void BeginLevel(IReadOnlyList<TrackPatch> patches, string trackKey, string returnTo)
    {
        Patches = patches;
        StartX = null;
        Bot = false;
        ReturnTo = returnTo;
        TrackKey = trackKey;
    }

    public static void Reset()
    {
        Patches = [];
        StartX = null;
        Bot = false;
        ReturnTo = SceneNames.Editor;
        TrackKey = null;
    }
}
