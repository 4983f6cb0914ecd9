namespace NeonMoto.Game.App;

/// <summary>Another copy of the game runs on the data dir: this one must not start (and has written nothing).</summary>
public sealed class DataDirInUseException(string message) : Exception(message);
