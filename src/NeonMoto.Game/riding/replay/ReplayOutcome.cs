namespace NeonMoto.Game.Riding.Replay;

/// <summary>How a recorded run ended.</summary>
public enum ReplayOutcome { Unfinished, Finished, Crashed }
