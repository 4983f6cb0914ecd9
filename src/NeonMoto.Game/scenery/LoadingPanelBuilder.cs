using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Scenery;

/// <summary>
/// The full-screen loading cover every scene shows before a load: title, a spinning ring, a sweeping bar
/// and a riding tip. It animates on the real-time clock, so it keeps moving while the game is paused.
/// </summary>
public static class LoadingPanelBuilder
{
    private static readonly string[] Tips =
    {
        "Lean back in the air to flip backwards - every flip scores.",
        "Brake and throttle together hold the bike in place.",
        "Neon Cores from a run are paid out when you move on.",
        "Checkpoints bring you back after a crash.",
        "Land on both wheels: a rider who meets the ground is out.",
    };

    public static GameObject Build(GameObject canvas, string name = "LoadingPanel")
    {
        var cover = MenuWidgets.Dimmer(canvas, name);
        // Opaque: even a few per cent of the screen beneath reads through once the glow pass has run.
        cover.Fill = Color.FromHex(0x04040E);
        var root = cover.GameObject;

        var city = new GameObject("city", root);
        var cityImage = city.AddComponent<UiImage>();
        cityImage.Size = new Vector2(UiCanvas.ReferenceWidth, UiCanvas.ReferenceHeight);
        var skyline = new CitySkyline(31, 2600f, 120f, 360f, 70f, 170f);
        cityImage.Painter = (g, r, a) =>
        {
            float t = (float)Time.RealTimeSinceStart;
            g.FillRectGradientV(new Rect(0, 0, 1920, 860), Palette.SkyTop.WithAlpha(a), Palette.SkyHorizon.WithAlpha(a));
            skyline.Draw(g, 860f, t * 60f, Color.FromHex(0x070817), a, t);
            g.Line(new Vector2(0, 860), new Vector2(1920, 860), 3f, Palette.Cyan.WithAlpha(0.7f * a));
        };

        // A card keeps the words readable over the lit windows behind them.
        var card = new GameObject("card", root).AddComponent<Panel>();
        card.Anchor = Anchor.Top;
        card.Offset = new Vector2(0, 250);
        card.Size = new Vector2(1560, 540);
        card.Border = Palette.Cyan.WithAlpha(0.6f);
        // Opaque: no sign or lit window may read through the tip.
        card.Fill = Color.FromHex(0x0A0F24);

        MenuWidgets.Text(root, "title", "LOADING", 96, Anchor.Top, new Vector2(0, 300), new Vector2(900, 120), bold: true)
            .Glow = Palette.Cyan.WithAlpha(0.5f);

        var spinner = new GameObject("spinner", root).AddComponent<UiImage>();
        spinner.Anchor = Anchor.Top;
        spinner.Offset = new Vector2(0, 460);
        spinner.Size = new Vector2(120, 120);
        spinner.Painter = (g, r, a) =>
        {
            float t = (float)Time.RealTimeSinceStart;
            float start = t * 300f % 360f;
            g.FillRing(r.Center, 44, 56, 0, 360, Palette.Cyan.WithAlpha(0.12f * a));
            g.FillRing(r.Center, 44, 56, start, start + 110f, Palette.Cyan.WithAlpha(a));
            g.FillRing(r.Center, 30, 38, -start * 1.4f, -start * 1.4f + 70f, Palette.Magenta.WithAlpha(a));
        };

        var bar = new GameObject("bar", root).AddComponent<UiImage>();
        bar.Anchor = Anchor.Top;
        bar.Offset = new Vector2(0, 630);
        bar.Size = new Vector2(700, 14);
        bar.Painter = (g, r, a) =>
        {
            float t = (float)Time.RealTimeSinceStart;
            g.FillRoundedRect(r, 7, Color.FromHex(0x1A2340).WithAlpha(a));
            float k = (t * 0.7f) % 1f;
            float w = r.Width * 0.28f;
            float x = r.X - w + (r.Width + w) * k;
            float left = Math.Max(r.X, x), right = Math.Min(r.Right, x + w);
            if (right > left) g.FillRoundedRect(new Rect(left, r.Y, right - left, r.Height), 7, Palette.Magenta.WithAlpha(a));
        };

        MenuWidgets.Text(root, "tip", Tips[GameRandom.Range(0, Tips.Length)], 34, Anchor.Top, new Vector2(0, 690), new Vector2(1400, 60),
            Palette.Text.WithAlpha(0.8f));

        root.SetActive(false);
        return root;
    }
}
