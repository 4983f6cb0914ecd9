using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Track;
using Platform = NeonMoto.Engine.Platform;

namespace NeonMoto.Game.App;

/// <summary>
/// Restores a chosen backup while the game runs. The swap happens between frames: the store is saved and
/// closed, the analytics client lets go of the file, the current save is moved aside (never deleted), the
/// backup takes its place, the store opens it again, and the game goes back to the main menu on it.
/// </summary>
public static class SaveRestoreRun
{
    /// <summary>Called by the app after each frame.</summary>
    internal static void RunPending()
    {
        var backup = BackupRestore.TakePending();
        var options = GameApp.Options;
        if (backup == null || options == null || options.InMemoryStore) return;

        LevelGenerator.Current?.OnDisable();
        Store.Backend.Save();
        Store.Backend.Dispose();
        // The analytics client keeps its own connection to the file: a fresh one follows the file to its new contents.
        ServiceClients.Install(new MemoryAnalyticsClient());
        try
        {
            BackupRestore.LastKeptAside = SaveRestore.Restore(options.DataDir, backup, Platform.Services.Clock.Now);
            Notices.Post($"Your progress was restored from the backup of {File.GetLastWriteTime(backup):g}. The save it replaced was kept as {Path.GetFileName(BackupRestore.LastKeptAside) ?? "nothing"}.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The backup {backup} could not be restored: {ex.Message}");
            Notices.Post("That backup could not be restored; your save is as it was.");
        }
        Store.Backend = ProgressStoreFactory.Open(options.DataDir, options.InMemoryStore);
        // A restored save is read as a save at start is: its counters brought into range, its balances checked.
        StoredRanges.Apply();
        Wallet.CheckStored();
        var analytics = new DesktopAnalyticsClient(Path.Combine(options.DataDir, ServicesBootstrap.DatabaseFileName), static () => Platform.Services.Clock.Now);
        ServiceClients.Install(analytics);
        _ = analytics.CheckAndFixDependenciesAsync();

        // What a run keeps between scenes belongs to the save that was left.
        GameManager.ResetRunState();
        GP_LevelTimer.GamePlayTimer = 0f;
        var generator = LevelGenerator.Shared;
        generator.ClearExistingPatches();
        generator.savedPatchData.Clear();
        generator.Restarted = false;
        SceneManager.LoadNow(SceneNames.MainMenu);
    }
}
