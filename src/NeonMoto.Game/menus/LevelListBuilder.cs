/*
 * Builds the scrolling strip of level cards, the rail behind it and the scrollbar that moves it.
 * Each card's click passes its 0-based index to the LevelSelectionManager, which later switches
 * the card's marks by child position, so the order in which children are created matters. Stars
 * and best time are read while building; painters then draw them and the marks every frame. Build
 * sets nothing on the manager: the buttons, view and bar are returned for the caller to connect.
 */
using System.Globalization;
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Menus;

/// <summary>
/// The level rail: one card per level on a horizontal strip that scrolls, with its bar below. Each card's
/// first three children are its marks: locked, next to play, completed.
/// </summary>
public static class LevelListBuilder
{
    public const int LevelCount = 20;
    private const float CardWidth = 260f, CardHeight = 380f, Gap = 40f, Margin = 90f;

    public static (List<Button> Levels, ScrollView View, Scrollbar Bar) Build(GameObject canvas, LevelSelectionManager m)
    {
        // An opaque rail behind the strip: no lit window or sign of the city reads between or behind the cards.
        var rail = new GameObject("LevelRail", canvas).AddComponent<Panel>();
        rail.Anchor = Anchor.Left;
        // Starts 4 units left of the screen and is 8 wider than it, so the border's side edges
        // fall outside the view.
        rail.Offset = new Vector2(-4, 60);
        rail.Size = new Vector2(UiCanvas.ReferenceWidth + 8, CardHeight + 36f);
        rail.CornerRadius = 0f;
        rail.Fill = Color.FromHex(0x070A1C);
        rail.Border = Palette.Cyan.WithAlpha(0.6f);
        rail.BlocksPointer = false;

        var view = new GameObject("LevelList", canvas).AddComponent<ScrollView>();
        view.Vertical = false;
        view.Anchor = Anchor.Left;
        view.Offset = new Vector2(0, 60);
        view.Size = new Vector2(UiCanvas.ReferenceWidth, CardHeight + 80f);
        // Two margins, the cards and the gaps between them: 180 + 20 * 260 + 19 * 40 = 6140. A
        // different card placement below needs the same change here, or the end of the strip
        // scrolls wrongly.
        view.ContentLength = Margin * 2 + LevelCount * CardWidth + (LevelCount - 1) * Gap;

        var levels = new List<Button>(LevelCount);
        for (int i = 0; i < LevelCount; i++)
        {
            // The click lambda needs its own copy: i is one variable shared by the whole loop, so
            // every card would otherwise pass 20.
            int level = i;
            var button = MenuWidgets.Button(view.GameObject, "Level" + (i + 1).ToString(CultureInfo.InvariantCulture), "",
                new Vector2(CardWidth, CardHeight), Anchor.TopLeft, new Vector2(Margin + i * (CardWidth + Gap), 40), Palette.Cyan);
            button.CornerRadius = 22f;
            // Opaque, so no sign of the city behind reads through a card.
            button.Fill = Color.FromHex(0x0A0F24);
            button.OnClick(nameof(LevelSelectionManager.SelectedLevel), () => m.SelectedLevel(level), level);
            // These three must be created first and in this order. The manager takes children 0, 1
            // and 2 as locked, next and completed, and activates just one; a child added before
            // them would be switched as a mark.
            Mark(button.GameObject, "LockedMark", MenuIcons.Lock, "LOCKED", Palette.Text.WithAlpha(0.5f));
            Mark(button.GameObject, "NextMark", MenuIcons.Play, "PLAY", Palette.Magenta).AddComponent<MarkPulse>();
            Mark(button.GameObject, "CompletedMark", MenuIcons.Check, "DONE", Palette.Acid);
            MenuWidgets.Text(button.GameObject, "number", (i + 1).ToString(CultureInfo.InvariantCulture), 110, Anchor.Top,
                new Vector2(0, 40), new Vector2(CardWidth - 20, 130), Palette.Text, bold: true).Glow = Palette.Cyan.WithAlpha(0.35f);
            MenuWidgets.Text(button.GameObject, "caption", "LEVEL", 30, Anchor.Top, new Vector2(0, 10), new Vector2(CardWidth - 20, 40),
                Palette.Text.WithAlpha(0.6f), bold: true);
            StarsRow(button.GameObject, level);
            levels.Add(button);
        }

        var bar = new GameObject("ScrolBar_Levels", canvas).AddComponent<Scrollbar>();
        bar.Vertical = false;
        bar.Anchor = Anchor.Bottom;
        bar.Offset = new Vector2(0, -120);
        bar.Size = new Vector2(1500, 22);
        // The handle takes the share of the bar that the visible width has of the whole strip.
        bar.HandleSize = view.Size.X / view.ContentLength;
        bar.Accent = Palette.Magenta;
        view.Bar = bar;
        // Moves the strip with the bar. The manager sets the bar to completed levels over 20, so
        // 10 completed gives 0.5.
        bar.ValueChanged += v => view.Value = v;
        return (levels, view, bar);
    }

    /// <summary>The level's most stars and its best time, read once as the list opens (nothing shows before a win).</summary>
    private static void StarsRow(GameObject card, int level)
    {
        float best = Flow.LevelStars.BestTime(level);
        var info = new LevelCardStars { Stars = Flow.LevelStars.Best(level), BestTime = best };
        // Formatted once here, so the painter reuses the same string; a best time of 0 means no
        // win and gives an empty text.
        string time = best > 0f ? Riding.GP_LevelTimer.Format(best) : "";
        var row = new GameObject("StarsRow", card).AddComponent<UiImage>();
        row.GameObject.AddComponent(info);
        row.Anchor = Anchor.Top;
        row.Offset = new Vector2(0, 166);
        row.Size = new Vector2(CardWidth - 30, 34);
        row.BlocksPointer = false;
        row.Painter = (g, r, a) =>
        {
            // Without stars the whole row stays blank, the time included.
            if (info.Stars <= 0) return;
            for (int s = 0; s < 3; s++)
            {
                var color = s < info.Stars ? Palette.Amber : Color.FromHex(0x28304A);
                // Stars are 32 wide and 36 apart; with two earned, the third is drawn dark. The
                // colour's own alpha is multiplied by the fade a, so the row fades with its card.
                MenuIcons.Star(g, new Rect(r.X + 8 + s * 36, r.Y + 1, 32, 32), color.WithAlpha(color.A / 255f * a));
            }
            var size = g.MeasureText(time, 28, true);
            // The measured width is subtracted from the right edge, which keeps times of any
            // length aligned 8 units inside it.
            g.Text(time, new Vector2(r.Right - 8 - size.X, r.Y + 3), 28, Palette.Text.WithAlpha(0.85f * a), true);
        };
    }

    /// <summary>
    /// Returns the object so that the caller can add to it, as the next-level mark does with its
    /// pulse.
    /// </summary>
    private static GameObject Mark(GameObject card, string name, MenuIcons.Icon icon, string word, Color color)
    {
        var mark = new GameObject(name, card).AddComponent<UiImage>();
        mark.Anchor = Anchor.Bottom;
        mark.Offset = new Vector2(0, -30);
        mark.Size = new Vector2(CardWidth - 40, 150);
        mark.Painter = (g, r, a) =>
        {
            // Scales the mark's own alpha by the fade: a half-transparent mark at a = 0.5 is drawn
            // at about 0.25.
            var c = color.WithAlpha(color.A / 255f * a);
            icon(g, new Rect(r.Center.X - 40, r.Y, 80, 80), c);
            var size = g.MeasureText(word, 36, true);
            g.Text(word, new Vector2(r.Center.X - size.X / 2f, r.Y + 100), 36, c, true);
        };
        return mark.GameObject;
    }
}
