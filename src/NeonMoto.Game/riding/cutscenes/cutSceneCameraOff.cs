using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.CutScenes;

/// <summary>On a cut-scene's camera: its clip calls <see cref="CameraDisable"/> at the end, handing the view back.</summary>
public sealed class cutSceneCameraOff : Component
{
    public void CameraDisable() => GameObject.SetActive(false);
}
