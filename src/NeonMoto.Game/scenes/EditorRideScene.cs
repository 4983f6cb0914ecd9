using NeonMoto.Engine;
using NeonMoto.Game.Editor;
using NeonMoto.Game.Scenery;

namespace NeonMoto.Game.Scenes;

/// <summary>"EditorRide": a ride of the player's own patches, over the night city the story rides through.</summary>
public static class EditorRideScene
{
    public static void Build()
    {
        new GameObject("backdrop").AddComponent(new GameplayBackdrop { DrawOrder = -100, Seed = 7 });
        var camera = GamePlayScene.BuildCamera();
        EditorRideSceneBuilder.Build(camera);
    }
}
