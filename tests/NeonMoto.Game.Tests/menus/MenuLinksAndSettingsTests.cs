/*
 * Covers the menu's outside links and the player's settings. Links go to a recording opener placed
 * in Services, so a test can read which address was opened. Fullscreen, volume and render scale
 * are kept in the settings file in DataDir, while sound and vibration are integers in the progress
 * Store, so the two groups are checked in different places. Tests of remembered or hand-edited
 * settings call Boot again, which loads the file afresh.
 */
using System.Text.Json.Nodes;
using NeonMoto.Engine;
using NeonMoto.Engine.Platform;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Menus;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Menus;

public class MenuLinksAndSettingsTests : GameTest
{
    private readonly RecordingLinkOpener _links = new();

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one starts with an
    /// empty record of opened links.
    /// </summary>
    public MenuLinksAndSettingsTests() => Services.Links = _links;

    public override void Dispose()
    {
        // Services is shared static state, so the recording opener has to be taken out again or
        // later tests would inherit it.
        Services.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Rating and more games share the about page by default; the privacy entry has its own page.
    /// </summary>
    [Theory]
    [InlineData(nameof(MainMenuManager.RateUs), MenuLinks.AboutPage)]
    [InlineData(nameof(MainMenuManager.MoreGames), MenuLinks.AboutPage)]
    [InlineData(nameof(MainMenuManager.PrivcyPolicy), MenuLinks.PrivacyPage)]
    public void Each_link_opens_the_page_the_game_ships_by_default(string operation, string page)
    {
        OpenMenu(SceneNames.MainMenu);
        // The link buttons are on the settings panel, so it has to be opened before they can be
        // clicked.
        Click("OpenSettingPanel");
        Click(operation);
        var opened = Assert.Single(_links.Opened);
        var uri = new Uri(opened);
        // The default is a local file address. Its path must end in the docs folder and page name,
        // and the file must exist where the program runs.
        Assert.True(uri.IsFile);
        Assert.EndsWith(Path.Combine(MenuLinks.DocsFolder, page), uri.LocalPath);
        Assert.True(File.Exists(uri.LocalPath), "the page ships beside the program");
    }

    [Fact]
    public void The_privacy_page_says_what_is_kept_and_that_nothing_leaves_the_machine()
    {
        var text = File.ReadAllText(new Uri(MenuLinks.ShippedPage(MenuLinks.PrivacyPage)).LocalPath);
        foreach (var word in new[] { "Nothing leaves your machine", "progress.db", "settings.json", "neonmoto.log" })
            Assert.Contains(word, text);
    }

    /// <summary>
    /// A web address is accepted and trimmed of surrounding spaces. A script address, a plain path
    /// with extra text and a file that does not exist are refused: nothing is opened and Open
    /// returns false.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/neonmoto", true)]
    [InlineData("  http://example.org/  ", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/etc/passwd; rm -rf /", false)]
    [InlineData("file:///no/such/page.html", false)]
    public void A_link_setting_replaces_the_default_and_one_that_cannot_open_changes_nothing(string setting, bool opens)
    {
        OpenMenu(SceneNames.MainMenu, ("NeonCore", 77));
        GameSettings.Set(SettingKeys.RateUsLink, setting);
        // Taken as a list before the link is tried, so the comparison afterwards shows that
        // neither outcome touches progress.
        var before = Store.Backend.Snapshot().ToList();
        Assert.Equal(opens, MenuLinks.Open(MenuLinks.RateUs));
        Assert.Equal(opens ? new[] { setting.Trim() } : Array.Empty<string>(), _links.Opened);
        Assert.Equal(before, Store.Backend.Snapshot());
        Assert.Equal(SceneNames.MainMenu, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void A_refusing_opener_changes_nothing()
    {
        OpenMenu(SceneNames.MainMenu);
        // Here the address itself is valid and the opener reports failure, which the menu must
        // take without an exception or a change to progress.
        _links.Succeeds = false;
        var before = Store.Backend.Snapshot().ToList();
        MainMenuManager.Instance!.PrivcyPolicy();
        Assert.Empty(_links.Opened);
        Assert.Equal(before, Store.Backend.Snapshot());
    }

    [Fact]
    public void Fullscreen_and_volume_live_in_the_settings_file_and_survive_a_restart()
    {
        var changed = new List<string>();
        // A named local function can be removed again in the finally block. GameSettings.Changed
        // is static, so a handler left behind would keep receiving changes from later tests.
        void OnChanged(string key) => changed.Add(key);
        GameSettings.Changed += OnChanged;
        try
        {
            OpenMenu(SceneNames.MainMenu);
            Click("OpenSettingPanel");
            Session.Frame();
            var panel = World.FindObjectOfType<SettingsPanelController>()!;
            Assert.False(panel.Fullscreen_On!.ActiveSelf);
            Assert.True(panel.Fullscreen_Off!.ActiveSelf);
            Assert.Equal(SettingKeys.MasterVolumeDefault, panel.MasterVolumeSlider!.Value, 4);

            Click(nameof(SettingsPanelController.ToggleFullscreen));
            Assert.True(panel.Fullscreen_On.ActiveSelf);
            panel.MasterVolumeSlider.Value = 0.25f;
            Session.Frame();
            Assert.Contains(SettingKeys.Fullscreen, changed);
            Assert.Contains(SettingKeys.MasterVolume, changed);

            // The file is read while the session is still running, so the changes must be written
            // as they are made and not on exit.
            var file = JsonNode.Parse(File.ReadAllText(Path.Combine(DataDir, GameSettings.FileName)))!.AsObject();
            Assert.True(file[SettingKeys.Fullscreen]!.GetValue<bool>());
            Assert.Equal(0.25, file[SettingKeys.MasterVolume]!.GetValue<double>(), 4);
            // These two belong to the settings file alone; finding them in the progress Store
            // would mean two copies that can disagree.
            Assert.False(Store.HasKey(SettingKeys.Fullscreen));
            Assert.False(Store.HasKey(SettingKeys.MasterVolume));

            Boot();
            Assert.True(GameSettings.GetBool(SettingKeys.Fullscreen, false));
            Assert.Equal(0.25f, SettingKeys.MasterVolumeValue(), 4);
        }
        finally
        {
            GameSettings.Changed -= OnChanged;
        }
    }

    /// <summary>
    /// Numbers outside 0 to 1 move to the nearer end, so 2.5 becomes 1 and -1 becomes 0. A value
    /// that is not a number gives the default.
    /// </summary>
    [Theory]
    [InlineData("2.5", 1f)]
    [InlineData("-1", 0f)]
    [InlineData("\"loud\"", SettingKeys.MasterVolumeDefault)]
    public void A_hand_edited_volume_is_kept_in_range(string json, float expected)
    {
        Directory.CreateDirectory(DataDir);
        // The value is placed in the file as raw JSON, so the quoted case becomes a string. The
        // file has to exist before Boot, which reads it.
        File.WriteAllText(Path.Combine(DataDir, GameSettings.FileName), $"{{\"{SettingKeys.MasterVolume}\": {json}}}");
        Boot();
        Assert.Equal(expected, SettingKeys.MasterVolumeValue(), 4);
    }

    [Fact]
    public void The_resolution_button_steps_down_to_half_and_back_to_full_and_is_remembered()
    {
        OpenMenu(SceneNames.MainMenu);
        Click("OpenSettingPanel");
        Session.Frame();
        var button = GameObject.Find("RenderScaleButton")!.GetComponent<Button>()!;
        Assert.Equal("RESOLUTION 100 %", button.Text);
        var seen = new List<float>();
        // Three clicks make a full round: 0.75, 0.5 and back to 1. The fourth, after the loop,
        // leaves 0.75, so the value found after Boot cannot be mistaken for the starting one.
        for (int i = 0; i < 3; i++)
        {
            Click("RenderScaleButton");
            seen.Add(SettingKeys.RenderScaleValue());
        }
        Assert.Equal(new[] { 0.75f, 0.5f, 1f }, seen);
        Click("RenderScaleButton");
        Assert.Equal("RESOLUTION 75 %", button.Text);
        Boot();
        Assert.Equal(0.75f, SettingKeys.RenderScaleValue(), 4);
    }

    /// <summary>
    /// 0.1 is raised to RenderScaleMin, 3 is lowered to 1, and text in place of a number falls back
    /// to the default.
    /// </summary>
    [Theory]
    [InlineData("0.75", 0.75f)]
    [InlineData("0.1", SettingKeys.RenderScaleMin)]
    [InlineData("3", 1f)]
    [InlineData("\"half\"", SettingKeys.RenderScaleDefault)]
    public void A_hand_edited_internal_resolution_is_kept_in_range(string json, float expected)
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, GameSettings.FileName), $"{{\"{SettingKeys.RenderScale}\": {json}}}");
        Boot();
        Assert.Equal(expected, SettingKeys.RenderScaleValue(), 4);
    }

    [Theory]
    [InlineData("SoundCheck", "Sound")]
    [InlineData("VibrationCheck", "Vibration")]
    public void The_sound_and_vibration_toggles_flip_their_store_settings(string operation, string key)
    {
        Boot();
        // With the key removed before the scene loads, the 1 read below must have been written by
        // the menu. The toggle then goes from 1 to 0 and back.
        Store.DeleteKey(key);
        SceneManager.LoadNow(SceneNames.MainMenu);
        Session.Frame();
        Click("OpenSettingPanel");
        Session.Frame();
        Assert.Equal(1, Store.GetInt(key, -1));
        Click(operation);
        Assert.Equal(0, Store.GetInt(key, -1));
        Click(operation);
        Assert.Equal(1, Store.GetInt(key, -1));
    }
}
