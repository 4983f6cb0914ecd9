using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Scenery;

/// <summary>
/// The night city behind the ride: the sky gradient and three skylines that move at 0.1, 0.3 and 0.6 of the
/// camera's motion, with a faint perspective grid at the horizon. The skylines (towers, windows and signs)
/// are rolled from <see cref="Seed"/>, so each level opens on a city of its own.
/// </summary>
public sealed class GameplayBackdrop : Drawable
{
    // Seed 0 is the city the first level has always had.
    private const int FarSeed = 11, MidSeed = 23, NearSeed = 37;
    private const int SeedStride = 7919;

    private CitySkyline? _far, _mid, _near;
    private int _builtFor;

    public override DrawSpace Space => DrawSpace.Screen;

    /// <summary>Which city: the story level's index, or a number of the mode's own.</summary>
    public int Seed { get; set; }

    /// <summary>The signs of the three skylines, far to near (tests tell cities apart by them).</summary>
    public IEnumerable<string> SignWords
    {
        get
        {
            Build();
            return _far!.SignWords.Concat(_mid!.SignWords).Concat(_near!.SignWords);
        }
    }

    private void Build()
    {
        if (_far != null && _builtFor == Seed) return;
        int s = Seed * SeedStride;
        _far = new CitySkyline(FarSeed + s, 2600f, 220f, 480f, 70f, 150f);
        _mid = new CitySkyline(MidSeed + s, 2800f, 160f, 360f, 80f, 170f);
        _near = new CitySkyline(NearSeed + s, 3000f, 90f, 240f, 100f, 210f);
        _builtFor = Seed;
    }

    private static readonly Color Floor = Color.FromHex(0x03060F);
    private static readonly Color FarBody = Color.FromHex(0x0D0B29), MidBody = Color.FromHex(0x0A0A22), NearBody = Color.FromHex(0x07081A);

    private readonly Vector2[] _rays = new Vector2[42]; // the floor's perspective lines, two ends each
    private readonly SkylineStack _stack = new();

    public override void Draw(ICanvas2D g)
    {
        Build();
        float t = (float)Time.RealTimeSinceStart;
        var cam = ViewCamera.EffectiveCenter;
        float px = cam.X * ViewCamera.PixelsPerUnit;
        float horizon = Math.Clamp(700f + cam.Y * 6f, 560f, 860f);
        // Every pixel is laid about once: the floor's colour fills the whole screen in one go (a renderer
        // clears with it), then the skylines and the sky where no tower stands.
        g.FillRect(new Rect(0, 0, 1920, 1080), Floor);
        _stack.Begin();
        _stack.Add(_near!, horizon + 90f, px * 0.6f, NearBody, 1f);
        _stack.Add(_mid!, horizon + 40f, px * 0.3f, MidBody, 0.7f);
        _stack.Add(_far!, horizon, px * 0.1f, FarBody, 0.45f);
        _stack.DrawSky(g, horizon);

        g.FillCircle(new Vector2(1500, 210), 130, Palette.Magenta.WithAlpha(0.08f));
        g.FillCircle(new Vector2(1500, 210), 80, Palette.Magenta.WithAlpha(0.16f));
        var line = Palette.Magenta.WithAlpha(0.18f);
        var rays = _rays;
        for (int i = -10; i <= 10; i++)
        {
            rays[2 * (i + 10)] = new Vector2(960, horizon);
            rays[2 * (i + 10) + 1] = new Vector2(960 + i * 260f - (px * 0.6f % 260f), 1080);
        }
        g.Lines(rays, 1.2f, line);
        _stack.DrawTowers(g, t);
        g.Line(new Vector2(0, horizon), new Vector2(1920, horizon), 2f, Palette.Cyan.WithAlpha(0.35f));
    }
}
