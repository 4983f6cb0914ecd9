using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.Track;

/// <summary>
/// A ground polyline: a dark slab under it and the line itself as a glowing stroke in its accent. Points are
/// in the object's coordinates (a track patch moves them with its root; rotation is not applied).
/// </summary>
public sealed class TrackDrawable : Drawable
{
    private readonly Vector2[] _quad = new Vector2[4];

    public Vector2[] Points { get; set; } = [];
    public Color Accent { get; set; } = Palette.Cyan;
    /// <summary>How deep the slab reaches under the line, m.</summary>
    public float Depth { get; set; } = 40f;

    public override void Draw(ICanvas2D g)
    {
        float halfWidth = 1920f / 2f / ViewCamera.PixelsPerUnit + 2f;
        float left = ViewCamera.Center.X - halfWidth, right = ViewCamera.Center.X + halfWidth;
        var slab = Color.FromHex(0x080B1C);
        var glow = Accent.WithAlpha(0.22f);
        var origin = Transform.Position2D;
        for (int i = 0; i + 1 < Points.Length; i++)
        {
            var a = Points[i] + origin;
            var b = Points[i + 1] + origin;
            if (Math.Max(a.X, b.X) < left || Math.Min(a.X, b.X) > right) continue;
            if (MathF.Abs(b.X - a.X) > 0.05f)
            {
                float bottom = Math.Min(a.Y, b.Y) - Depth;
                _quad[0] = a; _quad[1] = b; _quad[2] = new Vector2(b.X, bottom); _quad[3] = new Vector2(a.X, bottom);
                g.FillConvex(_quad, slab);
            }
            g.Line(a, b, 0.28f, glow);
            g.Line(a, b, 0.07f, Accent);
        }
    }
}
