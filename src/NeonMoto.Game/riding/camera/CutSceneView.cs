namespace NeonMoto.Game.Riding.Camera;

/// <summary>
/// A cut-scene's camera: while its object is active the view closes right in on the rider (about 11.5 m of
/// track across the screen), centred on him and the trophy over him between the bars, without looking ahead;
/// an ending is short, so the close-up comes at once.
/// </summary>
public sealed class CutSceneView : ViewOverride<CutSceneView>
{
    public CutSceneView()
    {
        Distance = 3.6f;
        Stiffness = 9f;
    }
}
