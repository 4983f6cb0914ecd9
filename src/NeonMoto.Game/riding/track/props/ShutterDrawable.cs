/*
 * Paints the shutter in layers, body, slats, striped foot and glowing sides, upward from the
 * bottom middle at its pose, whose rotation is ignored, so it stays upright.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>A steel shutter across the road: slats, a red-and-amber striped bottom edge, a glowing outline.</summary>
public sealed class ShutterDrawable : PropDrawable
{
    public Vector2 Size { get; set; } = new(0.5f, 5f);

    public override void Draw(ICanvas2D g)
    {
        var (pos, _) = Pose();
        if (!InView(pos.X - 1f, pos.X + 1f)) return;
        var low = pos - new Vector2(Size.X / 2f, 0f);
        Box(g, low, Size, Color.FromHex(0x1C1430));
        // Slats start half a unit up and stop short of the top: a height of 5 gives nine, at 0.5
        // to 4.5.
        for (float y = 0.5f; y < Size.Y; y += 0.5f)
            g.Line(low + new Vector2(0f, y), low + new Vector2(Size.X, y), 0.03f, Accent.WithAlpha(0.4f));
        for (int i = 0; i < 3; i++)
            Box(g, low + new Vector2(0f, i * 0.2f), new Vector2(Size.X, 0.2f), i % 2 == 0 ? Palette.Warning : Palette.Amber);
        Glow(g, low, low + new Vector2(0f, Size.Y), 0.05f, Accent);
        Glow(g, low + new Vector2(Size.X, 0f), low + Size, 0.05f, Accent);
    }
}
