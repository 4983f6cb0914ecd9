namespace NeonMoto.Engine.Storage;

/// <summary>The file opened but is not a progress store this game can trust (damaged or foreign).</summary>
internal sealed class BadStoreFileException(string message) : Exception(message);
