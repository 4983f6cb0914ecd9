namespace NeonMoto.Engine.Platform;

/// <summary>
/// Links in a run without a window (headless runs, tests): nothing is started, the link is only logged.
/// The window installs the desktop opener; until then no button can launch a program.
/// </summary>
public sealed class HeadlessLinkOpener : ILinkOpener
{
    public List<string> Asked { get; } = new();

    public bool Open(string url)
    {
        Asked.Add(url);
        Log.Info($"Link not opened in a run without a window: {url}");
        return false;
    }
}
