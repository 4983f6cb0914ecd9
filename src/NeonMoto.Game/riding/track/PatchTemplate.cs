using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track;

/// <summary>A track patch the generator can lay: its name, its own placement, and how to build an instance.</summary>
public sealed class PatchTemplate(string name, Vector3 position, Func<GameObject> build)
{
    /// <summary>Every patch is this long along +x; the generator lays them end to end.</summary>
    public const float Length = 120f;

    public string Name { get; } = name;
    public Vector3 Position { get; } = position;

    public GameObject Instantiate() => build();
}
