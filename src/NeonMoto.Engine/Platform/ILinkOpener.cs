using System.Diagnostics;

namespace NeonMoto.Engine.Platform;

/// <summary>Opens an external link. Returns false (and changes nothing) when it cannot.</summary>
public interface ILinkOpener
{
    bool Open(string url);
}

/// <summary>
/// Opens file, http and https links with the desktop's opener, started with an argument list and never
/// through a shell, so a link cannot run anything.
/// </summary>
public sealed class DesktopLinkOpener : ILinkOpener
{
    public static bool IsAllowed(string url, out Uri? uri) =>
        Uri.TryCreate(url, UriKind.Absolute, out uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeFile);

    public bool Open(string url)
    {
        if (!IsAllowed(url, out var uri))
        {
            Log.Warning($"Link not opened (only file, http and https are allowed): {url}");
            return false;
        }
        string opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var psi = new ProcessStartInfo(opener) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            psi.ArgumentList.Add(uri!.AbsoluteUri);
            using var p = Process.Start(psi);
            return p != null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Link not opened ({opener} unavailable): {ex.Message}");
            return false;
        }
    }
}

public sealed class RecordingLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = new();
    public bool Succeeds { get; set; } = true;

    public bool Open(string url)
    {
        if (!DesktopLinkOpener.IsAllowed(url, out _) || !Succeeds) return false;
        Opened.Add(url);
        return true;
    }
}
