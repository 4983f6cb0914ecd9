namespace NeonMoto.Game.Foundation;

/// <summary>The name of every scene the game loads, as the scene registry knows it.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    public const string GamePlay = "GamePlay";
    public const string LevelSelection = "LevelSelection";
    public const string BikeSelection = "BikeSelection";
    public const string WeaponSelection = "WeaponSelection";
    public const string Editor = "Editor";
    public const string EditorRide = "EditorRide";
}
