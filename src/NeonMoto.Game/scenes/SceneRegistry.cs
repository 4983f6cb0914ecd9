using NeonMoto.Engine;
using NeonMoto.Game.Challenges;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Scenes;

/// <summary>Every scene of the game, registered by name.</summary>
public static class SceneRegistry
{
    public static void RegisterAll()
    {
        SceneManager.Register(SceneNames.Splash, SplashScene.Build);
        SceneManager.Register(SceneNames.MainMenu, MainMenuScene.Build);
        SceneManager.Register(SceneNames.LevelSelection, LevelSelectionScene.Build);
        SceneManager.Register(SceneNames.GamePlay, GamePlayScene.Build);
        RideReport.Register();
        RaceReport.Register();
        DistanceReport.Register();
        TrackLibrary.Register();
        SceneManager.MissingSceneBuilder = MissingSceneCard.Build;
    }
}
