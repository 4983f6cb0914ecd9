namespace NeonMoto.Engine;

public enum DrawSpace { World, Screen }

/// <summary>
/// A component that draws itself. World drawables draw in world units (y up) through the camera;
/// screen drawables draw in canvas pixels beneath the interface; a screen drawable with a negative
/// <see cref="DrawOrder"/> is a backdrop drawn under the world. Lower <see cref="DrawOrder"/> draws first.
/// </summary>
public abstract class Drawable : Component
{
    public int DrawOrder { get; set; }
    public virtual DrawSpace Space => DrawSpace.World;

    public abstract void Draw(ICanvas2D canvas);

    // The in-view check's knowledge of this drawable (see DrawPass): the box it drew, relative to its position.
    internal Rect CullBox;
    internal bool HasCullBox;

    private static readonly List<Drawable> Active = new();
    private static bool _dirty;

    /// <summary>Active drawables in drawing order (by <see cref="DrawOrder"/>, then creation).</summary>
    public static IReadOnlyList<Drawable> ActiveInOrder
    {
        get
        {
            if (_dirty)
            {
                Active.Sort(static (a, b) => a.DrawOrder != b.DrawOrder ? a.DrawOrder.CompareTo(b.DrawOrder) : a.CreatedOrder.CompareTo(b.CreatedOrder));
                _dirty = false;
            }
            return Active;
        }
    }

    /// <summary>Call after changing <see cref="DrawOrder"/> of an active drawable.</summary>
    public static void Resort() => _dirty = true;

    protected internal override void OnEnable() { Active.Add(this); _dirty = true; }
    protected internal override void OnDisable() => Active.Remove(this);

    internal static void ResetAll()
    {
        Active.Clear();
        _dirty = false;
        DrawPass.Reset();
    }
}
