/*
 * Animates a hexagon from an age that restarts at each enable, so switching the object off and on
 * replays it; Draw works out height, size, spin and fade from that age.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Combat;

/// <summary>A Neon Core hexagon that pops out of a destroyed target, rises and fades: one core gained.</summary>
public sealed class CoreGainEffect : Drawable
{
    private readonly Vector2[] _hex = new Vector2[6];
    private float _age;

    protected override void OnEnable()
    {
        base.OnEnable();
        _age = 0f;
    }

    protected override void Update() => _age += Time.DeltaTime;

    public override void Draw(ICanvas2D g)
    {
        float k = MathF.Min(1f, _age / 1.2f);
        // From 1.2 s on nothing is drawn, though the component stays enabled.
        if (k >= 1f) return;
        var c = Transform.Position2D + new Vector2(0f, 1.2f + 1.6f * k);
        // Grows from 0.21 to 0.35 within the first sixth of a second.
        float r = 0.35f * (0.6f + 0.4f * MathF.Min(1f, _age * 6f));
        for (int i = 0; i < 6; i++) _hex[i] = c + Transform.Rotate(new Vector2(r, 0f), i * 60f + _age * 200f);
        // Squaring holds the brightness early: at 0.6 s it is still 0.75.
        var fade = 1f - k * k;
        g.FillCircle(c, r * 1.9f, Palette.Cyan.WithAlpha(0.25f * fade));
        g.FillConvex(_hex, Palette.Cyan.WithAlpha(fade));
    }
}
