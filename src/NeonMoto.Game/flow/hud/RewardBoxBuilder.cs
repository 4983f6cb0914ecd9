using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Tweening;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Rewards;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Flow.Hud;

/// <summary>
/// The reward box after a won level: the box springs up half a second after the panel opens, and its
/// collect control flies the run's cores from the box into the balance in the corner.
/// </summary>
public static class RewardBoxBuilder
{
    public static void Build(GameObject canvas, GPuiManager m)
    {
        // The finish stays in view behind the box, darkened, as behind the ride's other panels.
        var root = FlowPanelKit.RideDimmer(canvas, "NC_BoxRewardAnimation");
        var box = root.GameObject;
        MenuWidgets.Text(box, "title", "LEVEL CLEARED", 84, Anchor.Top, new Vector2(0, 150), new Vector2(1200, 110), bold: true)
            .Glow = Palette.Acid.WithAlpha(0.5f);
        var (balance, balanceIcon) = FlowPanelKit.BalancePill(box, "BalancePill");

        var starting = new GameObject("StartingAnimation", box).AddComponent<Panel>();
        starting.Anchor = Anchor.Center;
        starting.Offset = new Vector2(0, 60);
        starting.Size = new Vector2(700, 560);
        starting.Fill = Color.Transparent;
        starting.BlocksPointer = false;
        starting.GameObject.AddComponent<PopIn>();
        var picture = new GameObject("Box", starting.GameObject).AddComponent<UiImage>();
        picture.Anchor = Anchor.Top;
        picture.Size = new Vector2(300, 300);
        picture.Painter = MenuIcons.Picture(HudIcons.Box, Palette.Cyan);
        picture.BlocksPointer = false;
        var amount = MenuWidgets.Text(starting.GameObject, "Amount", "", 56, Anchor.Top, new Vector2(0, 310), new Vector2(600, 70), Palette.Cyan, bold: true);
        var get = MenuWidgets.Button(starting.GameObject, "GetButton", "COLLECT", new Vector2(380, 96), Anchor.Bottom, Vector2.Zero, Palette.Acid, 44f);

        var reward = box.AddComponent<RewardAnimation>();
        reward.CoinTemplate = FlowPanelKit.Coin;
        reward.Completed = m.ActiveWinPanelAfter_rewardAnimation;
        reward.CoinParent = box;
        reward.CoinStart = picture;
        reward.CoinEnd = balanceIcon;
        reward.CoinsText = balance;
        reward.StartingAnimation = starting.GameObject;
        reward.GetButton = get;
        reward.moveDuration = 0.7f;
        reward.MoveEase = Ease.InBack;
        reward.totaldelay = 1.2f;
        get.OnClick("OnGetButtonclicked", reward.OnGetButtonclicked);
        get.IsDefault = true;
        // The amount on the box reads the run's cores as the panel takes them.
        box.AddComponent(new RewardAmountCaption { Reward = reward, Caption = amount });

        box.SetActive(false);
        m.NC_BoxRewardAnimation = box;
    }
}
