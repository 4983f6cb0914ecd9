/*
 * Checks the UI layer on a 1920 by 1080 screen: layout, hit testing, clicks, scrolling, text,
 * drawing and the Enter key. The constructor builds one canvas and hooks UiSystem.ProcessPointer
 * into the game loop, so a test sets the input state, runs a frame and reads the result. Other
 * tests ask UiSystem.HitTest directly, or draw into a RecordingCanvas and compare what it noted.
 * Elements later in a canvas lie over earlier ones, which is why the order in which a test creates
 * them matters.
 */
using System.Numerics;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Engine.Tests;

public class UiTests : EngineTest
{
    private readonly GameObject _canvas;

    public UiTests()
    {
        _canvas = new GameObject("Canvas");
        _canvas.AddComponent<UiCanvas>();
        // Handles the pointer alone; a test that needs Enter must put in a handler that also calls
        // ProcessConfirm.
        GameLoop.PointerEvents = UiSystem.ProcessPointer;
    }

    /// <summary>
    /// The fixed size of 200 by 80 is what the test points rely on: at offset (100, 100) the button
    /// spans 100 to 300 across and 100 to 180 down, so (150, 130) lies inside.
    /// </summary>
    private Button MakeButton(string name, Vector2 offset, GameObject? parent = null)
    {
        var b = new GameObject(name, parent ?? _canvas).AddComponent<Button>();
        b.Offset = offset;
        b.Size = new Vector2(200, 80);
        return b;
    }

    /// <summary>
    /// Sets the state and runs one frame to have it processed. A click therefore takes two calls,
    /// first held and then not.
    /// </summary>
    private static void Pointer(Vector2 p, bool held)
    {
        Input.Host.SetPointer(p, held);
        GameLoop.Frame(Frame);
    }

    [Fact]
    public void Anchors_place_elements_against_their_parent()
    {
        var panel = new GameObject("p", _canvas).AddComponent<Panel>();
        panel.Anchor = Anchor.BottomRight;
        panel.Size = new Vector2(100, 50);
        panel.Offset = new Vector2(-20, -10);
        // From the bottom right corner: 1920 - 100 - 20 = 1800 and 1080 - 50 - 10 = 1020.
        Assert.Equal(new Rect(1800, 1020, 100, 50), panel.ScreenRect);
        var child = new GameObject("c", panel.GameObject).AddComponent<Label>();
        child.Anchor = Anchor.Center;
        child.Size = new Vector2(10, 10);
        // The centre of the parent's rectangle, not of the screen: 1800 + 50 and 1020 + 25.
        Assert.Equal(new Vector2(1850, 1045), child.ScreenRect.Center);
    }

    [Fact]
    public void Click_needs_press_and_release_on_the_same_button()
    {
        var b = MakeButton("ok", new Vector2(100, 100));
        var events = new List<string>();
        b.OnClick("Ok", () => events.Add("click"));
        b.PressedDown += () => events.Add("press");
        b.Released += () => events.Add("release");

        Pointer(new Vector2(150, 130), true);
        Assert.True(b.Pressed);
        Pointer(new Vector2(150, 130), false);
        // The order is part of the contract: Released is raised before the click's action runs.
        Assert.Equal(new[] { "press", "release", "click" }, events);

        events.Clear();
        Pointer(new Vector2(150, 130), true);
        Pointer(new Vector2(900, 900), false); // dragged off: released but no click
        Assert.Equal(new[] { "press", "release" }, events);
    }

    [Fact]
    public void The_topmost_blocking_element_wins_and_inactive_or_disabled_buttons_never_do()
    {
        var under = MakeButton("under", new Vector2(100, 100));
        var cover = new GameObject("cover", _canvas).AddComponent<Panel>();
        // Created after the button, so it lies over it, and its default settings already block the
        // pointer.
        cover.Size = new Vector2(1920, 1080);
        Assert.Null(UiSystem.HitTest(new Vector2(150, 130))); // a modal card swallows the pointer

        cover.GameObject.SetActive(false);
        Assert.Same(under, UiSystem.HitTest(new Vector2(150, 130)));

        under.Interactable = false;
        Assert.Null(UiSystem.HitTest(new Vector2(150, 130)));

        under.Interactable = true;
        var label = new GameObject("label", under.GameObject).AddComponent<Label>();
        label.Size = new Vector2(200, 80);
        Assert.Same(under, UiSystem.HitTest(new Vector2(150, 130))); // text on a button is the button
    }

    [Fact]
    public void Canvases_with_a_higher_sort_order_are_on_top()
    {
        var low = MakeButton("low", new Vector2(0, 0));
        var top = new GameObject("top");
        // Raised over the first canvas, so its button wins although both share the same place;
        // hiding the canvas object takes its button out of the test too.
        top.AddComponent<UiCanvas>().SortOrder = 5;
        var high = MakeButton("high", new Vector2(0, 0), top);
        Assert.Same(high, UiSystem.HitTest(new Vector2(10, 10)));
        top.SetActive(false);
        Assert.Same(low, UiSystem.HitTest(new Vector2(10, 10)));
    }

    [Fact]
    public void Scroll_views_move_and_clip_their_content()
    {
        var view = new GameObject("view", _canvas).AddComponent<ScrollView>();
        view.Offset = new Vector2(0, 0);
        view.Size = new Vector2(400, 300);
        view.ContentLength = 1300;
        var far = MakeButton("far", new Vector2(0, 1000), view.GameObject);
        // No button lies at this point, so the view itself takes the pointer.
        Assert.Same(view, UiSystem.HitTest(new Vector2(50, 250)));
        // Unscrolled, the button spans 1000 to 1080 down and would contain this point, but the
        // view ends at 300.
        Assert.Null(UiSystem.HitTest(new Vector2(50, 1030))); // below the view: clipped away
        // Value runs from 0 to 1 over the hidden part of the content: 1300 - 300 = 1000, which
        // brings the button from 1000 up to 0.
        view.Value = 1f;
        Assert.Equal(0f, far.ScreenRect.Y);
        Assert.Same(far, UiSystem.HitTest(new Vector2(50, 30)));
    }

    [Fact]
    public void The_wheel_over_a_button_in_a_list_scrolls_the_list()
    {
        var view = new GameObject("view", _canvas).AddComponent<ScrollView>();
        view.Size = new Vector2(400, 300);
        view.ContentLength = 1500;
        var item = MakeButton("item", new Vector2(0, 20), view.GameObject);
        Input.Host.SetPointer(new Vector2(50, 50), false);
        // Must be set before the frame, as the pointer handling in that frame uses it. A negative
        // turn scrolls towards the end.
        UiSystem.Wheel = -1f;
        GameLoop.Frame(Frame);
        // One notch moves 120 units; with 1500 - 300 = 1200 hidden, that makes a Value of 0.1.
        Assert.Equal(120f / view.Overflow, view.Value, 4);
        Assert.False(item.Pressed);
    }

    /// <summary>
    /// The operation matches with or without its argument, but a wrong argument or a mere beginning
    /// of the name does not.
    /// </summary>
    [Theory]
    [InlineData("SelectedLevel", true)]
    [InlineData("SelectedLevel(3)", true)]
    [InlineData("SelectedLevel(4)", false)]
    [InlineData("level 3", true)]  // its object name
    [InlineData("Level 3", true)]  // its label
    [InlineData("Selected", false)]
    public void Buttons_match_by_name_label_or_operation(string name, bool matches)
    {
        var b = MakeButton("level 3", Vector2.Zero);
        b.Text = "Level 3";
        b.OnClick("SelectedLevel", () => { }, 3);
        Assert.Equal(matches, b.Matches(name));
    }

    [Fact]
    public void Boolean_arguments_read_as_the_game_writes_them()
    {
        var b = MakeButton("auto", Vector2.Zero);
        b.OnClick("Auto_Manual_shoot", () => { }, true);
        // The capital T is how .NET writes a bool as text, so a lookup by operation must spell it
        // that way.
        Assert.Equal("Auto_Manual_shoot(True)", b.OperationText);
    }

    [Fact]
    public void Rich_text_understands_color_bold_and_size_and_shows_unknown_tags()
    {
        var runs = RichText.Parse("a<color=#FF0000>b<b>c</b></color><size=20>d</size><i>e", Color.White, 10f);
        // A new run begins where the style changes. The unknown tag stays as text and joins the
        // letter after it.
        Assert.Equal(new[] { "a", "b", "c", "d", "<i>e" }, runs.Select(r => r.Text));
        Assert.Equal(Color.FromHex(0xFF0000), runs[1].Color);
        Assert.True(runs[2].Bold);
        // The closing tag has brought back the base colour passed to Parse.
        Assert.Equal(Color.White, runs[3].Color);
        Assert.Equal(20f, runs[3].Size);
        // Plain drops the known tags but keeps the line break.
        Assert.Equal("ab\nc", RichText.Plain("a<b>b</b>\nc"));
    }

    [Fact]
    public void Fill_amount_is_clamped_when_drawn()
    {
        var img = new GameObject("bar", _canvas).AddComponent<UiImage>();
        img.Size = new Vector2(100, 10);
        img.FillAmount = 1.7f;
        var canvas = new RecordingCanvas();
        img.Draw(canvas);
        // Full width and not 170, the unclamped 1.7 times 100.
        Assert.Equal(100f, canvas.LastRect.Width);
    }

    [Fact]
    public void Key_edges_last_one_frame_and_release_all_lets_go()
    {
        Input.Host.SetKey(KeyCode.UpArrow, true);
        GameLoop.Frame(Frame);
        // Setting a key that is already down, as a keyboard's repeat does, must not make a new
        // press edge.
        Input.Host.SetKey(KeyCode.UpArrow, true);
        Assert.True(Input.GetKey(KeyCode.UpArrow));
        Assert.False(Input.GetKeyDown(KeyCode.UpArrow));
        Input.Host.ReleaseAll();
        // The release edge can be read at once, with no frame in between.
        Assert.True(Input.GetKeyUp(KeyCode.UpArrow));
        Assert.False(Input.GetKey(KeyCode.UpArrow));
    }

    [Fact]
    public void Enter_clicks_the_topmost_uncovered_default_button_only()
    {
        GameLoop.PointerEvents = () => { UiSystem.ProcessPointer(); UiSystem.ProcessConfirm(); };
        int played = 0, resumed = 0;
        var play = MakeButton("play", new Vector2(100, 100));
        play.OnClick("Play", () => played++).IsDefault = true;

        // The second frame lets the key go, so that the next call makes a fresh press edge.
        void Enter()
        {
            Input.Host.SetKey(KeyCode.Enter, true);
            GameLoop.Frame(Frame);
            Input.Host.SetKey(KeyCode.Enter, false);
            GameLoop.Frame(Frame);
        }

        Enter();
        Assert.Equal(1, played);

        var dialog = new GameObject("dialog", _canvas).AddComponent<Panel>(); // a question with no default of its own
        dialog.Size = new Vector2(1920, 1080);
        // The cover keeps Enter from the Play button, and with no default of its own the dialog
        // leaves the key without effect.
        Enter();
        Assert.Equal(1, played);

        // A child of the dialog is drawn over it and so is not covered by it.
        var resume = MakeButton("resume", new Vector2(600, 600), dialog.GameObject);
        resume.OnClick("Resume", () => resumed++).IsDefault = true;
        Enter();
        // Both buttons are still marked as default; the count of one for Play shows that the
        // covered one was passed over.
        Assert.Equal((1, 1), (played, resumed));
    }

    [Fact]
    public void A_full_screen_cover_hides_every_layer_drawn_before_it_once_it_has_faded_in()
    {
        Label Text(GameObject parent, string text)
        {
            var label = new GameObject(text, parent).AddComponent<Label>();
            label.Text = text;
            return label;
        }

        Text(_canvas, "MENU");
        var lower = new GameObject("Lower");
        // Drawn before the main canvas, so the cover has to hide a whole other canvas and not just
        // its earlier siblings.
        lower.AddComponent<UiCanvas>().SortOrder = -1;
        Text(lower, "BACKDROP SIGN");
        var cover = new GameObject("cover", _canvas).AddComponent<Panel>();
        cover.Size = new Vector2(1920, 1080);
        cover.HidesBeneath = true;
        Text(cover.GameObject, "DIALOG");
        var upper = new GameObject("Upper");
        // Drawn after the cover, so its text must survive in each case below.
        upper.AddComponent<UiCanvas>().SortOrder = 5;
        Text(upper, "BALANCE");

        // Draws the whole UI into a fresh canvas, so the texts come from this one pass, in draw
        // order.
        string[] Drawn()
        {
            var canvas = new RecordingCanvas();
            UiSystem.Draw(canvas);
            return canvas.Texts.ToArray();
        }

        Assert.Equal(new[] { "DIALOG", "BALANCE" }, Drawn());
        var shaded = new RecordingCanvas();
        // An alpha of 170 makes the fill translucent, while the cover's own Alpha stays full; that
        // still counts as faded in.
        cover.Fill = Color.FromHex(0x02030A, 170);
        UiSystem.Draw(shaded);
        // however translucent the cover, the world behind it goes under an opaque shade first
        Assert.Equal(new[] { (new Rect(0, 0, 1920, 1080), UiSystem.CoverShade), (cover.ScreenRect, cover.Fill) }, shaded.Fills.Take(2));
        // A see-through shade would let the world show through the translucent fill.
        Assert.Equal(255, UiSystem.CoverShade.A);

        cover.Alpha = 0.5f; // still fading in: what lies beneath shows through for those few frames only
        Assert.Equal(new[] { "BACKDROP SIGN", "MENU", "DIALOG", "BALANCE" }, Drawn());

        cover.Alpha = 1f;
        cover.Size = new Vector2(800, 600); // a card, not a cover of the whole screen
        Assert.Equal(new[] { "BACKDROP SIGN", "MENU", "DIALOG", "BALANCE" }, Drawn());

        cover.Size = new Vector2(1920, 1080);
        cover.GameObject.SetActive(false);
        // A hidden cover takes its child text with it and hides nothing.
        Assert.Equal(new[] { "BACKDROP SIGN", "MENU", "BALANCE" }, Drawn());
    }

    [Theory]
    [InlineData(false, 0.25f, 0.25f)]
    [InlineData(true, 0.25f, 0.75f)]
    public void A_slider_measured_from_the_right_puts_its_knob_and_takes_the_pointer_from_that_end(bool fromRight, float value, float knob)
    {
        var slider = new GameObject("s", _canvas).AddComponent<Slider>();
        slider.Size = new Vector2(400, 40);
        slider.FromRight = fromRight;
        slider.Value = value;
        // KnobAt is counted from the left in both directions, so 0.25 from the right stands at
        // 0.75.
        Assert.Equal(knob, slider.KnobAt, 3);

        // 300 of the 400 width is 0.75 from the left or 0.25 from the right. In the second case
        // that is where the knob already stands, so the value must stay.
        Pointer(new Vector2(300, 20), true); // three quarters across
        Pointer(new Vector2(300, 20), false);
        Assert.Equal(fromRight ? 0.25f : 0.75f, slider.Value, 3);
    }
}
