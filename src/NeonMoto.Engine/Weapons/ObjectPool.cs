using System.Numerics;

namespace NeonMoto.Engine.Weapons;

/// <summary>
/// Sleeping copies of one template, kept as inactive children. <see cref="Spawn"/> wakes one (or builds one
/// when all are out) at a pose; <see cref="Return"/> puts it back. Objects keep their state between uses, so
/// whoever spawns one sets what it needs.
/// </summary>
public sealed class ObjectPool : Component
{
    private readonly Stack<GameObject> _sleeping = new();

    public ObjectTemplate? Template { get; set; }
    /// <summary>How many copies exist (awake and asleep).</summary>
    public int Created { get; private set; }
    public int Sleeping => _sleeping.Count;

    private int _warmWhenBuilt;

    /// <summary>
    /// Builds <paramref name="count"/> sleeping copies. Each wakes once as it is built (its body and shapes
    /// made), so handing one out later costs no allocation; copies asked for while a scene is being built
    /// are made as the build ends, when objects wake.
    /// </summary>
    public void Prewarm(int count)
    {
        if (World.Building)
        {
            _warmWhenBuilt += count;
            return;
        }
        for (int i = 0; i < count; i++) Return(Make());
    }

    protected internal override void Awake()
    {
        int later = _warmWhenBuilt;
        _warmWhenBuilt = 0;
        if (later > 0) Prewarm(later);
    }

    public GameObject Spawn(Vector2 position, float rotation)
    {
        GameObject? o = null;
        while (_sleeping.Count > 0 && o == null)
        {
            var candidate = _sleeping.Pop();
            if (!candidate.IsDestroyed) o = candidate;
        }
        o ??= Make();
        o.Transform.Position = new Vector3(position, 0f);
        o.Transform.LocalRotation = rotation;
        o.SetActive(true);
        return o;
    }

    public void Return(GameObject o)
    {
        if (o.IsDestroyed) return;
        var marker = o.GetComponent<PooledObject>();
        marker?.CancelInvoke();
        o.SetActive(false);
        if (!_sleeping.Contains(o)) _sleeping.Push(o);
    }

    private GameObject Make()
    {
        if (Template == null) throw new InvalidOperationException($"The pool '{Name}' has no template.");
        var o = Template.Build();
        o.SetActive(false);
        o.SetParent(GameObject, false);
        (o.GetComponent<PooledObject>() ?? o.AddComponent<PooledObject>()).Pool = this;
        Created++;
        return o;
    }
}
