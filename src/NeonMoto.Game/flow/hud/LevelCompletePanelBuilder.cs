/*
 * Builds the win card once under the canvas and leaves its changing parts (title, lit stars,
 * reward labels, the doubled-reward button, the coin flight) in fields of the manager, which fills
 * them in later. Build does the work in a single pass, with Star and Row making the repeated
 * pieces. Clicks go straight to the manager's own methods, and the class keeps no state, so after
 * Build the manager's fields are the way back to these objects.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Tweening;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Rewards;
using NeonMoto.Game.Riding.Ghost;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Flow.Hud;

/// <summary>
/// The level-complete panel: title, one star per life kept, the run's cores, the doubled-reward offer,
/// Next and Home. A doubled reward flies into the balance in the corner when Next is pressed.
/// </summary>
public static class LevelCompletePanelBuilder
{
    public const int Stars = 3;
    /// <summary>Where the lines below the tally sit in the card: the run's times, then the finish words (up to four lines).</summary>
    public const float TimesY = 536f, WinLineY = 590f, WinLineHeight = 140f;

    public static void Build(GameObject canvas, GPuiManager m)
    {
        var panel = FlowPanelKit.BuildModal(canvas, "WinPanel", "", new Vector2(1060, 880), Palette.Acid);
        var card = panel.Card.GameObject;
        panel.Title.Rich = true;
        panel.Title.Text = "Level 1 Complete";
        m.Title_LevelComplete = panel.Title;

        for (int i = 0; i < Stars; i++)
        {
            // The index gives x of -170, 0 and 170, and the middle star sits 25 units higher than
            // its neighbours, since offsets from the top grow downwards.
            float x = (i - 1) * 170f;
            float y = i == 1 ? 110f : 135f;
            var slot = Star(card, "StarSlot" + i, new Vector2(x, y), Color.FromHex(0x28304A));
            // The lit star is a child of its dark slot and has the same size. Star anchors to the
            // top centre, so the anchor is changed to the top left with a zero offset to cover the
            // slot exactly. The lit stars join the manager's list hidden and from left to right,
            // so the list index is the star's place.
            var lit = Star(slot.GameObject, "Star" + i, Vector2.Zero, Palette.Amber);
            lit.Anchor = Anchor.TopLeft;
            lit.GameObject.SetActive(false);
            m.LevelComplete_Stars.Add(lit.GameObject);
        }

        var rule = MenuWidgets.Text(card, "StarsRule", "", 24, Anchor.Top, new Vector2(0, 282), new Vector2(980, 36), Palette.Text, bold: true);
        rule.Rich = true;
        rule.BlocksPointer = false;
        m.LevelComplete_StarsRule = rule;
        m.LevelComplete_NeonCores_text = Row(card, "NeonCores", "Neon Cores", 330, Palette.Text);
        m.LevelComplete_ExtraReward_text = Row(card, "ExtraReward", "Extra reward", 402, Palette.Magenta);
        m.LevelComplete_ExtraReward_text.Text = "0";
        m.LevelComplete_Total_text = Row(card, "Total", "Total", 474, Palette.Cyan);
        // The line is 46 high from 536, so it ends at 582 and leaves 8 units before the finish
        // words at WinLineY. Moving either constant means checking this sum again.
        var times = MenuWidgets.Text(card, "GhostTimes", "", 32, Anchor.Top, new Vector2(0, TimesY), new Vector2(980, 46), Palette.Text.WithAlpha(0.85f));
        times.BlocksPointer = false;
        times.GameObject.AddComponent<GhostTimesCaption>().Text = times;

        var doubled = FlowPanelKit.DoubleReward(card, "DoubleRewardButton", -40, m.Fun_LevelComplete_DoubleReward);
        m.LevelComplete_DoubleRewardButton = doubled;
        FlowPanelKit.Action(card, "NextButton", "NEXT", new Vector2(200, -40), Palette.Acid, 340).OnClick("Next_LevelComplete", m.Next_LevelComplete).IsDefault = true;
        var home = MenuWidgets.Button(card, "HomeButton", "HOME", new Vector2(200, 72), Anchor.TopLeft, new Vector2(24, 24), Palette.Cyan, 30f);
        home.OnClick("HomeButton", m.HomeButton);
        home.IsCancel = true;
        var replay = MenuWidgets.Button(card, "ReplayButton", "REPLAY", new Vector2(200, 72), Anchor.TopRight, new Vector2(-24, 24), Palette.Cyan, 30f);
        replay.OnClick("Replay_LevelComplete", m.Replay_LevelComplete);

        var (balance, balanceIcon) = FlowPanelKit.BalancePill(panel.Root, "BalancePill");
        var coins = panel.Root.AddComponent<CoinAnimationManager>();
        coins.CoinTemplate = FlowPanelKit.Coin;
        coins.CoinParent = panel.Root;
        // Coins travel from the total's label to the icon of the balance pill. The pill hangs on
        // the panel's root and not on the card, so the root is also the coins' parent.
        coins.CoinStart = m.LevelComplete_Total_text;
        coins.CoinEnd = balanceIcon;
        coins.CoinsText = balance;
        coins.moveDuration = 0.7f;
        coins.MoveEase = Ease.InBack;
        coins.totaldelay = 1f;
        m.CoinAnim_LevelComplete = coins;
        m.WinPanel = panel.Root;
    }

    private static UiImage Star(GameObject parent, string name, Vector2 offset, Color color)
    {
        var star = new GameObject(name, parent).AddComponent<UiImage>();
        star.Anchor = Anchor.Top;
        star.Offset = offset;
        star.Size = new Vector2(140, 140);
        star.Painter = MenuIcons.Picture(MenuIcons.Star, color);
        star.BlocksPointer = false;
        return star;
    }

    /// <summary>
    /// Caption and value share one y but only the value label is returned, because the caption
    /// never changes. Measured from the card's centre line the caption spans -370 to 50 and the
    /// value 50 to 350, so they meet without overlapping.
    /// </summary>
    private static Label Row(GameObject card, string name, string caption, float y, Color color)
    {
        MenuWidgets.Text(card, name + "Caption", caption, 38, Anchor.Top, new Vector2(-160, y), new Vector2(420, 56), Palette.Text.WithAlpha(0.8f), align: TextAlign.Left);
        var value = MenuWidgets.Text(card, name + "_text", "0", 44, Anchor.Top, new Vector2(200, y), new Vector2(300, 56), color, bold: true, align: TextAlign.Right);
        value.GameObject.AddComponent<LabelPulse>();
        return value;
    }
}
