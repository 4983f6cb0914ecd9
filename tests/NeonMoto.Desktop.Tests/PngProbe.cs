using NeonMoto.Imaging;

namespace NeonMoto.Desktop.Tests;

/// <summary>Just enough PNG decoding (8-bit RGB or RGBA, not interlaced) to tell a drawn frame from an empty one.</summary>
public sealed record PngProbe(int Width, int Height, int DistinctColours)
{
    public static PngProbe Read(string path)
    {
        var png = PngImage.Read(path);
        return new PngProbe(png.Width, png.Height, png.DistinctColours);
    }
}
