using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Replays;

/// <summary>The level-complete card with WATCH and RACE NEW BEST added: every button inside the card, none on another, on a star or on the title.</summary>
public class ReplayPanelLayoutTests : GameTest
{
    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Fact]
    public void The_replay_buttons_sit_clear_of_everything_on_the_level_complete_card()
    {
        OpenLevel(2, 2);
        Hud.WinPanel!.SetActive(true);
        var card = Hud.WinPanel.FindChild("card")!;
        var cardRect = card.GetComponent<UiElement>()!.ScreenRect;
        var all = new List<Button>();
        card.GetComponentsInChildren(all, true);
        // Every button that can show, RACE NEW BEST included (it shows after a new best).
        var buttons = all.Where(static b => b.GameObject.ActiveInHierarchy || b.Name == "RaceNewBestButton").ToList();
        Assert.Contains(buttons, static b => b.Name == "WatchRunButton");
        Assert.Contains(buttons, static b => b.Name == "RaceNewBestButton");
        var elements = new List<UiElement>();
        card.GetComponentsInChildren(elements, true);
        var others = elements.Where(static e => e.GameObject.Name.StartsWith("StarSlot", StringComparison.Ordinal) || e.GameObject.Name == "title").ToList();

        foreach (var b in buttons)
        {
            var r = b.ScreenRect;
            Assert.True(r.X >= cardRect.X && r.Right <= cardRect.Right && r.Y >= cardRect.Y && r.Bottom <= cardRect.Bottom, $"{b.Name} leaves the card");
            foreach (var o in buttons.Where(o => o != b)) Assert.False(Overlap(r, o.ScreenRect), $"{b.Name} lies on {o.Name}");
            foreach (var o in others) Assert.False(Overlap(r, TextOrRect(o)), $"{b.Name} lies on {o.GameObject.Name}");
        }
    }

    /// <summary>A title's words, not its whole (wide) box; a star's box.</summary>
    private static Rect TextOrRect(UiElement e)
    {
        if (e is not Label l) return e.ScreenRect;
        float width = l.PlainText.Length * l.FontSize * 0.6f;
        var c = l.ScreenRect.Center;
        return new Rect(c.X - width / 2f, l.ScreenRect.Y, width, l.ScreenRect.Height);
    }
}
