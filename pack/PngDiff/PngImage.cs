/*
 * Decodes a PNG file into an array of three bytes per pixel, top row first. Read walks the chunks,
 * taking the layout from IHDR and gathering IDAT data, then inflates that data and rebuilds it row
 * by row through Unfilter, which uses Paeth for filter 4. Each row is rebuilt from the finished
 * row above it, so rows must be decoded in order.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace NeonMoto.Imaging;

/// <summary>8-bit RGB or RGBA PNGs (not interlaced), read to RGB. Shared by pack/PngDiff and the desktop tests.</summary>
internal sealed record PngImage(int Width, int Height, byte[] Rgb)
{
    /// <summary>
    /// Packs each pixel into one int for the set; the whole image is rescanned on every read, so
    /// keep the result in a local.
    /// </summary>
    public int DistinctColours
    {
        get
        {
            var set = new HashSet<int>();
            for (int i = 0; i < Rgb.Length; i += 3) set.Add(Rgb[i] << 16 | Rgb[i + 1] << 8 | Rgb[i + 2]);
            return set.Count;
        }
    }

    public static PngImage Read(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 8 || BinaryPrimitives.ReadUInt64BigEndian(data) != 0x89504E470D0A1A0AUL)
            throw new InvalidDataException($"{path} is not a PNG");
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        for (int at = 8; at + 8 <= data.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            var body = data.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[12] != 0) throw new InvalidDataException($"{path}: only 8-bit, non-interlaced PNGs");
                channels = body[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"{path}: colour type {body[9]}") };
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") break;
            at += 12 + length;
        }
        // The IDAT bodies join into one zlib stream, so inflating waits for the last chunk and
        // starts from the beginning.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        int stride = width * channels;
        // Stays all zero for the first row, which has no row above.
        var previous = new byte[stride];
        var row = new byte[stride];
        var rgb = new byte[width * height * 3];
        for (int y = 0; y < height; y++)
        {
            int filter = z.ReadByte();
            z.ReadExactly(row);
            Unfilter(filter, row, previous, channels);
            // Copies the first three channels only, which drops alpha from RGBA rows.
            for (int x = 0; x < width; x++)
                for (int c = 0; c < 3; c++) rgb[(y * width + x) * 3 + c] = row[x * channels + c];
            (previous, row) = (row, previous);
        }
        return new PngImage(width, height, rgb);
    }

    private static void Unfilter(int filter, byte[] row, byte[] up, int bpp)
    {
        for (int i = 0; i < row.Length; i++)
        {
            int a = i >= bpp ? row[i - bpp] : 0, b = up[i], c = i >= bpp ? up[i - bpp] : 0;
            // Works in place from left to right, so a is already rebuilt. The cast wraps modulo
            // 256: 200 + 100 gives 44.
            row[i] = (byte)(row[i] + filter switch
            {
                0 => 0,
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                4 => Paeth(a, b, c),
                _ => throw new InvalidDataException($"filter {filter}"),
            });
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Ties go to a, then b. For a=10, b=20, c=10, p is 20 and the distances are 10, 0, 10, so
        // b wins.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
