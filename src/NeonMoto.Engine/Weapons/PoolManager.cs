using System.Numerics;

namespace NeonMoto.Engine.Weapons;

/// <summary>
/// The scene's pools, one per template, made on first use. Without a live manager every spawn is a plain
/// new object that removes itself, so pieces of the kit also work in a bare test scene.
/// </summary>
public sealed class PoolManager : Component
{
    private static PoolManager? _instance;
    private readonly Dictionary<ObjectTemplate, ObjectPool> _pools = new();

    public static PoolManager? Instance => _instance.OrNull();

    protected internal override void Awake() => SingletonRules.ClaimIfEmpty(ref _instance, this);

    protected internal override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    public ObjectPool PoolFor(ObjectTemplate template)
    {
        if (_pools.TryGetValue(template, out var pool) && pool.IsLive()) return pool;
        pool = new GameObject("pool " + template.Name, GameObject).AddComponent(new ObjectPool { Template = template });
        _pools[template] = pool;
        return pool;
    }

    /// <summary>
    /// An object of the template at a pose: from the pool when there is a manager and the template is
    /// poolable, otherwise new. A positive <paramref name="lifetime"/> puts it back (or removes it) after that
    /// many seconds of scaled time.
    /// </summary>
    public static GameObject Spawn(ObjectTemplate template, Vector2 position, float rotation, float lifetime = 0f)
    {
        var manager = Instance;
        if (manager != null && template.Poolable)
        {
            var o = manager.PoolFor(template).Spawn(position, rotation);
            if (lifetime > 0f) o.GetComponent<PooledObject>()!.ReturnAfter(lifetime);
            return o;
        }
        var fresh = template.Create(position, rotation);
        if (lifetime > 0f) fresh.AddComponent<Expiry>().Seconds = lifetime;
        return fresh;
    }

    /// <summary>Puts a spawned object away: back to its pool if it came from one, else removes it.</summary>
    public static void Despawn(GameObject o)
    {
        var marker = o.GetComponent<PooledObject>();
        if (marker != null) marker.Return();
        else GameObject.Destroy(o);
    }

    /// <summary>Removes a plain (unpooled) object after its time.</summary>
    private sealed class Expiry : Component
    {
        public float Seconds;
        protected internal override void Start() => Invoke(Remove, Seconds);
        private void Remove() => GameObject.Destroy(GameObject);
    }
}
