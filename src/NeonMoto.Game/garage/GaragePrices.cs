namespace NeonMoto.Game.Garage;

/// <summary>Every price of the garage in Neon Cores, in one place so the economy can be read and tuned at once.</summary>
/// <remarks>
/// Income against cost, at a human's pace. A story level pays the Neon Cores its rider picks up and the five
/// each downed enemy drops. The riding bot (bench "economy", starting bike and gun, automatic fire, median of
/// three seeds) clears a level in well under a minute: level 1, the tutorial, pays 12; levels 2-10 pay 9-13,
/// 11-30 about 28, 31-50 about 37. A new player by hand is far slower: crashes, retries, the lessons and the
/// menus in between. A game played by hand with every sponsor break declined reached level 6 in 45 minutes
/// holding 512 Neon Cores (the 50 of the first start included), that is about 10 earned a minute:
///
///   minutes of own play        15     30     45     60     90
///   balance, nothing spent    200    360    510    670    970
///
/// (The gacha's 50 on the first visit to the menu and the wheel's daily spin come on top; they are not counted.)
/// A clumsy bot (bench "economy-human": the riding bot slipping every 2 to 6 s of riding, R 6 s after each
/// crash, 20 s of panels after each finish, sponsor breaks declined; median of three seeds) is still much
/// quicker than a new player, who reads the lessons and looks around the menus: it reaches level 24 in 45
/// minutes where the player reached 6. It holds 320 after 15 minutes, 630 after 30, 960 after 45 and 1270
/// after 60. The player's slower figures set the first prices; at the bot's pace they come within 15 minutes.
/// So the cheapest purchase is 300: a first item within about half an hour of the player's own play. The
/// items are ordered by what they do in the ride, so a dearer one always does more: a bike by the drive
/// strength it rides with (45 + 1.5 x bike index at level 1, 5 more at level 3, the middle at level 2), a gun
/// by the damage of one shot (a Nova volley is three orbs).
///
///   item                 rides with    price        item              one shot    price
///   Cyber bike           46.5           300         Plasma gun        28           400
///   Neon level 2         47.5           350         Nova gun          3 x 22       800
///   Quantum bike         48.0           450
///   Cyber level 2        49.0           550
///   Neon level 3         50.0           650
///   Quantum level 2      50.5           750
///   Cyber level 3        51.5           900
///   Quantum level 3      53.0          1100
///
/// Everything together costs 6250: about ten hours at the hand-played pace, a little over two at the bot's.
/// </remarks>
public static class GaragePrices
{
    /// <summary>Bike prices by bike index (Neon, Cyber, Quantum); Neon is the starting bike and never sold.</summary>
    public static readonly int[] Bikes = [0, 300, 450];

    /// <summary>The two level purchases of each bike by bike index: level 1 to 2, level 2 to 3.</summary>
    public static readonly (int ToLevel2, int ToLevel3)[] BikeLevels = [(350, 650), (550, 900), (750, 1100)];

    /// <summary>Gun prices by gun index (Pulse, Plasma, Nova); Pulse is the starting gun and never sold.</summary>
    public static readonly int[] Guns = [0, 400, 800];

    /// <summary>Cores one tenth of a tuning bar costs above its stored value.</summary>
    public const int TuningStep = 10;

    /// <summary>Cores a watched sponsor break pays in either tuning panel.</summary>
    public const int SponsorReward = 10;
}
