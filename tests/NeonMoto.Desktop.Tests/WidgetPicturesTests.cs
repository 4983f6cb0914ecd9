using System.Numerics;
using NeonMoto.Desktop.Rendering;
using NeonMoto.Engine;
using Raylib_cs;

namespace NeonMoto.Desktop.Tests;

/// <summary>What the widget pictures keep: only pictures a widget can still be laid from count against the budget.</summary>
public sealed class WidgetPicturesTests
{
    // Nothing here is painted or freed (no window): the entries are handed textures as a painting would leave them.
    private static RenderTexture2D Target(int w, int h) => new() { Id = 1, Texture = new Texture2D { Id = 1, Width = w, Height = h } };

    [Fact]
    public void A_widget_drawn_live_from_now_on_lets_its_picture_go()
    {
        var pictures = new WidgetPictures(null!, null, null);
        object listKey = new(), plateKey = new();
        var list = pictures.Open(listKey)!;
        list.Target = Target(400, 300);
        list.GlowTarget = Target(102, 77);
        var plate = pictures.Open(plateKey)!;
        plate.Target = Target(280, 52);
        Assert.Equal((2, 400L * 300 + 102 * 77 + 280 * 52), pictures.Kept);

        // The list began to clip its rows: it is drawn live from now on, and its picture is never laid again.
        pictures.DrawLiveFromNowOn(list);

        Assert.Equal((1, 280L * 52), pictures.Kept);
        Assert.Equal((0u, 0u), (list.Target.Id, list.GlowTarget.Id));
        Assert.Null(pictures.Open(listKey));
        Assert.NotNull(pictures.Open(plateKey));
    }

    // A plate drawn the same for three frames: settled, and worth a picture.
    private static WidgetPictures.Entry Settled(WidgetPictures pictures, object key)
    {
        WidgetPictures.Entry e = null!;
        for (int frame = 0; frame < 3; frame++)
        {
            e = pictures.Open(key)!;
            e.Current.Add(new ShapeList.Shape { Kind = ShapeList.Kind.Rect, R = new Rect(100, 50, 280, 52), Color = NeonMoto.Engine.Color.White });
            WidgetPictures.Settle(e);
        }
        return e;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_full_budget_lets_go_of_the_picture_laid_longest_ago(bool oldOnesDrawnThisFrame, bool kept)
    {
        var pictures = new WidgetPictures(null!, null, null);
        object older = new(), newer = new();
        // Two pictures as large as the whole budget, from a screen left a frame ago.
        pictures.Open(older)!.Target = Target(2048, 1024);
        pictures.EndFrame();
        pictures.Open(newer)!.Target = Target(2048, 1024);
        pictures.EndFrame();
        if (oldOnesDrawnThisFrame)
        {
            pictures.Open(older);
            pictures.Open(newer);
        }

        var plate = Settled(pictures, new object());
        pictures.AfterLive(plate, 1f, Vector2.Zero, null, default);

        // Only pictures not drawn this frame make room; the oldest goes first, and no more than the plate needs.
        Assert.Equal(kept, plate.Queued);
        Assert.Equal(kept ? (1, 2048L * 1024) : (2, 2048L * 2048), pictures.Kept);
        Assert.Equal(kept ? 0u : 1u, pictures.Open(older)!.Target.Id);
        Assert.Equal(1u, pictures.Open(newer)!.Target.Id);
    }
}
