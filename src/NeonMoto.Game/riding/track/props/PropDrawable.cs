using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// Base of the track props' looks: an accent, a material whose opacity contact rules may change, a tint,
/// and the object's pose (between physics steps for moving props).
/// </summary>
public abstract class PropDrawable : Drawable, IPropRenderer, ITintable
{
    private Rigidbody2D? _body;
    private bool _looked;

    public Color Accent { get; set; } = Palette.Cyan;
    public PropMaterial Material { get; set; } = PropMaterial.PipeSolid;
    public Color Tint { get; set; } = Palette.Cyan;

    protected float Opacity => Material.Opacity;

    protected Color Fade(Color c) => c.WithAlpha(c.A / 255f * Opacity);

    /// <summary>World position and rotation (degrees) of the object, interpolated when it is a moving body.</summary>
    protected (Vector2 Position, float Rotation) Pose()
    {
        if (!_looked) { _body = GetComponent<Rigidbody2D>(); _looked = true; }
        if (_body.IsLive()) return (_body!.InterpolatedPosition, _body.InterpolatedRotation);
        return (Transform.Position2D, Transform.Rotation);
    }

    /// <summary>True when <paramref name="x0"/>..<paramref name="x1"/> is near enough to the view to be worth drawing.</summary>
    protected static bool InView(float x0, float x1)
    {
        float half = 1920f / 2f / ViewCamera.PixelsPerUnit + 4f;
        return x1 >= ViewCamera.Center.X - half && x0 <= ViewCamera.Center.X + half;
    }

    private readonly Vector2[] _box = new Vector2[4];

    /// <summary>An axis-aligned box from its lower-left corner, in world units.</summary>
    protected void Box(ICanvas2D g, Vector2 lowerLeft, Vector2 size, Color c)
    {
        _box[0] = lowerLeft;
        _box[1] = lowerLeft + new Vector2(size.X, 0f);
        _box[2] = lowerLeft + size;
        _box[3] = lowerLeft + new Vector2(0f, size.Y);
        g.FillConvex(_box, c);
    }

    /// <summary>A glowing stroke: a wide faint pass under a thin bright one.</summary>
    protected static void Glow(ICanvas2D g, Vector2 a, Vector2 b, float width, Color c)
    {
        g.Line(a, b, width * 4f, c.WithAlpha(c.A / 255f * 0.22f));
        g.Line(a, b, width, c);
    }
}
