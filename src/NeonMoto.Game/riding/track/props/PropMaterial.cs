namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>How a prop is drawn: its look's name and how opaque it is (see-through pipes use a low opacity).</summary>
public sealed record PropMaterial(string Name, float Opacity)
{
    public static readonly PropMaterial PipeSolid = new("pipe", 1f);
    public static readonly PropMaterial ContainerSolid = new("container", 1f);
    public static readonly PropMaterial SeeThrough = new("see-through", 0.22f);
}
