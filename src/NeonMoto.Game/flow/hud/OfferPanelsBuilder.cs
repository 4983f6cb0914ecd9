/*
 * Builds four cards beside or over the ride and stores each in a manager field, through which the
 * flow can reach it. The fire-mode card is put together by hand, while the three offers start from
 * one shared kit card and are then fitted out by Watch, Close and Countdown. Only the two
 * pre-level offers get all three; the low-ammunition offer gets just the advert button. The
 * countdown rings hold no time of their own but read the shared AmmoCounter whenever they are
 * painted.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Flow.Hud;

/// <summary>
/// The offers around play: the fire-mode choice at the start, the two rewarded pre-level offers, and the
/// low-ammunition offer. None of them stops the ride; the pre-level offers also close with their own cross.
/// </summary>
public static class OfferPanelsBuilder
{
    public static void Build(GameObject canvas, GPuiManager m)
    {
        var choice = MenuWidgets.Card(canvas, "LevelStart_choices_Panel", new Vector2(760, 250), Anchor.Center, new Vector2(0, -150), Palette.Amber);
        MenuWidgets.Text(choice.GameObject, "title", "CHOOSE YOUR FIRE", 42, Anchor.Top, new Vector2(0, 24), new Vector2(700, 56), bold: true)
            .Glow = Palette.Amber.WithAlpha(0.45f);
        // Both buttons report the same operation name and call the same manager method; the
        // boolean alone tells them apart, true for automatic fire and false for manual.
        var auto = MenuWidgets.Button(choice.GameObject, "AutoShootButton", "AUTO", new Vector2(300, 90), Anchor.Bottom, new Vector2(-170, -30), Palette.Acid)
            .OnClick("Auto_Manual_shoot", () => m.Auto_Manual_shoot(true), true);
        var manual = MenuWidgets.Button(choice.GameObject, "ManualShootButton", "MANUAL", new Vector2(300, 90), Anchor.Bottom, new Vector2(170, -30), Palette.Amber)
            .OnClick("Auto_Manual_shoot", () => m.Auto_Manual_shoot(false), false);
        MenuWidgets.Text(choice.GameObject, "keys hint", "LEFT / RIGHT TO CHOOSE  -  ENTER TO START", 22, Anchor.Top, new Vector2(0, 84), new Vector2(700, 30))
            .Color = Palette.Text.WithAlpha(0.7f);
        // First is the left button and Second the right one, matching the LEFT / RIGHT hint, so
        // swapping the buttons' offsets means swapping these too.
        choice.GameObject.AddComponent(new ChoiceKeys { First = auto, Second = manual });
        m.LevelStart_choices_Panel = choice.GameObject;

        var ammo = FlowPanelKit.BuildOffer(canvas, "Level_Start_2X_Ammo_Panel", "DOUBLE AMMO", "Start the level with twice the rounds.", new Vector2(30, -130), Palette.Amber);
        Watch(ammo, "Func_L_S_2x_Ammo", m.Func_L_S_2x_Ammo);
        Close(ammo);
        Countdown(ammo, Palette.Amber);
        m.Level_Start_2X_Ammo_Panel = ammo.GameObject;

        var playOn = FlowPanelKit.BuildOffer(canvas, "Level_Start_Fre_Revive_Panel", "FREE PLAY-ON", "Crash and carry on from the checkpoint.", new Vector2(30, 130), Palette.Acid);
        Watch(playOn, "Func_L_S_FreeRevive", m.Func_L_S_FreeRevive);
        Close(playOn);
        Countdown(playOn, Palette.Acid);
        m.Level_Start_Fre_Revive_Panel = playOn.GameObject;

        // This card takes the same place as the double-ammunition one, at (30, -130), so the two
        // would cover each other if shown together. The play-on offer sits clear of both at +130.
        var less = FlowPanelKit.BuildOffer(canvas, "LessAmmo_Panel", "LOW AMMO", "Refill your gun to the top.", new Vector2(30, -130), Palette.Warning);
        // The manager keeps this button as well as the card, which is why Watch returns it; the
        // pre-level offers ignore the result.
        m.InGame_2xAmmo_button = Watch(less, "Func_InGame_2x_Ammo", m.Func_InGame_2x_Ammo);
        m.LessAmmo_Panel = less.GameObject;
    }

    private static Button Watch(Panel card, string operation, Action action)
    {
        var button = FlowPanelKit.Action(card.GameObject, "WatchAdButton", "  WATCH AD", new Vector2(0, -18), Palette.Cyan, 340);
        button.Icon = MenuIcons.AtLeft(MenuIcons.Play, 36, 26);
        button.OnClick(operation, action);
        return button;
    }

    /// <summary>A ring in the card's corner that runs down with the offers' countdown and shows the seconds left.</summary>
    private static void Countdown(Panel card, Color accent)
    {
        var ring = new GameObject("Countdown", card.GameObject).AddComponent<UiImage>();
        ring.Anchor = Anchor.TopLeft;
        ring.Offset = new Vector2(-22, -22); // a badge on the card's corner, clear of its title
        ring.Size = new Vector2(56, 56);
        ring.BlocksPointer = false;
        // These two locals are captured by the painter below, so each ring has its own cached
        // text. The start value of -1 can't match a real count, which is never below 0, so the
        // first paint builds the text.
        int shown = -1;
        string text = "";
        ring.Painter = (g, r, alpha) =>
        {
            // Looked up at each paint because the counter may not exist when the panel is built.
            // With no counter, no running check or time limits switched off, the ring draws
            // nothing at all.
            var counter = AmmoCounter.Instance;
            if (counter == null || !counter.Can_check || Comfort.NoTimeLimits) return;
            // Six seconds make a full ring: 4.5 left gives 0.75, an arc from -90 to 180 degrees.
            // The clamp keeps a longer countdown at a full ring and a negative one at an empty
            // ring.
            float share = Math.Clamp(counter.CountDown / 6f, 0f, 1f);
            g.FillCircle(r.Center, 28, Palette.Card.WithAlpha(alpha));
            g.FillRing(r.Center, 22, 28, 0, 360, accent.WithAlpha(0.18f * alpha));
            g.FillRing(r.Center, 22, 28, -90, -90 + 360 * share, accent.WithAlpha(alpha));
            // Rounding up keeps the number above zero until the time is really gone: 4.1 shows 5
            // and 0.2 shows 1.
            int seconds = Math.Max(0, (int)MathF.Ceiling(counter.CountDown));
            if (seconds != shown) (shown, text) = (seconds, seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)); // drawn every frame, changes once a second
            var m = g.MeasureText(text, 26, true);
            g.Text(text, new Vector2(r.Center.X - m.X / 2, r.Center.Y - 13), 26, Palette.Text.WithAlpha(alpha), true);
        };
    }

    /// <summary>
    /// The cross only deactivates the card and calls nothing on the manager, so the object lives on
    /// and the manager's reference to it can show it again.
    /// </summary>
    private static void Close(Panel card)
    {
        var close = MenuWidgets.Button(card.GameObject, "CloseButton", "", new Vector2(64, 64), Anchor.TopRight, new Vector2(-12, 12), Palette.Magenta);
        close.CornerRadius = 32f;
        close.Icon = MenuIcons.Cross;
        close.OnClick("CloseOffer", () => card.GameObject.SetActive(false));
        close.IsCancel = true;
    }
}
