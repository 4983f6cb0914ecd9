/*
 * Gives physics tests a fresh engine, helpers that build simple bodies, and a component that logs
 * contacts and triggers. Tests create objects with Ground, Box and Ball, step the engine with
 * Frames, then compare ContactLog.Lines or read transforms. The constructor and Dispose both reset
 * the game loop, so bodies from one test do not reach the next.
 */
using System.Numerics;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Engine.Tests.Physics;

/// <summary>A fresh engine per test and small builders for physics scenes.</summary>
public abstract class PhysicsFixture : IDisposable
{
    protected const float Dt = 1f / 60f;

    protected PhysicsFixture()
    {
        GameLoop.Reset();
        Log.ToStderr = false;
    }

    public void Dispose() => GameLoop.Reset();

    protected static void Frames(int n)
    {
        for (int i = 0; i < n; i++) GameLoop.Frame(Dt);
    }

    /// <summary>
    /// The height goes into the edge's points while the object stays at the origin. The edge runs
    /// from x = -50 to 50, and a body beyond that has nothing under it.
    /// </summary>
    protected static GameObject Ground(float y = 0f, string tag = "Ground", int layer = 0)
    {
        var g = new GameObject("ground") { Tag = tag, Layer = layer };
        g.AddComponent(new EdgeCollider2D { Points = [new(-50, y), new(50, y)] });
        return g;
    }

    protected static GameObject Box(string name, Vector2 at, Vector2 size, int layer = 0, string tag = "Untagged")
    {
        var o = new GameObject(name) { Tag = tag, Layer = layer };
        // Set before any component is added, because AddComponent wakes a component at once and
        // the body should start here, not at the origin.
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.AddComponent<Rigidbody2D>();
        o.AddComponent(new BoxCollider2D { Size = size });
        return o;
    }

    /// <summary>
    /// Takes no tag, so contact lines about a ball end in "Untagged".
    /// </summary>
    protected static GameObject Ball(string name, Vector2 at, float radius = 0.5f, int layer = 0)
    {
        var o = new GameObject(name) { Layer = layer };
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.AddComponent<Rigidbody2D>();
        o.AddComponent(new CircleCollider2D { Radius = radius });
        return o;
    }
}

/// <summary>Writes down every callback it hears, with the physics step it came after.</summary>
public sealed class ContactLog : Component, ICollisionHandler2D, ITriggerHandler2D
{
    /// <summary>
    /// Enter lines hold the other object's name and tag, exit lines the name alone; trigger lines
    /// start with "trigger". Tests compare these strings exactly.
    /// </summary>
    public readonly List<string> Lines = new();
    public Action<Collision2D>? OnEnter;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        // Callbacks must arrive once the step is over, because OnEnter hooks may remove joints and
        // destroy bodies.
        Assert.False(PhysicsWorld.Instance.World.IsLocked);
        Lines.Add($"enter {collision.OtherCollider.Name} {collision.Tag}");
        // Runs after the line is stored, so the entry is kept even if the hook destroys this
        // object.
        OnEnter?.Invoke(collision);
    }

    public void OnCollisionExit2D(Collision2D collision) => Lines.Add($"exit {collision.OtherCollider.Name}");
    public void OnTriggerEnter2D(Collider2D other) => Lines.Add($"trigger enter {other.Name} {other.Tag}");
    public void OnTriggerExit2D(Collider2D other) => Lines.Add($"trigger exit {other.Name}");
}
