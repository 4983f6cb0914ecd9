using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.CutScenes;

/// <summary>
/// A cut-scene's timeline: each time the cut-scene is switched on it switches its camera on and, when the
/// clip has run its <see cref="Length"/>, calls the camera's end event.
/// </summary>
public sealed class CutSceneClip : Component
{
    public float Length = 2.5f;
    public cutSceneCameraOff? Camera;

    /// <summary>Seconds since the clip started.</summary>
    public float Played { get; private set; }

    // Made with the clip, so playing it again allocates nothing.
    private readonly Action _end;

    public CutSceneClip()
    {
        _end = End;
    }

    protected override void OnEnable()
    {
        Played = 0f;
        Camera?.GameObject.SetActive(true);
        CancelInvoke(_end);
        Invoke(_end, Length);
    }

    protected override void Update() => Played += Time.DeltaTime;

    private void End() => Camera?.CameraDisable();
}
