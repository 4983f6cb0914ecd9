/*
 * Builds the shared window for tuning three-bar machines and hands back the pieces its owner must
 * keep updating. Build lays everything out once, from top to bottom, in fixed coordinates on one
 * modal card, and wires each button to an action passed in by the caller. It holds no state and
 * knows no prices beyond the two constants it prints, so stepping, paying and redrawing happen in
 * those callbacks. The caller writes later changes through the returned Parts, and shows the
 * window by activating its Root.
 */
using System.Globalization;
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Garage;

/// <summary>
/// A tuning panel (bikes or guns): a tab per machine, its picture, three bars with minus and plus, the
/// pending cost, PAY, the sponsor break for 10 cores, and the balance.
/// </summary>
public static class TuningPanelBuilder
{
    /// <summary>One bar: its caption and the operations of its two buttons.</summary>
    public sealed record Stat(string Caption, string MinusOperation, Action Minus, string PlusOperation, Action Plus);

    /// <summary>One tab: its object name, label and what choosing it does.</summary>
    public sealed record Tab(string Name, string Label, Color Accent, string Operation, int Argument, Action Choose);

    /// <summary>
    /// Bars follow the order of the stats passed to Build and Tabs the order of its tabs, so an
    /// index into either list is the same index the caller used. Cost, Balance and Picture have no
    /// live content until the caller sets it.
    /// </summary>
    public sealed record Parts(GameObject Root, List<SegmentBar> Bars, UiImage Picture, Label Cost, Label Balance, List<Button> Tabs);

    public static Parts Build(GameObject canvas, string name, string title, Color accent, IReadOnlyList<Tab> tabs, IReadOnlyList<Stat> stats,
        Action pay, Action watch, string payOperation, string watchOperation)
    {
        var (root, card) = GarageWidgets.Modal(canvas, name, new Vector2(1400, 860), accent);
        MenuWidgets.Title(card, title, accent);
        // Closing only hides the root. Nothing is reset here, so an edit in progress stays with
        // whoever holds it.
        var close = MenuWidgets.CloseButton(card, "Close" + name, () => root.SetActive(false));
        close.GameObject.Name = "Close" + name;
        close.IsCancel = true;

        var tabButtons = new List<Button>();
        for (int i = 0; i < tabs.Count; i++)
        {
            var t = tabs[i];
            // Tabs are 220 wide on a pitch of 240, which leaves a gap of 20: they start at 60, 300
            // and 540. The fifth ends at 1240 on a card 1400 wide, and a sixth would run past its
            // edge.
            var tab = MenuWidgets.Button(card, t.Name, t.Label, new Vector2(220, 72), Anchor.TopLeft, new Vector2(60 + i * 240, 120), t.Accent, 32);
            tab.OnClick(t.Operation, t.Choose, t.Argument);
            tabButtons.Add(tab);
        }

        var picture = new GameObject("picture", card).AddComponent<UiImage>();
        picture.Anchor = Anchor.TopLeft;
        picture.Offset = new Vector2(40, 220);
        picture.Size = new Vector2(620, 420);

        var bars = new List<SegmentBar>(stats.Count);
        for (int s = 0; s < stats.Count; s++)
        {
            var stat = stats[s];
            // Rows are 110 apart, at 250, 360 and 470. The third row's buttons end at 536, just
            // above the cost line at 560; a fourth row at 580 would cover it, so more stats need a
            // new layout.
            float y = 250 + s * 110;
            MenuWidgets.Text(card, stat.Caption + "Caption", stat.Caption.ToUpperInvariant(), 30, Anchor.TopLeft, new Vector2(700, y - 44),
                new Vector2(400, 38), Palette.Text.WithAlpha(0.75f), bold: true, align: TextAlign.Left);
            var minus = MenuWidgets.Button(card, stat.MinusOperation, "-", new Vector2(72, 72), Anchor.TopLeft, new Vector2(700, y - 6), accent, 48);
            minus.OnClick(stat.MinusOperation, stat.Minus);
            var bar = new GameObject(stat.Caption + "Bar", card).AddComponent<SegmentBar>();
            bar.Anchor = Anchor.TopLeft;
            // The bar runs from 790 to 1250 between a minus button ending at 772 and a plus button
            // starting at 1268, so changing its width means moving the plus button too.
            bar.Offset = new Vector2(790, y + 14);
            bar.Size = new Vector2(460, 30);
            bar.Accent = accent;
            bars.Add(bar);
            var plus = MenuWidgets.Button(card, stat.PlusOperation, "+", new Vector2(72, 72), Anchor.TopLeft, new Vector2(1268, y - 6), accent, 48);
            plus.OnClick(stat.PlusOperation, stat.Plus);
        }

        MenuWidgets.Text(card, "costCaption", "COST", 30, Anchor.TopLeft, new Vector2(700, 570), new Vector2(140, 40),
            Palette.Text.WithAlpha(0.75f), bold: true, align: TextAlign.Left);
        // The tag starts at 0, matching an edit with no steps, and is returned so the owner can
        // rewrite it after each plus or minus.
        var cost = GarageWidgets.PriceTag(card, "TotalAmount", "0", 48, Anchor.TopLeft, new Vector2(850, 560), 260);
        MenuWidgets.Text(card, "stepNote", $"{GaragePrices.TuningStep.ToString(CultureInfo.InvariantCulture)} per tenth above what you own",
            26, Anchor.TopLeft, new Vector2(700, 626), new Vector2(640, 36), Palette.Text.WithAlpha(0.6f), align: TextAlign.Left);

        var payButton = MenuWidgets.Button(card, payOperation, "PAY", new Vector2(300, 96), Anchor.BottomRight, new Vector2(-60, -50), accent, 44);
        payButton.IsDefault = true;
        payButton.OnClick(payOperation, pay);
        // The button's own label is empty because its text is two child elements, the caption at
        // the left and the reward at the right. The offset of -380 is PAY's margin of 60 plus its
        // width of 300 plus a gap of 20.
        var watchButton = MenuWidgets.Button(card, watchOperation, "", new Vector2(340, 96), Anchor.BottomRight, new Vector2(-380, -50), Palette.Acid, 34);
        watchButton.OnClick(watchOperation, watch);
        MenuWidgets.Text(watchButton.GameObject, "caption", "SPONSOR", 32, Anchor.Left, new Vector2(24, 0), new Vector2(170, 50), Palette.Text,
            bold: true, align: TextAlign.Left);
        GarageWidgets.PriceTag(watchButton.GameObject, "reward", "+" + GaragePrices.SponsorReward.ToString(CultureInfo.InvariantCulture), 36,
            Anchor.Right, new Vector2(-20, 0), 130);

        MenuWidgets.Text(card, "balanceCaption", "YOU HAVE", 28, Anchor.BottomLeft, new Vector2(60, -76), new Vector2(200, 40),
            Palette.Text.WithAlpha(0.75f), bold: true, align: TextAlign.Left);
        var balance = GarageWidgets.PriceTag(card, "Balance", "", 40, Anchor.BottomLeft, new Vector2(250, -66), 300);

        // The window is hidden only once it is complete, so it is not on view until the owner
        // activates Root.
        root.SetActive(false);
        return new Parts(root, bars, picture, cost, balance, tabButtons);
    }
}
