using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.CutScenes;

/// <summary>The victory piece over the rider: a neon cup on a plinth, turning rays behind it, bobbing gently.</summary>
public sealed class TrophyDrawable : Drawable
{
    private readonly Vector2[] _cup = new Vector2[4];

    public Color Accent { get; set; } = Palette.Amber;

    public override void Draw(ICanvas2D g)
    {
        float t = (float)Time.RealTimeSinceStart;
        var c = Transform.Position2D + new Vector2(0f, 0.1f * MathF.Sin(t * 2.5f));
        for (int i = 0; i < 12; i++)
        {
            var d = Transform.Rotate(Vector2.UnitX, t * 25f + i * 30f);
            g.Line(c + d * 0.7f, c + d * 1.6f, 0.06f, Accent.WithAlpha(i % 2 == 0 ? 0.35f : 0.15f));
        }
        _cup[0] = c + new Vector2(-0.45f, 0.5f);
        _cup[1] = c + new Vector2(0.45f, 0.5f);
        _cup[2] = c + new Vector2(0.18f, -0.2f);
        _cup[3] = c + new Vector2(-0.18f, -0.2f);
        g.FillConvex(_cup, Accent.WithAlpha(0.3f));
        for (int i = 0; i < 4; i++) g.Line(_cup[i], _cup[(i + 1) % 4], 0.06f, Accent);
        g.StrokeCircle(c + new Vector2(-0.45f, 0.25f), 0.2f, 0.05f, Accent);
        g.StrokeCircle(c + new Vector2(0.45f, 0.25f), 0.2f, 0.05f, Accent);
        g.Line(c + new Vector2(0f, -0.2f), c + new Vector2(0f, -0.5f), 0.08f, Accent);
        _cup[0] = c + new Vector2(-0.3f, -0.66f);
        _cup[1] = c + new Vector2(0.3f, -0.66f);
        _cup[2] = c + new Vector2(0.3f, -0.5f);
        _cup[3] = c + new Vector2(-0.3f, -0.5f);
        g.FillConvex(_cup, Accent);
        g.FillCircle(c + new Vector2(0f, 0.75f), 0.09f, Palette.Text);
    }
}
