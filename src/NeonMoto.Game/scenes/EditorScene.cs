using NeonMoto.Engine;
using NeonMoto.Game.Editor;

namespace NeonMoto.Game.Scenes;

/// <summary>"Editor": the track editor over a dark night sky; the patch is drawn by the ride's own builders.</summary>
public static class EditorScene
{
    public static void Build()
    {
        ViewCamera.Background = Color.FromHex(0x050B1F);
        EditorSceneBuilder.Build();
    }
}
