using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.Ghost;

/// <summary>
/// The best run replayed beside the player as a dim cyan afterimage: wheels, frame outline and the
/// rider's limbs at the same step of their own run, between steps as smoothly as the real bike.
/// </summary>
public sealed class GhostRider : Drawable
{
    private static readonly Color Glow = Palette.Cyan.WithAlpha(0.12f);
    private static readonly Color Line = Palette.Cyan.WithAlpha(0.42f);
    private static readonly Vector2[] Outline =
        [new(-0.85f, 0.05f), new(-0.55f, 0.22f), new(-0.1f, 0.2f), new(0.25f, 0.32f), new(0.62f, 0.42f), new(0.82f, 0.12f), new(0.45f, -0.2f), new(-0.3f, -0.15f)];

    /// <summary>The run replayed, or null for none.</summary>
    public GhostRun? Run { get; set; }

    /// <summary>Whose step the ghost keeps pace with.</summary>
    public IGhostPace? Recorder { get; set; }

    /// <summary>The limb sizes of the player's rider (the ghost's rider has the same build).</summary>
    public IReadOnlyList<Limb> Limbs { get; set; } = Array.Empty<Limb>();

    public override void Draw(ICanvas2D g)
    {
        var run = Run;
        if (run == null || run.Steps.Count == 0 || Recorder == null) return;
        int step = Recorder.ShownStep;
        var a = run.At(step - 1)!;
        var b = run.At(step)!;
        float t = Time.FixedAlpha;
        // Past its own finish the ghost waits at the line, fading.
        float fade = step > run.Steps.Count ? Math.Clamp(1f - (step - run.Steps.Count) / GhostRun.StepsPerSecond, 0.25f, 1f) : 1f;
        var frame = Lerp(a[0], b[0], t);
        // Within a bike length of the player the ghost all but goes, so it never hides the bike being ridden.
        if (Recorder.PlayerFrame is { } player) fade *= NearFade(Vector2.Distance(frame.Position, player));

        for (int w = 1; w <= 2 && w < run.Parts; w++) Wheel(g, Lerp(a[w], b[w], t), fade);
        for (int i = 0; i < Outline.Length; i++)
        {
            var p = frame.Position + Transform.Rotate(Outline[i], frame.Rotation);
            var q = frame.Position + Transform.Rotate(Outline[(i + 1) % Outline.Length], frame.Rotation);
            g.Line(p, q, 0.1f, Glow.WithAlpha(Glow.A / 255f * fade));
            g.Line(p, q, 0.035f, Line.WithAlpha(Line.A / 255f * fade));
        }
        for (int l = 0; l < Limbs.Count && 3 + l < run.Parts; l++) Limb(g, Limbs[l], Lerp(a[3 + l], b[3 + l], t), fade);
    }

    /// <summary>A bike's length, m: the ghost is faintest within it of the player, and whole from twice it.</summary>
    public const float BikeLength = 1.8f, NearAlpha = 0.08f;

    public static float NearFade(float distance) =>
        NearAlpha + (1f - NearAlpha) * Math.Clamp((distance - BikeLength) / BikeLength, 0f, 1f);

    private static void Wheel(ICanvas2D g, GhostPose pose, float fade)
    {
        float r = BikeTuning.WheelRadius;
        g.StrokeCircle(pose.Position, r, 0.1f, Glow.WithAlpha(Glow.A / 255f * fade));
        g.StrokeCircle(pose.Position, r - 0.02f, 0.04f, Line.WithAlpha(Line.A / 255f * fade));
        for (int i = 0; i < 5; i++)
            g.Line(pose.Position, pose.Position + Transform.Rotate(new Vector2(r - 0.06f, 0f), pose.Rotation + i * 72f), 0.02f,
                Line.WithAlpha(Line.A / 255f * fade * 0.7f));
    }

    private static void Limb(ICanvas2D g, Limb limb, GhostPose pose, float fade)
    {
        if (limb.Length <= 0f)
        {
            g.StrokeCircle(pose.Position, limb.Thickness, 0.035f, Line.WithAlpha(Line.A / 255f * fade));
            return;
        }
        var half = Transform.Rotate(new Vector2(limb.Length / 2f, 0f), pose.Rotation);
        g.Line(pose.Position - half, pose.Position + half, limb.Thickness, Glow.WithAlpha(Glow.A / 255f * fade));
        g.Line(pose.Position - half, pose.Position + half, limb.Thickness * 0.25f, Line.WithAlpha(Line.A / 255f * fade));
    }

    private static GhostPose Lerp(GhostPose a, GhostPose b, float t) =>
        new(Vector2.Lerp(a.Position, b.Position, t), a.Rotation + (b.Rotation - a.Rotation) * t);
}
