/*
 * Creates two separate object trees for the gacha and wires their components together. Build
 * places the box card on the menu with a ready view and a cooling view, adds the
 * GatchaFunctionality and GatchaCountdown that run it, then takes the reward panel from
 * RewardPanel and links it to the box. The panel starts hidden and carries its own
 * GatchaRewardAnimation, which receives the closed box, the opened group and the coin settings.
 * The builder keeps no state; waiting, opening and collecting are left to the components.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// The gacha: a box card on the menu (ready: a glowing gift that rattles; cooling down: the closed box and
/// the time left) and its reward panel, where the box bursts open and the get control collects.
/// </summary>
public static class GatchaBuilder
{
    public const string Name = "GatchaBox";

    /// <summary>
    /// The card goes under menuRoot but the reward panel under canvas, so the panel is not a child
    /// of the card and does not vanish with it.
    /// </summary>
    public static GatchaFunctionality Build(GameObject menuRoot, GameObject canvas)
    {
        var card = MenuWidgets.Card(menuRoot, Name, new Vector2(480, 330), Anchor.BottomRight, new Vector2(-60, -210), Palette.Magenta);
        // Opaque over the skyline, so no sign word reads through the card.
        card.Fill = Palette.Card.WithAlpha(1f);
        var obj = card.GameObject;
        MenuWidgets.Text(obj, "title", "MYSTERY BOX", 40, Anchor.Top, new Vector2(0, 18), new Vector2(440, 50), Palette.Text, bold: true)
            .Glow = Palette.Magenta.WithAlpha(0.4f);

        // Has the same offset and height as the closed view below, so only one of the two is meant
        // to show at a time.
        var ready = new GameObject("ReadyBox", obj).AddComponent<UiImage>();
        ready.Anchor = Anchor.Top;
        ready.Offset = new Vector2(0, 74);
        ready.Size = new Vector2(130, 130);
        ready.Painter = MenuIcons.Picture(MenuIcons.Gift, Palette.Magenta);
        ready.GameObject.AddComponent<BoxShake>();

        // An invisible container: the faded box, the caption and the time left hang on it, so the
        // whole cooling view is switched as one object through CloseBoxObj.
        var closed = new GameObject("ClosedBox", obj).AddComponent<Panel>();
        closed.Anchor = Anchor.Top;
        closed.Offset = new Vector2(0, 74);
        closed.Size = new Vector2(440, 130);
        closed.Fill = Color.Transparent;
        closed.BlocksPointer = false;
        var shut = new GameObject("box", closed.GameObject).AddComponent<UiImage>();
        shut.Anchor = Anchor.Left;
        shut.Offset = new Vector2(20, 0);
        shut.Size = new Vector2(110, 110);
        shut.Painter = MenuIcons.Picture(MenuIcons.Gift, Palette.Text.WithAlpha(0.3f));
        MenuWidgets.Text(closed.GameObject, "next", "NEXT BOX IN", 26, Anchor.Right, new Vector2(-20, -26), new Vector2(280, 36),
            Palette.Text.WithAlpha(0.6f), bold: true);
        // The zeros are only a starting text; no time is worked out here, and the label is handed
        // to the box as CountDown_text.
        var time = MenuWidgets.Text(closed.GameObject, "CountDown_text", "00:00:00", 48, Anchor.Right, new Vector2(-20, 22),
            new Vector2(280, 56), Palette.Magenta, bold: true);

        var open = MenuWidgets.Button(obj, "GatchaClaimButton", "OPEN", new Vector2(300, 76), Anchor.Bottom, new Vector2(0, -22), Palette.Magenta);

        var box = obj.AddComponent<GatchaFunctionality>();
        var timer = obj.AddComponent<GatchaCountdown>();
        // The countdown and the box share this one button: the countdown locks it when a wait
        // starts or resumes and unlocks it when the wait is over, while a click goes to the box.
        timer.ClaimButton = open;
        open.OnClick(nameof(GatchaFunctionality.ClaimRewardFunction), box.ClaimRewardFunction);

        var panel = RewardPanel(canvas);
        box.GatchaTimer = timer;
        box.GatchaReward = panel;
        box.RewardAnimation = panel.GameObject;
        box.CountDown_text = time;
        box.CloseBoxObj = closed.GameObject;
        box.ReadytoClaimobj = ready.GameObject;
        box.ClaimButton = open;
        return box;
    }

    /// <summary>
    /// Lays the shaking box and the opened group on the same card and gives both to
    /// GatchaRewardAnimation, so that it can swap one for the other. Neither is hidden on its own
    /// here, only the root.
    /// </summary>
    private static GatchaRewardAnimation RewardPanel(GameObject canvas)
    {
        var dim = MenuWidgets.Dimmer(canvas, "GatchaRewardPanel");
        // The menu stays beneath this panel, so the backdrop all but hides it.
        dim.Fill = Color.FromHex(0x02030A, 242);
        var root = dim.GameObject;
        var card = MenuWidgets.Card(root, "GatchaRewardCard", new Vector2(760, 640), Anchor.Center, new Vector2(0, 40), Palette.Magenta);
        card.Fill = Color.FromHex(0x0A0F24);
        MenuWidgets.Title(card.GameObject, "MYSTERY BOX", Palette.Magenta);

        // The closed box, shaking harder and harder until it bursts open.
        var closed = new GameObject("ShakingBox", card.GameObject).AddComponent<UiImage>();
        closed.Anchor = Anchor.Center;
        closed.Offset = new Vector2(0, -40);
        closed.Size = new Vector2(200, 200);
        closed.BlocksPointer = false;
        closed.Painter = MenuIcons.Picture(MenuIcons.Gift, Palette.Magenta);
        var shake = closed.GameObject.AddComponent<BoxShake>();
        shake.Building = true;
        // Uses the reward animation's own delay constant, so a change to that delay carries over
        // to the shaking without an edit here.
        shake.Rattle = GatchaRewardAnimation.StartingDelay;
        shake.Amount = 10f;

        // What appears half a second after the panel opens: the burst box, its amount and the collect control.
        var opened = new GameObject("Opened", card.GameObject).AddComponent<Panel>();
        // As large as the card, so children anchored to its edges sit as they would on the card
        // itself, and activating this one object reveals them together.
        opened.Size = card.Size;
        opened.Fill = Color.Transparent;
        opened.BlocksPointer = false;
        var burst = new GameObject("BurstBox", opened.GameObject).AddComponent<UiImage>();
        burst.Anchor = Anchor.Center;
        burst.Offset = new Vector2(0, -40);
        burst.Size = new Vector2(300, 300);
        burst.Painter = Burst;
        burst.GameObject.AddComponent<PopIn>().Seconds = 0.6f;
        // Written once from the constant. It sits 40 right of centre to leave room for the coin at
        // -62, and both are children of the burst box, so they appear and move with it.
        var amount = MenuWidgets.Text(burst.GameObject, "amount", "x" + GatchaFunctionality.DefaultRewardAmount, 60, Anchor.Bottom,
            new Vector2(40, 40), new Vector2(300, 70), Palette.Amber, bold: true);
        amount.Glow = Palette.Amber.WithAlpha(0.4f);
        // The amount is of Neon Cores: their icon stands beside it.
        var coin = new GameObject("amountCurrency", burst.GameObject).AddComponent<UiImage>();
        coin.Anchor = Anchor.Bottom;
        coin.Offset = new Vector2(-62, 44);
        coin.Size = new Vector2(62, 62);
        coin.BlocksPointer = false;
        coin.Painter = MenuIcons.Picture(MenuIcons.NeonCore, Color.White);

        var get = MenuWidgets.Button(opened.GameObject, "GatchaGetButton", "COLLECT", new Vector2(360, 90), Anchor.Bottom, new Vector2(0, -36),
            Palette.Acid, 44f);
        get.IsDefault = true;

        var reward = root.AddComponent<GatchaRewardAnimation>();
        get.OnClick(nameof(GatchaRewardAnimation.OnGetButtonclicked), reward.OnGetButtonclicked);
        reward.GetButton = get;
        reward.StartingAnimation = opened.GameObject;
        reward.ClosedBox = closed.GameObject;
        // Passes the method itself, so each call makes a new coin under the parent it is given.
        reward.CoinTemplate = FlyingCoin.Build;
        // Coins belong to the panel's root, not the card, and hiding the panel hides any still in
        // flight.
        reward.CoinParent = root;
        reward.CoinStart = burst;
        // Hidden last, once the components are attached and wired; the panel stays out of sight
        // until its root is activated.
        root.SetActive(false);
        return reward;
    }

    /// <summary>The box burst open: rays behind an open gift.</summary>
    private static void Burst(ICanvas2D g, Rect r, float alpha)
    {
        // Everything scales with the shorter side, so the drawing stays round in any rectangle. At
        // 300 by 300 the rays run from radius 60 to 150, the disc has radius 78 and the gift is
        // 150 across.
        var c = r.Center;
        float s = Math.Min(r.Width, r.Height);
        for (int i = 0; i < 12; i++)
        {
            // Twelve rays stand 30 degrees apart and each is 12 wide, which leaves gaps of 18;
            // even ones are amber, odd ones magenta.
            float a = i * 30f;
            g.FillRing(c, s * 0.2f, s * 0.5f, a - 6f, a + 6f, (i % 2 == 0 ? Palette.Amber : Palette.Magenta).WithAlpha(0.55f * alpha));
        }
        // Drawn after the rays, whose inner ends it overlaps because 0.26 is more than 0.2, and
        // before the gift, which must end up on top.
        g.FillCircle(c, s * 0.26f, Palette.Magenta.WithAlpha(0.35f * alpha));
        MenuIcons.Gift(g, Rect.FromCenter(c, new Vector2(s * 0.5f, s * 0.5f)), Palette.Text.WithAlpha(alpha));
    }
}
