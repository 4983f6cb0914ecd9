/*
 * Draws a short burst whose whole look follows from its age, which grows each frame from zero and
 * is never reset, so every burst needs a new instance from the template.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.City;

/// <summary>The effect of a tapped collector: a flash, an expanding ring and sparks flying out, for 0.9 s.</summary>
public sealed class TapBurst : UiElement
{
    public const float Seconds = ClickItem.ShowAgainDelay;
    public Color Accent = Color.White;
    public int Sparks = 8;
    private float _age;

    public TapBurst()
    {
        // Lets taps through to whatever lies beneath the burst.
        BlocksPointer = false;
        Size = new Vector2(120, 120);
    }

    protected override void Update() => _age += Time.DeltaTime;

    public override void Draw(ICanvas2D g)
    {
        // Clamped so that a late frame cannot make the fades negative; at 1 all three parts are
        // fully transparent.
        float k = Math.Clamp(_age / Seconds, 0f, 1f);
        var c = ScreenRect.Center;
        float r = Size.X / 2f;
        g.FillCircle(c, r * 0.35f * (1f - k), Color.White.WithAlpha(0.8f * (1f - k)));
        g.StrokeCircle(c, r * (0.2f + 0.8f * k), 4f * (1f - k) + 1f, Accent.WithAlpha(1f - k));
        for (int i = 0; i < Sparks; i++)
        {
            float ang = MathF.PI * 2f * i / Sparks + 0.3f;
            var dir = new Vector2(MathF.Cos(ang), MathF.Sin(ang));
            // At size 120 a spark is 9 long and its inner end travels from 18 to 54 off the
            // centre.
            g.Line(c + dir * r * (0.3f + 0.6f * k), c + dir * r * (0.45f + 0.6f * k), 3f, Accent.WithAlpha(1f - k));
        }
    }

    /// <summary>A template for <see cref="ClickItem.CollectedEffect"/> in the given accent.</summary>
    public static Func<GameObject, UiElement> Template(Color accent, int sparks) => parent =>
    {
        var burst = new GameObject("TapBurst", parent).AddComponent<TapBurst>();
        burst.Accent = accent;
        burst.Sparks = sparks;
        return burst;
    };
}
