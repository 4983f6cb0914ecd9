/*
 * Creates the labels, buttons and panels that DistanceUIManager drives, and stores them in its
 * fields. DistanceBuilder calls Build once the HUD and the manager exist, then uses LevelFailPanel
 * and LevelCompletePanel itself, so both must be set here. During a ride the manager writes to the
 * read-out; a crash with lives left opens the revive panel, and declining it or having no lives
 * leads to the result panel.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Tweening;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Flow.Hud;
using NeonMoto.Game.Rewards;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Challenges;

/// <summary>
/// The Distance challenge's interface, wired to its manager the way a scene file would: the distance and
/// cores read-out at the top of the HUD (shown in this mode only), the revive panel and the result panel.
/// </summary>
public static class DistancePanelsBuilder
{
    public static void Build(GameObject canvas, GPuiManager hud, DistanceUIManager m)
    {
        BuildReadout(hud, m);
        BuildRevive(canvas, hud, m);
        BuildResult(canvas, hud, m);
    }

    private static void BuildReadout(GPuiManager hud, DistanceUIManager m)
    {
        // Without a main canvas the manager's two read-out labels and its animator stay null,
        // which its code checks for before each use.
        if (hud.MainCanvas == null) return;
        var card = MenuWidgets.Card(hud.MainCanvas, "DistanceReadout", new Vector2(560, 110), Anchor.Top, new Vector2(0, 18), Palette.Cyan);
        // The card lies over the riding HUD, so it must not catch presses meant for what is
        // beneath it.
        card.BlocksPointer = false;
        MenuWidgets.Text(card.GameObject, "DistanceCaption", "DISTANCE", 22, Anchor.TopLeft, new Vector2(26, 12), new Vector2(240, 28), Palette.Text.WithAlpha(0.6f), align: TextAlign.Left);
        m.Distance_Text = MenuWidgets.Text(card.GameObject, "Distance_Text", "00m", 46, Anchor.TopLeft, new Vector2(26, 44), new Vector2(240, 56), Palette.Cyan, bold: true, align: TextAlign.Left);
        MenuWidgets.Text(card.GameObject, "CoresCaption", "NEON CORES", 22, Anchor.TopRight, new Vector2(-26, 12), new Vector2(240, 28), Palette.Text.WithAlpha(0.6f), align: TextAlign.Right);
        var cores = MenuWidgets.Text(card.GameObject, "Neoncores_Text", "0", 46, Anchor.TopRight, new Vector2(-26, 44), new Vector2(240, 56), Palette.Magenta, bold: true, align: TextAlign.Right);
        m.Neoncores_Text = cores;
        // Each payout makes the cores pulse.
        m.NC_Anim = cores.GameObject.AddComponent(new Animator());
        // Sits on the same object as the Animator, whose "canPlay" trigger the manager sets at
        // each payout.
        cores.GameObject.AddComponent<LabelPulse>();
        hud.Distance_ModeData.Add(card.GameObject);
        // The level number joins the group for level mode; the Contains check keeps it from being
        // listed twice.
        if (hud.Level_No_Text != null && !hud.levelmodeData.Contains(hud.Level_No_Text.GameObject)) hud.levelmodeData.Add(hud.Level_No_Text.GameObject);
    }

    private static void BuildRevive(GameObject canvas, GPuiManager hud, DistanceUIManager m)
    {
        var modal = FlowPanelKit.BuildModal(canvas, "DistanceLevelFailPanel", "CRASHED", new Vector2(900, 500), Palette.Warning);
        var card = modal.Card.GameObject;
        FlowPanelKit.Line(card, "text", "Ride on from the start line: the distance keeps counting.", new Vector2(0, 130), 30f, Palette.Text.WithAlpha(0.8f));

        // Active_Buttons later shows exactly one of the two: the free one when a free revive is on
        // offer, otherwise the advert one.
        var (free, ad) = FlowPanelKit.ReviveChoice(card, "DistanceFreeReviveButton", "DistanceWatchAdtoRevivebutton", hud.Revive_RewardedVideo, lead: true);
        var no = FlowPanelKit.Action(card, "DistanceNoThanksButton", "NO THANKS", new Vector2(0, -40), Palette.Text, 340);
        // NoThanks tells the HUD about the refusal, then ends the run, which hides this panel and
        // opens the result.
        no.OnClick(nameof(DistanceUIManager.NoThanks), m.NoThanks);
        no.IsCancel = true;
        m.LevelFailPanel = modal.Root;
        m.FreeReviveButton = free.GameObject;
        m.WatchAdtoRevivebutton = ad.GameObject;
    }

    private static void BuildResult(GameObject canvas, GPuiManager hud, DistanceUIManager m)
    {
        var modal = FlowPanelKit.BuildModal(canvas, "DistanceLevelCompletePanel", "RUN OVER", new Vector2(1000, 520), Palette.Cyan);
        var card = modal.Card.GameObject;
        // Total and longest stretch can differ: with crashes at 30 and 100, the stretches are 30
        // and 70, so this line reads 100 meters and the next one 70.
        var total = FlowPanelKit.Line(card, "TotalText_CompletePanel", "The whole run: 00 meters", new Vector2(0, 110), 36f, Palette.Text);
        var distance = FlowPanelKit.Line(card, "DistanceText_CompletePanel", "You complete 00 meters without a crash!", new Vector2(0, 165), 30f, Palette.Text.WithAlpha(0.8f));
        distance.Rich = true;
        var reward = FlowPanelKit.RewardRow(card, "RewardCaption", "RewardText_CompletePanel", "0", Palette.Magenta, y: 240f);

        // The manager's DoubleReward does the doubling, once per run (15 cores become 30), and
        // then makes this button non-interactable.
        var doubled = FlowPanelKit.DoubleReward(card, "DistanceDoubleRewardButton", -40, hud.Fun_LevelComplete_DoubleReward);
        var next = FlowPanelKit.Action(card, "DistanceNextButton", "NEXT", new Vector2(200, -40), Palette.Acid, 340);
        // nextbutton pays the reward and leaves for the menu; it ignores presses before the run
        // has ended and after the first one.
        next.OnClick(nameof(DistanceUIManager.nextbutton), m.nextbutton);
        next.IsDefault = true;
        next.IsCancel = true;

        var (balance, balanceIcon) = FlowPanelKit.BalancePill(modal.Root, "DistanceBalancePill");
        // Coins fly from the reward label to the balance icon. The amount is not set here: the
        // manager writes coinAmount each time it fills in the result, so a doubled reward is
        // picked up too.
        var coins = modal.Root.AddComponent<CoinAnimationManager>();
        coins.CoinTemplate = FlowPanelKit.Coin;
        coins.CoinParent = modal.Root;
        coins.CoinStart = reward;
        coins.CoinEnd = balanceIcon;
        coins.CoinsText = balance;
        coins.moveDuration = 0.7f;
        coins.MoveEase = Ease.InBack;
        coins.totaldelay = 1f;

        m.LevelCompletePanel = modal.Root;
        m.DistanceText_CompletePanel = distance;
        m.TotalText_CompletePanel = total;
        m.RewardText_CompletePanel = reward;
        m.DoubleRewardButton = doubled;
        m.Coin_Anim = coins;
    }
}
