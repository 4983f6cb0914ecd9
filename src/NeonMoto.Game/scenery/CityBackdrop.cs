using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Scenery;

/// <summary>
/// The animated night city behind the intro, the loading panel and the menus: sky gradient, a far and a
/// near skyline drifting at their own speeds, and a perspective grid running towards the viewer. Laid as
/// the ride's backdrop is: the floor's colour as a clear, of each tower only what the near skyline leaves
/// showing, the sky only where no tower stands.
/// </summary>
public sealed class CityBackdrop : Drawable
{
    private static readonly Color Floor = Color.FromHex(0x03060F);
    private static readonly Color FarBody = Color.FromHex(0x0C0A26), NearBody = Color.FromHex(0x070817);
    private readonly CitySkyline _far = new(7, 2400f, 180f, 420f, 60f, 140f);
    private readonly CitySkyline _near = new(19, 2600f, 120f, 300f, 90f, 190f);
    private readonly SkylineStack _stack = new();
    private readonly Vector2[] _rays = new Vector2[50]; // the grid's lines towards the viewer, two ends each

    // A backdrop: drawn under everything else on the screen.
    public CityBackdrop() => DrawOrder = -100;

    public override DrawSpace Space => DrawSpace.Screen;
    /// <summary>Pixels per second the near skyline drifts; the far one moves at a third of it.</summary>
    public float DriftSpeed { get; set; } = 40f;
    public float Horizon { get; set; } = 760f;

    public override void Draw(ICanvas2D g)
    {
        float t = (float)Time.RealTimeSinceStart;
        g.FillRect(new Rect(0, 0, 1920, 1080), Floor);
        _stack.Begin();
        _stack.Add(_near, Horizon, t * DriftSpeed, NearBody, 1f);
        _stack.Add(_far, Horizon, t * DriftSpeed / 3f, FarBody, 0.5f);
        _stack.DrawSky(g, Horizon);
        g.FillCircle(new Vector2(1460, 250), 120, Palette.Magenta.WithAlpha(0.10f));
        g.FillCircle(new Vector2(1460, 250), 70, Palette.Magenta.WithAlpha(0.18f));
        _stack.DrawTowers(g, t);
        DrawGrid(g, t);
    }

    private void DrawGrid(ICanvas2D g, float t)
    {
        var line = Palette.Magenta.WithAlpha(0.35f);
        var vanish = new Vector2(960, Horizon);
        g.Line(new Vector2(0, Horizon), new Vector2(1920, Horizon), 3f, Palette.Cyan.WithAlpha(0.6f));
        for (int i = -12; i <= 12; i++)
        {
            _rays[2 * (i + 12)] = vanish;
            _rays[2 * (i + 12) + 1] = new Vector2(960 + i * 220f, 1080);
        }
        g.Lines(_rays, 1.5f, line);
        float phase = (t * 0.6f) % 1f;
        for (int i = 0; i < 9; i++)
        {
            float k = (i + phase) / 9f;
            float y = Horizon + (1080 - Horizon) * k * k;
            g.Line(new Vector2(0, y), new Vector2(1920, y), 1.5f, line.WithAlpha(0.15f + 0.4f * k));
        }
    }
}
