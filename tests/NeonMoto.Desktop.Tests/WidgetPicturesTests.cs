using NeonMoto.Desktop.Rendering;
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
}
