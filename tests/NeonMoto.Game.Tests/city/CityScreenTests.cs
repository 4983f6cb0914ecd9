/*
 * Checks the city screen from the player's side: unique button names, arrow-key navigation,
 * building pictures, tap collectors, text that fits its labels, and catching up after the screen
 * was closed. Most tests open it with all three buildings unlocked and 20 cores pending, then act
 * through keys, clicks or a simulated pointer. Navigation and lookups go by control name, so they
 * depend on the names being unique. The stored login time equals the clock, so no production is
 * due until a test moves it.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Audio;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.City;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Menus;

namespace NeonMoto.Game.Tests.City;

/// <summary>The city screen as a player meets it: names, keyboard reach, the pictures and the tap collectors.</summary>
public class CityScreenTests : CityTest
{
    private static readonly DateTime T0 = new(2026, 12, 24, 8, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// With the last login stamped at the clock's own time no hour is due, so the 20 pending cores
    /// stay 20 until time is moved.
    /// </summary>
    private void OpenAllUnlocked() =>
        OpenCity(T0, (StoreKeys.TotalLevels_Unlocked, 3), (StoreKeys.Synthesizer_Unlocked, 1), (StoreKeys.Flora_Unlocked, 1),
            (StoreKeys.Resistance_Unlocked, 1), (StoreKeys.PendingCoins, 20), (StoreKeys.LastLoginTime, Stamp(T0)));

    [Fact]
    public void Every_button_of_the_city_has_a_name_of_its_own()
    {
        OpenAllUnlocked();
        var panel = MainMenuManager.Instance!.BuildingPanel!;
        // Inactive buttons are included so that those in closed popups are checked too; the
        // ancestor test leaves out the rest of the menu, which shares the same root.
        var names = World.FindObjectsOfType<Button>(includeInactive: true)
            .Where(b => b.GameObject.Root == panel.Root && IsUnder(b.GameObject, panel)).Select(b => b.Name).ToList();
        Assert.True(names.Count > 30, names.Count + " buttons");
        Assert.Equal(names.Count, names.Distinct().Count());
        foreach (var prefix in new[] { "Synthesizer", "Flora", "Resistance" })
            Assert.Contains(prefix + "UpgradeButton", names);
    }

    /// <summary>
    /// The walk starts at the object itself, so an object counts as being under itself.
    /// </summary>
    private static bool IsUnder(GameObject o, GameObject ancestor)
    {
        for (var p = o; p != null; p = p.Parent) if (p == ancestor) return true;
        return false;
    }

    [Fact]
    public void The_keyboard_reaches_every_working_control_and_Esc_goes_back()
    {
        OpenAllUnlocked();
        // Every button the arrows lead to from the first one, and from each of those in turn.
        Tap(KeyCode.DownArrow);
        Assert.NotNull(UiFocus.Focused);
        // Buttons are remembered by name, which both stops the search from going round in circles
        // and gives the list checked at the end.
        var seen = new Dictionary<string, Button> { [UiFocus.Focused!.Name] = UiFocus.Focused };
        var queue = new Queue<Button>(seen.Values);
        while (queue.Count > 0)
        {
            var from = queue.Dequeue();
            foreach (var key in new[] { KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow })
            {
                // The previous arrow may have moved the focus, so it is put back on the starting
                // button before each direction is tried.
                UiFocus.Focus(from);
                Tap(key);
                if (UiFocus.Focused is { } to && seen.TryAdd(to.Name, to)) queue.Enqueue(to);
            }
        }
        foreach (var name in new[] { "SynthesizerCollectButton", "SynthesizerUpgradeButton", "SynthesizerInfoButton", "FloraCollectButton",
                     "FloraUpgradeButton", "FloraInfoButton", "ResistanceAttackButton", "ResistanceUpgradeButton", "BuildingBackButton" })
            Assert.True(seen.ContainsKey(name), name + " not reached; reached: " + string.Join(", ", seen.Keys));

        // Enter on the collect control collects; Esc closes its popup, then the city.
        UiFocus.Focus(Control("SynthesizerCollectButton"));
        Tap(KeyCode.Enter);
        // The 70 includes the 20 cores that were pending; with the storage now empty, the next
        // Enter brings up the popup instead.
        Assert.Equal(70, Store.GetInt(StoreKeys.NeonCore));
        Tap(KeyCode.Enter);
        Assert.True(Shown(Synth.NoCorestoColeectPopup));
        Tap(KeyCode.Escape);
        Assert.False(Shown(Synth.NoCorestoColeectPopup));
        Tap(KeyCode.Escape);
        Assert.False(MainMenuManager.Instance!.BuildingPanel!.ActiveSelf);
    }

    [Fact]
    public void Pictures_are_dark_when_locked_lit_when_active_and_glow_when_full()
    {
        OpenCity(T0, (StoreKeys.TotalLevels_Unlocked, 3), (StoreKeys.Synthesizer_Unlocked, 1), (StoreKeys.PendingCoins, 50),
            (StoreKeys.LastLoginTime, Stamp(T0)));
        // Building the dictionary throws on a repeated kind, so this also requires at most one
        // picture per building.
        var pictures = World.FindObjectsOfType<BuildingPicture>().ToDictionary(p => p.Kind);
        // At 50 pending the first-level storage of 50 is exactly full, which must count as full
        // while the plant still shows as lit and busy.
        Assert.Equal((true, true, true), (pictures[BuildingKind.Synthesizer].Look.Lit, pictures[BuildingKind.Synthesizer].Look.Busy,
            pictures[BuildingKind.Synthesizer].Look.Full));
        Assert.False(pictures[BuildingKind.Flora].Look.Lit);
        Assert.False(pictures[BuildingKind.Resistance].Look.Lit);
    }

    [Fact]
    public void A_tapped_collector_bursts_sounds_and_comes_back_and_credits_nothing()
    {
        OpenAllUnlocked();
        var handler = World.FindObjectOfType<ClickItem>()!;
        var items = World.FindObjectsOfType<UiImage>().Where(i => i.GameObject.CompareTag(ClickItem.ItemTag)).ToList();
        Assert.Equal(6, items.Count);
        int cores = Store.GetInt(StoreKeys.NeonCore);

        // Four taps are one more than the three colours, so the last must come back to the first.
        for (int i = 0; i < 4; i++)
        {
            Touch(items[i].ScreenRect.Center);
            Assert.False(items[i].GameObject.ActiveSelf);
        }
        var bursts = World.FindObjectsOfType<TapBurst>();
        Assert.Equal(new[] { Palette(0), Palette(1), Palette(2), Palette(0) }, bursts.Select(b => b.Accent)); // in turn, wrapping
        Assert.Equal(1, handler.EffectCount);
        Assert.False(string.IsNullOrEmpty(handler.GetComponent<AudioSource>()!.Clip));
        // One second is enough for the tapped items to return and for the bursts to remove
        // themselves.
        Run(1.0);
        Assert.All(items, i => Assert.True(i.GameObject.ActiveSelf));
        Assert.Empty(World.FindObjectsOfType<TapBurst>());
        Assert.Equal(cores, Store.GetInt(StoreKeys.NeonCore));

        // Anything else under the finger is left alone.
        Touch(Synth.StorageText!.ScreenRect.Center);
        Assert.Empty(World.FindObjectsOfType<TapBurst>());
    }

    [Fact]
    public void Every_city_screen_and_popup_draws_its_words_inside_their_labels()
    {
        OpenAllUnlocked();
        var popups = World.FindObjectsOfType<UiElement>(includeInactive: true).Where(e => e.Name.EndsWith("Popup", StringComparison.Ordinal)).ToList();
        Assert.Equal(23, popups.Count);
        // The null put in front stands for the city with no popup open, so the bare screen goes
        // through the same check.
        foreach (var popup in popups.Prepend(null))
        {
            popup?.GameObject.SetActive(true);
            Frames(1);
            var canvas = new Menus.BoundsCanvas();
            UiSystem.Draw(canvas);
            Assert.True(canvas.Overflows.Count == 0, (popup?.Name ?? "city") + ": " + string.Join(" / ", canvas.Overflows));
            // Each popup is hidden again before the next one, so an overflow is reported under the
            // popup that caused it.
            popup?.GameObject.SetActive(false);
        }
    }

    [Fact]
    public void Closed_and_opened_again_later_the_city_shows_what_fell_due_meanwhile()
    {
        OpenAllUnlocked();
        Assert.Equal("20/50", Synth.StorageText!.Text);
        Click("BuildingBackButton");
        MoveClock(TimeSpan.FromHours(2));
        Run(1);
        Assert.Equal(20, Store.GetInt(StoreKeys.PendingCoins)); // hidden, nothing runs
        Click("OpenBuildingPanel");
        Frames(1);
        // Opening catches up on the two hidden hours at 10 cores each: 20 plus 20 makes 40, on the
        // label as well as in the store.
        Assert.Equal("40/50", Synth.StorageText.Text);
        Assert.Equal(40, Store.GetInt(StoreKeys.PendingCoins));
    }

    private static Color Palette(int i) => i switch { 0 => Ui.Palette.Cyan, 1 => Ui.Palette.Acid, _ => Ui.Palette.Magenta };

    /// <summary>
    /// Press and release get a frame each, so the input is seen going down and then up; set within
    /// one frame, the press would be lost.
    /// </summary>
    private void Touch(Vector2 p)
    {
        Input.Host.SetPointer(p, true);
        Frames(1);
        Input.Host.SetPointer(p, false);
        Frames(1);
    }
}
