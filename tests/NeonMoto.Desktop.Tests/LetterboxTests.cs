using System.Numerics;
using NeonMoto.Desktop.Window;

namespace NeonMoto.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    // window size, a window point, the canvas point it lands on
    [InlineData(1920, 1080, 0f, 0f, 0f, 0f)]
    [InlineData(1920, 1080, 1919f, 1079f, 1919f, 1079f)]
    [InlineData(960, 540, 480f, 270f, 960f, 540f)]
    [InlineData(3840, 2160, 3840f, 2160f, 1920f, 1080f)]
    // a 4:3 window: bars above and below (1600x900 canvas image at y 150)
    [InlineData(1600, 1200, 800f, 150f, 960f, 0f)]
    [InlineData(1600, 1200, 0f, 1050f, 0f, 1080f)]
    // an ultra-wide window: bars left and right (1920x1080 at x 600)
    [InlineData(3120, 1080, 600f, 540f, 0f, 540f)]
    [InlineData(3120, 1080, 2520f, 0f, 1920f, 0f)]
    public void Window_points_map_onto_the_reference_canvas(int w, int h, float wx, float wy, float cx, float cy)
    {
        var p = Letterbox.For(w, h).WindowToCanvas(new Vector2(wx, wy));
        Assert.Equal(cx, p.X, 3);
        Assert.Equal(cy, p.Y, 3);
    }

    [Fact]
    public void Points_on_the_bars_fall_outside_the_canvas()
    {
        var p = Letterbox.For(1600, 1200).WindowToCanvas(new Vector2(800, 20));
        Assert.True(p.Y < 0);
    }

    [Fact]
    public void Canvas_to_window_undoes_window_to_canvas()
    {
        var box = Letterbox.For(1366, 768);
        var back = box.WindowToCanvas(box.CanvasToWindow(new Vector2(123, 987)));
        Assert.Equal(123f, back.X, 3);
        Assert.Equal(987f, back.Y, 3);
    }

    [Fact]
    public void A_minimised_window_of_no_size_does_not_divide_by_zero()
    {
        var p = Letterbox.For(0, 0).WindowToCanvas(new Vector2(10, 10));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }
}
