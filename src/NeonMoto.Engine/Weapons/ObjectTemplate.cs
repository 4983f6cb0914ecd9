using System.Numerics;

namespace NeonMoto.Engine.Weapons;

/// <summary>
/// A recipe for an object that is created at run time (a projectile, an explosion). <see cref="Poolable"/>
/// templates are handed out by the <see cref="PoolManager"/> when one exists, so a burst of them costs no
/// allocation once the pool has warmed up.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly Func<GameObject> _build;

    public ObjectTemplate(string name, Func<GameObject> build, bool poolable = true)
    {
        Name = name;
        _build = build;
        Poolable = poolable;
    }

    public string Name { get; }
    public bool Poolable { get; }

    /// <summary>A new object at the given pose, outside any pool.</summary>
    public GameObject Create(Vector2 position, float rotation)
    {
        var o = _build();
        o.Transform.Position = new Vector3(position, 0f);
        o.Transform.LocalRotation = rotation;
        return o;
    }

    internal GameObject Build() => _build();
}
