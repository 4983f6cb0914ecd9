using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Flow.Hud;

/// <summary>
/// The crash panels of the Level mode: the revive offer with its countdown, and the skip-level offer
/// once the lives are spent. Declining either gives the level up to the level-failed panel.
/// </summary>
public static class RevivePanelsBuilder
{
    public static void Build(GameObject canvas, GPuiManager m)
    {
        var revive = FlowPanelKit.BuildModal(canvas, "RevivePanel", "CRASHED!", new Vector2(900, 640), Palette.Warning);
        var card = revive.Card.GameObject;
        FlowPanelKit.Line(card, "text", "Carry on from the last checkpoint?", new Vector2(0, 110));

        var ring = new GameObject("Counter_Image", card).AddComponent<UiImage>();
        ring.Anchor = Anchor.Top;
        ring.Offset = new Vector2(0, 180);
        ring.Size = new Vector2(150, 150);
        ring.FillMethod = FillMethod.Radial;
        ring.Color = Palette.Warning.WithAlpha(0.85f);
        ring.Background = Color.FromHex(0x1A2340, 200);
        ring.CornerRadius = 75f;
        var inner = new GameObject("inner", ring.GameObject).AddComponent<UiImage>();
        inner.Anchor = Anchor.Center;
        inner.Size = new Vector2(116, 116);
        inner.CornerRadius = 58f;
        inner.Background = Palette.Card;
        inner.Color = Color.Transparent;
        var count = MenuWidgets.Text(card, "CountDown_Text", "09", 64, Anchor.Top, new Vector2(0, 215), new Vector2(150, 80), bold: true);

        // Both lie in one place: the advert button is the one shown unless the level's start picks the free one.
        var (free, ad) = FlowPanelKit.ReviveChoice(card, "Free_ReviveButton", "Watch_AD_ReviveButton", m.Revive_RewardedVideo, lead: true);
        // The flow expects the decline to log the refusal and then give the level up.
        var decline = FlowPanelKit.Action(card, "No_ThanksButton", "NO THANKS", new Vector2(0, -40), Palette.Magenta, 300);
        decline.OnClick("Skiplevel_NoThanks", () => { m.Revive_NoThankButton(); m.Skiplevel_NoThanks(); });
        decline.IsCancel = true;
        KeysHint(card, "ENTER  REVIVE     R  RESTART     C  LAST CHECKPOINT");

        var counter = card.AddComponent<ReviveCounter>();
        counter.CountDown_Text = count;
        counter.Counter_Image = ring;
        counter.No_ThanksButton = decline.GameObject;
        m.RevivePanel = revive.Root;
        m.Free_ReviveButton = free.GameObject;
        m.Watch_AD_ReviveButton = ad.GameObject;

        var skip = FlowPanelKit.BuildModal(canvas, "SkipLevelPanel", "OUT OF LIVES", new Vector2(900, 520), Palette.Magenta);
        var skipCard = skip.Card.GameObject;
        FlowPanelKit.Line(skipCard, "text", "Skip this level and keep the cores you collected?", new Vector2(0, 120));
        var skipButton = FlowPanelKit.Action(skipCard, "SkiplevelButton", "SKIP LEVEL", new Vector2(0, -150), Palette.Cyan, 480);
        skipButton.Icon = MenuIcons.AtLeft(HudIcons.Skip, 44, 26);
        skipButton.OnClick("SkiplevelButton", m.SkiplevelButton);
        skipButton.IsDefault = true;
        var skipDecline = FlowPanelKit.Action(skipCard, "NoThanksButton", "NO THANKS", new Vector2(0, -40), Palette.Magenta, 300)
            .OnClick("Skiplevel_NoThanks", m.Skiplevel_NoThanks);
        skipDecline.IsCancel = true;
        KeysHint(skipCard, "ENTER  SKIP LEVEL     ESC  NO THANKS     R  RESTART");
        m.SkipLevelPanel = skip.Root;
    }

    /// <summary>The keys that answer the card, in a small line along its bottom edge, under its buttons and clear of its title.</summary>
    public static void KeysHint(GameObject card, string text)
    {
        float height = card.GetComponent<UiElement>()?.Size.Y ?? 600f;
        var hint = FlowPanelKit.Line(card, "keys hint", text, new Vector2(0, height - 34f), 22f, Palette.Text.WithAlpha(0.6f));
        hint.BlocksPointer = false;
    }
}
