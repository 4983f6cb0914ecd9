/*
 * Ties scene names to the methods that build them, and registers the ride report and the track
 * library alongside. RegisterAll has to run before a scene is requested by name, as the scene
 * manager learns the builders only from these calls.
 */
using NeonMoto.Engine;

namespace NeonMoto.Game.Content;

/// <summary>Every scene of the game, registered by name.</summary>
public static class Scenes
{
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    public const string GamePlay = "GamePlay";
    public const string LevelSelection = "LevelSelection";
    public const string BikeSelection = "BikeSelection";
    public const string WeaponSelection = "WeaponSelection";

    public static void RegisterAll()
    {
        SceneManager.Register(Splash, SplashScene.Build);
        SceneManager.Register(MainMenu, MainMenuScene.Build);
        SceneManager.Register(LevelSelection, LevelSelectionScene.Build);
        SceneManager.Register(GamePlay, GamePlayScene.Build);
        Riding.RideReport.Register();
        TrackLibrary.Register();
        // The fallback for a name that has no registered builder.
        SceneManager.MissingSceneBuilder = MissingSceneCard.Build;
    }
}
