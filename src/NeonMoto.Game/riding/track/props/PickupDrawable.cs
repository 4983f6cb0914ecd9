/*
 * Draws a pickup in one of three looks chosen by its kind, with all motion computed from the game
 * clock and no state carried between draws. The pose gives the position only; its rotation is
 * dropped, so a turned body does not tilt the picture.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.Track.Props;

public enum PickupKind { Coin, NeonCore, LevelCard }

/// <summary>A pickup that pulses: a spinning amber coin, a rotating glowing hexagon (Neon Core) or a level card.</summary>
public sealed class PickupDrawable : PropDrawable
{
    private readonly Vector2[] _hex = new Vector2[6];
    /// <summary>
    /// Scratch corners shared by the coin and the level card; each branch refills all four before
    /// drawing.
    /// </summary>
    private readonly Vector2[] _card = new Vector2[4];

    public PickupKind Kind { get; set; }
    /// <summary>
    /// Sizes the coin and the core; the level card has fixed dimensions and ignores it.
    /// </summary>
    public float Radius { get; set; } = 0.3f;

    public override void Draw(ICanvas2D g)
    {
        var (pos, _) = Pose();
        if (!InView(pos.X, pos.X)) return;
        float t = (float)Time.TimeSinceStart;
        // Swings between 0.7 and 1; adding the x position shifts the phase, so pickups along the
        // track do not pulse in step.
        float pulse = 0.85f + 0.15f * MathF.Sin(t * 5f + pos.X);
        switch (Kind)
        {
            case PickupKind.Coin:
            {
                // The absolute cosine narrows and widens the coin like a disc turning about its
                // upright axis.
                float squash = MathF.Abs(MathF.Cos(t * 3f + pos.X * 0.3f));
                g.FillCircle(pos, Radius * 1.6f, Palette.Amber.WithAlpha(0.18f * pulse));
                // Corners go counter-clockwise from the lower left. The 0.15 floor keeps the coin
                // from vanishing edge on: at Radius 0.3 its half width runs from 0.045 to 0.3.
                for (int i = 0; i < 4; i++)
                    _card[i] = pos + new Vector2((i is 1 or 2 ? 1 : -1) * Radius * Math.Max(squash, 0.15f), (i >= 2 ? 1 : -1) * Radius);
                g.FillConvex(_card, Palette.Amber);
                g.Line(pos - new Vector2(0, Radius * 0.6f), pos + new Vector2(0, Radius * 0.6f), 0.05f, Color.FromHex(0xFFF2C0));
                break;
            }
            case PickupKind.NeonCore:
            {
                float a0 = t * 1.8f;
                for (int i = 0; i < 6; i++)
                {
                    // Radians here, for MathF, unlike the degrees Transform.Rotate takes; steps of
                    // a third of pi place the six corners.
                    float a = a0 + i * MathF.PI / 3f;
                    _hex[i] = pos + new Vector2(MathF.Cos(a), MathF.Sin(a)) * Radius * pulse;
                }
                g.FillCircle(pos, Radius * 2f, Palette.Acid.WithAlpha(0.15f));
                g.FillConvex(_hex, Color.FromHex(0x0D2A12));
                for (int i = 0; i < 6; i++) Glow(g, _hex[i], _hex[(i + 1) % 6], 0.06f, Palette.Acid);
                g.FillCircle(pos, Radius * 0.3f, Palette.Text);
                break;
            }
            // Takes LevelCard and any value without a case of its own.
            default:
            {
                // Lifts and lowers the whole card by up to 0.08 without changing its shape.
                float bob = 0.08f * MathF.Sin(t * 2.5f);
                _card[0] = pos + new Vector2(-0.3f, -0.42f + bob);
                _card[1] = pos + new Vector2(0.3f, -0.42f + bob);
                _card[2] = pos + new Vector2(0.3f, 0.42f + bob);
                _card[3] = pos + new Vector2(-0.3f, 0.42f + bob);
                g.FillConvex(_card, Palette.Card);
                for (int i = 0; i < 4; i++) Glow(g, _card[i], _card[(i + 1) % 4], 0.05f, Palette.Magenta);
                g.FillCircle(pos + new Vector2(0, bob), 0.12f * pulse, Palette.Magenta);
                break;
            }
        }
    }
}
