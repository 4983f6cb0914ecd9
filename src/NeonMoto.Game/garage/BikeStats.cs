namespace NeonMoto.Game.Garage;

/// <summary>
/// Each bike's own starting stats as the garage shows them (0 to 1), following how it rides: Neon is the
/// even starter, Cyber the light and nimble one, Quantum the fastest and the heaviest. The ride's drive
/// strength rises from Neon to Quantum in the same order.
/// </summary>
public static class BikeStats
{
    public readonly record struct Stats(float Speed, float Armor, float Handling);

    private static readonly Stats[] Bases =
    [
        new(UpgradeBikeNew.DefaultSpeed, UpgradeBikeNew.DefaultArmor, UpgradeBikeNew.DefaultHandling),
        new(0.5f, 0.3f, 0.5f),
        new(0.6f, 0.5f, 0.3f),
    ];

    /// <summary>Bike <paramref name="bike"/>'s starting stats; a bike beyond the three starts as Neon does.</summary>
    public static Stats Base(int bike) => bike >= 0 && bike < Bases.Length ? Bases[bike] : Bases[0];

}
