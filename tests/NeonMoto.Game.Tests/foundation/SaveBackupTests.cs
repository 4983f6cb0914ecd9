using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Foundation;

public class SaveBackupTests : GameTest
{
    private string Backup1 => Path.Combine(DataDir, "backups", "progress-1.db");

    private SqliteProgressStore Open() => SqliteProgressStore.Open(DataDir, null, ProgressStoreFactory.Progress);

    [Fact]
    public void A_fresh_game_with_more_values_than_the_lost_save_still_keeps_its_backup()
    {
        using (var s = Open())
        {
            s.SetInt(StoreKeys.TotalLevels_Unlocked, 11);
            s.SetInt(StoreKeys.Current_Level, 11);
        }
        using (Open()) { }   // backed up as it opens: level 12 is in the backup
        var good = File.ReadAllBytes(Backup1);
        File.Delete(Path.Combine(DataDir, "progress.db"));

        // The fresh game meets many screens (many values) but has won nothing yet.
        for (int boot = 0; boot < 3; boot++)
        {
            using var s = Open();
            for (int i = 0; i < 50; i++) s.SetInt("Seen" + i, 1);
        }

        Assert.Equal(good, File.ReadAllBytes(Backup1));
        using var copy = new StoreCopy(Backup1);
        Assert.Equal(11, copy.Store.GetInt(StoreKeys.Current_Level));
    }

    /// <summary>A backup opened from a copy in a dir of its own (the backup itself stays as it is).</summary>
    private sealed class StoreCopy : IDisposable
    {
        private readonly string _dir = Path.Combine(Path.GetTempPath(), "neonmoto-backup-copy-" + Guid.NewGuid().ToString("N"));

        public StoreCopy(string file)
        {
            Directory.CreateDirectory(_dir);
            File.Copy(file, Path.Combine(_dir, "progress.db"));
            Store = SqliteProgressStore.Open(_dir);
        }

        public SqliteProgressStore Store { get; }

        public void Dispose()
        {
            Store.Dispose();
            Directory.Delete(_dir, recursive: true);
        }
    }
}
