using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Scenery;

/// <summary>
/// The intro: the city lights up, a light streak races past and the title burns in. When it ends (or a key
/// or click ends it early) it reports completion to the splash manager once, then holds its last frame.
/// </summary>
public sealed class IntroCutscene : Drawable
{
    public const float Duration = 5.5f;
    /// <summary>Seconds the splash waits after the intro before it shows the loading panel.</summary>
    public const int AwaitedSeconds = 1;
    private const string Title = "NEONMOTO";
    private const string Subtitle = "RIDE THE NEON CITY";

    private float _elapsed;
    private bool _reported;

    public override DrawSpace Space => DrawSpace.Screen;
    public bool Completed => _reported;

    public IntroCutscene() => DrawOrder = 10;

    protected override void Update()
    {
        if (_reported) return;
        _elapsed += Time.DeltaTime;
        if (_elapsed >= Duration || SkipPressed()) Complete();
    }

    // A click on a control over the intro (the consent question) answers that control, not the intro.
    private static bool SkipPressed() =>
        Input.AnyKeyDown && !(Input.PointerDown && UiSystem.HitTest(UiSystem.ToUnits(Input.PointerPosition)) != null);

    private void Complete()
    {
        _reported = true;
        _elapsed = Math.Max(_elapsed, Duration);
        var splash = SplashManager.Instance;
        if (splash.IsLive()) splash.CutsceneComplete(AwaitedSeconds);
        else Log.Warning("Intro finished but no splash manager is live.");
    }

    public override void Draw(ICanvas2D g)
    {
        float t = _elapsed;
        // Darkness lifts over the first second.
        float dark = Math.Clamp(1f - t / 1.2f, 0f, 1f);
        if (dark > 0) g.FillRect(new Rect(0, 0, 1920, 1080), Color.Black.WithAlpha(dark));
        DrawStreak(g, t);
        DrawTitle(g, t);
        DrawSubtitle(g, t);
        if (!_reported && ((int)(Time.RealTimeSinceStart * 2) % 2 == 0))
        {
            const string hint = "press any key";
            var m = g.MeasureText(hint, 28);
            g.Text(hint, new Vector2(960 - m.X / 2, 1000), 28, Palette.Text.WithAlpha(0.6f));
        }
    }

    private static void DrawStreak(ICanvas2D g, float t)
    {
        float k = (t - 1.6f) / 0.9f;
        if (k < 0f || k > 1.4f) return;
        float x = -300f + k * 2600f;
        const float y = 700f;
        for (int i = 0; i < 6; i++)
        {
            float len = 500f - i * 70f;
            g.Line(new Vector2(x - len, y), new Vector2(x, y), 14f - i * 2f, Palette.Cyan.WithAlpha(0.12f + i * 0.12f));
        }
        g.FillCircle(new Vector2(x, y), 14f, Palette.Text);
        g.FillCircle(new Vector2(x + 30f, y - 4f), 40f, Palette.Cyan.WithAlpha(0.15f));
    }

    private static void DrawTitle(ICanvas2D g, float t)
    {
        float k = Math.Clamp((t - 2.2f) / 0.8f, 0f, 1f);
        if (k <= 0f) return;
        float ease = 1f - (1f - k) * (1f - k);
        float size = 150f + 40f * (1f - ease);
        var m = g.MeasureText(Title, size, true);
        var pos = new Vector2(960 - m.X / 2, 330 - size / 2);
        float flicker = t < 3.2f && ((int)(t * 20) % 5 == 0) ? 0.4f : 1f;
        float a = ease * flicker;
        g.Text(Title, pos + new Vector2(-6, 4), size, Palette.Magenta.WithAlpha(0.55f * a), true);
        g.Text(Title, pos + new Vector2(5, -3), size, Palette.Cyan.WithAlpha(0.55f * a), true);
        g.Text(Title, pos, size, Palette.Text.WithAlpha(a), true);
        float lineW = m.X * ease;
        g.Line(new Vector2(960 - lineW / 2, pos.Y + size + 14), new Vector2(960 + lineW / 2, pos.Y + size + 14), 4f, Palette.Cyan.WithAlpha(a));
    }

    private static void DrawSubtitle(ICanvas2D g, float t)
    {
        float k = (t - 3.3f) / 1.2f;
        if (k <= 0f) return;
        int chars = Math.Min(Subtitle.Length, (int)(k * Subtitle.Length) + 1);
        var text = Subtitle[..chars];
        var full = g.MeasureText(Subtitle, 44, true);
        g.Text(text, new Vector2(960 - full.X / 2, 520), 44, Palette.Amber, true);
    }
}
