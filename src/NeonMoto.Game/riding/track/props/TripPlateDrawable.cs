/*
 * Draws the plate centred on the object's position, unrotated: a dark base, slanting nowhere, with
 * upright stripes clipped to its width and a glow along the top edge.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>A pressure plate set in the road: a low strip with red and amber hazard stripes, glowing.</summary>
public sealed class TripPlateDrawable : PropDrawable
{
    /// <summary>
    /// Refilled for every stripe, so drawing needs no new array.
    /// </summary>
    private readonly Vector2[] _stripe = new Vector2[4];

    public Vector2 Size { get; set; } = new(1.5f, 0.08f);

    public override void Draw(ICanvas2D g)
    {
        var o = Transform.Position2D;
        if (!InView(o.X - Size.X, o.X + Size.X)) return;
        var low = o - new Vector2(Size.X / 2f, Size.Y / 2f);
        Box(g, low, Size, Color.FromHex(0x2A0508));
        for (int i = 0; i * 0.3f < Size.X; i++)
        {
            // Stripes are 0.15 wide, one each 0.3; the last is cut at the plate's end, so on a
            // width of 1 it runs from 0.9 to 1, not 1.05.
            float x0 = low.X + i * 0.3f, x1 = MathF.Min(x0 + 0.15f, low.X + Size.X);
            _stripe[0] = new Vector2(x0, low.Y);
            _stripe[1] = new Vector2(x1, low.Y);
            _stripe[2] = new Vector2(x1, low.Y + Size.Y);
            _stripe[3] = new Vector2(x0, low.Y + Size.Y);
            g.FillConvex(_stripe, (i % 2 == 0 ? Palette.Amber : Palette.Warning).WithAlpha(0.85f));
        }
        Glow(g, low + new Vector2(0f, Size.Y), low + Size, 0.04f, Palette.Warning);
    }
}
