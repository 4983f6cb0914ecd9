using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// A fan standing in the road, its face to the viewer: a round housing with a grille ring and the air it
/// throws up drawn as faint rising bands. The rotor is drawn on its own, turning.
/// </summary>
public sealed class FanDrawable : PropDrawable
{
    public float Radius { get; set; } = 1.2f;
    /// <summary>Height of the air column above the fan's centre.</summary>
    public float Column { get; set; } = 6f;
    public float Width { get; set; } = 2.6f;

    public override void Draw(ICanvas2D g)
    {
        var c = Transform.Position2D;
        if (!InView(c.X - Width, c.X + Width)) return;
        float t = (float)Time.RealTimeSinceStart;
        for (int i = 0; i < 5; i++)
        {
            // Bands of air climbing the column and fading out as they go.
            float f = (t * 0.9f + i / 5f) % 1f;
            float y = c.Y + Radius + f * Column;
            float half = Width / 2f * (0.7f + 0.3f * f);
            g.Line(new Vector2(c.X - half, y), new Vector2(c.X + half, y), 0.08f, Accent.WithAlpha(0.35f * (1f - f)));
        }
        g.FillCircle(c, Radius + 0.18f, Color.FromHex(0x0A1E2E));
        g.StrokeCircle(c, Radius + 0.18f, 0.3f, Accent.WithAlpha(0.2f));
        g.StrokeCircle(c, Radius + 0.18f, 0.08f, Accent);
        g.StrokeCircle(c, Radius * 0.6f, 0.03f, Accent.WithAlpha(0.35f));
        // The stand it sits on.
        Glow(g, c + new Vector2(-Radius * 0.7f, -Radius * 0.7f), c + new Vector2(-Radius, -Radius - 0.2f), 0.08f, Accent);
        Glow(g, c + new Vector2(Radius * 0.7f, -Radius * 0.7f), c + new Vector2(Radius, -Radius - 0.2f), 0.08f, Accent);
    }
}
