/*
 * Builds the main menu as one transparent, canvas-sized panel and hands back the objects its
 * caller still needs. Build lays out the left column from top to bottom, makes most of its buttons
 * through Entry, and attaches the click handlers, which come either from the manager or from the
 * actions passed in. Challenges and city each get two objects in the same place, a working button
 * and a Teaser card, which are registered as pairs with an EntryTeasers component on the root.
 * Entry is also used by the settings and garage panels, so a change to its layout shows there too.
 */
using System.Globalization;
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Menus;

/// <summary>
/// The menu itself: the title, the story launch, the level list and garage, and the challenge, city and
/// daily-reward entries. An entry the story has not reached leaves a dim teaser saying when it opens.
/// </summary>
public static class MainMenuPanelBuilder
{
    /// <summary>
    /// The column runs from x 90 to 750, and the teaser cards take the same width as the entries
    /// they stand in for.
    /// </summary>
    private const float Left = 90f;
    private const float ColumnWidth = 660f;

    /// <summary>
    /// Panel is the root that holds the whole menu, not the Panel component on it.
    /// </summary>
    public sealed record Entries(GameObject Panel, Button DailyChallenge, Button CyberCity, Button DailyReward);

    public static Entries Build(GameObject canvas, MainMenuManager m, Action openChallenges, Action openCity,
        Action openGarage, Action openDailyReward)
    {
        var panel = new GameObject("MainMenuPanel", canvas).AddComponent<Panel>();
        panel.Size = new Vector2(UiCanvas.ReferenceWidth, UiCanvas.ReferenceHeight);
        panel.Fill = Color.Transparent;
        // The panel covers the whole reference canvas, so blocking the pointer would keep it from
        // whatever lies behind the empty areas.
        panel.BlocksPointer = false;
        var root = panel.GameObject;

        var title = MenuWidgets.Text(root, "GameTitle", "NEONMOTO", 120, Anchor.TopLeft, new Vector2(Left, 40), new Vector2(760, 140),
            Palette.Cyan, bold: true, align: TextAlign.Left);
        title.Glow = Palette.Magenta.WithAlpha(0.55f);
        MenuWidgets.Text(root, "Tagline", "RIDE THE NEON CITY", 34, Anchor.TopLeft, new Vector2(Left + 6, 170), new Vector2(700, 44),
            Palette.Magenta, bold: true, align: TextAlign.Left);

        // The frontier counts from zero and players count from one: a StoryFrontier of 0 reads
        // "Level 1". The teasers add 1 for the same reason.
        int level = MainMenuManager.StoryFrontier + 1;
        var play = Entry(root, "LevelModeButton", "PLAY STORY", "Level " + level.ToString(CultureInfo.InvariantCulture),
            MenuIcons.Play, Palette.Magenta, new Vector2(ColumnWidth, 150), new Vector2(Left, 270), 60);
        // Has to follow Entry, which sets its own fill.
        play.Fill = Color.FromHex(0x2A0A3A);
        play.OnClick("LevelModeButton", m.LevelModeButton);
        play.IsDefault = true;

        // Two buttons and a 20 px gap fill the column: (660 - 20) / 2 = 320, so the second starts
        // at 90 + 320 + 20 = 430 and ends at 750, level with the wide entries.
        float half = (ColumnWidth - 20f) / 2f;
        Entry(root, "LevelSelectionButton", "LEVELS", "Play again", MenuIcons.Star, Palette.Cyan,
            new Vector2(half, 116), new Vector2(Left, 440), 42).OnClick("LevelSelectionButton", m.LevelSelectionButton);
        Entry(root, "GarageButton", "GARAGE", "Bikes and guns", MenuIcons.Motorbike, Palette.Amber,
            new Vector2(half, 116), new Vector2(Left + half + 20f, 440), 42).OnClick("OpenUpgradePanel", openGarage);

        var teasers = root.AddComponent<EntryTeasers>();
        // Shares its offset, width and height of 116 with the entry below; move or resize both
        // together, or the row shifts when one replaces the other.
        var challengesTeaser = Teaser(root, "ChallengesTeaser", "CHALLENGES", $"Opens at level {MainMenuManager.DailyChallengeFromLevel + 1}",
            new Vector2(Left, 576));
        var challenges = Entry(root, "DailyChallengeButton", "CHALLENGES", "Shadow, Distance, Core Trial, Death Duel",
            MenuIcons.Lightning, Palette.Acid, new Vector2(ColumnWidth, 116), new Vector2(Left, 576), 44);
        challenges.OnClick("OpenShadowChallengePanel", openChallenges);

        var cityTeaser = Teaser(root, "CyberCityTeaser", "CYBER CITY", $"Opens at level {MainMenuManager.CyberCityFromLevel + 1}",
            new Vector2(Left, 712));
        var city = Entry(root, "CyberCityButton", "CYBER CITY", "Your buildings", MenuIcons.Building, Palette.Cyan,
            new Vector2(ColumnWidth, 116), new Vector2(Left, 712), 44);
        city.OnClick("OpenBuildingPanel", openCity);
        // The entry goes first and its teaser second. Both are GameObjects, so the compiler would
        // not notice a swap.
        teasers.Pairs.Add((challenges.GameObject, challengesTeaser));
        teasers.Pairs.Add((city.GameObject, cityTeaser));

        var daily = Entry(root, "DailyRewardButton", "DAILY REWARD", "Quests and the wheel too", MenuIcons.Gift, Palette.Amber,
            new Vector2(480, 116), new Vector2(-60, -60), 40);
        // Entry anchors to the top left; the offset of -60, -60 lies inside the canvas only once
        // it is measured from the bottom right.
        daily.Anchor = Anchor.BottomRight;
        daily.OnClick("OpenDailyRewardPanel", openDailyReward);

        return new Entries(root, challenges, city, daily);
    }

    /// <summary>A big entry: an icon, a title and a smaller line, left-aligned inside the button.</summary>
    public static Button Entry(GameObject parent, string name, string title, string subtitle, MenuIcons.Icon icon, Color accent,
        Vector2 size, Vector2 offset, float titleSize)
    {
        // The button's own label stays empty because the title and subtitle are separate texts
        // placed beside the icon.
        var button = MenuWidgets.Button(parent, name, "", size, Anchor.TopLeft, offset, accent);
        button.CornerRadius = 20f;
        // Opaque: the skyline's sign words never read through an entry.
        button.Fill = button.Fill.WithAlpha(1f);
        // The icon keeps 20 px free above and below and stops growing at 80: a height of 116 gives
        // 76, 150 gives 80, and the 90 px settings doors give 50. The text then starts at 28 + 76
        // + 24 = 128 for a height of 116.
        float iconSize = Math.Min(size.Y - 40f, 80f);
        button.Icon = MenuIcons.AtLeft(icon, iconSize, 28f);
        float textLeft = 28f + iconSize + 24f;
        var obj = button.GameObject;
        var t = MenuWidgets.Text(obj, "title", title, titleSize, Anchor.Left, new Vector2(textLeft, -size.Y * 0.14f),
            new Vector2(size.X - textLeft - 20f, titleSize + 8f), Palette.Text, bold: true, align: TextAlign.Left);
        t.Glow = accent.WithAlpha(0.35f);
        MenuWidgets.Text(obj, "subtitle", subtitle, 28, Anchor.Left, new Vector2(textLeft, size.Y * 0.26f),
            new Vector2(size.X - textLeft - 20f, 36f), accent, align: TextAlign.Left);
        return button;
    }

    /// <summary>
    /// A plain Panel rather than a Button, so it has no click handler of its own.
    /// </summary>
    private static GameObject Teaser(GameObject parent, string name, string title, string when, Vector2 offset)
    {
        var card = new GameObject(name, parent).AddComponent<Panel>();
        card.Offset = offset;
        card.Size = new Vector2(ColumnWidth, 116);
        card.CornerRadius = 20f;
        // Opaque, dim as locked: the skyline's windows and sign words never read through it.
        card.Fill = Color.FromHex(0x070A18);
        card.Border = Palette.Text.WithAlpha(0.18f);
        var lockIcon = new GameObject("lock", card.GameObject).AddComponent<UiImage>();
        lockIcon.Anchor = Anchor.Left;
        lockIcon.Offset = new Vector2(34, 0);
        lockIcon.Size = new Vector2(64, 64);
        lockIcon.Painter = MenuIcons.Picture(MenuIcons.Lock, Palette.Text.WithAlpha(0.45f));
        // Fixed positions that match what Entry works out for a height of 116: text from about x
        // 128, title about 16 above the middle, subtitle about 30 below it.
        MenuWidgets.Text(card.GameObject, "title", title, 40, Anchor.Left, new Vector2(130, -16), new Vector2(500, 48),
            Palette.Text.WithAlpha(0.5f), bold: true, align: TextAlign.Left);
        MenuWidgets.Text(card.GameObject, "when", when, 28, Anchor.Left, new Vector2(130, 30), new Vector2(500, 36),
            Palette.Text.WithAlpha(0.45f), align: TextAlign.Left);
        return card.GameObject;
    }
}
