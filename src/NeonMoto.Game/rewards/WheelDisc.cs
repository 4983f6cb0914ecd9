using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// The wheel: a disc of coloured wedges with a peg between each two, turned by <see cref="Angle"/>.
/// Wedge i sits at -i wedges from the needle at the top, so a turn of -k wedges brings wedge (n - k) mod n
/// under the needle. The entry views ride on the wedges and stay upright.
/// </summary>
public sealed class WheelDisc : UiElement
{
    /// <summary>Where the needle points, in screen degrees (y down: -90 is straight up).</summary>
    public const float NeedleDeg = -90f;
    public const float EntryRadius = 0.64f;

    private static readonly Color[] Wedges = [Palette.Magenta, Palette.Cyan, Palette.Amber, Palette.Acid];

    /// <summary>The wheel's local angle in degrees.</summary>
    public float Angle { get; set; }
    public int Segments { get; set; } = 8;
    public RewardItemComponent[] Entries { get; set; } = Array.Empty<RewardItemComponent>();

    public float SegmentDeg => 360f / Math.Max(1, Segments);

    public WheelDisc() => BlocksPointer = false;

    /// <summary>Screen angle of wedge <paramref name="i"/>'s centre.</summary>
    public float WedgeCentreDeg(int i) => NeedleDeg - i * SegmentDeg + Angle;

    /// <summary>
    /// Which gap between pegs the needle is in: it changes by one each time a peg passes the needle, so a
    /// change is a peg meeting the needle.
    /// </summary>
    public int PegAtNeedle()
    {
        int n = Math.Max(1, Segments);
        int k = (int)MathF.Floor((Angle + SegmentDeg / 2f) / SegmentDeg);
        return ((k % n) + n) % n;
    }

    protected override void LateUpdate()
    {
        var r = new Rect(0, 0, Size.X, Size.Y);
        float radius = Size.X / 2f;
        for (int i = 0; i < Entries.Length; i++)
        {
            if (Entries[i].GetComponent<UiElement>() is not { } view) continue;
            float a = WedgeCentreDeg(i) * MathF.PI / 180f;
            var centre = r.Center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * EntryRadius;
            view.Anchor = Anchor.TopLeft;
            view.Offset = centre - view.Size / 2f;
        }
    }

    public override void Draw(ICanvas2D canvas)
    {
        var r = ScreenRect;
        var c = r.Center;
        float radius = r.Width / 2f;
        float seg = SegmentDeg;
        canvas.FillCircle(c, radius + 14f, Fade(Palette.Magenta.WithAlpha(0.25f)));
        canvas.FillCircle(c, radius + 6f, Fade(Color.FromHex(0x0A0F24)));
        for (int i = 0; i < Segments; i++)
        {
            float mid = WedgeCentreDeg(i);
            var color = Wedges[i % Wedges.Length];
            canvas.FillRing(c, radius * 0.18f, radius, mid - seg / 2f, mid + seg / 2f, Fade(color.Scale(0.42f)));
            canvas.FillRing(c, radius * 0.92f, radius, mid - seg / 2f + 0.8f, mid + seg / 2f - 0.8f, Fade(color));
        }
        for (int i = 0; i < Segments; i++)
        {
            float edge = (WedgeCentreDeg(i) + seg / 2f) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(edge), MathF.Sin(edge));
            canvas.Line(c + dir * radius * 0.18f, c + dir * radius, 3f, Fade(Color.FromHex(0x0A0F24)));
            canvas.FillCircle(c + dir * (radius - 2f), 9f, Fade(Palette.Text));
        }
        canvas.FillCircle(c, radius * 0.18f, Fade(Color.FromHex(0x0A0F24)));
        canvas.StrokeCircle(c, radius * 0.18f, 4f, Fade(Palette.Cyan));
        canvas.StrokeCircle(c, radius + 6f, 3f, Fade(Palette.Magenta));
    }
}
