namespace NeonMoto.Engine;

/// <summary>An empty component base that the "Pro" singleton shapes derive from.</summary>
public abstract class ROL : Component
{
}
