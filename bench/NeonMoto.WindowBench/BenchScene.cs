namespace NeonMoto.WindowBench;

/// <summary>What the window bench shows.</summary>
public enum BenchScene
{
    /// <summary>The bot riding a story level.</summary>
    Ride,
    /// <summary>The main menu, left alone (its backdrop drifting).</summary>
    Menu,
}
