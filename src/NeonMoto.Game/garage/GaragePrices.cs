namespace NeonMoto.Game.Garage;

/// <summary>Every price of the garage in Neon Cores, in one place so the economy can be read and tuned at once.</summary>
/// <remarks>
/// Income against cost. A story level pays the Neon Cores its rider picks up and the five each downed enemy
/// drops; the riding bot measured them on the starting bike and gun (bench "economy", median of three
/// seeds). Playing time adds about 12 s a level to the ride for the loading wait, the reward box and the
/// level-complete panel. No sponsor break is counted.
///
///   levels    measured at   cores/level   ride s   min/level   cores in band   play at end   balance at end*
///   1-10      1 and 6            3         22.8       0.58            30           6 min            80
///   11-30     11                 7         38.3       0.84           140          23 min           220
///   31-50     31                11         54.4       1.11           220          45 min           440
///   51-100    51                15         70.4       1.37           750         113 min          1190
///   101-      101               17         86.2       1.64        about 620 an hour: 1880 at 3 h, 2500 at 4 h
///   (* earned so far plus the 50 of the first start, nothing spent)
///
/// Costs: no item below 200, so the first purchase comes after about 20 minutes of play (220 cores at
/// level 30); everything together costs 2450, so every bike, gun and upgrade level is owned after about
/// four hours.
///
///   Neon upgrades 200 + 250     Cyber 250, upgrades 200 + 250     Quantum 300, upgrades 250 + 300
///   Plasma 200                  Nova 250                          all together 2450
/// </remarks>
public static class GaragePrices
{
    /// <summary>Bike prices by bike index (Neon, Cyber, Quantum); Neon is the starting bike and never sold.</summary>
    public static readonly int[] Bikes = [0, 250, 300];

    /// <summary>The two level purchases of each bike by bike index: level 1 to 2, level 2 to 3.</summary>
    public static readonly (int ToLevel2, int ToLevel3)[] BikeLevels = [(200, 250), (200, 250), (250, 300)];

    /// <summary>Gun prices by gun index (Pulse, Plasma, Nova); Pulse is the starting gun and never sold.</summary>
    public static readonly int[] Guns = [0, 200, 250];

    /// <summary>Cores one tenth of a tuning bar costs above its stored value.</summary>
    public const int TuningStep = 10;

    /// <summary>Cores a watched sponsor break pays in either tuning panel.</summary>
    public const int SponsorReward = 10;
}
