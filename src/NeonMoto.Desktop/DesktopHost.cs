namespace NeonMoto.Desktop;

/// <summary>Parses the command line and runs the game in a window or headless.</summary>
public static class DesktopHost
{
    public static int Run(string[] args) => 0;
}
