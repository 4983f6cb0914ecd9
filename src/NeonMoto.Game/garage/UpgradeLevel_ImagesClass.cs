using NeonMoto.Engine;

namespace NeonMoto.Game.Garage;

/// <summary>The level pips of one bike, first pip first.</summary>
public sealed class UpgradeLevel_ImagesClass
{
    public List<GameObject> UpgradeLevels = new();
}
