using NeonMoto.Engine.Storage;

namespace NeonMoto.Game.Menus;

/// <summary>The five mode flags of the store: a launch sets one to 1 and the other four to 0.</summary>
public static class ModeFlags
{
    public const string LevelMode = "LevelMode";
    public const string BasicShadowMode = "BasicShadowMode";
    public const string ShadowMode = "ShadowMode";
    public const string DistanceMode = "DistanceMode";
    public const string CoreMode = "CoreMode";

    public static readonly IReadOnlyList<string> All = new[] { LevelMode, BasicShadowMode, ShadowMode, DistanceMode, CoreMode };

    public static void Select(string flag)
    {
        if (!All.Contains(flag)) throw new ArgumentException($"\"{flag}\" is not a mode flag.", nameof(flag));
        foreach (var f in All) Store.SetInt(f, f == flag ? 1 : 0);
    }
}
