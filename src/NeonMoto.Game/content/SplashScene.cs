using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Content;

/// <summary>The first scene: the intro cut-scene, then the loading panel and the route onwards.</summary>
public static class SplashScene
{
    public static void Build()
    {
        var canvasObj = new GameObject("Canvas");
        canvasObj.AddComponent<UiCanvas>();
    }
}
