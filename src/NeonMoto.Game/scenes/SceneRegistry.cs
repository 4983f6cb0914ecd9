/*
 * Ties each scene name to the method that builds it, so scenes can be loaded by name alone.
 * RegisterAll must run before the first scene is loaded. It also calls the Register methods of the
 * reports and the track library, and sets the fallback builder.
 */
using NeonMoto.Engine;
using NeonMoto.Game.Challenges;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Sponsor;
using NeonMoto.Game.Garage;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Ghost;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Scenes;

/// <summary>Every scene of the game, registered by name.</summary>
public static class SceneRegistry
{
    /// <summary>Registers every scene; the splash scene makes the sponsor breaks as <paramref name="sponsor"/> chose.</summary>
    public static void RegisterAll(SponsorChoices sponsor)
    {
        // Wrapped in a lambda because this builder takes an argument; the same sponsor choices are
        // used each time the splash scene is built.
        SceneManager.Register(SceneNames.Splash, () => SplashScene.Build(sponsor));
        SceneManager.Register(SceneNames.MainMenu, MainMenuScene.Build);
        SceneManager.Register(SceneNames.LevelSelection, LevelSelectionScene.Build);
        SceneManager.Register(SceneNames.GamePlay, GamePlayScene.Build);
        SceneManager.Register(SceneNames.BikeSelection, BikeSelectionScene.Build);
        SceneManager.Register(SceneNames.WeaponSelection, WeaponSelectionScene.Build);
        SceneManager.Register(SceneNames.Editor, EditorScene.Build);
        SceneManager.Register(SceneNames.EditorRide, EditorRideScene.Build);
        RideReport.Register();
        Combat.CombatTally.Register();
        RaceReport.Register();
        DistanceReport.Register();
        GhostReport.Register();
        Replays.ReplayReport.Register();
        TrackLibrary.Register();
        GarageReport.Register();
        // Unlike the other builders, this one receives the scene name, which it prints on its
        // card.
        SceneManager.MissingSceneBuilder = MissingSceneCard.Build;
    }
}
