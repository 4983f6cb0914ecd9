/*
 * Creates the daily rewards window's object tree and wires it to the components that run it; which
 * day is ready or claimed is decided in those components. Build frames the window, loads the day
 * records, makes one card per record through DayCard, then adds the streak strip, the claim button
 * and the result card. Each widget the logic must change is handed to a field of
 * DailyRewardsWindow, DailyRewardItem or DailyRewardStreak, and clicks go straight to their
 * methods. The builder keeps no state of its own, so a new widget needs its reference passed on in
 * the same way.
 */
using System.Globalization;
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// The daily rewards window: the seven day cards in a row (claimed: ticked; ready: lit green; later:
/// dim), the streak strip beneath them with its restore and start-again buttons, and the claim button.
/// </summary>
public static class DailyRewardsWindowBuilder
{
    public const string Name = "DailyRewardsWindow";
    private const float DayWidth = 196f, DayHeight = 300f, DayGap = 20f;

    /// <summary>
    /// The streak must already exist, because StreakStrip fills its fields rather than creating it.
    /// Coins is not set here, and the claim result skips its coin flight as long as that field is
    /// null.
    /// </summary>
    public static DailyRewardsWindow Build(GameObject canvas, Main main, DailyRewardStreak streak)
    {
        var w = RewardWindowKit.Build(canvas, Name, main, RewardWindowKit.Tab.Daily, Palette.Amber);
        var window = w.Root.AddComponent<DailyRewardsWindow>();
        // Loaded before the cards, since the card array takes its length from it and ApplyValues
        // later pairs rewards[i] with rewardItemComponents[i] by index.
        window.rewards = RewardsContent.Days();
        var card = w.Card;
        MenuWidgets.Text(card, "heading", "Come back every day: a new day's reward opens every midnight", 30, Anchor.Top,
            new Vector2(0, 120), new Vector2(1500, 40), Palette.Text.WithAlpha(0.75f));

        // Centres the row: seven cards and six gaps take 7 * 196 + 6 * 20 = 1492, and half of the
        // width left over goes on the left. The seven is fixed here while the loop follows the
        // record count, so a calendar of another length needs this sum changed too.
        float left = (RewardWindowKit.CardSize.X - (7 * DayWidth + 6 * DayGap)) / 2f;
        var items = new DailyRewardItem[window.rewards.Length];
        // Each card starts 216 after the one before (196 wide plus a gap of 20), so the third
        // stands at left + 432.
        for (int i = 0; i < items.Length; i++) items[i] = DayCard(card, i, new Vector2(left + i * (DayWidth + DayGap), 180));
        window.rewardItemComponents = items;

        StreakStrip(card, streak);

        var claim = MenuWidgets.Button(card, "ClaimDailyReward", "CLAIM", new Vector2(420, 96), Anchor.Bottom, new Vector2(0, -100),
            Palette.Acid, 48f);
        // The handler checks the selected day again before it pays, so the Interactable state that
        // RefreshClaimButton sets is not the only guard.
        claim.OnClick(nameof(DailyRewardsWindow.OnClickClaimButton), window.OnClickClaimButton);
        claim.IsDefault = true;
        window.ClaimButton = claim;
        // Between the streak strip and the claim button, clear of the developer row along the bottom.
        window.NextDayText = MenuWidgets.Text(card, "NextDayText", "", 30, Anchor.Bottom, new Vector2(0, -216), new Vector2(900, 44),
            Palette.Amber, align: TextAlign.Center);

        RewardWindowKit.DebugRow(card,
            ("DebugNextDay", "NEXT DAY", nameof(Main.OnClickNextButton), main.OnClickNextButton),
            ("DebugResetStore", "WIPE STORE", nameof(Main.OnClickResetDailyRewardsButton), main.OnClickResetDailyRewardsButton));

        // Hung on the window's root instead of the card. HideResult returns early while
        // ResultPanel is null, so without this panel the window would not close itself after a
        // claim.
        var (panel, icon, count) = RewardWindowKit.ResultCard(w.Root, "DailyRewardResult", "DAILY REWARD", Palette.Amber);
        window.ResultPanel = panel;
        window.ResultIcon = icon;
        window.ResultCount = count;
        return window;
    }

    /// <summary>
    /// Makes the card for day i + 1 with the parts of every state present at once: glow, READY
    /// strip, dimming panel and tick. The item gets a reference to each so that it can switch them;
    /// none is hidden here.
    /// </summary>
    private static DailyRewardItem DayCard(GameObject parent, int i, Vector2 offset)
    {
        var day = MenuWidgets.Card(parent, "Day" + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector2(DayWidth, DayHeight),
            Anchor.TopLeft, offset, Palette.Amber);
        day.Fill = Color.FromHex(0x0E1430, 235);
        var obj = day.GameObject;
        var item = obj.AddComponent<DailyRewardItem>();

        // The ring is 22 larger than the card each way (218 by 322), so when centred it stands out
        // 11 on every side. Its fill is transparent and it does not block the pointer, which
        // leaves the card usable beneath it.
        var glow = new GameObject("Glow", obj).AddComponent<Panel>();
        glow.Anchor = Anchor.Center;
        glow.Size = new Vector2(DayWidth + 22, DayHeight + 22);
        glow.Fill = Color.Transparent;
        glow.Border = Palette.Acid;
        glow.BorderWidth = 5f;
        glow.CornerRadius = 26f;
        glow.BlocksPointer = false;
        glow.GameObject.AddComponent<MarkPulse>().Amount = 0.03f;

        var green = new GameObject("GreenPanel", obj).AddComponent<Panel>();
        green.Anchor = Anchor.Bottom;
        green.Size = new Vector2(DayWidth, 54);
        green.Fill = Palette.Acid.WithAlpha(0.85f);
        green.CornerRadius = 18f;
        MenuWidgets.Text(green.GameObject, "ready", "READY", 30, Anchor.Center, Vector2.Zero, new Vector2(DayWidth, 44),
            Color.FromHex(0x0A0F24), bold: true);

        MenuWidgets.Text(obj, "day", "DAY " + (i + 1).ToString(CultureInfo.InvariantCulture), 32, Anchor.Top, new Vector2(0, 16),
            new Vector2(DayWidth - 16, 40), Palette.Text, bold: true);
        var icon = new GameObject("Icon", obj).AddComponent<UiImage>();
        icon.Anchor = Anchor.Center;
        icon.Offset = new Vector2(0, -16);
        // The seventh day (i == 6) gets a larger icon, 120 instead of 96.
        icon.Size = new Vector2(i == 6 ? 120 : 96, i == 6 ? 120 : 96);
        // Empty at first because this method is given only the index; ApplyValues later hands the
        // card its record.
        var count = MenuWidgets.Text(obj, "CountText", "", 40, Anchor.Bottom, new Vector2(0, -64), new Vector2(DayWidth - 16, 50),
            Palette.Amber, bold: true);

        var dim = new GameObject("Image", obj).AddComponent<Panel>();
        dim.Size = new Vector2(DayWidth, DayHeight);
        dim.Fill = Color.FromHex(0x02030A, 150);
        dim.BlocksPointer = false;

        var tick = new GameObject("TickMark", obj).AddComponent<Panel>();
        tick.Size = new Vector2(DayWidth, DayHeight);
        tick.Fill = Color.FromHex(0x02030A, 170);
        tick.BlocksPointer = false;
        var check = new GameObject("check", tick.GameObject).AddComponent<UiImage>();
        check.Anchor = Anchor.Center;
        check.Size = new Vector2(150, 150);
        check.Painter = MenuIcons.Picture(MenuIcons.Check, Palette.Acid);

        item.Icon = icon;
        item.CountText = count;
        item.DayPanel = day;
        item.GreenPanel = green.GameObject;
        item.Glow = glow.GameObject;
        item.TickMark = tick.GameObject;
        item.Image = dim.GameObject;
        // Days count from 1 while the arrays count from 0. SelectDay finds a card by this number
        // and a claim pays rewards[day - 1], so card 0 must carry day 1.
        item.day = i + 1;
        return item;
    }

    /// <summary>The streak: seven pips, a hint while today's claim is open, and the two ways out of a break.</summary>
    private static void StreakStrip(GameObject card, DailyRewardStreak streak)
    {
        MenuWidgets.Text(card, "StreakTitle", "STREAK", 34, Anchor.TopLeft, new Vector2(90, 520), new Vector2(200, 50),
            Palette.Magenta, bold: true, align: TextAlign.Left);
        var pips = new UiImage[DailyRewardStreak.MaxStreak];
        for (int i = 0; i < pips.Length; i++)
        {
            var pip = new GameObject("StreakDay" + (i + 1).ToString(CultureInfo.InvariantCulture), card).AddComponent<UiImage>();
            // Pips are 56 wide at a pitch of 66, which leaves 10 between them; seven end at 260 +
            // 6 * 66 + 56 = 712, short of the hint and buttons at 760.
            pip.Offset = new Vector2(260 + i * 66, 514);
            pip.Size = new Vector2(56, 56);
            pips[i] = pip;
        }
        streak.dayImages = pips;
        // The three painters take their size and alpha from the caller, so a pip 56 wide gets a
        // disc of radius 23.5 and fades as a whole.
        streak.activeSprite = (g, r, a) => g.FillCircle(r.Center, r.Width * 0.42f, Palette.Magenta.WithAlpha(a));
        streak.inactiveSprite = (g, r, a) => g.StrokeCircle(r.Center, r.Width * 0.38f, 4f, Palette.Text.WithAlpha(0.35f * a));
        streak.streakBreakSprite = (g, r, a) =>
        {
            g.StrokeCircle(r.Center, r.Width * 0.38f, 4f, Palette.Warning.WithAlpha(a));
            MenuIcons.Cross(g, r, Palette.Warning.WithAlpha(a));
        };

        var hint = MenuWidgets.Text(card, "StreakClaimHint", "Claim a reward every day to keep the streak going", 30, Anchor.TopLeft,
            new Vector2(760, 520), new Vector2(800, 44), Palette.Text.WithAlpha(0.8f), align: TextAlign.Left);
        // Despite the field's name this is the text hint, which has no click handler.
        streak.claimButton = hint.GameObject;

        // The hint and this button start at the same x and overlap in height, so the streak has to
        // show either the hint or the buttons. This one ends at 1190, leaving 20 before the next.
        var restore = MenuWidgets.Button(card, "RestoreStreak", "RESTORE STREAK (ADVERT)", new Vector2(430, 72), Anchor.TopLeft,
            new Vector2(760, 506), Palette.Magenta, 28f);
        restore.OnClick(nameof(DailyRewardStreak.OnAdButtonPressed), streak.OnAdButtonPressed);
        streak.adButton = restore.GameObject;
        var ignore = MenuWidgets.Button(card, "IgnoreStreakBreak", "START AGAIN", new Vector2(300, 72), Anchor.TopLeft,
            new Vector2(1210, 506), Palette.Text.WithAlpha(0.7f), 28f);
        ignore.OnClick(nameof(DailyRewardStreak.RestoreStreakFromStart), streak.RestoreStreakFromStart);
        streak.IgnoreButton = ignore.GameObject;
    }
}
