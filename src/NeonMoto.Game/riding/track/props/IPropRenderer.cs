namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>The part of a prop that shows it; contact rules swap its material (a pipe turns see-through).</summary>
public interface IPropRenderer
{
    PropMaterial Material { get; set; }
}
