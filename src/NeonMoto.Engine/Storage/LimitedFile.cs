using System.Text;

namespace NeonMoto.Engine.Storage;

/// <summary>
/// Reads a file that comes from outside the game (settings, remote values, tracks, scripts) whole, but
/// never more of it than the game can use: a huge file, or a device that never ends, is refused after
/// <c>limit</c> bytes instead of being read into memory until the process dies.
/// </summary>
public static class LimitedFile
{
    /// <summary>The limit of every file of this kind the game reads: far above any it writes or ships.</summary>
    public const int OneMegabyte = 1024 * 1024;

    /// <summary>The file's bytes; throws <see cref="FileTooLargeException"/> when it holds more than <paramref name="limit"/>.</summary>
    public static byte[] ReadAllBytes(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
        long? size = stream.CanSeek ? stream.Length : null;
        if (size > limit) throw new FileTooLargeException(path, size, limit);
        // One byte more than the limit tells a file that is just too large (or a device) from one that fits.
        var buffer = new byte[Math.Min(limit + 1L, (size ?? limit) + 1L)];
        int read = 0;
        while (read < buffer.Length)
        {
            int n = stream.Read(buffer, read, buffer.Length - read);
            if (n == 0) break;
            read += n;
            // A file that grew while it was read: read on until it ends or passes the limit.
            if (read == buffer.Length && read <= limit) Array.Resize(ref buffer, (int)Math.Min(limit + 1L, buffer.Length * 2L));
        }
        // A device (or a file that lies about its length) has no size to tell.
        if (read > limit) throw new FileTooLargeException(path, stream.CanSeek && stream.Length >= read ? stream.Length : null, limit);
        return read == buffer.Length ? buffer : buffer[..read];
    }

    /// <summary>The file as text (UTF-8 unless a byte order mark says otherwise), with the same limit on its bytes.</summary>
    public static string ReadAllText(string path, int limit)
    {
        var bytes = ReadAllBytes(path, limit);
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
