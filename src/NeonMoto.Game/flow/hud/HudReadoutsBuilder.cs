/*
 * Builds the HUD's read-outs under the main canvas object and hands the live parts to the HUD
 * manager, which keeps the labels, hearts, health bar and icon animators. The timer label is the
 * exception: it is returned, and GameplayHudBuilder gives it to the level timer. The score, win
 * and crash labels are reached by object name instead, so their names are part of the contract.
 * Plate, Pill, Picture and Outcome are the shared shapes; the backings let the pointer through so
 * they don't block what lies beneath.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Flow.Hud;

/// <summary>The HUD's read-outs: hearts and lives, level caption (tagged on the lessons' level) and timer, Neon Cores, ammunition, health, score.</summary>
public static class HudReadoutsBuilder
{
    /// <summary>
    /// Carries the one label that belongs to the level timer and not to the HUD manager.
    /// </summary>
    public sealed record Readouts(Label Timer);

    /// <summary>
    /// Number of heart slots built. At a step of 70 from 18, three hearts of 56 end at 214 inside
    /// the 300-wide row; a larger count needs the row's width checked.
    /// </summary>
    public const int Hearts = 3;

    public static Readouts Build(GameObject main, GPuiManager m)
    {
        BuildLives(main, m);

        // Every read-out lies on a dark plate of its own, so no part of the world behind (the finish arch's
        // white chequers, a lit sign) can swallow its words.
        var levelPlate = Plate(main, "LevelPlate", Anchor.Top, new Vector2(0, 18), new Vector2(340, 124), Palette.Cyan);
        var caption = MenuWidgets.Text(levelPlate, "Level_No_Text", "Level 1", 46, Anchor.Top, new Vector2(0, 4), new Vector2(320, 60), bold: true);
        caption.Glow = Palette.Cyan.WithAlpha(0.5f);
        // Must be set before GameplayHudBuilder copies this label to the level manager, which it
        // does right after the read-outs and controls are built.
        m.Level_No_Text = caption;
        // Levels are stored from zero, so level 0 in mode 1, the story, is the one captioned
        // "Level 1".
        if (Store.GetInt(StoreKeys.LevelMode) == 1 && Store.GetInt(StoreKeys.Current_Level) == 0) TutorialTag(caption);
        var timer = MenuWidgets.Text(levelPlate, "timer text", "00s", 40, Anchor.Top, new Vector2(0, 64), new Vector2(300, 54), bold: true);
        timer.Glow = Palette.Magenta.WithAlpha(0.5f);

        var cores = Pill(main, "NeonCorePill", new Vector2(-30, 26), Palette.Cyan, MenuIcons.NeonCore, Color.White);
        m.NeonCore_Text = cores.Value;
        // The animator goes on the icon's own object, so what it is given to animate is the
        // picture and not the whole pill.
        m.Neon_Animator = cores.Icon.GameObject.AddComponent<Animator>();
        cores.Icon.GameObject.AddComponent<TriggerPulse>();

        // The right-hand column is stacked by hand: cores from 26 to 110, ammunition from 122 to
        // 206, the health plate from 208 to 250, the score from 258. Changing one height means
        // moving those below it.
        var ammo = Pill(main, "AmmoPill", new Vector2(-30, 122), Palette.Amber, HudIcons.Round, Palette.Amber);
        ammo.Value.Text = "0";
        m.AmmoLeft_Text = ammo.Value;
        m.AddingBulletAnimator = ammo.Icon.GameObject.AddComponent<Animator>();
        ammo.Icon.GameObject.AddComponent<TriggerPulse>();

        var healthPlate = Plate(main, "HealthPlate", Anchor.TopRight, new Vector2(-20, 208), new Vector2(368, 42), Palette.Acid);
        var barBack = new GameObject("HealthBar", healthPlate).AddComponent<UiImage>();
        barBack.Anchor = Anchor.TopRight;
        barBack.Offset = new Vector2(-10, 14);
        barBack.Size = new Vector2(280, 22);
        barBack.CornerRadius = 11;
        barBack.Background = Color.FromHex(0x1A2340, 230);
        // The outer image shows only its Background as the bar's dark track; its own colour is
        // transparent so that the child bar alone supplies the bright part.
        barBack.Color = Color.Transparent;
        var bar = new GameObject("PlayerHealthBar", barBack.GameObject).AddComponent<UiImage>();
        // Same size as the track, so a full bar covers it exactly.
        bar.Size = barBack.Size;
        bar.CornerRadius = 11;
        bar.Color = Palette.Acid;
        m.PlayerHealthBar = bar;
        // Placed left of the bar: the bar takes 10 + 280 = 290 from the plate's right edge, and
        // the caption starts 8 beyond that, at 298.
        MenuWidgets.Text(healthPlate, "HealthCaption", "HP", 26, Anchor.TopRight, new Vector2(-298, 4), new Vector2(60, 36), Palette.Acid, bold: true, align: TextAlign.Right);

        // The ride's own read-outs, found by name by the bike and the rider.
        var scorePlate = Plate(main, "ScorePlate", Anchor.TopRight, new Vector2(-30, 258), new Vector2(280, 52), Palette.Cyan);
        // The bike and rider look this label up by name, so renaming the object would break that
        // link without a compile error.
        MenuWidgets.Text(scorePlate, "score text", "SCORE : 0", 32, Anchor.Right, new Vector2(-22, 0), new Vector2(250, 46), bold: true, align: TextAlign.Right)
            .Glow = Palette.Cyan.WithAlpha(0.4f);
        // Starts empty. PanelCover receives this label by the name "win text", looked up directly
        // on the main canvas object, as it does "crash text".
        Outcome(main, "win text", "");
        Outcome(main, "crash text", "CRASHED!");
        return new Readouts(timer);
    }

    /// <summary>
    /// The first story level is also the lessons: a tag beside its caption says so. A child of the caption,
    /// so it comes and goes with it.
    /// </summary>
    private static void TutorialTag(Label caption)
    {
        var tag = new GameObject("TutorialTag", caption.GameObject).AddComponent<Panel>();
        tag.Anchor = Anchor.Center;
        // Beside the level plate, clear of its border.
        tag.Offset = new Vector2(262, 0);
        tag.Size = new Vector2(170, 44);
        tag.CornerRadius = 22f;
        tag.Fill = Palette.Card;
        tag.Border = Palette.Acid;
        tag.BlocksPointer = false;
        MenuWidgets.Text(tag.GameObject, "text", "TUTORIAL", 24, Anchor.Center, Vector2.Zero, new Vector2(160, 34), Palette.Acid, bold: true);
    }

    private static GameObject Plate(GameObject main, string name, Anchor anchor, Vector2 offset, Vector2 size, Color accent)
    {
        var plate = new GameObject(name, main).AddComponent<Panel>();
        plate.Anchor = anchor;
        plate.Offset = offset;
        plate.Size = size;
        // Capped at half the height so that low plates become pills: the 42-high health plate gets
        // 21, while the 124-high level plate gets the full 26.
        plate.CornerRadius = Math.Min(26f, size.Y / 2f);
        plate.Fill = Palette.Card;
        plate.Border = accent.WithAlpha(0.35f);
        plate.BlocksPointer = false;
        return plate.GameObject;
    }

    private static void BuildLives(GameObject main, GPuiManager m)
    {
        var row = new GameObject("Lives", main).AddComponent<Panel>();
        row.Anchor = Anchor.TopLeft;
        // Starts right of the pause button, which HudControlsBuilder puts at 30 with a width of
        // 84, ending at 114.
        row.Offset = new Vector2(136, 26);
        row.Size = new Vector2(300, 84);
        row.CornerRadius = 42;
        row.Fill = Palette.Card;
        row.Border = Palette.Warning.WithAlpha(0.8f);
        row.BlocksPointer = false;
        for (int i = 0; i < Hearts; i++)
        {
            // The dark slot stays in place under the bright heart, so hiding the heart leaves an
            // empty socket and the row keeps its shape.
            var slot = Picture(row.GameObject, "HeartSlot" + i, new Vector2(18 + i * 70, 0), 56, HudIcons.Heart, Color.FromHex(0x3A1020));
            var heart = Picture(slot.GameObject, "Heart" + i, Vector2.Zero, 56, HudIcons.Heart, Palette.Warning);
            heart.Anchor = Anchor.TopLeft;
            // Only the bright heart goes to the manager, and the list runs from left to right, so
            // index 0 is the leftmost.
            m.HealthHearts.Add(heart.GameObject);
        }
        var plate = Plate(main, "LivesPlate", Anchor.TopLeft, new Vector2(136, 114), new Vector2(170, 38), Palette.Warning);
        m.Lives_Text = MenuWidgets.Text(plate, "Lives_Text", "Lives : 3", 26, Anchor.Left, new Vector2(16, 0), new Vector2(150, 34),
            Palette.Text.WithAlpha(0.8f), align: TextAlign.Left);
    }

    private sealed record PillParts(UiImage Icon, Label Value);

    /// <summary>
    /// Makes one rounded counter for the top right, icon at the left and number at the right, and
    /// returns both parts for the caller to wire up. The two counters differ only in place, colours
    /// and icon.
    /// </summary>
    private static PillParts Pill(GameObject main, string name, Vector2 offset, Color accent, MenuIcons.Icon icon, Color iconColor)
    {
        var pill = new GameObject(name, main).AddComponent<Panel>();
        pill.Anchor = Anchor.TopRight;
        pill.Offset = offset;
        pill.Size = new Vector2(280, 84);
        pill.CornerRadius = 42;
        pill.Fill = Palette.Card;
        pill.Border = accent;
        pill.BlocksPointer = false;
        var picture = Picture(pill.GameObject, "icon", new Vector2(12, 0), 64, icon, iconColor);
        var value = MenuWidgets.Text(pill.GameObject, "value", "0", 46, Anchor.Right, new Vector2(-28, 0), new Vector2(180, 60), bold: true, align: TextAlign.Right);
        value.GameObject.AddComponent<LabelPulse>();
        return new PillParts(picture, value);
    }

    private static UiImage Picture(GameObject parent, string name, Vector2 offset, float size, MenuIcons.Icon icon, Color color)
    {
        var picture = new GameObject(name, parent).AddComponent<UiImage>();
        // Centred vertically on the parent's left edge by default; a caller may change the anchor
        // afterwards, as the hearts do.
        picture.Anchor = Anchor.Left;
        picture.Offset = offset;
        picture.Size = new Vector2(size, size);
        picture.Painter = MenuIcons.Picture(icon, color);
        picture.BlocksPointer = false;
        return picture;
    }

    private static void Outcome(GameObject main, string name, string text)
    {
        var label = MenuWidgets.Text(main, name, text, 64, Anchor.Center, new Vector2(0, -160), new Vector2(1400, 120), bold: true);
        // These big words have no plate behind them, so a dark glow keeps them readable against
        // the world.
        label.Glow = Color.Black.WithAlpha(0.8f);
    }
}
