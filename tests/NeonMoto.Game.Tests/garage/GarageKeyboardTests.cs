/*
 * Plays both garages with key taps and checks that the arrows reach exactly the buttons a pointer
 * could reach. FocusableByArrows searches outward from the first focused button, Reachable gives
 * the set to compare with, and FocusOn steers to one named button. The focus is held in the static
 * UiFocus, so the helpers move it as they work and a test must not count on where it was before.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Garage;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Garage;

/// <summary>Both garages played with the keyboard alone: arrows move the focus, Enter activates, Esc goes back.</summary>
public class GarageKeyboardTests : GameTest
{
    private static readonly KeyCode[] Arrows = [KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow];

    /// <summary>Every button the arrows can bring the focus to, starting from the first arrow press.</summary>
    private HashSet<string> FocusableByArrows()
    {
        // Nothing may have the focus yet, and the first arrow press gives it to some button from
        // which the search can start.
        Tap(KeyCode.RightArrow);
        Assert.NotNull(UiFocus.Focused);
        var seen = new HashSet<string> { UiFocus.Focused!.GameObject.Name };
        var queue = new Queue<Button>([UiFocus.Focused!]);
        while (queue.Count > 0)
        {
            var from = queue.Dequeue();
            foreach (var arrow in Arrows)
            {
                // The previous arrow may have moved the focus, so it is put back before each of
                // the four directions is tried.
                UiFocus.Focus(from);
                Tap(arrow);
                var to = UiFocus.Focused;
                // Add returns false for a name already seen, so each button is queued once and the
                // search ends even when the arrows run in circles.
                if (to != null && seen.Add(to.GameObject.Name)) queue.Enqueue(to);
            }
        }
        return seen;
    }

    /// <summary>The names of the buttons a pointer could reach on screen now.</summary>
    private static HashSet<string> Reachable() =>
        UiSystem.ElementsInDrawOrder().OfType<Button>().ToList().Where(b => Control(b.GameObject.Name) != null).Select(b => b.GameObject.Name).ToHashSet();

    private void FocusOn(string name)
    {
        var target = Control(name);
        Assert.NotNull(target);
        Tap(KeyCode.RightArrow);
        // Walk the arrows as a player would until the ring sits on the target.
        for (int step = 0; step < 40 && !ReferenceEquals(UiFocus.Focused, target); step++)
        {
            // Heads along the axis with the larger gap, where Y grows downward. A gap of 30 across
            // and -80 down gives the up arrow. The loop gives up after 40 steps, and the check
            // after it then fails.
            var at = UiFocus.Focused!.ScreenRect.Center;
            var to = target!.ScreenRect.Center;
            var d = to - at;
            Tap(Math.Abs(d.X) > Math.Abs(d.Y) ? (d.X > 0 ? KeyCode.RightArrow : KeyCode.LeftArrow) : (d.Y > 0 ? KeyCode.DownArrow : KeyCode.UpArrow));
        }
        Assert.Same(target, UiFocus.Focused);
    }

    [Theory]
    [InlineData("BikeSelection", "TuneBike0", "TuningPanel", "Fun_Upgrade_Button")]
    [InlineData("BikeSelection", "UpgradeBike0", "Upgrade_Panel", "UpgradeBikeButton")]
    [InlineData("WeaponSelection", "TuneGun0", "Upgrade_Panel", "Fun_Upgrade_Button")]
    public void The_arrows_reach_every_control_of_the_screen_and_of_its_panels(string scene, string opener, string panel, string action)
    {
        OpenMenu(scene, (StoreKeys.NeonCore, 5000), ("Active_Bike1", 1), ("Active_Weapon1", 1));
        // The sets must be equal, so this catches both a button the arrows miss and one they reach
        // although a pointer could not.
        Assert.Equal(Reachable(), FocusableByArrows());
        Assert.Contains(opener, Reachable());

        FocusOn(opener);
        Tap(KeyCode.Enter);
        Assert.True(Shown(panel));
        // The search starts over with the panel open, when the arrows must stay among the panel's
        // controls.
        Assert.Equal(Reachable(), FocusableByArrows());
        Assert.Contains(action, Reachable());
        Assert.DoesNotContain(opener, Reachable()); // the screen beneath is out of reach
        Tap(KeyCode.Escape);
        Assert.False(Shown(panel));
    }

    [Fact]
    public void A_bike_is_bought_its_card_closed_and_the_garage_left_with_keys_alone()
    {
        OpenMenu(SceneNames.BikeSelection, (StoreKeys.NeonCore, GaragePrices.Bikes[1]));
        FocusOn("Unlock_CyberBikeButton");
        Tap(KeyCode.Enter);
        Assert.Equal(1, Store.GetInt("Active_Bike1"));
        Assert.True(Shown(BikeSelection.Instance!.Congratulation_panel));
        // The first Escape closes only the card. The garage is left by the second one.
        Tap(KeyCode.Escape);
        Assert.False(Shown(BikeSelection.Instance!.Congratulation_panel));
        Tap(KeyCode.Escape);
        Assert.True(RunUntil(() => SceneIs(SceneNames.MainMenu), 5));
    }

    [Theory]
    [InlineData("BikeSelection", "BikeSelected_2", "Active_Bike1", "Selected_Bike")]
    [InlineData("WeaponSelection", "WeaponSelected_2", "Active_Weapon1", "Selected_Wepon")]
    public void Enter_with_nothing_focused_rides_the_selected_machine(string scene, string selectedEvent, string owned, string selected)
    {
        OpenMenu(scene, (owned, 1), (selected, 1));
        // No arrow has been pressed, so Enter acts on the stored selection. Index 1 is logged as
        // 2.
        Tap(KeyCode.Enter);
        Assert.Contains(selectedEvent, NeonMoto.Game.GameServices.Analytics.FbAnalytics.LoggedEventNames);
        Assert.True(RunUntil(() => SceneIs(SceneNames.MainMenu), 5));
        Assert.Equal(1, Store.GetInt(selected));
    }
}
