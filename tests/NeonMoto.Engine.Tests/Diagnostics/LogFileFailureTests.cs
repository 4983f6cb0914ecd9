/*
 * Checks that the static Log survives a file that cannot be opened, written or closed. Each test
 * hands Log a failing path or stream, logs some lines, closes the file and then reads what reached
 * the StringWriter set as Log.Stderr. The two private streams fail on cue at a write or at the
 * close. Because Log is shared by the whole process, the constructor resets it before setting it
 * up, and Dispose closes and resets it again.
 */
namespace NeonMoto.Engine.Tests.Diagnostics;

/// <summary>A log file that cannot be written (a full disk) never ends the game: the log carries on on stderr.</summary>
public sealed class LogFileFailureTests : IDisposable
{
    private readonly StringWriter _stderr = new();
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "neonmoto-log-" + Guid.NewGuid().ToString("N"));

    public LogFileFailureTests()
    {
        Log.Reset();
        // With the ordinary copy to stderr off, log lines found in _stderr show that the fallback
        // took over.
        Log.ToStderr = false;
        Log.Stderr = _stderr;
        Directory.CreateDirectory(_dir);
    }

    /// <summary>A device with no room left: every write and every flush fails as ENOSPC does.</summary>
    private sealed class FullDisk(bool failFromStart) : MemoryStream
    {
        /// <summary>
        /// Settable from the test, so the same stream can first accept a line and then fail.
        /// </summary>
        public bool Full = failFromStart;
        public override void Write(byte[] buffer, int offset, int count)
        {
            if (Full) throw new IOException("No space left on device");
            base.Write(buffer, offset, count);
        }
        /// <summary>
        /// Both overloads check Full, because a writer may hand over its bytes through either.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (Full) throw new IOException("No space left on device");
            base.Write(buffer);
        }
    }

    [Theory]
    [InlineData("the disk fills while the game runs", "cannot be written (No space left on device); the log goes on on stderr.")]
    [InlineData("the disk is full from the start", "cannot be written (No space left on device); the log goes on on stderr.")]
    [InlineData("the log file is a folder", "cannot be opened (")]
    public void A_log_file_that_fails_sends_the_rest_of_the_log_to_stderr_and_closes_without_throwing(string when, string told)
    {
        string path = Path.Combine(_dir, "neonmoto.log");
        FullDisk? disk = null;
        if (when == "the log file is a folder")
        {
            // A folder at the log's own path makes opening a file there fail.
            Directory.CreateDirectory(path);
            Log.OpenFile(path);
        }
        else
        {
            disk = new FullDisk(failFromStart: when == "the disk is full from the start");
            Log.OpenStream(disk, path);
            Log.Info("written while there was room");
            // Changes nothing when the disk was full from the start; otherwise the failure begins
            // with the next write.
            disk.Full = true;
        }

        Log.Info("after the failure");
        Log.Warning("and one more");
        Log.CloseFile();

        string stderr = _stderr.ToString();
        Assert.Contains($"The log file {path} {told}", stderr);
        // The failure is told once, although two more lines are logged after it. A message about
        // the close names the path too, so it is left out of the count.
        Assert.Single(stderr.Split('\n'), l => l.Contains(path, StringComparison.Ordinal) && !l.Contains("could not be closed", StringComparison.Ordinal));
        Assert.Contains("[Info] after the failure", stderr);
        Assert.Contains("[Warning] and one more", stderr);
        Assert.True(Log.OnStderrOnly);
        // The first line must have reached the stream before Full was set, not waited in a buffer.
        // ToArray still works on a closed MemoryStream.
        if (when == "the disk fills while the game runs")
            Assert.Contains("written while there was room", System.Text.Encoding.UTF8.GetString(disk!.ToArray()));
    }

    /// <summary>A file system that reports the lost write only when the file is closed (as NFS may).</summary>
    private sealed class FailsAtClose : MemoryStream
    {
        /// <summary>
        /// Closing a stream ends up here, so writes succeed and only the close throws.
        /// </summary>
        protected override void Dispose(bool disposing) => throw new IOException("Input/output error");
    }

    [Fact]
    public void A_log_file_that_fails_only_at_its_close_lets_the_game_exit()
    {
        string path = Path.Combine(_dir, "neonmoto.log");
        Log.OpenStream(new FailsAtClose(), path);
        Log.Info("written");
        Log.CloseFile();
        Assert.Contains($"The log file {path} could not be closed (Input/output error); its last lines may be missing.", _stderr.ToString());
    }

    public void Dispose()
    {
        // Both tests have closed the file by now, so CloseFile has to bear a second call. It comes
        // before the delete, since an open file can block that on some systems.
        Log.CloseFile();
        Log.Reset();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
