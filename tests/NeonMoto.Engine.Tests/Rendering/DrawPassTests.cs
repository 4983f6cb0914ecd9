using System.Numerics;

namespace NeonMoto.Engine.Tests.Rendering;

/// <summary>The in-view check of the shared drawing pass: what is out of view is not drawn, what comes into view is.</summary>
public sealed class DrawPassTests : EngineTest
{
    /// <summary>A square of <see cref="Half"/> around its object, counting what reaches the real canvas.</summary>
    private sealed class Square : Drawable
    {
        public float Half = 0.5f;
        public int Drawn;
        public override void Draw(ICanvas2D canvas)
        {
            var c = Transform.Position2D;
            canvas.FillRect(new Rect(c.X - Half, c.Y - Half, 2 * Half, 2 * Half), Color.White);
            if (canvas is BoundsTracker { Inner: RecordingCanvas }) Drawn++; // drawn for real, not only measured
        }
    }

    /// <summary>A long shape from its object (far off) back to the middle of the view, drawn in one call.</summary>
    private sealed class Reach(bool capsule) : Drawable
    {
        public override void Draw(ICanvas2D canvas)
        {
            var c = Transform.Position2D;
            if (capsule) canvas.Capsule(c, Vector2.Zero, 0.2f, Color.White);
            else canvas.Lines([c, Vector2.Zero, c, new Vector2(0f, 1f)], 0.1f, Color.White);
        }
    }

    private readonly RecordingCanvas _canvas = new();

    private static Square At(float x, float y = 0f)
    {
        var go = new GameObject("square");
        go.Transform.Position2D = new Vector2(x, y);
        return go.AddComponent(new Square());
    }

    private void Pass(int times = 1)
    {
        for (int i = 0; i < times; i++) DrawPass.World(_canvas);
    }

    [Fact]
    public void A_drawable_far_outside_the_view_is_drawn_once_to_learn_its_size_and_then_costs_nothing()
    {
        ViewCamera.Center = Vector2.Zero;
        var near = At(3f);
        var far = At(500f);
        Pass(); // the first pass learns what each covers
        Pass(DrawPass.RecheckFrames * 3);
        Assert.Equal(1 + DrawPass.RecheckFrames * 3, near.Drawn);
        Assert.Equal(1, far.Drawn);
        Assert.Equal(1, DrawPass.LastSkipped);
        Assert.Equal(1, DrawPass.LastDrawn);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_capsule_or_a_batch_of_lines_reaching_into_view_is_drawn_as_one_call(bool capsule)
    {
        ViewCamera.Center = Vector2.Zero;
        new GameObject("reach") { Transform = { Position2D = new Vector2(500f, 0f) } }.AddComponent(new Reach(capsule));
        Pass(DrawPass.RecheckFrames);
        Assert.Equal(DrawPass.RecheckFrames, _canvas.Calls);
        Assert.Equal(0, DrawPass.LastSkipped);
    }

    [Theory]
    // x of the object: just inside the view's edge (16 units at 60 px a unit), within the margin, beyond it
    [InlineData(15.9f, true)]
    [InlineData(18.5f, true)]
    [InlineData(21f, false)]
    public void The_view_counts_a_margin_around_the_screen(float x, bool drawn)
    {
        ViewCamera.Center = Vector2.Zero;
        ViewCamera.PixelsPerUnit = 60f;
        var s = At(x);
        Pass();
        s.Drawn = 0;
        for (int i = 1; i < DrawPass.RecheckFrames; i++) Pass(); // no recheck falls on these frames for every object
        Assert.Equal(drawn, s.Drawn > 0);
    }

    [Fact]
    public void An_object_that_moves_into_view_is_drawn_the_frame_it_arrives()
    {
        ViewCamera.Center = Vector2.Zero;
        var s = At(100f);
        Pass(3);
        int before = s.Drawn;
        s.Transform.Position2D = new Vector2(2f, 0f);
        Pass();
        Assert.Equal(before + 1, s.Drawn);
    }

    [Fact]
    public void A_skipped_drawable_that_grows_into_view_is_seen_again_within_the_recheck_period()
    {
        ViewCamera.Center = Vector2.Zero;
        var s = At(60f);
        Pass();
        s.Half = 50f; // a blast grown far beyond the object it belongs to
        Pass(DrawPass.RecheckFrames);
        Assert.True(s.Drawn >= 2, "the grown drawable was never drawn again");
    }

    [Fact]
    public void After_a_camera_jump_everything_is_drawn_once_afresh()
    {
        ViewCamera.Center = Vector2.Zero;
        var s = At(400f);
        Pass();
        ViewCamera.Center = new Vector2(400f, 0f); // a respawn at a far checkpoint
        Pass();
        Assert.Equal(2, s.Drawn);
    }

    [Fact]
    public void A_drawable_that_drew_nothing_is_asked_again_every_frame()
    {
        ViewCamera.Center = Vector2.Zero;
        var s = At(500f);
        s.Half = float.NaN; // draws nothing measurable
        Pass(5);
        Assert.Equal(5, s.Drawn);
    }
}
