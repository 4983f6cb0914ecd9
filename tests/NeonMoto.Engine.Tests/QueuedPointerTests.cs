/*
 * Drives the input host by hand and runs whole game frames to see how queued presses, releases and
 * key taps are spread over them. The constructor sets up one button and connects the UI to the
 * loop's pointer events, so a click passes through the host queue, the input state and the UI
 * before it reaches the counter.
 */
using System.Numerics;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Engine.Tests;

/// <summary>Pointer presses and releases a host queues as events: a click that fell within one host frame still lands.</summary>
public class QueuedPointerTests : EngineTest
{
    private readonly Button _button;
    private int _clicks;

    public QueuedPointerTests()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        // The loop passes pointer input on through this hook; it must be set before the first
        // frame for the button to get its clicks.
        GameLoop.PointerEvents = UiSystem.ProcessPointer;
        _button = new GameObject("ok", canvas).AddComponent<Button>();
        _button.Offset = new Vector2(100, 100);
        _button.Size = new Vector2(200, 80);
        _button.OnClick("Ok", () => _clicks++);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Taps_queued_within_one_frame_each_click_the_button_over_the_next_frames(int taps)
    {
        // Inside the button, which covers x 100 to 300 and y 100 to 180.
        Input.Host.MovePointer(new Vector2(150, 130));
        for (int i = 0; i < taps; i++)
        {
            Input.Host.QueuePointerButton(true);
            Input.Host.QueuePointerButton(false);
        }

        // A press and its release take a frame each: three taps are six changes, and the seventh
        // frame is to spare.
        for (int i = 0; i < 2 * taps + 1; i++) GameLoop.Frame(Frame);

        Assert.Equal(taps, _clicks);
        Assert.Equal(0, Input.Host.QueuedPointerEvents);
        Assert.False(Input.PointerHeld);
    }

    [Fact]
    public void A_press_shows_as_down_for_a_frame_before_its_release_shows_as_up()
    {
        Input.Host.MovePointer(new Vector2(150, 130));
        Input.Host.QueuePointerButton(true);
        Input.Host.QueuePointerButton(false);
        bool down = false, up = false, heldOnDown = false;
        // Gathered with |= at the end of a frame, because the down state is gone again a frame
        // later.
        GameLoop.AddEndOfFrameHook(() => { down |= Input.PointerDown; heldOnDown |= Input.PointerDown && Input.PointerHeld; });
        GameLoop.Frame(Frame);
        Assert.True(down && heldOnDown);
        GameLoop.AddEndOfFrameHook(() => up |= Input.PointerUp);
        GameLoop.Frame(Frame);
        Assert.True(up);
    }

    [Fact]
    public void Letting_go_of_everything_drops_queued_changes()
    {
        Input.Host.QueuePointerButton(true);
        Input.Host.ReleaseAll();
        GameLoop.Frame(Frame);
        Assert.False(Input.PointerHeld);
        Assert.Equal(0, Input.Host.QueuedPointerEvents);
    }

    [Fact]
    public void A_key_tapped_between_two_polls_is_down_for_one_frame_then_up()
    {
        bool down = false, up = false;
        Input.Host.QueueKeyTap(KeyCode.Enter);
        // The hook runs in both frames below, so one registration catches the down in the first
        // and the up in the second.
        GameLoop.AddEndOfFrameHook(() => { down |= Input.GetKeyDown(KeyCode.Enter); up |= Input.GetKeyUp(KeyCode.Enter); });
        GameLoop.Frame(Frame);
        Assert.True(down);
        Assert.False(up);
        Input.Host.SetKey(KeyCode.Enter, false); // the host's next poll: the key is not held
        GameLoop.Frame(Frame);
        Assert.True(up);
    }
}
