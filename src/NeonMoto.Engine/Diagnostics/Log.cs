namespace NeonMoto.Engine;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>The diagnostic log: levels, a file in the data dir, stderr, and a global off switch.</summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? _file;
    // Sized for a long session up front, so a ride that logs a line a hit does not regrow it now and then.
    private static readonly List<string> Problems = new(1024);
    // The last problem line of each kind: the same message again (a line every hit) takes the same string.
    private static string? _lastMessage, _lastLine;
    private static LogLevel _lastLevel;

    public static bool Enabled { get; set; } = true;
    /// <summary>
    /// Whether lines reach the file and stderr. Switched off, the log is quiet for the player while in-process
    /// listeners (<see cref="LineWritten"/>, <see cref="WarningsAndErrors"/>) still hear every line.
    /// </summary>
    public static bool OutputEnabled { get; set; } = true;
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;
    public static bool ToStderr { get; set; } = true;
    public static string? FilePath { get; private set; }

    /// <summary>
    /// Where the log goes when its file cannot be written (a full disk, a file that cannot be made): the
    /// process's stderr, unless a host or a test gives another writer.
    /// </summary>
    public static TextWriter Stderr { get; set; } = Console.Error;

    /// <summary>The log file could not be opened or written: from then on every line goes to <see cref="Stderr"/>.</summary>
    public static bool OnStderrOnly { get; private set; }

    /// <summary>Every line written, for hosts that want to show or collect them (tests, headless output).</summary>
    public static event Action<LogLevel, string>? LineWritten;

    /// <summary>Warning and error lines since start (the headless report lists them).</summary>
    public static IReadOnlyList<string> WarningsAndErrors { get { lock (Gate) return Problems.ToArray(); } }

    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            CloseFile();
            OnStderrOnly = false;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
                FilePath = path;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                _file = null;
                FilePath = null;
                ToStderrOnly($"[Warning] The log file {path} cannot be opened ({ex.Message}); the log goes to stderr instead.");
            }
        }
    }

    /// <summary>Writes the log into <paramref name="stream"/> as if it were the log file at <paramref name="path"/> (tests give a failing one).</summary>
    internal static void OpenStream(Stream stream, string path)
    {
        lock (Gate)
        {
            CloseFile();
            OnStderrOnly = false;
            _file = new StreamWriter(stream) { AutoFlush = true };
            FilePath = path;
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            var file = _file;
            _file = null;
            if (file == null) return;
            // A full disk refuses the last flush too: what it held is lost either way, the exit must not be.
            try { file.Dispose(); }
            catch (Exception ex) when (ex is IOException or ObjectDisposedException)
            {
                ToStderrOnly($"[Warning] The log file {FilePath} could not be closed ({ex.Message}); its last lines may be missing.");
            }
        }
    }

    // The file failed: stop writing to it (the writer keeps what it could not write, so close it without
    // asking it to write again) and carry on on stderr, saying so once.
    private static void FileFailed(Exception ex)
    {
        var file = _file;
        _file = null;
        try { file?.Dispose(); }
        catch (Exception again) when (again is IOException or ObjectDisposedException) { }
        ToStderrOnly($"[Warning] The log file {FilePath} cannot be written ({ex.Message}); the log goes on on stderr.");
    }

    private static void ToStderrOnly(string note)
    {
        OnStderrOnly = true;
        TryStderr(note);
    }

    private static void TryStderr(string line)
    {
        // Nowhere left to tell: a closed stderr must not end the game either.
        try { Stderr.WriteLine(line); }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException) { }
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

    private static string ProblemLine(LogLevel level, string message)
    {
        if (level == _lastLevel && string.Equals(message, _lastMessage, StringComparison.Ordinal)) return _lastLine!;
        _lastLevel = level;
        _lastMessage = message;
        return _lastLine = $"[{level}] {message}";
    }

    private static void Write(LogLevel level, string message, bool force)
    {
        if (!Enabled || level < MinimumLevel) return;
        message = Capped(message);
        lock (Gate)
        {
            if (level >= LogLevel.Warning) Problems.Add(ProblemLine(level, message));
            // The stamped line is only built when it goes somewhere: a quiet log costs listeners nothing more.
            bool toStderr = ToStderr || OnStderrOnly;
            if ((OutputEnabled || force) && (_file != null || toStderr))
            {
                var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}";
                if (_file != null)
                {
                    try { _file.WriteLine(line); }
                    catch (Exception ex) when (ex is IOException or ObjectDisposedException)
                    {
                        FileFailed(ex);
                        toStderr = true;
                    }
                }
                if (toStderr) TryStderr(line);
            }
        }
        LineWritten?.Invoke(level, message);
    }

    public static void Reset()
    {
        lock (Gate)
        {
            Problems.Clear();
            OnStderrOnly = false;
            _lastMessage = _lastLine = null;
            _lastLevel = default;
            CloseFile();
            FilePath = null;
        }
        ToStderr = true;
        LineWritten = null;
        OutputEnabled = true;
        Stderr = Console.Error;
    }
}
