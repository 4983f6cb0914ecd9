namespace NeonMoto.Game.Foundation;

public static class StoreKeys
{
    public const string LevelMode = "LevelMode";
    public const string BasicShadowMode = "BasicShadowMode";
    public const string ShadowMode = "ShadowMode";
    public const string DistanceMode = "DistanceMode";
    public const string CoreMode = "CoreMode";
}
