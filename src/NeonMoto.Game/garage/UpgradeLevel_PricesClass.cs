namespace NeonMoto.Game.Garage;

/// <summary>What the two level purchases of one bike cost: level 1 to 2, and level 2 to 3.</summary>
public sealed class UpgradeLevel_PricesClass
{
    public int priceToLevel2;
    public int priceToLevel3;
}
