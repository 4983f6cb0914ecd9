using System.Buffers.Binary;
using System.IO.Compression;

namespace NeonMoto.Game.Replays;

/// <summary>
/// The .nmreplay file: a 20-byte header (the magic "NMRP", the format version, the length of the packed
/// body, its length unpacked and its CRC-32) and the deflated body (<see cref="ReplayBody"/>). Frames store
/// only what changed since the frame before, so a minute of riding packs into a few kilobytes.
/// </summary>
public static class ReplayCodec
{
    public const int FormatVersion = 1;
    public const int HeaderLength = 20;
    /// <summary>A replay file larger than this is not read.</summary>
    public const long MaxFileBytes = 1024 * 1024;
    /// <summary>The most a body may unpack to (a packed body that claims more is refused before unpacking).</summary>
    public const int MaxBodyBytes = 32 * 1024 * 1024;
    public const string Extension = ".nmreplay";
    private static readonly byte[] Magic = "NMRP"u8.ToArray();

    public static byte[] Encode(ReplayRun run)
    {
        byte[] body = ReplayBody.Write(run);
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) deflate.Write(body);
        var data = packed.ToArray();
        var file = new byte[HeaderLength + data.Length];
        Magic.CopyTo(file, 0);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), FormatVersion);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(6), 0);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(8), data.Length);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(12), body.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(16), Crc32.Of(data));
        data.CopyTo(file, HeaderLength);
        return file;
    }

    /// <summary>The run in <paramref name="file"/>; throws <see cref="ReplayFileException"/> naming <paramref name="name"/> and the reason.</summary>
    public static ReplayRun Decode(byte[] file, string name)
    {
        if (file.Length > MaxFileBytes) throw new ReplayFileException(name, "it is larger than 1 MB, more than any replay");
        if (file.Length < Magic.Length || !file.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            throw new ReplayFileException(name, "it is not a NeonMoto replay");
        if (file.Length < HeaderLength) throw new ReplayFileException(name, "it is cut short (the header is incomplete)");
        int version = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4));
        if (version > FormatVersion)
            throw new ReplayFileException(name, $"it was made by a newer NeonMoto (replay format {version}; this game reads format {FormatVersion} and older)");
        if (version < 1) throw new ReplayFileException(name, $"it has an unknown replay format ({version})");
        int packedLength = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(8));
        int bodyLength = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(12));
        uint crc = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(16));
        if (packedLength < 0 || bodyLength < 0 || bodyLength > MaxBodyBytes)
            throw new ReplayFileException(name, "it is damaged (its header gives impossible sizes)");
        if (file.Length - HeaderLength < packedLength) throw new ReplayFileException(name, "it is cut short");
        if (file.Length - HeaderLength > packedLength) throw new ReplayFileException(name, "it is damaged (there is more data than its header gives)");
        var data = file.AsSpan(HeaderLength, packedLength);
        if (Crc32.Of(data) != crc) throw new ReplayFileException(name, "it is damaged (its checksum does not match)");

        var body = new byte[bodyLength];
        try
        {
            using var input = new MemoryStream(file, HeaderLength, packedLength);
            using var deflate = new DeflateStream(input, CompressionMode.Decompress);
            deflate.ReadExactly(body);
            if (deflate.ReadByte() >= 0) throw new InvalidDataException("the body is longer than its header gives");
        }
        catch (Exception ex) when (ex is InvalidDataException or EndOfStreamException)
        {
            throw new ReplayFileException(name, "it is damaged (its body cannot be unpacked)");
        }
        try { return ReplayBody.Read(body); }
        catch (Exception ex) when (ex is InvalidDataException or EndOfStreamException or FormatException or ArgumentException or OverflowException)
        {
            throw new ReplayFileException(name, $"it is damaged ({(ex is InvalidDataException ? ex.Message : "its body does not read as a replay")})");
        }
    }

    /// <summary>Reads a replay file; throws <see cref="ReplayFileException"/> naming the file when it cannot be read or is not a replay.</summary>
    public static ReplayRun ReadFile(string path)
    {
        string name = Path.GetFileName(path);
        byte[] file;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) throw new ReplayFileException(name, "there is no such file");
            if (info.Length > MaxFileBytes) throw new ReplayFileException(name, "it is larger than 1 MB, more than any replay");
            file = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFileException(name, $"it cannot be read ({ex.Message})");
        }
        return Decode(file, name);
    }

    /// <summary>Writes <paramref name="run"/> to <paramref name="path"/> through a temporary file, so a failed write leaves no half file.</summary>
    public static void WriteFile(string path, ReplayRun run)
    {
        var data = Encode(run);
        var temp = path + ".part";
        try
        {
            File.WriteAllBytes(temp, data);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }
}
