using NeonMoto.Game.Foundation;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Foundation;

public class SettingsSaveFailureTests : GameTest
{
    [Fact]
    public void A_settings_save_that_fails_leaves_no_temporary_file_behind()
    {
        // settings.json is a folder with something in it: the temporary file is written, the rename over it
        // fails, as a full disk fails the write.
        string target = Path.Combine(DataDir, GameSettings.FileName);
        Directory.CreateDirectory(target);
        File.WriteAllText(Path.Combine(target, "keep"), "x");
        GameSettings.Load(DataDir);
        GameSettings.Set("audio.master_volume", 0.5f);
        GameSettings.Save();

        Assert.False(File.Exists(target + ".tmp"), "a temporary settings file was left behind");
        Assert.Contains(Errors, e => e.Contains("Settings could not be saved", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(target, "keep")));
    }
}
