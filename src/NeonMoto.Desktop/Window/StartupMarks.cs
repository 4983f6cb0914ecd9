using System.Diagnostics;
using System.Globalization;
using NeonMoto.Engine;

namespace NeonMoto.Desktop.Window;

/// <summary>
/// Logs, once each, when the first frame and the first frame of the main menu reached the screen: the
/// instant (UTC, to the tenth of a microsecond, for a launcher's own clock to compare with) and the time
/// since the process started (the system keeps that to about 10 ms).
/// </summary>
internal sealed class StartupMarks
{
    public const string Prefix = "Startup: ";
    private readonly DateTime? _processStartUtc = ProcessStartUtc();
    private bool _firstFrame, _mainMenu;

    /// <summary>Called after each frame is presented.</summary>
    public void FrameShown(bool onMainMenu)
    {
        if (_firstFrame && (_mainMenu || !onMainMenu)) return;
        var now = DateTime.UtcNow;
        if (!_firstFrame)
        {
            _firstFrame = true;
            Log.Info(Line("first frame", now, _processStartUtc));
        }
        if (onMainMenu && !_mainMenu)
        {
            _mainMenu = true;
            Log.Info(Line("main menu", now, _processStartUtc));
        }
    }

    public static string Line(string what, DateTime shownUtc, DateTime? processStartUtc)
    {
        var at = shownUtc.ToString("O", CultureInfo.InvariantCulture);
        return processStartUtc is { } start
            ? $"{Prefix}{what} shown at {at}, {(shownUtc - start).TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture)} ms after the process started."
            : $"{Prefix}{what} shown at {at}.";
    }

    private static DateTime? ProcessStartUtc()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            return self.StartTime.ToUniversalTime();
        }
        catch (Exception ex) when (ex is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
