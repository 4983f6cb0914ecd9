using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.App;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Tests.App;
using NeonMoto.Game.Tests.Menus;

namespace NeonMoto.Game.Tests.Interface;

/// <summary>
/// At every interface size each screen keeps all of its words and buttons on the screen and none drawn over
/// another: what no longer fits shrinks or moves.
/// </summary>
public sealed class InterfaceScaleLayoutTests : GameTest
{
    public static TheoryData<float, string> Screens()
    {
        var data = new TheoryData<float, string>();
        foreach (var scale in new[] { 1f, 1.5f, 2f })
            foreach (var screen in new[] { "menu", "settings", "comfort", "bikes", "guns", "ride", "pause", "crash", "complete" })
                data.Add(scale, screen);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_two_words_overlap_and_everything_stays_on_screen(float scale, string screen)
    {
        Open(screen, scale);
        Assert.Equal(scale, UiLook.InterfaceScale);

        var canvas = new BoundsCanvas();
        UiSystem.Draw(canvas);
        // A word under a solid card drawn after it is not seen, so it runs into nothing.
        var words = canvas.Placed.Select((p, i) => (p.Text, Rect: new Rect(p.Rect.X + 1, p.Rect.Y + 2, p.Rect.Width - 2, p.Rect.Height - 4), Index: i))
            .Where(w => w.Text.Trim().Length > 0 && !canvas.Solids.Any(s => s.After > w.Index && Contains(s.Rect, w.Rect)))
            .Select(static w => (w.Text, w.Rect)).ToList();
        Assert.True(words.Count > 3, $"{screen} drew {words.Count} words");
        Assert.True(canvas.Overflows.Count == 0, string.Join("\n", canvas.Overflows));

        var clashes = new List<string>();
        for (int i = 0; i < words.Count; i++)
            for (int j = i + 1; j < words.Count; j++)
                if (words[i].Text != words[j].Text && Overlap(words[i].Rect, words[j].Rect))
                    clashes.Add($"\"{words[i].Text}\" {words[i].Rect} / \"{words[j].Text}\" {words[j].Rect}");
        Assert.True(clashes.Count == 0, string.Join("\n", clashes));

        // Every button a player can reach lies wholly on the canvas, and the pointer finds it where it is drawn.
        var buttons = new List<Button>();
        UiSystem.CollectButtons(buttons);
        var outside = buttons.Where(static b => !Inside(b.ScreenRect)).Select(static b => $"{b.Name} {b.ScreenRect}").ToList();
        Assert.True(outside.Count == 0, string.Join("\n", outside));
    }

    [Theory]
    [InlineData("settings", "ComfortButton")]
    [InlineData("comfort", "UiScaleButton")]
    [InlineData("ride", "LevelPlate")]
    [InlineData("pause", "PausePanel/card")]
    [InlineData("complete", "ReplayButton")]
    public void A_larger_interface_draws_the_screen_larger_and_the_pointer_follows_it(string screen, string element)
    {
        Open(screen, 1f);
        float small = Find(element).ScreenRect.Width;
        Open(screen, 2f);
        var e = Find(element);
        var large = e.ScreenRect;
        // Units are drawn two pixels wide: the element is seen at least half as large again, unless the group it
        // belongs to already takes (nearly) the whole screen's width or height.
        var group = Outer(e).ScreenRect;
        bool full = group.Width >= UiCanvas.Width * 0.85f || group.Height >= UiCanvas.Height * 0.85f;
        Assert.True(large.Width * 2f >= small * 1.5f || full, $"{element}: {small} px at 100 %, {large.Width * 2f} px at 200 % in {group}");
        Assert.True(large.Width * 2f > small, $"{element}: {small} px at 100 %, {large.Width * 2f} px at 200 %");

        if (e is not Button button) return;
        // The pointer is in screen pixels: the button is found where it is drawn, at its centre times two.
        Input.Host.SetPointer(large.Center * 2f, false);
        Session.Frame();
        Assert.True(button.Hovered, $"{element} at {large} units is not under the pointer at {large.Center * 2f}");
    }

    /// <summary>The group the element belongs to: its ancestor placed on the canvas itself or on a full-screen layer.</summary>
    private static UiElement Outer(UiElement e)
    {
        while (e.ParentElement is { IsLayer: false } parent) e = parent;
        return e;
    }

    private static UiElement Find(string path)
    {
        var names = path.Split('/');
        var e = World.FindObjectsOfType<UiElement>().First(e => e.Name == names[0] && e.GameObject.ActiveInHierarchy);
        for (int i = 1; i < names.Length; i++) e = e.GameObject.FindChild(names[i])!.GetComponent<UiElement>()!;
        return e;
    }

    private void Open(string screen, float scale)
    {
        UiLook.InterfaceScale = 1f;
        switch (screen)
        {
            case "menu": OpenMenu(SceneNames.MainMenu, ("Current_Level", 30), ("FirstEnter", 1), ("NeonCore", 1234567)); break;
            case "settings": OpenMenu(SceneNames.MainMenu, ("Current_Level", 30), ("FirstEnter", 1)); ShowWithParents("SettingPanel"); break;
            case "comfort": OpenMenu(SceneNames.MainMenu, ("Current_Level", 30), ("FirstEnter", 1)); ShowWithParents("SettingPanel"); ShowWithParents("ComfortPanel"); break;
            case "bikes": OpenMenu(SceneNames.BikeSelection, ("NeonCore", 1234567)); break;
            case "guns": OpenMenu(SceneNames.WeaponSelection, ("NeonCore", 1234567)); break;
            case "ride": OpenLevel(5, 5); ChooseFire(); Run(8.0); break;
            case "pause": OpenLevel(5, 5); ChooseFire(); GameApp.Pause(true); Run(0.6); break;
            case "crash": OpenLevel(5, 5); ChooseFire(); Crash(); Run(1.2); break;
            default:
                OpenLevel(5, 5);
                BodyTrigger.instance!.OnTriggerEnter2D(FinishLine());
                Frames(1);
                WinThroughTheBox();
                Run(1.5);
                break;
        }
        GameSettings.Set(ComfortKeys.UiScale, scale);
        Comfort.Refresh(ComfortKeys.UiScale);
        Frames(2);
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static bool Contains(Rect outer, Rect r) => r.X >= outer.X && r.Y >= outer.Y && r.Right <= outer.Right && r.Bottom <= outer.Bottom;

    private static bool Inside(Rect r) => r.X >= -0.5f && r.Y >= -0.5f && r.Right <= UiCanvas.Width + 0.5f && r.Bottom <= UiCanvas.Height + 0.5f;
}
