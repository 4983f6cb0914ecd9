/*
 * Writes the game's icon files into a fresh temporary folder and reads them back from disk. Each
 * PNG is checked through PngProbe for its size and for having something drawn on it. The .ico is
 * then walked byte by byte, from its header through its entries to the images they point at. The
 * folder is removed even when a check fails.
 */
using System.Buffers.Binary;
using NeonMoto.Desktop.Platform;

namespace NeonMoto.Desktop.Tests;

public class IconFilesTests
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    [Fact]
    public void Every_size_is_a_square_png_with_a_drawing_and_the_ico_points_at_each_image_up_to_256()
    {
        var dir = Path.Combine(Path.GetTempPath(), "neonmoto-icons-" + Guid.NewGuid().ToString("N"));
        try
        {
            var written = IconFiles.Write(dir);
            // One file for each size, plus the .ico.
            Assert.Equal(GameIcon.Sizes.Length + 1, written.Count);
            foreach (var size in GameIcon.Sizes)
            {
                var png = PngProbe.Read(Path.Combine(dir, IconFiles.PngName(size)));
                Assert.Equal((size, size), (png.Width, png.Height));
                Assert.True(png.DistinctColours > 16, $"the {size} px icon holds {png.DistinctColours} colours: nothing drawn");
            }

            var ico = File.ReadAllBytes(Path.Combine(dir, IconFiles.IcoName));
            var inIco = GameIcon.Sizes.Where(static s => s <= 256).ToArray();
            Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
            Assert.Equal(inIco.Length, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
            // The images start after the 6-byte header and one 16-byte entry per image; end then
            // moves on to where the next image must begin.
            int end = 6 + 16 * inIco.Length;
            for (int i = 0; i < inIco.Length; i++)
            {
                var entry = ico.AsSpan(6 + 16 * i, 16);
                // The width is a single byte, which cannot hold 256, so the format writes that
                // size as 0.
                Assert.Equal(inIco[i] == 256 ? 0 : inIco[i], entry[0]);
                int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
                int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
                Assert.Equal(end, offset); // images follow one another without gaps or overlaps
                Assert.True(ico.AsSpan(offset, 8).SequenceEqual(PngSignature), $"entry {i} does not point at a PNG");
                // A PNG's width sits 16 bytes in, after the 8-byte signature and the first chunk's
                // length and type, and is big-endian, unlike the .ico fields.
                Assert.Equal(inIco[i], BinaryPrimitives.ReadInt32BigEndian(ico.AsSpan(offset + 16)));
                end = offset + length;
            }
            Assert.Equal(ico.Length, end);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
