using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>A drawn part whose colour a rule can change (a checkpoint gate lighting up).</summary>
public interface ITintable
{
    Color Tint { get; set; }
}
