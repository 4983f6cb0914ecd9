/*
 * Draws the pad, the tilted board and a zigzag spring, working the board's angle out afresh from
 * the animation's play time on each draw, so no motion is stored here.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>A springboard: a pad on the ground whose board snaps up while its animation plays.</summary>
public sealed class SpringboardDrawable : PropDrawable
{
    public Animator? Animation { get; set; }
    public float Width { get; set; } = 1.4f;

    public override void Draw(ICanvas2D g)
    {
        var (pos, _) = Pose();
        if (!InView(pos.X - Width, pos.X + Width)) return;
        float lift = 0f;
        if (Animation != null && Animation.HasPlayed)
        {
            float t = Animation.PlayTime;
            // Lift climbs from 0 to 1 in 0.15 s, then sinks evenly to 0 by 0.75 s: at 0.45 s it is
            // 0.5, a tilt of 17.5 degrees.
            lift = t < 0.15f ? t / 0.15f : Math.Max(0f, 1f - (t - 0.15f) / 0.6f);
        }
        float hw = Width / 2f;
        Box(g, pos + new Vector2(-hw, 0f), new Vector2(Width, 0.12f), Color.FromHex(0x2B1A05));
        var hinge = pos + new Vector2(-hw, 0.12f);
        var tip = hinge + Transform.Rotate(new Vector2(Width, 0f), 35f * lift);
        Glow(g, hinge, tip, 0.09f, Accent);
        // The spring under the board.
        var mid = Vector2.Lerp(hinge, tip, 0.6f);
        var foot = new Vector2(mid.X, pos.Y + 0.12f);
        // Sides alternate so each stroke starts where the last ended; at rest foot and mid
        // coincide and the spring lies flat.
        for (int i = 0; i < 4; i++)
        {
            var a = Vector2.Lerp(foot, mid, i / 4f) + new Vector2(i % 2 == 0 ? -0.12f : 0.12f, 0f);
            var b = Vector2.Lerp(foot, mid, (i + 1) / 4f) + new Vector2(i % 2 == 0 ? 0.12f : -0.12f, 0f);
            g.Line(a, b, 0.04f, Palette.Amber);
        }
    }
}
