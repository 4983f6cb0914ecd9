using NeonMoto.Engine;

namespace NeonMoto.Game.Menus;

/// <summary>What a level card shows of the level's best: its most stars and its best winning time (0: none).</summary>
public sealed class LevelCardStars : Component
{
    public int Stars;
    public float BestTime;
}
