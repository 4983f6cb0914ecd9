/*
 * Assembles the wheel window on the shared reward card and wires its pieces to a
 * SpinWheelController, which runs the spins afterwards. Disc, entry views and controller all work
 * from one wedge order, so prize i, view i and wedge i must stay the same thing. The needle and
 * the controller refer to each other, so that link is closed only after both exist. Once Build has
 * returned, DrawNeedle is the part still in use, called by the needle's painter.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Rewards;

/// <summary>The spin wheel window: the wheel of wedges with its pegs and needle, the spin button and the result card.</summary>
public static class SpinWheelBuilder
{
    public const string Name = "SpinWheelWindow";
    public const float WheelSize = 600f;

    public static SpinWheelController Build(GameObject canvas, Main main)
    {
        var w = RewardWindowKit.Build(canvas, Name, main, RewardWindowKit.Tab.Spin, Palette.Magenta);
        var card = w.Card;

        var disc = new GameObject("Wheel", card).AddComponent<WheelDisc>();
        disc.Anchor = Anchor.Left;
        disc.Offset = new Vector2(190, 50);
        disc.Size = new Vector2(WheelSize, WheelSize);

        // Both arrays take their length from WheelCores, so adding a prize there adds a wedge and
        // its view too.
        var rewards = new SpinWheelController.RewardItem[RewardsContent.WheelCores.Length];
        var views = new RewardItemComponent[rewards.Length];
        for (int i = 0; i < rewards.Length; i++)
        {
            rewards[i] = new SpinWheelController.RewardItem { icon = RewardsContent.CoreIcon, count = RewardsContent.WheelCores[i] };
            views[i] = Entry(disc.GameObject, i);
        }
        // Must equal the controller's reward count: the controller works out the stopping angle
        // from that count, the disc draws and places wedges from this one. With 8 prizes a wedge
        // spans 45 degrees.
        disc.Segments = rewards.Length;
        disc.Entries = views;

        var needleView = new GameObject("Needle", card).AddComponent<UiImage>();
        needleView.Anchor = Anchor.Left;
        // Centres the needle over the disc: 190 + 300 - 40 = 450 for its left edge, and half its
        // width of 80 gives 490, the disc's own centre.
        needleView.Offset = new Vector2(190 + WheelSize / 2f - 40f, 50 - WheelSize / 2f - 20f);
        needleView.Size = new Vector2(80, 110);
        needleView.BlocksPointer = false;
        var needle = needleView.GameObject.AddComponent<Needle>();
        needle.Wheel = disc;
        // The angle is read inside the lambda, so each paint uses the needle's current tilt.
        needleView.Painter = (g, r, a) => DrawNeedle(g, r, a, needle.Angle);
        var trigger = new GameObject("NeedleTrigger", needleView.GameObject);
        needle.Trigger = trigger;

        // Sits on the window's root, because the layout takes this component's GameObject as the
        // window to show and hide.
        var wheel = w.Root.AddComponent<SpinWheelController>();
        wheel.rewards = rewards;
        wheel.rewardItemComponents = views;
        wheel.Wheel = disc;
        wheel.SpinWheelArrowCollider = trigger;
        needle.Controller = wheel;

        MenuWidgets.Text(card, "SpinTitle", "SPIN THE WHEEL", 56, Anchor.TopRight, new Vector2(-110, 230), new Vector2(620, 70),
            Palette.Text, bold: true).Glow = Palette.Magenta.WithAlpha(0.45f);
        MenuWidgets.Text(card, "SpinHint", "One free spin a day.\nThe wedge under the needle is yours.", 32, Anchor.TopRight,
            new Vector2(-110, 320), new Vector2(620, 90), Palette.Text.WithAlpha(0.75f));
        var spin = MenuWidgets.Button(card, "SpinButton", "SPIN", new Vector2(420, 110), Anchor.TopRight, new Vector2(-210, 470),
            Palette.Magenta, 56f);
        spin.OnClick(nameof(SpinWheelController.TurnWheel), wheel.TurnWheel);
        spin.IsDefault = true;
        // The controller rewrites this button's text and pressability, and the hint's text, on
        // every update, so the wording given here is only the starting state.
        wheel.SpinButton = spin;
        wheel.SpinKeyHint = MenuWidgets.Text(card, "SpinKeyHint", "Space or Enter spins", 28, Anchor.TopRight, new Vector2(-210, 600), new Vector2(420, 40),
            Palette.Text.WithAlpha(0.55f));

        var (panel, icon, count) = RewardWindowKit.ResultCard(w.Root, "SpinWheelResult", "YOU WON", Palette.Magenta);
        wheel.ResultPanel = panel;
        wheel.ResultIcon = icon;
        wheel.ResultCount = count;
        return wheel;
    }

    private static RewardItemComponent Entry(GameObject disc, int i)
    {
        // No anchor or offset is set because the disc's LateUpdate overwrites both each frame,
        // using only this size to centre the view on its wedge.
        var view = new GameObject("WheelEntry" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), disc).AddComponent<Panel>();
        view.Size = new Vector2(120, 110);
        view.Fill = Color.Transparent;
        view.BlocksPointer = false;
        var icon = new GameObject("Icon", view.GameObject).AddComponent<UiImage>();
        icon.Anchor = Anchor.Top;
        icon.Size = new Vector2(56, 56);
        var count = MenuWidgets.Text(view.GameObject, "CountText", "", 36, Anchor.Bottom, Vector2.Zero, new Vector2(120, 46),
            Palette.Text, bold: true);
        count.Glow = Color.FromHex(0x0A0F24, 200);
        // Shares the panel's GameObject, since the disc looks up the element to move on the
        // entry's own object.
        var entry = view.GameObject.AddComponent<RewardItemComponent>();
        entry.Icon = icon;
        entry.CountText = count;
        return entry;
    }

    /// <summary>A downward pointer hung from its top, tilted by the needle's angle.</summary>
    private static void DrawNeedle(ICanvas2D g, Rect r, float alpha, float angleDeg)
    {
        // For the 110-high needle the pivot lies 86 above the tip. With y pointing down, a
        // positive angle swings the tip left: at 30 degrees it moves from (0, 86) to about (-43,
        // 74) relative to the pivot.
        var pivot = new Vector2(r.Center.X, r.Y + 24f);
        float a = angleDeg * MathF.PI / 180f;
        Vector2 Turn(Vector2 p)
        {
            var d = p - pivot;
            return pivot + new Vector2(d.X * MathF.Cos(a) - d.Y * MathF.Sin(a), d.X * MathF.Sin(a) + d.Y * MathF.Cos(a));
        }
        var tip = Turn(new Vector2(r.Center.X, r.Bottom));
        var left = Turn(new Vector2(r.X + 8f, r.Y + 24f));
        var right = Turn(new Vector2(r.Right - 8f, r.Y + 24f));
        g.FillTriangle(tip, left, right, Palette.Text.WithAlpha(alpha));
        g.FillCircle(pivot, 18f, Palette.Magenta.WithAlpha(alpha));
        g.FillCircle(pivot, 8f, Palette.Text.WithAlpha(alpha));
    }
}
