namespace NeonMoto.Game.Foundation;

/// <summary>The mode a gameplay scene plays, when exactly one mode flag is set.</summary>
public enum GameMode { None, Level, Shadow, DeathDuel, Distance, CoreTrial }
