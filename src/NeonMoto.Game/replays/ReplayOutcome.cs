namespace NeonMoto.Game.Replays;

/// <summary>How a recorded run ended.</summary>
public enum ReplayOutcome { Unfinished, Finished, Crashed }
