/*
 * Keeps a list of setting rows and drives them all through one path. Add wires a button to Press
 * by the option's name; Press steps the stored value, rewrites the row's label and shows its hint.
 * OnEnable reads the labels again whenever the panel opens, and Update picks the hint text each
 * frame from focus and pointer.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Menus;

/// <summary>Shows each comfort setting on its row and steps it on a press; applies what can apply at once.</summary>
public sealed class ComfortPanelController : Component
{
    /// <summary>
    /// Default is the fallback handed to Option.Current on every read, so a row must keep it for as
    /// long as it lives.
    /// </summary>
    private readonly List<(Button Button, Label Value, ComfortOption Option, string Default)> _rows = new();

    public Label? Hint;

    /// <summary>What each row does, shown while it has the focus or the pointer.</summary>
    private static readonly Dictionary<string, string> Hints = new()
    {
        ["UiScaleButton"] = "Larger panels, buttons, text and icons; the screens rearrange to fit.",
        ["HighContrastButton"] = "Solid plates behind all text, and no glow on it.",
        ["PaletteButton"] = "Colours for protan, deutan or tritan colour vision. Shows from the next screen on.",
        ["ReduceFlashingButton"] = "No sign flicker, explosion flashes or screen shake.",
        ["CaptionsButton"] = "Small icons near the HUD for enemy fire, low ammunition, checkpoints and countdowns.",
        ["SkipWaitsButton"] = "Loading screens are skipped once you have seen their screen.",
        ["GameSpeedButton"] = "A slower world while riding, for more time to react. Rewards stay the same.",
        ["HoldToToggleButton"] = "Tap throttle or brake once to hold it, tap again to let go.",
        ["NoTimeLimitsButton"] = "Offers, choices and typed-out text wait for you.",
        ["MusicVolumeButton"] = "Loudness of the music.",
        ["EffectsVolumeButton"] = "Loudness of the bike, the guns and the blasts.",
        ["InterfaceVolumeButton"] = "Loudness of button clicks and menu sounds.",
    };

    /// <summary>
    /// Option names must be unique among the rows, because Press stops at the first match. A name
    /// without an entry in Hints still works but leaves the hint unchanged.
    /// </summary>
    public void Add(Button button, Label value, ComfortOption option, string fallback)
    {
        _rows.Add((button, value, option, fallback));
        value.Text = option.Shown(option.Current(fallback));
        button.OnClick(option.Name, () => Press(option.Name));
    }

    /// <summary>Steps the named row to its next value.</summary>
    public void Press(string name)
    {
        foreach (var row in _rows)
        {
            if (row.Option.Name != name) continue;
            AudioManager.instance?.Playsound(SoundNames.ButtonClick);
            var now = row.Option.Step(row.Option.Current(row.Default));
            row.Value.Text = row.Option.Shown(now);
            // Runs after Step, so Comfort.Palette is read once the new choice has been made; other
            // options need no extra call here.
            if (row.Option.Key == ComfortKeys.Palette) VisionPalettes.Use(Comfort.Palette);
            ShowHint(name);
            return;
        }
    }

    protected override void OnEnable()
    {
        foreach (var row in _rows) row.Value.Text = row.Option.Shown(row.Option.Current(row.Default));
        if (Hint != null) Hint.Text = "Enter or a click changes a setting; arrows move between them; Esc closes.";
    }

    protected override void Update()
    {
        // While the ring shows, the hint is the focused row's, wherever the pointer rests; else the row under it.
        var first = UiFocus.RingVisible ? UiFocus.Focused : null;
        // With the ring hidden, first is null and no row matches. The same happens when the ring
        // is on a control outside the rows, so both cases fall through to the loop below.
        foreach (var row in _rows)
        {
            if (row.Button != first) continue;
            ShowHint(row.Option.Name);
            return;
        }
        // The first row added that is focused or hovered wins. If there is none, the hint keeps
        // its last text.
        foreach (var row in _rows)
        {
            if (UiFocus.Focused == row.Button || row.Button.Hovered)
            {
                ShowHint(row.Option.Name);
                return;
            }
        }
    }

    private void ShowHint(string name)
    {
        if (Hint != null && Hints.TryGetValue(name, out var text)) Hint.Text = text;
    }
}
