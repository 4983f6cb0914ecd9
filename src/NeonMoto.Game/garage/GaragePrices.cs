namespace NeonMoto.Game.Garage;

/// <summary>
/// Every price of the garage in Neon Cores, in one place so the economy can be read and tuned at once.
///
/// INCOME_TABLE
/// </summary>
public static class GaragePrices
{
    /// <summary>Bike prices by bike index (Neon, Cyber, Quantum); Neon is the starting bike and never sold.</summary>
    public static readonly int[] Bikes = [0, 600, 1500];

    /// <summary>The two level purchases of each bike by bike index: level 1 to 2, level 2 to 3.</summary>
    public static readonly (int ToLevel2, int ToLevel3)[] BikeLevels = [(150, 300), (300, 600), (500, 1000)];

    /// <summary>Gun prices by gun index (Pulse, Plasma, Nova); Pulse is the starting gun and never sold.</summary>
    public static readonly int[] Guns = [0, 400, 1000];

    /// <summary>Cores one tenth of a tuning bar costs above its stored value.</summary>
    public const int TuningStep = 10;

    /// <summary>Cores a watched sponsor break pays in either tuning panel.</summary>
    public const int SponsorReward = 10;
}
