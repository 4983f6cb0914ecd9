using System.Numerics;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Engine.Tests;

/// <summary>A menu of buttons driven by the keyboard and a gamepad alone.</summary>
public class UiFocusTests : EngineTest
{
    private readonly GameObject _canvas;
    private readonly List<string> _clicks = new();

    public UiFocusTests()
    {
        _canvas = new GameObject("Canvas");
        _canvas.AddComponent<UiCanvas>();
        GameLoop.PointerEvents = static () =>
        {
            UiSystem.ProcessPointer();
            UiSystem.ProcessConfirm();
        };
    }

    // A 2x2 grid of buttons plus a Back button at the bottom.
    //   A (300,200)   B (700,200)
    //   C (300,500)   D (700,500)
    //        Back (500,800)
    private Button Make(string name, float x, float y, GameObject? parent = null)
    {
        var b = new GameObject(name, parent ?? _canvas).AddComponent<Button>();
        b.Offset = new Vector2(x - 100, y - 40);
        b.Size = new Vector2(200, 80);
        b.OnClick(name, () => _clicks.Add(name));
        return b;
    }

    private void Grid()
    {
        Make("A", 300, 200).IsDefault = true;
        Make("B", 700, 200);
        Make("C", 300, 500);
        Make("D", 700, 500);
        Make("Back", 500, 800).IsCancel = true;
        RunFrames(1);
    }

    private static void Key(KeyCode key)
    {
        Input.Host.SetKey(key, true);
        GameLoop.Frame(Frame);
        Input.Host.SetKey(key, false);
        GameLoop.Frame(Frame);
    }

    private static void Pad(int button)
    {
        Input.Host.SetJoystickButton(button, true);
        GameLoop.Frame(Frame);
        Input.Host.SetJoystickButton(button, false);
        GameLoop.Frame(Frame);
    }

    [Theory]
    [InlineData(new[] { KeyCode.RightArrow }, "A")] // the first press only shows the ring on the default
    [InlineData(new[] { KeyCode.RightArrow, KeyCode.RightArrow }, "B")]
    [InlineData(new[] { KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.RightArrow }, "D")]
    [InlineData(new[] { KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow }, "Back")]
    [InlineData(new[] { KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.UpArrow }, "A")] // nothing to the left: stays
    public void The_arrows_move_the_focus_to_the_nearest_button_that_way(KeyCode[] keys, string expected)
    {
        Grid();
        foreach (var k in keys) Key(k);
        Assert.Equal(expected, UiFocus.Focused?.GameObject.Name);
        Key(KeyCode.Enter);
        Assert.Equal(new[] { expected }, _clicks);
    }

    [Fact]
    public void Enter_without_a_focus_presses_the_default_and_Esc_or_B_the_way_back()
    {
        Grid();
        Key(KeyCode.Enter);
        Key(KeyCode.Escape);
        Pad(UiFocus.PadB);
        Assert.Equal(new[] { "A", "Back", "Back" }, _clicks);
    }

    [Fact]
    public void The_gamepad_moves_with_the_dpad_and_the_stick_and_activates_with_A()
    {
        Grid();
        Pad(UiFocus.PadRight);
        Pad(UiFocus.PadRight);
        Input.Host.SetAxis("Vertical", -1f); // pushed down: once, however long it is held
        RunFrames(5);
        Input.Host.SetAxis("Vertical", 0f);
        RunFrames(1);
        Pad(UiFocus.PadA);
        Assert.Equal(new[] { "D" }, _clicks);
    }

    [Fact]
    public void A_covered_button_takes_no_focus_and_the_mouse_hides_the_ring()
    {
        Grid();
        var dialog = new GameObject("dialog", _canvas).AddComponent<Panel>();
        dialog.Offset = new Vector2(550, 100);
        dialog.Size = new Vector2(400, 500); // covers B and D
        dialog.BlocksPointer = true;
        RunFrames(1);
        Key(KeyCode.RightArrow);
        Key(KeyCode.RightArrow);
        // B and D lie under the dialog: the only button to the right of A that a pointer reaches is Back.
        Assert.Equal("Back", UiFocus.Focused?.GameObject.Name);
        Assert.True(UiFocus.RingVisible);

        Input.Host.SetPointer(new Vector2(10, 10), true);
        RunFrames(1);
        Input.Host.SetPointer(new Vector2(10, 10), false);
        RunFrames(1);
        Assert.False(UiFocus.RingVisible);
    }

    [Fact]
    public void While_a_ride_control_can_be_reached_the_arrows_and_B_belong_to_the_ride()
    {
        Grid();
        var throttle = new GameObject("Throttle", _canvas).AddComponent<Button>();
        throttle.Offset = new Vector2(1500, 800);
        throttle.Size = new Vector2(200, 200);
        throttle.OnHold("AccButton", _ => { });
        RunFrames(1);
        Key(KeyCode.RightArrow);
        Pad(UiFocus.PadB);
        Assert.Equal("A", UiFocus.Focused?.Name);
        Assert.False(UiFocus.RingVisible, "the arrows neither move the focus nor show it");
        Assert.Empty(_clicks);
    }

    private static RecordingCanvas Drawn()
    {
        var canvas = new RecordingCanvas();
        UiSystem.Draw(canvas);
        return canvas;
    }

    private static bool Around(Rect outline, Button b) => Vector2.Distance(outline.Center, b.ScreenRect.Center) < 0.01f;

    /// <summary>How far past the button's edge a stroke around it reaches, outwards and inwards.</summary>
    private static (float Outer, float Inner) Reach((Rect Rect, float Thickness, Color Color) s, Button b)
    {
        float at = b.ScreenRect.X - s.Rect.X;
        return (at + s.Thickness / 2f, at - s.Thickness / 2f);
    }

    private static bool SameHue(Color a, Color b) => (a.R, a.G, a.B) == (b.R, b.G, b.B);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pointers_hover_brightens_a_button_inside_its_outline_and_never_looks_like_the_focus_ring(bool highContrast)
    {
        UiLook.HighContrast = highContrast;
        Grid();
        var a = GameObject.Find("A")!.GetComponent<Button>()!;
        var b = GameObject.Find("B")!.GetComponent<Button>()!;
        var plain = Drawn();

        // The mouse rests on B while the keys hold the focus on A.
        Input.Host.SetPointer(b.ScreenRect.Center, false);
        RunFrames(1);
        Key(KeyCode.RightArrow);
        Assert.True(b.Hovered);
        Assert.Equal("A", UiFocus.Focused?.GameObject.Name);
        var shown = Drawn();

        // Hover: a brighter fill; the outline keeps its place and width (and in high contrast its colour too).
        var fillBefore = plain.Fills.Single(f => f.Rect == b.ScreenRect).Color;
        var fillHovered = shown.Fills.Single(f => f.Rect == b.ScreenRect).Color;
        Assert.True(fillHovered.R + fillHovered.G + fillHovered.B > fillBefore.R + fillBefore.G + fillBefore.B, "hover did not brighten the fill");
        var outline = plain.Strokes.Where(s => Around(s.Rect, b)).ToList();
        var hovered = shown.Strokes.Where(s => Around(s.Rect, b)).ToList();
        Assert.Equal(outline.Select(s => (s.Rect, s.Thickness)), hovered.Select(s => (s.Rect, s.Thickness)));
        if (highContrast) Assert.Equal(outline, hovered);
        float hoverReach = hovered.Max(s => Reach(s, b).Outer);

        // Focus: a ring in its own colour, wholly outside where any button draws, with a dark band inside it.
        var ring = shown.Strokes.Single(s => Around(s.Rect, a) && SameHue(s.Color, UiFocus.RingColor));
        var band = shown.Strokes.Single(s => Around(s.Rect, a) && s.Color == UiFocus.RingGap);
        Assert.False(hovered.Any(s => SameHue(s.Color, UiFocus.RingColor)), "the hover drew the ring's colour");
        Assert.True(Reach(ring, a).Inner >= hoverReach, $"the ring starts {Reach(ring, a).Inner} past the edge, inside the {hoverReach} a button draws");
        Assert.True(Reach(band, a).Outer >= Reach(ring, a).Inner && Reach(band, a).Inner < Reach(ring, a).Inner, "no dark band between the button and its ring");

        // In high contrast the ring is steady at full strength and wider than any outline of a button.
        if (!highContrast) return;
        for (int i = 0; i < 12; i++)
        {
            RunFrames(3);
            Assert.Equal(255, Drawn().Strokes.Single(s => Around(s.Rect, a) && SameHue(s.Color, UiFocus.RingColor)).Color.A);
        }
        Assert.True(ring.Thickness > hovered.Where(s => s.Color.A == 255).Max(s => s.Thickness));
    }
}
