/*
 * Builds the cards from Order and returns the parts that other code drives: the covers, the lock
 * overlays and the daily timer. For each card the loop adds the texts and play button, then the
 * progress cover, then the lock overlay. Covers are left showing and overlays start hidden, so a
 * card can be played only once its cover is switched off. No time or progress is computed here.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Menus;

/// <summary>
/// The challenge panel: four challenge cards in the order they open with the story (Shadow, Distance,
/// Core Trial, Death Duel). Each card carries a progress cover (until its level is reached) and a lock
/// overlay with a countdown slot (after three losses in a row); the countdown itself is filled elsewhere.
/// </summary>
public static class ChallengePanelBuilder
{
    /// <summary>
    /// Operation is the name of a MainMenuManager method; it names the play button, labels its
    /// click and is the key in Result.LockOverlays.
    /// </summary>
    public sealed record Challenge(string Name, string Title, string Goal, string Reward, string Operation, Color Accent);

    /// <summary>
    /// The position in this list sets a card's place, its launch method and its opening level, so
    /// moving an entry changes all three. Mind the names: the SHADOW card runs
    /// basic_ShadowChallenge, while ShadowChallenge belongs to DEATH DUEL.
    /// </summary>
    public static readonly IReadOnlyList<Challenge> Order = new[]
    {
        new Challenge("ShadowCard", "SHADOW", "Beat the shadow rider to the finish", "Neon Cores", nameof(MainMenuManager.basic_ShadowChallenge), Palette.Magenta),
        new Challenge("DistanceCard", "DISTANCE", "Ride an endless road as far as you can", "Cores by distance", nameof(MainMenuManager.DistanceChallenge), Palette.Cyan),
        new Challenge("CoreTrialCard", "CORE TRIAL", "Reach the finish with three lives", "Neon Cores", nameof(MainMenuManager.CoreTrialChallenge), Palette.Amber),
        new Challenge("DeathDuelCard", "DEATH DUEL", "Win the duel against the rival bike", "Every bike and gun", nameof(MainMenuManager.ShadowChallenge), Palette.Warning),
    };

    /// <summary>The name of a lock overlay's time-left label.</summary>
    public const string CountdownLabel = "Countdown";

    /// <summary>
    /// Covers keeps the sequence of Order, which matters because ChallengesUnlock hides covers from
    /// the first on. LockOverlays is looked up by Operation instead.
    /// </summary>
    public sealed record Result(GameObject Panel, List<GameObject> Covers, IReadOnlyDictionary<string, GameObject> LockOverlays, Label DailyTimer);

    public static Result Build(GameObject canvas, MainMenuManager m)
    {
        var root = MenuWidgets.Dimmer(canvas, "ShadowChallengePanel").GameObject;
        var card = MenuWidgets.Card(root, "ChallengeCard", new Vector2(1700, 820), Anchor.Center, new Vector2(0, 30), Palette.Acid).GameObject;
        MenuWidgets.Title(card, "CHALLENGES", Palette.Acid);
        MenuWidgets.Text(card, "hint", "Three losses in a row lock a challenge for a while.", 30, Anchor.Top, new Vector2(0, 100),
            new Vector2(1200, 40), Palette.Text.WithAlpha(0.65f));
        MenuWidgets.CloseButton(card, "CloseShadowChallengePanel", () => root.SetActive(false)).IsCancel = true;
        MenuWidgets.Text(card, "DailyResetCaption", "DAILY RESET", 24, Anchor.TopLeft, new Vector2(40, 30), new Vector2(240, 32),
            Palette.Text.WithAlpha(0.6f), align: TextAlign.Left);
        // Only a starting text; the label is returned as DailyTimer for other code to write.
        var dailyTimer = MenuWidgets.Text(card, "DailyTimer", "24:00:00", 34, Anchor.TopLeft, new Vector2(40, 62), new Vector2(240, 44),
            Palette.Acid, bold: true, align: TextAlign.Left);

        // Paired with Order by index. A shorter array would throw in the loop, and a different
        // sequence would start another mode than the one the card and its Operation name.
        Action[] launches = { m.basic_ShadowChallenge, m.DistanceChallenge, m.CoreTrialChallenge, m.ShadowChallenge };
        var covers = new List<GameObject>();
        var overlays = new Dictionary<string, GameObject>();
        for (int i = 0; i < Order.Count; i++)
        {
            var c = Order[i];
            // Cards start at 50, 460, 870 and 1280; the last ends at 1660 in a card 1700 wide, so
            // a fifth would not fit.
            var s = MenuWidgets.PictureSlot(card, c.Name, new Vector2(380, 600), new Vector2(50 + i * 410, 170), c.Accent, MenuIcons.Lightning, 120);
            MenuWidgets.Text(s, "title", c.Title, 46, Anchor.Top, new Vector2(0, 180), new Vector2(340, 60), Palette.Text, bold: true)
                .Glow = c.Accent.WithAlpha(0.4f);
            MenuWidgets.Text(s, "goal", Wrap(c.Goal), 28, Anchor.Top, new Vector2(0, 260), new Vector2(340, 90), Palette.Text.WithAlpha(0.8f));
            MenuWidgets.Text(s, "reward", "Reward: " + c.Reward, 28, Anchor.Top, new Vector2(0, 370), new Vector2(340, 40), c.Accent);
            var play = MenuWidgets.Button(s, c.Operation, "PLAY", new Vector2(300, 90), Anchor.Bottom, new Vector2(0, -36), c.Accent, 44);
            play.Icon = MenuIcons.AtLeft(MenuIcons.Play, 56, 24);
            play.OnClick(c.Operation, launches[i]);
            play.IsDefault = i == 0; // the keys start on the first challenge, not on the bar above the card

            // Gives levels 5, 10, 15 and 20, the same steps ChallengesUnlock.OpenedCount uses: at
            // level 10 it opens 10 / 5 = 2 covers. Sharing the constant keeps the text true if the
            // step changes.
            covers.Add(Cover(s, c.Title, c.Accent, $"Opens at level {(i + 1) * ChallengesUnlock.LevelsPerChallenge}"));
            overlays[c.Operation] = LockOverlay(s, c.Title);
        }
        return new Result(root, covers, overlays, dailyTimer);
    }

    /// <summary>
    /// Breaks a goal in two at the first space from just before its middle. "Beat the shadow rider
    /// to the finish" has 35 characters, so the search starts at 35 / 2 - 2 = 15, finds the space
    /// there and splits after "shadow". Without a space from that point on, the text comes back
    /// unchanged. It needs at least four characters, as a shorter text gives a negative start,
    /// which IndexOf rejects.
    /// </summary>
    private static string Wrap(string text)
    {
        int mid = text.IndexOf(' ', text.Length / 2 - 2);
        return mid > 0 ? text[..mid] + "\n" + text[(mid + 1)..] : text;
    }

    /// <summary>The progress cover: the story has not reached this challenge yet; it names the mode and when it opens.</summary>
    private static GameObject Cover(GameObject slot, string mode, Color accent, string when)
    {
        var cover = new GameObject("ProgressCover", slot).AddComponent<Panel>();
        // Copies the slot's size once, at build time, so a slot resized later would no longer be
        // fully covered. The slot must already have a UiElement.
        cover.Size = slot.GetComponent<UiElement>()!.Size;
        // Full alpha hides the card's own title, so the mode is written again on the cover.
        cover.Fill = Color.FromHex(0x04050E, 255);
        cover.CornerRadius = 18f;
        var icon = new GameObject("lock", cover.GameObject).AddComponent<UiImage>();
        icon.Anchor = Anchor.Center;
        icon.Offset = new Vector2(0, -60);
        icon.Size = new Vector2(120, 120);
        icon.Painter = MenuIcons.Picture(MenuIcons.Lock, Palette.Text.WithAlpha(0.7f));
        MenuWidgets.Text(cover.GameObject, "mode", mode, 40, Anchor.Top, new Vector2(0, 60), new Vector2(340, 56), accent, bold: true);
        MenuWidgets.Text(cover.GameObject, "when", when, 34, Anchor.Center, new Vector2(0, 60), new Vector2(340, 50), Palette.Text, bold: true);
        MenuWidgets.Text(cover.GameObject, "how", "Win story levels to open it", 26, Anchor.Center, new Vector2(0, 110), new Vector2(340, 40), Palette.Text.WithAlpha(0.7f));
        return cover.GameObject;
    }

    /// <summary>The loss lock: its countdown label is written by the challenge's lock timer.</summary>
    private static GameObject LockOverlay(GameObject slot, string mode)
    {
        var overlay = new GameObject("LockedTimer", slot).AddComponent<Panel>();
        overlay.Size = slot.GetComponent<UiElement>()!.Size;
        // Opaque: nothing of the card beneath may show through the lock.
        overlay.Fill = Color.FromHex(0x1A0508, 255);
        overlay.Border = Palette.Warning;
        overlay.CornerRadius = 18f;
        var o = overlay.GameObject;
        var icon = new GameObject("lock", o).AddComponent<UiImage>();
        icon.Anchor = Anchor.Center;
        icon.Offset = new Vector2(0, -70);
        icon.Size = new Vector2(130, 130);
        icon.Painter = MenuIcons.Picture(MenuIcons.Lock, Palette.Warning);
        // The mode, a padlock, the time left and why.
        MenuWidgets.Text(o, "mode", mode, 40, Anchor.Top, new Vector2(0, 60), new Vector2(340, 56), Palette.Warning, bold: true);
        MenuWidgets.Text(o, "why", "Three losses in a row", 26, Anchor.Center, new Vector2(0, 110), new Vector2(340, 40), Palette.Text.WithAlpha(0.7f));
        // The constant is the object name by which other code can find this label; the dashes stay
        // until a time is written.
        MenuWidgets.Text(o, CountdownLabel, "--:--:--", 56, Anchor.Center, new Vector2(0, 50), new Vector2(340, 72), Palette.Amber, bold: true)
            .Glow = Palette.Amber.WithAlpha(0.4f);
        // Starts hidden, unlike the progress cover, since a lock applies only after losses.
        o.SetActive(false);
        return o;
    }
}
