using NeonMoto.Engine.Storage;

namespace NeonMoto.Game.Foundation;

/// <summary>
/// The five mode flags of the store, read together. A launch selects one: it sets that flag to 1 and the
/// other four to 0; a gameplay scene plays the mode whose flag alone is set.
/// </summary>
public readonly record struct ModeFlags(int Level, int Shadow, int DeathDuel, int Distance, int Core)
{
    public const string LevelMode = StoreKeys.LevelMode;
    public const string BasicShadowMode = StoreKeys.BasicShadowMode;
    public const string ShadowMode = StoreKeys.ShadowMode;
    public const string DistanceMode = StoreKeys.DistanceMode;
    public const string CoreMode = StoreKeys.CoreMode;

    public static readonly IReadOnlyList<string> All = new[] { LevelMode, BasicShadowMode, ShadowMode, DistanceMode, CoreMode };

    public static void Select(string flag)
    {
        if (!All.Contains(flag)) throw new ArgumentException($"\"{flag}\" is not a mode flag.", nameof(flag));
        foreach (var f in All) Store.SetInt(f, f == flag ? 1 : 0);
    }

    public static ModeFlags Read() => new(
        Store.GetInt(LevelMode), Store.GetInt(BasicShadowMode), Store.GetInt(ShadowMode),
        Store.GetInt(DistanceMode), Store.GetInt(CoreMode));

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
