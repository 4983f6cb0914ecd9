using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Menus;

/// <summary>
/// The settings panel: sound, vibration and fullscreen toggles, the master volume, the internal
/// resolution, the keys, and the three links. Sound and vibration are the progress store's settings; the rest live in settings.json.
/// </summary>
public static class SettingsPanelBuilder
{
    public static readonly IReadOnlyList<(string Action, string Keys)> KeyBindings = new[]
    {
        ("Throttle", "Up / W"), ("Brake", "Down / S"), ("Lean back", "Left / A"), ("Lean forward", "Right / D"),
        ("Fire", "Space / J"), ("Pause", "P / Esc"), ("Restart after a crash", "R"), ("Respawn", "C"),
        ("Confirm", "Enter"), ("Fullscreen", "F11"),
    };

    public static GameObject Build(GameObject canvas, MainMenuManager m)
    {
        var root = MenuWidgets.Dimmer(canvas, "SettingPanel").GameObject;
        var card = MenuWidgets.Card(root, "SettingsCard", new Vector2(1500, 850), Anchor.Center, new Vector2(0, 50), Palette.Cyan).GameObject;
        MenuWidgets.Title(card, "SETTINGS", Palette.Cyan);
        MenuWidgets.CloseButton(card, "CloseSettingPanel", () => root.SetActive(false));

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

        var display = card.AddComponent<SettingsPanelController>();
        var fullscreen = ToggleRow(card, "FullscreenButton", "FULLSCREEN", 360, Palette.Amber, out var fsOn, out var fsOff);
        display.Fullscreen_On = fsOn;
        display.Fullscreen_Off = fsOff;
        fullscreen.OnClick(nameof(SettingsPanelController.ToggleFullscreen), display.ToggleFullscreen);

        MenuWidgets.Text(card, "volumeTitle", "MASTER VOLUME", 36, Anchor.TopLeft, new Vector2(80, 480), new Vector2(400, 50),
            Palette.Text, bold: true, align: TextAlign.Left);
        var volumeText = MenuWidgets.Text(card, "volumeValue", "", 36, Anchor.TopLeft, new Vector2(480, 480), new Vector2(200, 50),
            Palette.Acid, bold: true, align: TextAlign.Right);
        var slider = new GameObject("MasterVolumeSlider", card).AddComponent<Slider>();
        slider.Offset = new Vector2(90, 550);
        slider.Size = new Vector2(580, 64);
        slider.Accent = Palette.Acid;
        display.MasterVolumeSlider = slider;
        display.MasterVolumeText = volumeText;

        var resolution = MenuWidgets.Button(card, "RenderScaleButton", "", new Vector2(600, 80), Anchor.TopLeft, new Vector2(80, 630), Palette.Cyan, 34);
        resolution.OnClick(nameof(SettingsPanelController.CycleRenderScale), display.CycleRenderScale);
        display.RenderScaleButton = resolution;

        BuildKeys(card);
        BuildLinks(card, m);
        return root;
    }

    private static Button ToggleRow(GameObject card, string name, string title, float y, Color accent, out GameObject on, out GameObject off)
    {
        var button = MenuWidgets.Button(card, name, "", new Vector2(600, 90), Anchor.TopLeft, new Vector2(80, y), accent);
        MenuWidgets.Text(button.GameObject, "title", title, 38, Anchor.Left, new Vector2(30, 0), new Vector2(360, 50),
            Palette.Text, bold: true, align: TextAlign.Left);
        (on, off) = MenuWidgets.OnOffPills(button, accent);
        return button;
    }

    private static void BuildKeys(GameObject card)
    {
        var keys = MenuWidgets.Card(card, "KeyBindings", new Vector2(640, 540), Anchor.TopRight, new Vector2(-80, 130), Palette.Text.WithAlpha(0.25f));
        keys.Fill = Color.FromHex(0x0E1430, 200);
        MenuWidgets.Text(keys.GameObject, "title", "KEYS", 36, Anchor.Top, new Vector2(0, 16), new Vector2(600, 50), Palette.Text, bold: true);
        for (int i = 0; i < KeyBindings.Count; i++)
        {
            var (action, binding) = KeyBindings[i];
            float y = 76 + i * 45;
            MenuWidgets.Text(keys.GameObject, "action" + i, action, 30, Anchor.TopLeft, new Vector2(30, y), new Vector2(330, 40),
                Palette.Text.WithAlpha(0.85f), align: TextAlign.Left);
            MenuWidgets.Text(keys.GameObject, "keys" + i, binding, 30, Anchor.TopRight, new Vector2(-30, y), new Vector2(250, 40),
                Palette.Cyan, bold: true, align: TextAlign.Right);
        }
    }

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
            var b = MenuWidgets.Button(card, links[i].Name, links[i].Text, new Vector2(400, 80), Anchor.Bottom,
                new Vector2((i - 1) * 440, -50), Palette.Magenta, 34);
            b.OnClick(links[i].Name, links[i].Open);
        }
    }
}
