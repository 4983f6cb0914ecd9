namespace NeonMoto.Game.App;

public enum ScriptVerb { At, Wait, Scene, Press, Release, KeyDown, KeyUp, Click, Clock, Replay, Seek, TakeOver, Export, End }

/// <summary>One line of a headless script: what to do, its argument, and where it was written.</summary>
/// <remarks>A clock line carries either a move in <see cref="Seconds"/> or an <see cref="Instant"/> to set.</remarks>
public sealed record ScriptCommand(int Line, ScriptVerb Verb, string Argument, double Seconds = 0, NeonMoto.Engine.KeyCode Key = NeonMoto.Engine.KeyCode.None, DateTime? Instant = null);
