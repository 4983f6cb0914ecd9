using NeonMoto.Engine;

namespace NeonMoto.Game.Replays;

/// <summary>
/// One frame of a recorded run: the real seconds it covered (which decide its physics steps and every
/// timed call that fell due in it) and the input the game read in it.
/// </summary>
public readonly record struct ReplayFrame(float Delta, InputState Input);
