namespace NeonMoto.Engine.Storage;

/// <summary>A file holds more than the game reads of it; <see cref="Size"/> is null where it cannot be told (a device).</summary>
public sealed class FileTooLargeException(string path, long? size, int limit) : IOException($"{path} {Describe(size, limit)}")
{
    public string FilePath { get; } = path;
    public long? Size { get; } = size;
    public int Limit { get; } = limit;

    /// <summary>"is 3221225472 bytes, more than the 1048576 it may hold", without the file's name.</summary>
    public string Problem => Describe(Size, Limit);

    private static string Describe(long? size, int limit) =>
        size is { } n ? $"is {n} bytes, more than the {limit} it may hold" : $"goes on past the {limit} bytes it may hold";
}
