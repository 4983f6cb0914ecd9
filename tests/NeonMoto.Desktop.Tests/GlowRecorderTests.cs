using System.Numerics;
using NeonMoto.Desktop.Rendering;
using Raylib_cs;

namespace NeonMoto.Desktop.Tests;

/// <summary>What the glow is drawn from: the shapes that glow, and the dark ones that hide them.</summary>
public sealed class GlowRecorderTests
{
    private static readonly Color Cyan = new(0, 240, 255, 255);
    private static readonly Color Panel = new(10, 15, 36, 217);
    private static readonly Rectangle Big = new(100, 100, 400, 200);

    public static TheoryData<string, Color, bool, bool> Shapes => new()
    {
        // what, colour, drawn after something that glows, noted
        { "an opaque neon line", Cyan, false, true },
        { "a faint neon line (it lays less than the threshold over the dark)", Cyan with { A = 100 }, false, false },
        { "a dim amber window", new Color(255, 176, 0, 90), false, false },
        { "white, as the interface's text is", new Color(232, 244, 255, 255), false, true },
        { "a dark panel over nothing that glows", Panel, false, false },
        { "a dark panel over something that glows", Panel, true, true },
        { "a thin veil over something that glows", new Color(0, 0, 0, 60), true, false },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_shape_is_noted_when_it_glows_or_hides_what_glows(string what, Color color, bool overGlow, bool noted)
    {
        var glow = new GlowRecorder(null, null);
        if (overGlow) glow.Line(new Vector2(0, 150), new Vector2(600, 150), 4f, Cyan);
        int before = glow.Count;
        int brightBefore = glow.BrightBoxes.Count;
        glow.Rect(Big, color);
        Assert.True((glow.Count > before) == noted, what);
        // Only what glows says where the glow is; a shape that hides it does not.
        bool glows = noted && !overGlow;
        Assert.True((glow.BrightBoxes.Count > brightBefore) == glows, what);
    }

    [Fact]
    public void A_picture_hides_only_what_glowed_beneath_it_before()
    {
        var glow = new GlowRecorder(null, null);
        glow.Line(new Vector2(0, 150), new Vector2(600, 150), 4f, Cyan);
        var picture = new Rectangle(0, 0, 64, -64);
        glow.Texture(default, picture, new Rectangle(700, 100, 200, 100)); // beside the neon: nothing to hide
        Assert.Equal(1, glow.Count);
        glow.Texture(default, picture, new Rectangle(100, 100, 200, 100)); // over it
        Assert.Equal(2, glow.Count);
    }

    [Fact]
    public void A_small_dark_shape_over_the_glow_is_left_out_and_a_new_frame_starts_empty()
    {
        var glow = new GlowRecorder(null, null);
        glow.Line(new Vector2(0, 150), new Vector2(600, 150), 4f, Cyan);
        glow.Rect(new Rectangle(10, 140, 12, 12), Panel with { A = 255 }); // a bolt head on the neon: too small to matter
        Assert.Equal(1, glow.Count);
        Assert.True(glow.AnyBright);
        glow.Clear();
        Assert.Equal(0, glow.Count);
        Assert.False(glow.AnyBright);
        glow.Rect(Big, Panel); // nothing glows beneath it any more
        Assert.Equal(0, glow.Count);
    }

    [Fact]
    public void Where_it_glows_follows_the_strokes_not_the_boxes_round_them()
    {
        var glow = new GlowRecorder(null, null);
        // A ring and a card's outline leave their insides dark.
        glow.Ring(new Vector2(200, 200), 40f, 44f, 0f, 360f, Cyan);
        glow.RoundedLines(new Rectangle(300, 300, 400, 120), 0.2f, 4, 2f, Cyan);
        var ring = glow.BrightBoxes[0];
        var card = glow.BrightBoxes[1];
        Assert.True(Inside(ring.Hole, new Vector2(200, 200)) && !Inside(ring.Hole, new Vector2(200, 158)));
        Assert.True(Inside(card.Hole, new Vector2(500, 360)) && !Inside(card.Hole, new Vector2(301, 301)));

        // A rising polyline glows along its quads: no box reaches the empty corner under its far end.
        glow.Clear();
        var strip = new List<Vector2>();
        for (int i = 0; i <= 10; i++)
        {
            var p = new Vector2(i * 100f, 1000f - i * 100f);
            strip.Add(p with { Y = p.Y - 3f });
            strip.Add(p with { Y = p.Y + 3f });
        }
        glow.Strip(strip.ToArray(), Cyan);
        Assert.True(glow.BrightBoxes.Count > 1);
        Assert.DoesNotContain(glow.BrightBoxes, b => Inside(b.Box, new Vector2(900, 900)));
    }

    private static readonly Rectangle Sign = new(600, 300, 120, 34);
    private static readonly GlowRecorder.View Camera = new(Vector2.Zero, 60f, Vector2.Zero, 1f);

    public static TheoryData<string, Rectangle, Color, bool, bool> OverTheBackdrop => new()
    {
        // what, where, colour, laid with the world, noted
        { "a wheel's dark disc over a sign", new Rectangle(640, 300, 20, 20), new Color(5, 6, 15, 255), true, true },
        { "the same disc beside the sign", new Rectangle(900, 300, 20, 20), new Color(5, 6, 15, 255), true, false },
        { "a faint smoke puff over the sign", new Rectangle(640, 300, 20, 20), new Color(20, 20, 30, 60), true, false },
        { "a small dark mark of the interface over the sign", new Rectangle(640, 300, 20, 20), new Color(5, 6, 15, 255), false, false },
    };

    [Theory]
    [MemberData(nameof(OverTheBackdrop))]
    public void A_small_dark_shape_of_the_world_hides_the_backdrops_glow_beneath_it(string what, Rectangle at, Color color, bool world, bool noted)
    {
        var glow = new GlowRecorder(null, null);
        glow.Rect(Sign, Cyan); // a skyline sign, laid before the world
        glow.World(Camera);
        glow.Line(new Vector2(0, 900), new Vector2(1900, 900), 4f, Cyan); // the track's neon edge
        if (!world) glow.World(null);
        int before = glow.Count;
        glow.Rect(at, color);
        Assert.True((glow.Count > before) == noted, what);
    }

    [Fact]
    public void A_small_dark_shape_of_the_world_over_the_worlds_own_glow_is_still_left_out()
    {
        var glow = new GlowRecorder(null, null);
        glow.World(Camera);
        glow.Rect(Sign, Cyan); // a neon sign on the track itself: the bike rides in front of its glow as ever
        int before = glow.Count;
        glow.Rect(new Rectangle(640, 300, 20, 20), new Color(5, 6, 15, 255));
        Assert.Equal(before, glow.Count);
        // A new frame forgets where the backdrop glowed.
        glow.Clear();
        glow.World(Camera);
        glow.Line(new Vector2(0, 310), new Vector2(1900, 310), 4f, Cyan);
        glow.Rect(new Rectangle(640, 300, 20, 20), new Color(5, 6, 15, 255));
        Assert.Equal(1, glow.Count);
    }

    private static bool Inside(Rectangle r, Vector2 p) => p.X >= r.X && p.X <= r.X + r.Width && p.Y >= r.Y && p.Y <= r.Y + r.Height;
}
