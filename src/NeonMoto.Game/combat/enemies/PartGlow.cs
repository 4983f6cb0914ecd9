using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Combat.Enemies;

/// <summary>The pulsing warning light of an explosive or an armoured part; it goes out when the part is destroyed.</summary>
public sealed class PartGlow : Drawable
{
    private float _t;

    public System.Numerics.Vector2 Size { get; set; } = System.Numerics.Vector2.One;

    protected override void Update() => _t += Time.DeltaTime;

    public override void Draw(ICanvas2D g)
    {
        float pulse = 0.5f + 0.5f * MathF.Sin(_t * 5f);
        var c = Transform.Position2D;
        g.FillCircle(c, MathF.Max(Size.X, Size.Y) * 0.75f, Palette.Amber.WithAlpha(0.06f + 0.08f * pulse));
        g.FillCircle(c, 0.12f, Palette.Warning.WithAlpha(0.5f + 0.5f * pulse));
    }
}
