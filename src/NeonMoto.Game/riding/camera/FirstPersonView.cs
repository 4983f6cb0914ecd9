namespace NeonMoto.Game.Riding.Camera;

/// <summary>
/// The rider's own view, as close as a side view gets to first person: while its object is active the view
/// closes in on the rider's helmet (about 12 m of track across the screen) and looks further down the road.
/// The follow camera hands over to it and takes the view back when it goes off.
/// </summary>
public sealed class FirstPersonView : ViewOverride<FirstPersonView>
{
    public FirstPersonView()
    {
        Distance = 4f;
        LookAheadTime = 0.45f;
    }
}
