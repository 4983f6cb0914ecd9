namespace NeonMoto.Game.Foundation;

/// <summary>The player asked to quit (the main menu's "Quit?" answered yes); the host closes at the end of the frame.</summary>
public static class QuitRequest
{
    public static bool Requested { get; private set; }

    public static void Ask() => Requested = true;

    public static void Reset() => Requested = false;
}
