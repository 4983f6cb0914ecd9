using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// A tall gate standing on its object's position: a checkpoint (lights up in its tint, pulsing while its
/// animation plays) or the finish (a bright chequered neon arch).
/// </summary>
public sealed class GateDrawable : PropDrawable
{
    public bool IsFinish { get; set; }
    public float Height { get; set; } = 4.2f;
    public float Width { get; set; } = 2.4f;
    public Animator? Animation { get; set; }

    public override void Draw(ICanvas2D g)
    {
        var (pos, _) = Pose();
        if (!InView(pos.X - Width, pos.X + Width)) return;
        float hw = Width / 2f;
        var left = pos + new Vector2(-hw, 0f);
        var right = pos + new Vector2(hw, 0f);
        var top = new Vector2(0f, Height);
        Color c = IsFinish ? Palette.Magenta : Tint;
        if (Animation != null && Animation.Enabled) c = Color.Lerp(c, Palette.Text, 0.5f + 0.5f * MathF.Sin(Animation.PlayTime * 18f));
        float width = IsFinish ? 0.16f : 0.12f;
        Glow(g, left, left + top, width, c);
        Glow(g, right, right + top, width, c);
        Glow(g, left + top, right + top, width, IsFinish ? Palette.Cyan : c);
        if (IsFinish)
        {
            // The arch in neon: a second, inner tube and a glow filling the opening.
            var inset = new Vector2(0.25f, 0f);
            g.Line(left + inset, left + inset + top * 0.92f, 0.05f, Palette.Cyan.WithAlpha(0.8f));
            g.Line(right - inset, right - inset + top * 0.92f, 0.05f, Palette.Cyan.WithAlpha(0.8f));
            g.FillTriangle(left, right, right + top, Palette.Magenta.WithAlpha(0.05f));
            g.FillTriangle(left, right + top, left + top, Palette.Magenta.WithAlpha(0.05f));
        }
        if (IsFinish)
        {
            // Two rows of chequers under the arch.
            int n = 8;
            float w = Width / n, h = 0.3f;
            for (int row = 0; row < 2; row++)
                for (int i = 0; i < n; i++)
                {
                    if ((i + row) % 2 == 1) continue;
                    var a = left + top + new Vector2(i * w, -h * (row + 1));
                    Box(g, a, new Vector2(w, h), Palette.Text);
                }
            g.FillCircle(pos + top, 0.5f, Palette.Magenta.WithAlpha(0.35f));
        }
        else
        {
            g.FillCircle(pos + top, 0.22f, c);
        }
    }
}
