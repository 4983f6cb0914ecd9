using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Riding.Track.Props;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.Bike;

/// <summary>
/// Draws a bike in the neon look: glowing wheels with turning spokes, fork and swing arm to the axles, a dark
/// frame with a neon outline in the bike's colour, and a headlight cone. The three bikes differ in outline:
/// Neon a sport fairing, Cyber a long low chopper, Quantum an angular hover-racer with fins.
/// </summary>
public sealed class BikeDrawable : Drawable
{
    private static readonly Vector2[][] Silhouettes =
    [
        [new(-0.85f, 0.05f), new(-0.55f, 0.22f), new(-0.1f, 0.2f), new(0.25f, 0.32f), new(0.62f, 0.42f), new(0.82f, 0.12f), new(0.45f, -0.2f), new(-0.3f, -0.15f)],
        [new(-0.95f, 0.1f), new(-0.6f, 0.12f), new(-0.25f, 0.05f), new(0.3f, 0.12f), new(0.75f, 0.55f), new(0.9f, 0.5f), new(0.55f, -0.12f), new(-0.4f, -0.18f)],
        [new(-0.9f, 0.25f), new(-0.45f, 0.1f), new(0.05f, 0.28f), new(0.55f, 0.3f), new(0.92f, 0.02f), new(0.6f, -0.22f), new(-0.2f, -0.24f), new(-0.7f, -0.05f)],
    ];

    private readonly Vector2[] _points = new Vector2[PointCount];

    /// <summary>Room for the largest silhouette (a caller of <see cref="DrawPose"/> keeps one of these).</summary>
    public const int PointCount = 8;

    public int Style { get; set; }
    public bool Rival { get; set; }
    public Motorcycle_Controller? Controller { get; set; }

    private Color Accent => Rival ? Palette.Warning : Palette.BikeAccent(Style);

    public override void Draw(ICanvas2D g)
    {
        var c = Controller;
        if (c == null || !c.body.IsLive()) return;
        var pose = new BikePose(c.body.InterpolatedPosition, c.body.InterpolatedRotation,
            c.rearWheel.IsLive() ? c.rearWheel.InterpolatedPosition : null, c.rearWheel.IsLive() ? c.rearWheel.InterpolatedRotation : 0f,
            c.frontWheel.IsLive() ? c.frontWheel.InterpolatedPosition : null, c.frontWheel.IsLive() ? c.frontWheel.InterpolatedRotation : 0f);
        RiderSpots.Mark(c.body.InterpolatedPosition);
        if (c.rearWheel.IsLive()) RiderSpots.Mark(c.rearWheel.InterpolatedPosition);
        if (c.frontWheel.IsLive()) RiderSpots.Mark(c.frontWheel.InterpolatedPosition);
        DrawPose(g, Style, Accent, pose, _points);
    }

    /// <summary>
    /// Draws bike <paramref name="style"/> in <paramref name="pose"/> (world units, y up): the ride draws it from its
    /// bodies, the garage from a standing pose through a scaled canvas.
    /// </summary>
    public static void DrawPose(ICanvas2D g, int style, Color accent, in BikePose pose, Vector2[] scratch)
    {
        var fp = pose.Frame;
        float fr = pose.FrameRotation;
        style = Math.Clamp(style, 0, Silhouettes.Length - 1);

        if (pose.RearWheel is { } rear) DrawArm(g, fp, fr, new Vector2(-0.2f, -0.12f), rear, accent);
        if (pose.FrontWheel is { } front) DrawArm(g, fp, fr, new Vector2(0.6f, 0.38f), front, accent);
        if (pose.RearWheel is { } r) DrawWheel(g, r, pose.RearRotation, accent);
        if (pose.FrontWheel is { } f) DrawWheel(g, f, pose.FrontRotation, accent);

        var shape = Silhouettes[style];
        for (int i = 0; i < shape.Length; i++) scratch[i] = fp + Transform.Rotate(shape[i], fr);
        g.FillConvex(scratch.AsSpan(0, shape.Length), Color.FromHex(0x0B0E22));
        for (int i = 0; i < shape.Length; i++)
        {
            var a = scratch[i];
            var b = scratch[(i + 1) % shape.Length];
            g.Line(a, b, 0.09f, accent.WithAlpha(0.25f));
            g.Line(a, b, 0.03f, accent);
        }
        DrawDetails(g, style, fp, fr, accent);
    }

    private static void DrawDetails(ICanvas2D g, int style, Vector2 fp, float fr, Color accent)
    {
        Vector2 P(float x, float y) => fp + Transform.Rotate(new Vector2(x, y), fr);
        // A second stripe sets the silhouettes apart at a glance.
        switch (style)
        {
            case 1:
                g.Line(P(-0.7f, 0.02f), P(0.4f, 0.05f), 0.04f, Palette.Magenta.Scale(0.8f));
                g.Line(P(0.75f, 0.55f), P(0.55f, 0.75f), 0.035f, accent); // tall chopper bars
                break;
            case 2:
                g.FillTriangle(P(-0.55f, 0.15f), P(-0.95f, 0.55f), P(-0.25f, 0.2f), accent.WithAlpha(0.55f));
                g.FillTriangle(P(0.2f, -0.22f), P(0.0f, -0.38f), P(0.4f, -0.22f), accent.WithAlpha(0.55f));
                break;
            default:
                g.Line(P(-0.45f, 0.08f), P(0.5f, 0.22f), 0.04f, Palette.Cyan.Scale(0.7f));
                break;
        }
        // Headlight: a soft glow round the lamp and a beam that fades out ahead in layers, brightest at the lamp.
        var lamp = P(0.8f, 0.14f);
        var beam = Color.Lerp(accent, Color.White, 0.65f);
        for (int i = 0; i < 4; i++)
        {
            float reach = 0.9f + i * 0.75f, spread = 0.18f + i * 0.2f;
            g.FillTriangle(lamp, P(0.8f + reach, 0.14f + spread), P(0.8f + reach, 0.14f - spread * 0.8f), beam.WithAlpha(0.16f - i * 0.03f));
        }
        g.FillCircle(lamp, 0.32f, beam.WithAlpha(0.18f));
        g.FillCircle(lamp, 0.16f, beam.WithAlpha(0.45f));
        g.FillCircle(lamp, 0.08f, Color.White);
        // Tail light.
        g.FillCircle(P(-0.82f, 0.06f), 0.05f, Palette.Warning);
    }

    private static void DrawArm(ICanvas2D g, Vector2 fp, float fr, Vector2 mount, Vector2 b, Color accent)
    {
        var a = fp + Transform.Rotate(mount, fr);
        g.Line(a, b, 0.09f, Color.FromHex(0x1A1F3A));
        g.Line(a, b, 0.03f, accent.Scale(0.7f));
    }

    private static void DrawWheel(ICanvas2D g, Vector2 p, float rot, Color accent)
    {
        float r = BikeTuning.WheelRadius;
        g.FillCircle(p, r + 0.06f, accent.WithAlpha(0.18f));
        g.FillCircle(p, r, Color.FromHex(0x05060F));
        g.StrokeCircle(p, r - 0.02f, 0.05f, accent);
        for (int i = 0; i < 5; i++)
        {
            var spoke = Transform.Rotate(new Vector2(r - 0.06f, 0f), rot + i * 72f);
            g.Line(p, p + spoke, 0.025f, accent.Scale(0.75f));
        }
        g.FillCircle(p, 0.06f, accent);
    }
}
