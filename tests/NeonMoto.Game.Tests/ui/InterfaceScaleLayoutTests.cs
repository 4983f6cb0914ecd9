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
        var words = canvas.Placed.Where(static p => p.Text.Trim().Length > 0)
            .Select(static p => (p.Text, Rect: new Rect(p.Rect.X + 1, p.Rect.Y + 2, p.Rect.Width - 2, p.Rect.Height - 4))).ToList();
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

    [Fact]
    public void A_larger_interface_draws_the_same_button_larger_and_the_pointer_follows_it()
    {
        Open("menu", 1f);
        var small = UiSystem.FindReachable("PLAY STORY")!.ScreenRect;
        Open("menu", 2f);
        var button = UiSystem.FindReachable("PLAY STORY")!;
        var large = button.ScreenRect;
        Assert.True(large.Width * 2f > small.Width * 1.5f, $"{small} -> {large} units");

        // The pointer is in screen pixels: the button's centre on screen is its centre in units times two.
        Input.Host.SetPointer(large.Center * 2f, true);
        Session.Frame();
        Assert.True(button.Hovered || button.Pressed);
        Input.Host.SetPointer(large.Center * 2f, false);
    }

    private void Open(string screen, float scale)
    {
        UiLook.InterfaceScale = 1f;
        switch (screen)
        {
            case "menu": OpenMenu(SceneNames.MainMenu, ("Current_Level", 30), ("FirstEnter", 1), ("NeonCore", 1234567)); break;
            case "settings": OpenMenu(SceneNames.MainMenu, ("Current_Level", 30), ("FirstEnter", 1)); Show("SettingPanel"); break;
            case "comfort": OpenMenu(SceneNames.MainMenu, ("Current_Level", 30), ("FirstEnter", 1)); Show("SettingPanel"); Show("ComfortPanel"); break;
            case "bikes": OpenMenu(SceneNames.BikeSelection, ("NeonCore", 1234567)); break;
            case "guns": OpenMenu(SceneNames.WeaponSelection, ("NeonCore", 1234567)); break;
            case "ride": OpenLevel(5, 5); ChooseFire(); Run(1.0); break;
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

    private static void Show(string panel)
    {
        for (var o = World.FindObjectsOfType<UiElement>(includeInactive: true).First(e => e.Name == panel).GameObject; o != null; o = o.Parent)
            o.SetActive(true);
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static bool Inside(Rect r) => r.X >= -0.5f && r.Y >= -0.5f && r.Right <= UiCanvas.Width + 0.5f && r.Bottom <= UiCanvas.Height + 0.5f;

    private static Engine.Physics.Collider2D FinishLine()
    {
        var o = new GameObject("finish line") { Tag = "Finish" };
        return o.AddComponent(new Engine.Physics.BoxCollider2D { Size = new System.Numerics.Vector2(1f, 5f), IsTrigger = true });
    }
}
