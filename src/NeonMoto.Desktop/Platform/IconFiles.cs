using System.Buffers.Binary;

namespace NeonMoto.Desktop.Platform;

/// <summary>
/// Writes the game's icon for packaging (--write-icons DIR): neonmoto-SIZE.png at every size desktops
/// look for, and neonmoto.ico (the sizes up to 256 as PNG entries) for the Windows executable.
/// </summary>
public static class IconFiles
{
    public const string IcoName = "neonmoto.ico";
    private const int IcoLargest = 256;

    public static string PngName(int size) => $"neonmoto-{size}.png";

    /// <summary>Writes every file into <paramref name="dir"/> (made if missing); returns the paths written.</summary>
    public static IReadOnlyList<string> Write(string dir)
    {
        Directory.CreateDirectory(dir);
        var written = new List<string>();
        var icoImages = new List<(int Size, byte[] Png)>();
        foreach (var size in GameIcon.Sizes)
        {
            var png = PngFile.Encode(GameIcon.Render(size), size, size);
            var path = Path.Combine(dir, PngName(size));
            File.WriteAllBytes(path, png);
            written.Add(path);
            if (size <= IcoLargest) icoImages.Add((size, png));
        }
        var ico = Path.Combine(dir, IcoName);
        File.WriteAllBytes(ico, Ico(icoImages));
        written.Add(ico);
        return written;
    }

    /// <summary>An ICO container whose images are PNGs (Windows Vista and later read these).</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        const int HeaderSize = 6, EntrySize = 16;
        int offset = HeaderSize + EntrySize * images.Count;
        var ico = new byte[offset + images.Sum(static i => i.Png.Length)];
        BinaryPrimitives.WriteUInt16LittleEndian(ico.AsSpan(2), 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(ico.AsSpan(4), (ushort)images.Count);
        for (int i = 0; i < images.Count; i++)
        {
            var (size, png) = images[i];
            if (size < 1 || size > IcoLargest) throw new ArgumentOutOfRangeException(nameof(images), size, "an ICO image is 1 to 256 pixels wide");
            var entry = ico.AsSpan(HeaderSize + EntrySize * i, EntrySize);
            entry[0] = entry[1] = (byte)(size == IcoLargest ? 0 : size); // 0 stands for 256
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            png.CopyTo(ico, offset);
            offset += png.Length;
        }
        return ico;
    }
}
