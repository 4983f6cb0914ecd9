using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Scenery;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Scenery;

/// <summary>The skylines: each level's city of its own, and towers kept as still pictures with the moving parts live.</summary>
public sealed class SkylineTests : GameTest
{
    /// <summary>Counts calls, painting pictures live as a canvas without a texture store does, or noting them as one with a store.</summary>
    private sealed class CountingCanvas(bool keepsPictures) : QuietCanvas, ICanvas2D
    {
        public int Rects, Texts, Pictures;
        public readonly List<(Rect Rect, Color Color)> Fills = new();
        public override void FillRect(Rect r, Color color) { Rects++; Fills.Add((r, color)); }
        public override void Text(string text, Vector2 position, float size, Color color, bool bold = false) => Texts++;

        public void DrawPicture(Picture picture, Vector2 topLeft)
        {
            Pictures++;
            if (!keepsPictures) picture.Paint(this, topLeft);
        }
    }

    private static readonly Color Body = Color.FromHex(0x07081A);

    [Fact]
    public void Each_story_level_opens_on_a_city_of_its_own_and_the_same_level_on_the_same_city()
    {
        OpenLevel(level: 59);
        var level60 = GameObject.Find("backdrop")!.GetComponent<GameplayBackdrop>()!;
        Assert.Equal(59, level60.Seed);
        var again = new GameplayBackdrop { Seed = 59 };
        Assert.Equal(level60.SignWords, again.SignWords);
        Assert.NotEqual(level60.SignWords, new GameplayBackdrop { Seed = 0 }.SignWords);
        Assert.NotEqual(new GameplayBackdrop { Seed = 1 }.SignWords, new GameplayBackdrop { Seed = 0 }.SignWords);
    }

    [Fact]
    public void Held_still_the_towers_are_pictures_and_only_flickers_and_signs_are_drawn_live()
    {
        var skyline = new CitySkyline(37, 3000f, 90f, 240f, 100f, 210f);
        var live = new CountingCanvas(keepsPictures: false);
        skyline.Draw(live, 900f, 0f, Body, 1f, 0.4f); // the first frame: colours not yet known to hold still
        var kept = new CountingCanvas(keepsPictures: true);
        skyline.Draw(kept, 900f, 0f, Body, 1f, 0.4f);

        Assert.True(kept.Pictures > 0);
        Assert.True(kept.Rects * 10 < live.Rects, $"{kept.Rects} shapes drawn live beside the pictures, {live.Rects} without");
        Assert.Equal(live.Texts, kept.Texts); // the signs pulse: always live
    }

    [Fact]
    public void A_flickering_window_that_is_dark_is_covered_in_the_towers_colour()
    {
        var skyline = new CitySkyline(37, 3000f, 90f, 240f, 100f, 210f);
        skyline.Draw(new CountingCanvas(true), 900f, 0f, Body, 1f, 0f);
        // Over a few seconds every flickering window goes dark at some moment, and is then covered.
        int covers = 0;
        for (float t = 0f; t < 2f; t += 0.1f)
        {
            var kept = new CountingCanvas(keepsPictures: true);
            skyline.Draw(kept, 900f, 0f, Body, 1f, t);
            covers += kept.Fills.Count(static f => f.Color == Body && f.Rect.Width == 9f && f.Rect.Height == 11f);
        }
        Assert.True(covers > 0, "no dark flickering window was covered");
    }

    [Fact]
    public void While_the_colours_change_a_fade_is_drawn_live()
    {
        var skyline = new CitySkyline(31, 2600f, 120f, 360f, 70f, 170f);
        for (int i = 1; i <= 3; i++)
        {
            var c = new CountingCanvas(keepsPictures: true);
            skyline.Draw(c, 860f, 0f, Body, i / 3f, 0f);
            Assert.Equal(0, c.Pictures);
        }
    }
}
