/*
 * Boots the whole game on data folders in different states and checks which store it ends up with,
 * what lands on disk and what the player is told. Each test makes its own folder and boots through
 * GameApp directly. The inner finally shuts the game down before the outer one deletes the folder,
 * so the store has let go of its files by then.
 */
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Tests.Foundation;

public class ProgressStoreBootTests
{
    private static string TempDir()
    {
        string dir = Path.Combine(Path.GetTempPath(), "neonmoto-boot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    [Fact]
    public void A_damaged_save_is_shown_to_the_player_and_the_game_boots_on_a_fresh_store()
    {
        string dir = TempDir();
        try
        {
            // These bytes don't begin with the SQLite header, so the file can't be read as a
            // database.
            File.WriteAllBytes(Path.Combine(dir, "progress.db"), "this is not a database at all"u8.ToArray());
            GameApp.Boot(new GameOptions { DataDir = dir, Headless = true, Seed = 1, LogToStderr = false });
            try
            {
                var store = Assert.IsType<SqliteProgressStore>(Store.Backend);
                // Durable means the fresh store is on disk again, not the in-memory fallback.
                Assert.True(store.IsDurable);
                Assert.Contains("damaged", Assert.Single(Notices.Shown));
                // The damaged file is kept under a new name, once.
                Assert.Single(Directory.GetFiles(dir, "progress.db.corrupt-*"));
            }
            finally { GameApp.Shutdown(); }
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void A_data_dir_that_is_a_file_still_boots_with_the_store_in_memory()
    {
        string dir = TempDir();
        try
        {
            // No progress.db can be created beneath a path that is itself a file.
            string file = Path.Combine(dir, "data");
            File.WriteAllText(file, "");
            GameApp.Boot(new GameOptions { DataDir = file, Headless = true, Seed = 1, LogToStderr = false });
            try
            {
                Store.SetInt("NeonCore", 70);
                GameApp.Frame(1f / 60f);
                Assert.Equal(70, Store.GetInt("NeonCore"));
                // The fallback has the same type as the disk store; only IsDurable tells them
                // apart.
                Assert.False(Assert.IsType<SqliteProgressStore>(Store.Backend).IsDurable);
                Assert.Contains("can't be saved", Assert.Single(Notices.Shown));
            }
            finally { GameApp.Shutdown(); }
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void In_memory_option_never_touches_the_data_dir()
    {
        string dir = TempDir();
        try
        {
            GameApp.Boot(new GameOptions { DataDir = dir, Headless = true, Seed = 1, InMemoryStore = true, LogToStderr = false });
            try { Assert.IsNotType<SqliteProgressStore>(Store.Backend); }
            finally { GameApp.Shutdown(); }
            // Checked after the shutdown, so a file written while closing would be caught too; the
            // pattern also matches SQLite's side files.
            Assert.Empty(Directory.GetFiles(dir, "progress.db*"));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
