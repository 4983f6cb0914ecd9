/*
 * Tries the reader at its limit, one byte past it and far beyond, with a file made for each case,
 * and also with a device that has no length to check.
 */
using NeonMoto.Engine.Storage;

namespace NeonMoto.Engine.Tests.Storage;

/// <summary>Files from outside are read whole up to their limit, and refused past it without being read into memory.</summary>
public sealed class LimitedFileTests : IDisposable
{
    private const int Limit = 1000;
    private readonly string _file = Path.Combine(Path.GetTempPath(), "neonmoto-limited-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(0L, true)]
    [InlineData(Limit, true)]
    [InlineData(Limit + 1L, false)]
    [InlineData(3L << 30, false)] // 3 GB, sparse: refused by its size alone
    public void A_file_is_read_up_to_its_limit_and_refused_with_its_size_past_it(long size, bool read)
    {
        // Sets the length without writing any content, and closes the file before it is read.
        using (var f = new FileStream(_file, FileMode.Create)) f.SetLength(size);
        if (read)
        {
            Assert.Equal(size, LimitedFile.ReadAllBytes(_file, Limit).LongLength);
            return;
        }
        var ex = Assert.Throws<FileTooLargeException>(() => LimitedFile.ReadAllBytes(_file, Limit));
        Assert.Equal(size, ex.Size);
        Assert.Equal($"is {size} bytes, more than the {Limit} it may hold", ex.Problem);
        // Callers that handle IOException thereby handle a refused file too.
        Assert.IsAssignableFrom<IOException>(ex);
    }

    [Fact]
    public void A_device_without_an_end_is_refused_after_the_limit()
    {
        if (!File.Exists("/dev/zero")) return; // only where the system has one
        var ex = Assert.Throws<FileTooLargeException>(() => LimitedFile.ReadAllBytes("/dev/zero", Limit));
        // No size is known here: the refusal comes from reading past the limit, not from a length.
        Assert.Null(ex.Size);
        Assert.Equal($"goes on past the {Limit} bytes it may hold", ex.Problem);
    }

    [Fact]
    public void Text_keeps_its_byte_order_mark_meaning()
    {
        // Two bytes a character with a mark in front; read as UTF-8, the text would not come back
        // the same.
        File.WriteAllText(_file, "{\"a\": \"é\"}", new System.Text.UnicodeEncoding(bigEndian: false, byteOrderMark: true));
        Assert.Equal("{\"a\": \"é\"}", LimitedFile.ReadAllText(_file, Limit));
    }

    /// <summary>
    /// Deleting a file that was never made is no error, which the device test relies on.
    /// </summary>
    public void Dispose() => File.Delete(_file);
}
