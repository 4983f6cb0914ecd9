namespace NeonMoto.Game.Replays;

/// <summary>A replay file that cannot be read, with the file's name and the reason, as the player is told.</summary>
public sealed class ReplayFileException(string file, string reason) : Exception($"{file}: {reason}")
{
    public string File { get; } = file;
    public string Reason { get; } = reason;
}
