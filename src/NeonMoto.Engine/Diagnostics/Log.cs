namespace NeonMoto.Engine;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>The diagnostic log: levels, a file in the data dir, stderr, and a global off switch.</summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? _file;
    private static readonly List<string> Problems = new();

    public static bool Enabled { get; set; } = true;
    /// <summary>
    /// Whether lines reach the file and stderr. Switched off, the log is quiet for the player while in-process
    /// listeners (<see cref="LineWritten"/>, <see cref="WarningsAndErrors"/>) still hear every line.
    /// </summary>
    public static bool OutputEnabled { get; set; } = true;
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;
    public static bool ToStderr { get; set; } = true;
    public static string? FilePath { get; private set; }

    /// <summary>Every line written, for hosts that want to show or collect them (tests, headless output).</summary>
    public static event Action<LogLevel, string>? LineWritten;

    /// <summary>Warning and error lines since start (the headless report lists them).</summary>
    public static IReadOnlyList<string> WarningsAndErrors { get { lock (Gate) return Problems.ToArray(); } }

    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            CloseFile();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
                FilePath = path;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _file = null;
                FilePath = null;
                if (ToStderr) Console.Error.WriteLine($"[Warning] log file {path} cannot be opened: {ex.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// A line the host itself owes the log (frame-time figures asked for on the command line): written even
    /// after the game switched its own output off, never when the log is off altogether.
    /// </summary>
    public static void Host(string message) => Write(LogLevel.Info, message, force: true);

    public static void Write(LogLevel level, string message) => Write(level, message, force: false);

    /// <summary>The longest line the log keeps; a longer message (a huge remote value, a pasted name) is cut.</summary>
    public const int MaxLineLength = 4000;

    /// <summary>The message as the log keeps it: at most <see cref="MaxLineLength"/> characters, saying how much was cut.</summary>
    public static string Capped(string message)
    {
        if (message.Length <= MaxLineLength) return message;
        int keep = MaxLineLength - 64;
        // Never cut a surrogate pair in two.
        if (char.IsHighSurrogate(message[keep - 1])) keep--;
        return $"{message[..keep]} ... ({message.Length - keep} more characters cut)";
    }

    private static void Write(LogLevel level, string message, bool force)
    {
        if (!Enabled || level < MinimumLevel) return;
        message = Capped(message);
        lock (Gate)
        {
            if (level >= LogLevel.Warning) Problems.Add($"[{level}] {message}");
            // The stamped line is only built when it goes somewhere: a quiet log costs listeners nothing more.
            if ((OutputEnabled || force) && (_file != null || ToStderr))
            {
                var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}";
                try { _file?.WriteLine(line); } catch (IOException) { }
                if (ToStderr) Console.Error.WriteLine(line);
            }
        }
        LineWritten?.Invoke(level, message);
    }

    public static void Reset()
    {
        lock (Gate) Problems.Clear();
        LineWritten = null;
        OutputEnabled = true;
    }
}
