namespace NeonMoto.Game.Garage;

/// <summary>Every price of the garage in Neon Cores, in one place so the economy can be read and tuned at once.</summary>
/// <remarks>
/// Income against cost. A story level pays the Neon Cores its rider picks up and the five each downed enemy
/// drops; the riding bot measured them on the starting bike and gun with automatic fire (bench "economy",
/// median of three seeds; level 1, the tutorial, pays 12). Playing time adds about 12 s a level to the ride
/// for the loading wait, the reward box and the level-complete panel. No sponsor break is counted.
///
///   levels    measured at   cores/level   ride s   min/level   cores in band   play at end   balance at end*
///   1-10      2 and 6          9-13        23.0       0.58           110           6 min           160
///   11-30     11                28         38.4       0.84           560          23 min           720
///   31-50     31                37         54.6       1.11           740          45 min          1460
///   51-100    51                50         70.6       1.38          2500         114 min          3960
///   101-      101               64         86.5       1.64        about 2340 an hour: 6500 at 3 h, 8900 at 4 h
///   (* earned so far plus the 50 of the first start, nothing spent)
///
/// Costs: no item below 700, so the first purchase comes after about 20 minutes of play (720 cores at
/// level 30); everything together costs 8700, so every bike, gun and upgrade level is owned after about
/// four hours.
///
///   Neon upgrades 700 + 900     Cyber 900, upgrades 700 + 900     Quantum 1050, upgrades 900 + 1050
///   Plasma 700                  Nova 900                          all together 8700
/// </remarks>
public static class GaragePrices
{
    /// <summary>Bike prices by bike index (Neon, Cyber, Quantum); Neon is the starting bike and never sold.</summary>
    public static readonly int[] Bikes = [0, 900, 1050];

    /// <summary>The two level purchases of each bike by bike index: level 1 to 2, level 2 to 3.</summary>
    public static readonly (int ToLevel2, int ToLevel3)[] BikeLevels = [(700, 900), (700, 900), (900, 1050)];

    /// <summary>Gun prices by gun index (Pulse, Plasma, Nova); Pulse is the starting gun and never sold.</summary>
    public static readonly int[] Guns = [0, 700, 900];

    /// <summary>Cores one tenth of a tuning bar costs above its stored value.</summary>
    public const int TuningStep = 10;

    /// <summary>Cores a watched sponsor break pays in either tuning panel.</summary>
    public const int SponsorReward = 10;
}
