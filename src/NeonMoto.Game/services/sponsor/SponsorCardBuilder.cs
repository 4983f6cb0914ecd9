/*
 * Assembles the sponsor break as a tree of UI objects and hands back the SponsorBreakScreen
 * component that runs it. Build lays the city, the card and the close button under one dimmed
 * cover; the card's contents hang from an invisible button, so they move with the card. Layout is
 * set once, while the moving parts are painter callbacks that read the clock or the screen's
 * Progress, SecondsLeft and RewardEarned on each draw. Clicks go the other way, from the buttons
 * into the screen's methods. BuildBanner is independent of all this and makes a static strip.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Scenery;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.GameServices.Sponsor;

/// <summary>
/// The full-screen sponsor break: the night city behind one promotion card, the close control in the
/// corner and, for a rewarded break, the countdown ring and bar. Also the small sponsor banner strip.
/// </summary>
public static class SponsorCardBuilder
{
    /// <summary>
    /// Static so that Backdrop, which runs on each draw, reuses one skyline instead of building it
    /// again.
    /// </summary>
    private static readonly CitySkyline Skyline = new(57, 2400f, 160f, 420f, 80f, 190f);

    public static SponsorBreakScreen Build(GameObject canvas, bool rewarded, SponsorPromo promo)
    {
        var cover = MenuWidgets.Dimmer(canvas, "SponsorBreak");
        cover.Fill = Color.FromHex(0x04040E, 250);
        var root = cover.GameObject;
        // Added before the widgets because the click handlers and the countdown painters below
        // capture this component.
        var screen = root.AddComponent<SponsorBreakScreen>();
        screen.Rewarded = rewarded;

        var city = new GameObject("city", root).AddComponent<UiImage>();
        city.Size = new Vector2(UiCanvas.ReferenceWidth, UiCanvas.ReferenceHeight);
        // The image covers the whole reference canvas, so it must let the pointer through to the
        // controls.
        city.BlocksPointer = false;
        city.Painter = (g, r, a) => Backdrop(g, a, promo.Accent);

        var card = new GameObject("card", root).AddComponent<Panel>();
        card.Anchor = Anchor.Center;
        card.Offset = new Vector2(0, 10);
        card.Size = new Vector2(1320, 660);
        card.Fill = Palette.Card;
        card.Border = promo.Accent;
        card.CornerRadius = 26f;

        // The whole card is the promotion: a click on it counts as a click on the advert.
        var promoButton = new GameObject("SponsorPromo", card.GameObject).AddComponent<Button>();
        // Takes the card's size, so card.Size has to be set before this line; the offsets of the
        // children are then measured inside the card.
        promoButton.Size = card.Size;
        promoButton.Invisible = true;
        promoButton.OnClick("OpenPromo", screen.OpenPromo);

        var picture = new GameObject("motif", promoButton.GameObject).AddComponent<UiImage>();
        picture.Anchor = Anchor.Left;
        picture.Offset = new Vector2(70, 10);
        picture.Size = new Vector2(460, 460);
        picture.Painter = (g, r, a) => SponsorPromos.Paint(g, r, promo, a, (float)Time.RealTimeSinceStart);

        var status = Text(promoButton.GameObject, "status", "", 30, new Vector2(600, 70), 560, Palette.Amber, bold: true);
        screen.StatusLabel = status;
        var title = Text(promoButton.GameObject, "title", promo.Title, 84, new Vector2(600, 170), 680, Palette.Text, bold: true);
        title.Glow = promo.Accent.WithAlpha(0.55f);
        var line = Text(promoButton.GameObject, "line", promo.Line, 38, new Vector2(600, 320), 680, Palette.Text.WithAlpha(0.85f));
        // The helper would give this label one row, 38 * 1.4 = 53.2 high; promotion lines hold a
        // line break, so the box is raised to 120.
        line.Size = new Vector2(680, 120);
        Text(promoButton.GameObject, "sponsor", "a NeonMoto sponsor break", 26, new Vector2(600, 560), 560, Palette.Text.WithAlpha(0.45f));

        if (rewarded) AddCountdown(promoButton.GameObject, screen, promo.Accent);

        // Parented to the cover rather than the card, so that it anchors to the corner of the
        // screen and stays outside the promotion's click area.
        var close = MenuWidgets.Button(root, "SponsorClose", "", new Vector2(rewarded ? 440 : 340, 76), Anchor.TopRight, new Vector2(-48, 44),
            rewarded ? Palette.Acid : Palette.Cyan, 32f);
        close.OnClick(SponsorBreakScreen.CloseOperation, screen.CloseSponsorBreak);
        // Esc closes the break once it can be closed, Enter too unless closing would give up a reward still
        // counting down; the arrows never land on the promotion first.
        close.IsDefault = !rewarded;
        close.IsCancel = true;
        screen.CloseButton = close;
        return screen;
    }

    /// <summary>
    /// Adds two views of the same countdown, a ring with the seconds in it and a bar along the
    /// card's foot. Neither keeps time: both painters ask the screen, so they stay in step and
    /// change to the earned colour together.
    /// </summary>
    private static void AddCountdown(GameObject parent, SponsorBreakScreen screen, Color accent)
    {
        var ring = new GameObject("countdown", parent).AddComponent<UiImage>();
        ring.Anchor = Anchor.TopRight;
        ring.Offset = new Vector2(-50, 40);
        ring.Size = new Vector2(150, 150);
        // Both locals are captured by the painter and live as long as it does. -1 differs from a
        // count of zero or more, so the first draw fills the text.
        int shown = -1;
        string seconds = "";
        ring.Painter = (g, r, a) =>
        {
            var done = screen.RewardEarned;
            var color = done ? Palette.Acid : accent;
            g.FillRing(r.Center, 56, 70, 0, 360, color.WithAlpha(0.15f * a));
            // The arc starts at -90 degrees and grows by 360 times Progress: at 0.25 it spans -90
            // to 0, at 1 it meets the end of the faint full ring beneath.
            g.FillRing(r.Center, 56, 70, -90f, -90f + 360f * screen.Progress, color.WithAlpha(a));
            int left = screen.SecondsLeft;
            if (left != shown) (shown, seconds) = (left, left.ToString(System.Globalization.CultureInfo.InvariantCulture)); // drawn every frame, changes once a second
            var text = done ? "OK" : seconds;
            var m = g.MeasureText(text, 56, true);
            // Centred across by the measured width, but vertically by 28, half the font size of
            // 56; change the two together.
            g.Text(text, new Vector2(r.Center.X - m.X / 2f, r.Center.Y - 28f), 56, Palette.Text.WithAlpha(a), true);
        };

        var bar = new GameObject("progress", parent).AddComponent<UiImage>();
        bar.Anchor = Anchor.Bottom;
        bar.Offset = new Vector2(0, -34);
        bar.Size = new Vector2(1220, 12);
        bar.Painter = (g, r, a) =>
        {
            g.FillRoundedRect(r, 6, Color.FromHex(0x1A2340).WithAlpha(a));
            float w = r.Width * screen.Progress;
            // Skips a fill of one unit or less: at a width of 1220, Progress must pass about
            // 0.0008 before anything shows.
            if (w > 1f) g.FillRoundedRect(r with { Width = w }, 6, (screen.RewardEarned ? Palette.Acid : accent).WithAlpha(a));
        };
    }

    /// <summary>
    /// Left-aligned label placed from the parent's top left corner, with a box 1.4 times the font
    /// size high, so a size of 30 gives 42. Text of more than one row needs its Size set
    /// afterwards.
    /// </summary>
    private static Label Text(GameObject parent, string name, string text, float size, Vector2 offset, float width, Color color, bool bold = false) =>
        MenuWidgets.Text(parent, name, text, size, Anchor.TopLeft, offset, new Vector2(width, size * 1.4f), color, bold, TextAlign.Left);

    /// <summary>
    /// Paints sky, then skyline, then light sweeps, each over the last. The literal 1920 by 1080
    /// bounds don't follow the UiCanvas reference size that Build gives the image, so a change to
    /// one has to reach the other.
    /// </summary>
    private static void Backdrop(ICanvas2D g, float a, Color accent)
    {
        float t = (float)Time.RealTimeSinceStart;
        g.FillRectGradientV(new Rect(0, 0, 1920, 1080), Palette.SkyTop.WithAlpha(a), Palette.SkyHorizon.WithAlpha(a));
        Skyline.Draw(g, 1080f, t * 25f, Color.FromHex(0x070817), 0.8f * a, t);
        // slow light sweeps in the promotion's colour
        for (int i = 0; i < 3; i++)
        {
            // x runs from -340 up to 2260 and wraps, about every 14.4 seconds. At t = 10 the
            // second sweep has (1800 + 700) % 2600 - 340 = 2160, already past the right edge at
            // 1920, so the jump back happens out of sight.
            float x = (t * 180f + i * 700f) % 2600f - 340f;
            g.FillTriangle(new Vector2(x, 1080), new Vector2(x + 120, 1080), new Vector2(x + 420, 0), accent.WithAlpha(0.05f * a));
        }
    }

    /// <summary>The banner: a slim sponsor strip at the top (or bottom) edge.</summary>
    public static GameObject BuildBanner(GameObject canvas, bool top)
    {
        var strip = new GameObject("SponsorBanner", canvas);
        var panel = strip.AddComponent<Panel>();
        panel.Anchor = top ? Anchor.Top : Anchor.Bottom;
        // The sign follows the edge, so the gap of 8 runs inward from the top or from the bottom.
        panel.Offset = new Vector2(0, top ? 8 : -8);
        panel.Size = new Vector2(960, 96);
        panel.Fill = Palette.Card;
        panel.Border = Palette.Magenta;
        MenuWidgets.Text(strip, "text", "SPONSOR  -  QUANTUM BIKE NOW IN THE GARAGE", 34, Anchor.TopLeft, Vector2.Zero, panel.Size, bold: true)
            .Glow = Palette.Magenta.WithAlpha(0.4f);
        return strip;
    }
}
