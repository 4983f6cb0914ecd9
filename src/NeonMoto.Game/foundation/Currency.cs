namespace NeonMoto.Game.Foundation;

/// <summary>The game's three balances. Each is one whole-number store key (see <see cref="Wallet.KeyOf"/>).</summary>
public enum Currency
{
    NeonCore,
    Flora,
    Resistance,
}

/// <summary>
/// How a purchase tests the balance against its price: the game's purchases differ (most take a balance
/// equal to the price, a few want more than the price), and each keeps its own rule.
/// </summary>
public enum Afford
{
    /// <summary>A balance equal to the price is enough.</summary>
    PriceIsEnough,
    /// <summary>The balance must be above the price.</summary>
    MoreThanPrice,
}
