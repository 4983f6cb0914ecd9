using System.Globalization;

namespace NeonMoto.Engine.Platform;

/// <summary>
/// A wall clock that starts at a chosen instant, runs on with the elapsed time it is given, and can be moved
/// forward or back by hand ("come back three hours later", "the clock was set back a day"). The game's own
/// time and time scale never touch it.
/// </summary>
public sealed class MovableClock : IClock
{
    private readonly DateTime _start;
    private readonly Func<double> _elapsedSeconds;
    private TimeSpan _offset;

    /// <param name="start">The local instant the clock shows when <paramref name="elapsedSeconds"/> reads 0.</param>
    /// <param name="elapsedSeconds">Seconds that have run since the start (a stopwatch, or a headless run's frames).</param>
    public MovableClock(DateTime start, Func<double> elapsedSeconds)
    {
        _start = DateTime.SpecifyKind(start, DateTimeKind.Local);
        _elapsedSeconds = elapsedSeconds;
    }

    public DateTime Now => Clamp(_start.Ticks + TimeSpan.FromSeconds(_elapsedSeconds()).Ticks + _offset.Ticks);

    /// <summary>Moves the clock by <paramref name="by"/> (negative: back), within the calendar's range.</summary>
    public void Move(TimeSpan by)
    {
        // Held to the calendar's span: moves far past either end (a script moving a century at a time) stop there.
        long limit = DateTime.MaxValue.Ticks;
        _offset = TimeSpan.FromTicks(Math.Clamp(_offset.Ticks + Math.Clamp(by.Ticks, -limit, limit), -limit, limit));
    }

    /// <summary>Sets the clock to <paramref name="instant"/>; it runs on from there.</summary>
    public void Set(DateTime instant) => _offset += instant - Now;

    private static DateTime Clamp(long ticks) =>
        new(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Local);

    /// <summary>
    /// Reads a duration such as "90s", "59m", "3h", "2d", "1h30m" or "-1d"; null when it is not one.
    /// </summary>
    public static TimeSpan? ParseDuration(string text)
    {
        var s = text.Trim();
        if (s.Length == 0) return null;
        int sign = 1;
        if (s[0] is '+' or '-') { sign = s[0] == '-' ? -1 : 1; s = s[1..]; }
        if (s.Length == 0) return null;
        double totalSeconds = 0;
        int i = 0;
        while (i < s.Length)
        {
            int start = i;
            while (i < s.Length && (char.IsAsciiDigit(s[i]) || s[i] == '.')) i++;
            if (i == start || i >= s.Length) return null;
            if (!double.TryParse(s[start..i], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var n)) return null;
            double unit = s[i] switch { 's' => 1, 'm' => 60, 'h' => 3600, 'd' => 86400, _ => 0 };
            if (unit == 0) return null;
            totalSeconds += n * unit;
            i++;
        }
        // A century is more than any countdown or streak needs; beyond it a typo is more likely than intent.
        if (totalSeconds > 36500d * 86400d) return null;
        return TimeSpan.FromSeconds(sign * totalSeconds);
    }

    /// <summary>Reads a local instant in ISO-8601 form ("2026-12-24T08:00:00"); null when it is not one.</summary>
    public static DateTime? ParseInstant(string text)
    {
        string[] forms = ["yyyy-MM-dd'T'HH:mm:ss", "yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF", "yyyy-MM-dd"];
        return DateTime.TryParseExact(text.Trim(), forms, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var t)
            ? DateTime.SpecifyKind(t, DateTimeKind.Local)
            : null;
    }

    /// <summary>The form the report and the log write an instant in.</summary>
    public static string Format(DateTime t) => t.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture);
}
