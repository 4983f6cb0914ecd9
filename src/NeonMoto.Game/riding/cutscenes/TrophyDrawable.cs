using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.CutScenes;

/// <summary>
/// The victory piece over the rider: a neon cup on a plinth, turning rays behind it, bobbing gently. It shows
/// once it has been put at the rider's mark, springs up there and from then on rides along with the mark, so
/// it stays over the rider while the bike rolls out past the finish.
/// </summary>
public sealed class TrophyDrawable : Drawable
{
    /// <summary>Seconds the cup takes to spring up to its full size.</summary>
    public const float PopSeconds = 0.2f;

    private readonly Vector2[] _cup = new Vector2[4];
    private Vector2 _left;
    private float _sincePlaced;

    public Color Accent { get; set; } = Palette.Amber;
    /// <summary>The rider's mark the piece is put at; once there it keeps with it.</summary>
    public Transform? Mark { get; set; }
    /// <summary>True once the piece has been put at the mark since it was switched on.</summary>
    public bool Placed { get; private set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        Placed = false;
        _sincePlaced = 0f;
        _left = Transform.Position2D;
    }

    protected override void LateUpdate()
    {
        // Anything moving the piece from where it was left is its placing at the mark.
        if (!Placed && (Transform.Position2D != _left || (Mark != null && Vector2.Distance(Mark.Position2D, _left) < 0.05f))) Placed = true;
        if (!Placed) return;
        _sincePlaced += Time.UnscaledDeltaTime;
        if (Mark != null && !Mark.GameObject.IsDestroyed) Transform.Position2D = Mark.Position2D;
        _left = Transform.Position2D;
    }

    public override void Draw(ICanvas2D g)
    {
        if (!Placed) return;
        float t = (float)Time.RealTimeSinceStart;
        float k = Math.Clamp(_sincePlaced / PopSeconds, 0f, 1f);
        float s = k * (1f + 0.25f * MathF.Sin(k * MathF.PI));
        if (s <= 0f) return;
        var c = Transform.Position2D + new Vector2(0f, 0.1f * MathF.Sin(t * 2.5f));
        for (int i = 0; i < 12; i++)
        {
            var d = Transform.Rotate(Vector2.UnitX, t * 25f + i * 30f);
            g.Line(c + d * 0.7f * s, c + d * 1.6f * s, 0.06f, Accent.WithAlpha(i % 2 == 0 ? 0.35f : 0.15f));
        }
        Quad(c, s, new(-0.45f, 0.5f), new(0.45f, 0.5f), new(0.18f, -0.2f), new(-0.18f, -0.2f));
        g.FillConvex(_cup, Accent.WithAlpha(0.3f));
        for (int i = 0; i < 4; i++) g.Line(_cup[i], _cup[(i + 1) % 4], 0.06f, Accent);
        g.StrokeCircle(c + new Vector2(-0.45f, 0.25f) * s, 0.2f * s, 0.05f, Accent);
        g.StrokeCircle(c + new Vector2(0.45f, 0.25f) * s, 0.2f * s, 0.05f, Accent);
        g.Line(c + new Vector2(0f, -0.2f) * s, c + new Vector2(0f, -0.5f) * s, 0.08f, Accent);
        Quad(c, s, new(-0.3f, -0.66f), new(0.3f, -0.66f), new(0.3f, -0.5f), new(-0.3f, -0.5f));
        g.FillConvex(_cup, Accent);
        g.FillCircle(c + new Vector2(0f, 0.75f) * s, 0.09f * s, Palette.Text);
    }

    private void Quad(Vector2 c, float s, Vector2 a, Vector2 b, Vector2 d, Vector2 e)
    {
        _cup[0] = c + a * s;
        _cup[1] = c + b * s;
        _cup[2] = c + d * s;
        _cup[3] = c + e * s;
    }
}
