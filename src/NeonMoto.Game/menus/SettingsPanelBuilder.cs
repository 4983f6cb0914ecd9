/*
 * Builds the settings panel as a dimmed backdrop holding one card with two columns and a row of
 * links. Each control is created here, but its state and its reaction to clicks belong to
 * components: SoundManager and VibrationManager sit on their own buttons, and one
 * SettingsPanelController on the card serves the rest. Build and BuildRightColumn fill that
 * controller's public fields, which its Start then reads to show the saved values. The controls,
 * backups and comfort panels are built along with this one and opened by its doors.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Menus;

/// <summary>
/// The settings panel: sound, vibration, fullscreen and ghost toggles, the master volume, the internal
/// resolution, the doors to the controls and the backups, and the three links. Sound and vibration are the
/// progress store's settings; the rest live in settings.json.
/// </summary>
public static class SettingsPanelBuilder
{
    /// <summary>
    /// Returns the backdrop, which holds the whole panel; this method does not deactivate it.
    /// </summary>
    public static GameObject Build(GameObject canvas, MainMenuManager m)
    {
        var root = MenuWidgets.Dimmer(canvas, "SettingPanel").GameObject;
        var card = MenuWidgets.Card(root, "SettingsCard", new Vector2(1500, 950), Anchor.Center, new Vector2(0, 50), Palette.Cyan).GameObject;
        MenuWidgets.Title(card, "SETTINGS", Palette.Cyan);
        // As the cancel button, it is also what Esc presses.
        MenuWidgets.CloseButton(card, "CloseSettingPanel", () => root.SetActive(false)).IsCancel = true;

        // Toggle rows are 90 high and start 110 apart, at 140, 250 and 360, which leaves 20 px
        // between them.
        var sound = ToggleRow(card, "SoundButton", "SOUND", 140, Palette.Cyan, out var soundOn, out var soundOff);
        var soundSetting = sound.GameObject.AddComponent<SoundManager>();
        soundSetting.Sound_On = soundOn;
        soundSetting.Sound_Off = soundOff;
        sound.OnClick(nameof(SoundManager.SoundCheck), soundSetting.SoundCheck);

        var vibration = ToggleRow(card, "VibrationButton", "VIBRATION", 250, Palette.Magenta, out var vibOn, out var vibOff);
        var vibrationSetting = vibration.GameObject.AddComponent<VibrationManager>();
        vibrationSetting.Vibration_On = vibOn;
        vibrationSetting.Vibration_Off = vibOff;
        vibration.OnClick(nameof(VibrationManager.VibrationCheck), vibrationSetting.VibrationCheck);

        // Every field must be set before this component's Start runs. It skips null fields
        // silently, so a forgotten one gives no error, only a button without text, pills that
        // never switch, or a slider without its range, starting value and change handler.
        var display = card.AddComponent<SettingsPanelController>();
        var fullscreen = ToggleRow(card, "FullscreenButton", "FULLSCREEN", 360, Palette.Amber, out var fsOn, out var fsOff);
        display.Fullscreen_On = fsOn;
        display.Fullscreen_Off = fsOff;
        fullscreen.OnClick(nameof(SettingsPanelController.ToggleFullscreen), display.ToggleFullscreen);

        MenuWidgets.Text(card, "volumeTitle", "MASTER VOLUME", 36, Anchor.TopLeft, new Vector2(80, 480), new Vector2(400, 50),
            Palette.Text, bold: true, align: TextAlign.Left);
        // Starts empty; the controller writes the percentage, so a volume of 0.5 reads "50 %".
        var volumeText = MenuWidgets.Text(card, "volumeValue", "", 36, Anchor.TopLeft, new Vector2(480, 480), new Vector2(200, 50),
            Palette.Acid, bold: true, align: TextAlign.Right);
        var slider = new GameObject("MasterVolumeSlider", card).AddComponent<Slider>();
        // Offset and size are set before the key button below is made, because that button copies
        // both to cover the slider exactly.
        slider.Offset = new Vector2(90, 550);
        slider.Size = new Vector2(580, 64);
        slider.Accent = Palette.Acid;
        display.MasterVolumeSlider = slider;
        // The focus ring reaches the slider through a button laid over it: Left and Right step the volume.
        var volumeKeys = MenuWidgets.Button(card, "MasterVolumeKeys", "", slider.Size, Anchor.TopLeft, slider.Offset, Palette.Acid);
        volumeKeys.Invisible = true;
        volumeKeys.Drives = slider;
        // Clicking has nothing to do here; the button exists to take the focus and pass the keys
        // to the slider it drives.
        volumeKeys.OnClick("MasterVolume", static () => { });
        display.MasterVolumeText = volumeText;

        // Unlike fullscreen and ghosts, this state is not a GameSettings bool: the pills show
        // whether the remembered sponsor consent is Accepted.
        var sponsor = ToggleRow(card, "SponsorBreaksButton", "SPONSOR BREAKS", 660, Palette.Magenta, out var sponsorOn, out var sponsorOff);
        display.Sponsor_On = sponsorOn;
        display.Sponsor_Off = sponsorOff;
        sponsor.OnClick(nameof(SettingsPanelController.ToggleSponsorBreaks), display.ToggleSponsorBreaks);

        // Under the doors of the right column, clear of the links along the bottom.
        var resolution = MenuWidgets.Button(card, "RenderScaleButton", "", new Vector2(600, 80), Anchor.TopLeft, new Vector2(RightColumn, 470), Palette.Cyan, 34);
        // Each click steps 100 %, 75 %, 50 % and then back to 100 %; the controller writes the
        // label, which is why the button is made without text.
        resolution.OnClick(nameof(SettingsPanelController.CycleRenderScale), display.CycleRenderScale);
        display.RenderScaleButton = resolution;

        BuildRightColumn(canvas, card, display);
        BuildLinks(card, m);
        return root;
    }

    /// <summary>
    /// With controls 600 wide, the columns cover 80 to 680 and 820 to 1420, leaving 80 px at either
    /// side of the 1500 px card.
    /// </summary>
    private const float LeftColumn = 80f, RightColumn = 820f;

    /// <summary>
    /// Makes the row and its two pills but neither attaches a click nor picks the visible pill. The
    /// caller must pass both pills to the component that owns the setting.
    /// </summary>
    private static Button ToggleRow(GameObject card, string name, string title, float y, Color accent, out GameObject on, out GameObject off, float x = LeftColumn)
    {
        var button = MenuWidgets.Button(card, name, "", new Vector2(600, 90), Anchor.TopLeft, new Vector2(x, y), accent);
        MenuWidgets.Text(button.GameObject, "title", title, 38, Anchor.Left, new Vector2(30, 0), new Vector2(360, 50),
            Palette.Text, bold: true, align: TextAlign.Left);
        (on, off) = MenuWidgets.OnOffPills(button, accent);
        return button;
    }

    /// <summary>The right column: the ghost toggle and the doors to the controls and the backups.</summary>
    private static void BuildRightColumn(GameObject canvas, GameObject card, SettingsPanelController display)
    {
        var ghosts = ToggleRow(card, "GhostsButton", "GHOST RIDER", 140, Palette.Cyan, out var ghostOn, out var ghostOff, RightColumn);
        display.Ghosts_On = ghostOn;
        display.Ghosts_Off = ghostOff;
        ghosts.OnClick(nameof(SettingsPanelController.ToggleGhosts), display.ToggleGhosts);

        // Each of these panels is built once and given the canvas rather than the card. A door
        // only activates its panel, so the settings stay open beneath it.
        var controls = ControlsPanelBuilder.Build(canvas);
        Door(card, "ControlsButton", "CONTROLS", "Keys and gamepad", 250, Palette.Acid, MenuIcons.Gear).OnClick("OpenControlsPanel", () => controls.SetActive(true));
        var backups = BackupsPanelBuilder.Build(canvas);
        Door(card, "BackupsButton", "BACKUPS", "Restore an earlier save", 360, Palette.Amber, MenuIcons.Check).OnClick("OpenBackupsPanel", () => backups.SetActive(true));
        var comfort = ComfortPanelBuilder.Build(canvas);
        Door(card, "ComfortButton", "COMFORT", "Text, colours, speed, sound", 580, Palette.Acid, MenuIcons.Comfort).OnClick("OpenComfortPanel", () => comfort.SetActive(true));
        var touch = MenuWidgets.Button(card, "TouchControlsButton", "", new Vector2(600, 80), Anchor.TopLeft, new Vector2(RightColumn, 690), Palette.Magenta, 34);
        // Steps through SettingKeys.TouchModes and wraps after the last. A stored value that is
        // not in the list has index -1, so the next click selects the first mode.
        touch.OnClick(nameof(SettingsPanelController.CycleTouchControls), display.CycleTouchControls);
        display.TouchControlsButton = touch;
    }

    /// <summary>
    /// An Entry in the size of a toggle row, so the icon shrinks to 50 and the text starts at 28 +
    /// 50 + 24 = 102. The caller attaches the click to the returned button.
    /// </summary>
    private static Button Door(GameObject card, string name, string title, string subtitle, float y, Color accent, MenuIcons.Icon icon)
    {
        var b = MainMenuPanelBuilder.Entry(card, name, title, subtitle, icon, accent, new Vector2(600, 90), new Vector2(RightColumn, y), 34);
        return b;
    }

    /// <summary>
    /// The method names double as object names and click names, so renaming one of these manager
    /// methods changes those as well.
    /// </summary>
    private static void BuildLinks(GameObject card, MainMenuManager m)
    {
        (string Name, string Text, Action Open)[] links =
        {
            (nameof(MainMenuManager.RateUs), "RATE US", m.RateUs),
            (nameof(MainMenuManager.MoreGames), "MORE GAMES", m.MoreGames),
            (nameof(MainMenuManager.PrivcyPolicy), "PRIVACY", m.PrivcyPolicy),
        };
        for (int i = 0; i < links.Length; i++)
        {
            // Subtracting 1 centres exactly three links, at -440, 0 and 440, with 40 px between
            // buttons 400 wide. A fourth would sit at 880, past the card's half width of 750, so
            // adding one means changing this spacing.
            var b = MenuWidgets.Button(card, links[i].Name, links[i].Text, new Vector2(400, 80), Anchor.Bottom,
                new Vector2((i - 1) * 440, -50), Palette.Magenta, 34);
            b.OnClick(links[i].Name, links[i].Open);
        }
    }
}
