using NeonMoto.Engine.Storage;

namespace NeonMoto.Game.Riding;

/// <summary>The five mode flags of the store, read together.</summary>
public readonly record struct ModeFlags(int Level, int Shadow, int DeathDuel, int Distance, int Core)
{
    public static ModeFlags Read() => new(
        Store.GetInt("LevelMode"), Store.GetInt("BasicShadowMode"), Store.GetInt("ShadowMode"),
        Store.GetInt("DistanceMode"), Store.GetInt("CoreMode"));

    /// <summary>The mode whose flag is 1 while the other four are 0; None for any other combination.</summary>
    public GameMode Pure => this switch
    {
        (1, 0, 0, 0, 0) => GameMode.Level,
        (0, 1, 0, 0, 0) => GameMode.Shadow,
        (0, 0, 1, 0, 0) => GameMode.DeathDuel,
        (0, 0, 0, 1, 0) => GameMode.Distance,
        (0, 0, 0, 0, 1) => GameMode.CoreTrial,
        _ => GameMode.None,
    };
}
