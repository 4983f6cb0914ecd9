/*
 * Covers the backups panel, mainly against a save on disk. A start over an existing save backs
 * that save up, so YesterdayAndToday boots twice to get one backup and a differing live save. The
 * main test then cancels a restore, carries one out, opens the copy that was set aside and boots
 * again to see where later changes are kept. The last test shows that a save in memory yields no
 * restore button.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Menus;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Menus;

public sealed class BackupRestoreTests : GameTest
{
    /// <summary>Yesterday's save (level 4, 999 cores) backed up by today's start, then today's progress (level 8, 5 cores).</summary>
    private void YesterdayAndToday()
    {
        Boot(inMemory: false);
        // The stored level is one below the number shown: 3 here reads "Level 4" in the backup's
        // row.
        Store.SetInt(StoreKeys.Current_Level, 3);
        Store.SetInt(StoreKeys.NeonCore, 999);
        Boot(inMemory: false);
        Store.SetInt(StoreKeys.Current_Level, 7);
        Store.SetInt(StoreKeys.NeonCore, 5);
        Store.Save();
        SceneManager.LoadNow(SceneNames.MainMenu);
        Frames(1);
    }

    /// <summary>
    /// Rows are named from 1 but RestoreName counts from 0, so Row(1) and RestoreName(0) belong to
    /// the same backup.
    /// </summary>
    private string Row(int n) => GameObject.Find("BackupRow" + n)!.FindChild("text")!.GetComponent<Label>()!.PlainText;

    [Fact]
    public void Restoring_a_backup_after_the_question_keeps_the_current_save_aside_and_reloads_the_menu_on_it()
    {
        YesterdayAndToday();
        Click("OpenSettingPanel");
        Click("OpenBackupsPanel");
        Assert.Contains("Level 4", Row(1));
        Assert.Contains("999 Neon Cores", Row(1));

        Click(BackupsPanelBuilder.RestoreName(0));
        Assert.True(Shown("RestoreConfirm"));
        Click("CancelRestore");
        Assert.False(Shown("RestoreConfirm"));
        Assert.Equal(7, Store.GetInt(StoreKeys.Current_Level));

        Click(BackupsPanelBuilder.RestoreName(0));
        Click("RestoreYes");
        Frames(2);
        Assert.Equal(3, Store.GetInt(StoreKeys.Current_Level));
        Assert.Equal(999, Store.GetInt(StoreKeys.NeonCore));
        Assert.True(SceneIs(SceneNames.MainMenu));
        Assert.False(Shown("SettingPanel"));

        // Today's save is still there, whole, beside the restored one.
        var aside = BackupRestore.LastKeptAside!;
        Assert.StartsWith(Path.Combine(DataDir, "progress.db.before-restore-"), aside);
        var look = Path.Combine(DataDir, "look");
        Directory.CreateDirectory(look);
        // Copied into its own folder under the name progress.db, because the store is opened by
        // folder. The -wal file goes along when there is one: SQLite can keep committed changes
        // there that the main file does not hold yet, and it finds that file by name.
        File.Copy(aside, Path.Combine(look, "progress.db"));
        if (File.Exists(aside + "-wal")) File.Copy(aside + "-wal", Path.Combine(look, "progress.db-wal"));
        using (var kept = SqliteProgressStore.Open(look))
        {
            Assert.Equal(7, kept.GetInt(StoreKeys.Current_Level));
            Assert.Equal(5, kept.GetInt(StoreKeys.NeonCore));
        }

        // The restored save goes on being saved where the game keeps it.
        Store.SetInt(StoreKeys.NeonCore, 1000);
        // Reading 1000 after a new start, rather than the backup's 999, shows that the running
        // store writes to the live save and not to the backup it came from.
        Boot(inMemory: false);
        Assert.Equal(1000, Store.GetInt(StoreKeys.NeonCore));
        Assert.Equal(3, Store.GetInt(StoreKeys.Current_Level));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_save_in_memory_has_no_backups_to_offer()
    {
        OpenMenu(SceneNames.MainMenu);
        Click("OpenSettingPanel");
        Click("OpenBackupsPanel");
        Assert.True(Shown("NoBackups"));
        Assert.Null(Control(BackupsPanelBuilder.RestoreName(0)));
    }
}
