/*
 * Tests small parts of the desktop window that work without opening one: frame time percentiles,
 * the screenshot schedule, the key and controller maps, and the reading of stick and mouse. They
 * are called directly with plain values. Only the schedule keeps state between calls, so the order
 * of calls matters in its test alone.
 */
using NeonMoto.Desktop.Window;
using NeonMoto.Engine;

namespace NeonMoto.Desktop.Tests;

public class HostPiecesTests
{
    /// <summary>
    /// Nearest rank picks a real sample and never blends two: 50 % of four samples is rank 2 in
    /// sorted order, so 2 and not 2.5. Input may be unsorted, 0 % gives the smallest, and no
    /// samples give 0.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 5f }, 50, 5f)]
    [InlineData(new float[] { 1f, 2f, 3f, 4f }, 50, 2f)]
    [InlineData(new float[] { 4f, 3f, 2f, 1f }, 100, 4f)]
    [InlineData(new float[] { 1f, 2f, 3f, 4f }, 0, 1f)]
    [InlineData(new float[] { }, 99, 0f)]
    public void Percentiles_use_the_nearest_rank(float[] samples, double percent, float expected) =>
        Assert.Equal(expected, FrameStats.Percentile(samples, percent));

    [Fact]
    public void P99_of_a_hundred_frames_ignores_the_single_worst()
    {
        // 99 % of 100 frames is rank 99, still a 16; only rank 100 reaches the 250.
        var frames = Enumerable.Repeat(16f, 99).Append(250f).ToArray();
        Assert.Equal(16f, FrameStats.Percentile(frames, 99));
        Assert.Equal(250f, FrameStats.Percentile(frames, 100));
    }

    [Fact]
    public void Screenshots_fall_due_in_time_order_and_the_rest_wait_for_quit()
    {
        // Due hands out a shot once, so asking again at 3 gives nothing. AtQuit then returns the
        // leftovers in the order given, here the untimed end.png before c.png, and empties the
        // schedule.
        var schedule = new ScreenshotSchedule([new("b.png", 2), new("a.png", 1), new("end.png", null), new("c.png", 9)]);
        Assert.Empty(schedule.Due(0.5));
        Assert.Equal(["a.png", "b.png"], schedule.Due(2.0).Select(s => s.Path));
        Assert.Empty(schedule.Due(3));
        Assert.Equal(["end.png", "c.png"], schedule.AtQuit().Select(s => s.Path));
        Assert.Empty(schedule.AtQuit());
    }

    [Fact]
    public void Every_game_key_has_a_keyboard_key()
    {
        // A KeyCode added without an entry in KeyMap fails here; None stands for no key and is
        // left out.
        foreach (var key in Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None))
            Assert.NotEmpty(KeyMap.For(key));
    }

    [Fact]
    public void Controller_buttons_number_like_a_desktop_pad_and_do_not_repeat()
    {
        Assert.Equal(Raylib_cs.GamepadButton.RightFaceRight, KeyMap.ControllerButtons[1]); // brake
        Assert.Equal(Raylib_cs.GamepadButton.RightFaceLeft, KeyMap.ControllerButtons[2]);  // throttle
        Assert.Equal(KeyMap.ControllerButtons.Length, KeyMap.ControllerButtons.Distinct().Count());
    }

    /// <summary>
    /// Small values become 0, and 0.5 stays 0.5: what lies past the dead zone is not rescaled.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(-0.19f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, -1f)]
    public void A_resting_stick_reads_as_centred(float raw, float expected) => Assert.Equal(expected, InputPoller.DeadZone(raw));

    [Theory]
    [InlineData(false, false, false, false, "")]
    [InlineData(false, true, true, false, "down")]
    [InlineData(true, false, false, true, "up")]
    [InlineData(true, true, false, false, "")]
    [InlineData(false, false, false, true, "down up")] // a tap between two polls: only the release is flagged
    [InlineData(false, false, true, false, "down up")]
    [InlineData(true, true, true, true, "up down")] // released and pressed again between two polls
    public void The_window_poll_turns_mouse_button_changes_into_events(bool wasDown, bool down, bool pressed, bool released, string expected)
    {
        // Each edge is true for down and false for up, in the order they happened. Comparing
        // wasDown with down alone would miss a tap that began and ended between polls.
        var edges = InputPoller.PointerEdges(wasDown, down, pressed, released);
        Assert.Equal(expected, string.Join(" ", edges.Select(static e => e ? "down" : "up")));
    }
}
