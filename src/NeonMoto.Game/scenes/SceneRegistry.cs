using NeonMoto.Engine;
using NeonMoto.Game.Challenges;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Garage;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Ghost;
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
        SceneManager.Register(SceneNames.BikeSelection, BikeSelectionScene.Build);
        SceneManager.Register(SceneNames.WeaponSelection, WeaponSelectionScene.Build);
        RideReport.Register();
        Combat.CombatTally.Register();
        RaceReport.Register();
        DistanceReport.Register();
        GhostReport.Register();
        Replays.ReplayReport.Register();
        TrackLibrary.Register();
        GarageReport.Register();
        SceneManager.MissingSceneBuilder = MissingSceneCard.Build;
    }
}
