using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Content;

/// <summary>The card shown in place of a scene this build does not have yet.</summary>
public static class MissingSceneCard
{
    public static void Build(string sceneName)
    {
        var canvasObj = new GameObject("Canvas");
        canvasObj.AddComponent<UiCanvas>();
    }
}
