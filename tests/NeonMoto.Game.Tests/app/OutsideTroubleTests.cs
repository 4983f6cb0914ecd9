/*
 * Sets up one fault of the surrounding system at a time, lets the game or one of its loaders meet
 * it, and looks for the expected message among everything that was said. Said gathers the log
 * lines, warnings, notices and captured stderr, so a case passes whichever channel carries its
 * text. PlayAndQuit is the usual way to meet a fault, and calling it twice also leaves a backup
 * behind. The last test goes on from a broken save link to restoring a backup.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Remote;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Tests.App;

/// <summary>
/// What the machine throws at the game from outside (a full disk, huge files, a save that is a link to
/// nothing, a path too long): each case gives its message, naming the file, and the game goes on.
/// </summary>
public class OutsideTroubleTests : GameTest
{
    /// <summary>
    /// 3 x 1,073,741,824 = 3,221,225,472, the size quoted in the messages. The L matters: in int
    /// arithmetic the shift would give a negative number.
    /// </summary>
    private const long ThreeGigabytes = 3L << 30;

    private static void Sparse(string path, long size)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var f = new FileStream(path, FileMode.Create);
        // Setting the length writes no data, so on a file system with sparse files the 3 GB take
        // almost no disk space.
        f.SetLength(size);
    }

    /// <summary>Every message the case produced: log lines (the boot's own problems too), notices, and what reached stderr.</summary>
    private List<string> Said(string stderr)
    {
        // The query is lazy, so ToList has to run inside the lock; otherwise Lines would be walked
        // after the lock was released.
        lock (Lines) return Lines.Select(static l => l.Text).Concat(Log.WarningsAndErrors).Concat(Notices.Shown).Append(stderr).ToList();
    }

    /// <summary>
    /// Each message is matched as a part of what was said, so a row may stop before text that
    /// varies, such as a backup's date or a path. {dir} stands for the data folder of the case.
    /// </summary>
    [Theory]
    [InlineData("log on a full disk", "The log file {dir}/neonmoto.log cannot be written (No space left on device : '{dir}/neonmoto.log'); the log goes on on stderr.")]
    [InlineData("settings.json of 3 GB", "Settings file {dir}/settings.json is 3221225472 bytes, more than the 1048576 it may hold; using the defaults.")]
    [InlineData("remote-config.json of 3 GB", "Remote values file {dir}/remote-config.json is 3221225472 bytes, more than the 1048576 a remote values file may hold; using the values shipped in")]
    [InlineData("a track file of 3 GB", "huge.json:0: (file): is 3221225472 bytes; a patch file holds at most 1048576")]
    [InlineData("a script of 3 GB", "{dir}/run.txt: the script is 3221225472 bytes, more than the 1048576 it may hold.")]
    [InlineData("progress.db a link to nothing", "Progress can't be saved: progress.db is a link to {dir}/moved/progress.db, which is not there. Your progress was loaded from the backup of ")]
    [InlineData("a data dir of 3,900 characters", "is too long (3900 characters): the save's files in it would need paths of 3922 bytes, and SQLite allows 504. The game keeps your progress until you close it.")]
    public void Each_case_gives_its_message_and_the_game_goes_on(string trouble, string message)
    {
        if (trouble == "log on a full disk" && !File.Exists("/dev/full")) return; // a Linux device
        var stderr = new StringWriter();
        var consoleError = Console.Error;
        Console.SetError(stderr); // the log takes the process's stderr as it boots
        // A local copy, because the long-path case makes it longer and the expected message must
        // then use the longer path.
        string dir = DataDir;
        try
        {
            switch (trouble)
            {
                case "log on a full disk":
                    Directory.CreateDirectory(dir);
                    // Opening /dev/full works but each write to it fails with "no space left",
                    // which gives a full disk without filling one.
                    File.CreateSymbolicLink(Path.Combine(dir, "neonmoto.log"), "/dev/full");
                    PlayAndQuit();
                    break;
                case "settings.json of 3 GB":
                    Sparse(Path.Combine(dir, GameSettings.FileName), ThreeGigabytes);
                    PlayAndQuit();
                    // Kept whole beside the defaults, never written over.
                    var aside = Assert.Single(Directory.GetFiles(dir, GameSettings.FileName + ".bad-*"));
                    Assert.Equal(ThreeGigabytes, new FileInfo(aside).Length);
                    break;
                case "remote-config.json of 3 GB":
                    Sparse(Path.Combine(dir, DesktopRemoteConfigClient.FileName), ThreeGigabytes);
                    PlayAndQuit();
                    // Unlike the settings file, this one stays under its own name, and the full
                    // length shows that it was not cut or rewritten.
                    Assert.Equal(ThreeGigabytes, new FileInfo(Path.Combine(dir, DesktopRemoteConfigClient.FileName)).Length);
                    break;
                case "a track file of 3 GB":
                    File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "tracks", "finish-arch.json"), Path.Combine(Directory.CreateDirectory(dir).FullName, "finish-arch.json"));
                    Sparse(Path.Combine(dir, "huge.json"), ThreeGigabytes);
                    var (patches, errors) = TrackLoader.LoadDirectory(dir);
                    Assert.Single(patches); // the good file beside it still loads
                    // The loader returns its errors and does not log them here, so the error is
                    // logged by hand for Said to find.
                    Log.Error(Assert.Single(errors).ToString());
                    break;
                case "a script of 3 GB":
                    string script = Path.Combine(dir, "run.txt");
                    Sparse(script, ThreeGigabytes);
                    var errorsOut = new StringWriter();
                    int code = HeadlessRunner.Run(new HeadlessRunOptions { ScriptPath = script, DataDir = dir, TimeoutSeconds = 5, Seed = 1, Output = new StringWriter(), Errors = errorsOut });
                    Assert.Equal(HeadlessRunner.ExitBadScript, code);
                    // The runner writes to its own Errors writer, so its text is copied to where
                    // the final check looks.
                    stderr.Write(errorsOut.ToString());
                    break;
                case "progress.db a link to nothing":
                    PlayAndQuit();
                    PlayAndQuit(); // the second start keeps a backup of the first
                    Directory.CreateDirectory(Path.Combine(dir, "moved"));
                    // The database moves to kept.db and not to the name the link points to, so the
                    // link's target does not exist.
                    File.Move(Path.Combine(dir, "progress.db"), Path.Combine(dir, "moved", "kept.db"));
                    File.CreateSymbolicLink(Path.Combine(dir, "progress.db"), Path.Combine(dir, "moved", "progress.db"));
                    PlayAndQuit();
                    // Opening a database through the link could create a new one at the target,
                    // hiding the loss of the real save.
                    Assert.False(File.Exists(Path.Combine(dir, "moved", "progress.db")), "a database was made through the link");
                    break;
                // Each turn adds a separator and at most 200 letters, which keeps every added
                // folder name within the usual 255-byte limit. The -1 pays for the separator: at
                // 3,750 characters the last turn adds 1 + 149 and lands on 3,900.
                case "a data dir of 3,900 characters":
                    while (dir.Length < 3900) dir = Path.Combine(dir, new string('d', Math.Min(200, 3900 - dir.Length - 1)));
                    Boot(inMemory: false, dataDir: dir);
                    // Reaching the riding scene shows that the game plays on although nothing can
                    // be saved in this folder.
                    Assert.True(RunUntil(() => SceneIs(SceneNames.GamePlay), 20));
                    GameApp.Shutdown();
                    break;
            }
        }
        finally
        {
            // Console.Error belongs to the whole process, so it is put back even when a case
            // fails, or later tests would write into this one's buffer.
            Console.SetError(consoleError);
        }
        string expected = message.Replace("{dir}", dir, StringComparison.Ordinal);
        Assert.Contains(Said(stderr.ToString()), m => m.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_linked_to_nothing_is_put_right_by_restoring_a_backup_and_the_link_is_kept()
    {
        PlayAndQuit();
        // The second start is what makes the backup that is restored below.
        PlayAndQuit();
        string db = Path.Combine(DataDir, "progress.db"), target = Path.Combine(DataDir, "moved", "progress.db");
        File.Delete(db);
        File.CreateSymbolicLink(db, target);
        Boot(inMemory: false);
        Assert.True(RunUntil(() => SceneIs(SceneNames.MainMenu), 20));
        // The backend is still the SQLite store, but it reports that what it holds will not last.
        Assert.False(Assert.IsType<SqliteProgressStore>(Store.Backend).IsDurable);

        // Take(1) allows for several backups: the check needs at least one and uses the first.
        var backup = Assert.Single(BackupRestore.Backups().Take(1));
        BackupRestore.Request(backup.Path);
        // The restore is only requested above and happens while frames run, so the test waits for
        // both the menu and a durable store.
        Assert.True(RunUntil(() => SceneIs(SceneNames.MainMenu) && Store.Backend is SqliteProgressStore { IsDurable: true }, 20));
        // A null LinkTarget means an ordinary file: the restored save replaced the link and did
        // not go through it.
        Assert.Null(new FileInfo(db).LinkTarget);
        Assert.Equal(target, new FileInfo(BackupRestore.LastKeptAside!).LinkTarget);
        Assert.False(File.Exists(target), "the restore wrote through the link");
    }

    /// <summary>Starts on the real store, plays into the first scene a new game meets, and quits cleanly.</summary>
    private void PlayAndQuit()
    {
        Boot(inMemory: false);
        // A new game starts in GamePlay but a later start may open MainMenu, so either scene
        // counts as started.
        Assert.True(RunUntil(() => SceneIs(SceneNames.GamePlay) || SceneIs(SceneNames.MainMenu), 20));
        Frames(5);
        // Shutdown closes the store, so callers can then move, delete or link the save files.
        GameApp.Shutdown();
    }
}
