/*
 * Builds the race's distance bars and its win and lose panels in code, and hands the references to
 * ShadowUIManager, which drives them during the race. The bars go inside the HUD's main canvas,
 * the panels on the canvas object passed in. Both modes share the same building methods, with the
 * duel flag choosing names, texts, layout and the manager fields to fill. Those fields must be
 * filled before the manager's Start runs, as it hides the panels, chooses the revive buttons and
 * sets the bars' range.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Flow.Hud;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Challenges;

/// <summary>
/// The race's interface, wired to its manager the way a scene file would: the two distance bars at the top
/// of the HUD (shown in the race modes only), and a win and a lose panel for each of the two modes (the Death
/// Duel's named with "DD_"). Every button has its own object name.
/// </summary>
public static class ShadowRacePanelsBuilder
{
    public static void Build(GameObject canvas, GPuiManager hud, ShadowUIManager m)
    {
        BuildBars(hud, m);
        BuildWin(canvas, hud, m, duel: false);
        BuildWin(canvas, hud, m, duel: true);
        BuildLose(canvas, hud, m, duel: false);
        BuildLose(canvas, hud, m, duel: true);
    }

    private static void BuildBars(GPuiManager hud, ShadowUIManager m)
    {
        // Without a main canvas both slider fields stay null; the manager checks them before each
        // write, so the race still runs and is decided without bars.
        if (hud.MainCanvas == null) return;
        var bars = MenuWidgets.Card(hud.MainCanvas, "RaceBars", new Vector2(760, 132), Anchor.Top, new Vector2(0, 18), Palette.Magenta);
        bars.BlocksPointer = false;
        m.PlayerSlider = Bar(bars.GameObject, "PlayerSlider", "YOU", 22, Palette.Cyan);
        m.AISlider = Bar(bars.GameObject, "AISlider", "RIVAL", 74, Palette.Warning);
        MenuWidgets.Text(bars.GameObject, "caption", "DISTANCE LEFT", 20, Anchor.TopRight, new Vector2(-26, 108), new Vector2(260, 24),
            Palette.Text.WithAlpha(0.6f), align: TextAlign.Right);
        hud.shadowmodeData.Add(bars.GameObject);
        // The level caption and the level's running time lie under the bars and mean nothing in a race: they
        // show in the story only.
        var plate = hud.MainCanvas.FindChild("LevelPlate");
        if (plate != null) hud.levelmodeData.Add(plate);
    }

    /// <summary>
    /// Lays one caption and its bar at height y of the card. The range is left to the manager's
    /// Start, which sets 0 to the track length; after that the value is finish minus bike x, so
    /// with the finish at 300 a bike at 75 shows 225.
    /// </summary>
    private static Slider Bar(GameObject parent, string name, string who, float y, Color accent)
    {
        MenuWidgets.Text(parent, name + "Caption", who, 30, Anchor.TopLeft, new Vector2(26, y), new Vector2(130, 40), accent, bold: true, align: TextAlign.Left);
        var slider = new GameObject(name, parent).AddComponent<Slider>();
        slider.Anchor = Anchor.TopLeft;
        slider.Offset = new Vector2(160, y);
        slider.Size = new Vector2(570, 40);
        slider.Accent = accent;
        // The value is the distance still to ride: lit from the knob to the finish at the right end, the knob
        // runs towards the finish as the bike does.
        slider.FromRight = true;
        // A read-out, not a control: the race writes it every frame.
        slider.Interactable = false;
        slider.BlocksPointer = false;
        return slider;
    }

    private static void BuildWin(GameObject canvas, GPuiManager hud, ShadowUIManager m, bool duel)
    {
        // The prefix keeps object names apart between the modes: the same row's value is
        // ShadowRewardText in one panel and DD_RewardText in the other.
        string p = duel ? "DD_" : "Shadow";
        var accent = duel ? Palette.Warning : Palette.Acid;
        var modal = FlowPanelKit.BuildModal(canvas, duel ? "DD_WinScreen" : "WinScreen", duel ? "DUEL WON" : "SHADOW BEATEN", new Vector2(1000, duel ? 760 : 680), accent);
        var card = modal.Card.GameObject;
        FlowPanelKit.Line(card, "text", duel ? "Every bike and every gun is yours." : "You crossed the line ahead of the rival.", new Vector2(0, 120));
        var reward = Row(card, p + "Reward", "Reward", 200, Palette.Cyan);
        var bonus = Row(card, p + "Bonus", "Bonus", 270, Palette.Magenta);

        // The duel's card is 80 taller and puts this button and Next at -150 instead of -40, which
        // leaves -40 to the equip button.
        var doubled = FlowPanelKit.DoubleReward(card, p + "DoubleRewardButton", duel ? -150 : -40, hud.Fun_LevelComplete_DoubleReward);
        var next = FlowPanelKit.Action(card, p + "NextButton", "NEXT", new Vector2(200, duel ? -150 : -40), Palette.Acid, 340);
        next.OnClick(nameof(ShadowUIManager.nextbutton), m.nextbutton);
        // Default and cancel both lead to Next, so either one collects the reward; nextbutton
        // ignores a repeated press, so it is paid once.
        next.IsDefault = true;
        next.IsCancel = true;
        if (duel)
        {
            var equip = FlowPanelKit.Action(card, "DD_EquipButton", "EQUIP A BIKE", new Vector2(0, -40), Palette.Amber, 480);
            equip.OnClick(nameof(ShadowUIManager.EquipButton), m.EquipButton);
            m.DD_WinScreen = modal.Root;
            m.DD_RewardText = reward;
            m.DD_BonusText = bonus;
            m.DD_DoubleRewardButton = doubled;
        }
        else
        {
            m.WinScreen = modal.Root;
            m.RewardText = reward;
            m.BonusText = bonus;
            m.DoubleRewardButton = doubled;
        }
    }

    private static void BuildLose(GameObject canvas, GPuiManager hud, ShadowUIManager m, bool duel)
    {
        string p = duel ? "DD_" : "Shadow";
        var modal = FlowPanelKit.BuildModal(canvas, duel ? "DD_looseScreen" : "LooseScreen", duel ? "DUEL LOST" : "THE SHADOW WINS", new Vector2(900, 600), Palette.Warning);
        var card = modal.Card.GameObject;
        FlowPanelKit.Line(card, "text", "Three losses in a row lock the challenge for a while.", new Vector2(0, 110), 28f, Palette.Text.WithAlpha(0.75f));
        // The text holds only until looseFunctionality rewrites it from GameManager.Total_Lives.
        // That count is separate from the loss streak the line above speaks of.
        var tries = FlowPanelKit.Line(card, duel ? "DuelTries_Left_Text" : "Tries_Left_Text", "You have 3 turns left!", new Vector2(0, 170), 40f, Palette.Amber);
        FlowPanelKit.TurnsRule(card, 232);

        // Each panel gets the free, advert and extra-lives buttons together; the manager's
        // Active_Buttons picks the set of the stored mode and passes it with the lives left to
        // ChallengeRevive.ShowChoice.
        var (free, ad) = FlowPanelKit.ReviveChoice(card, p + "FreeReviveButton", p + "WatchAdtoRevivebutton", hud.Revive_RewardedVideo, lead: true);
        var extra = FlowPanelKit.ExtraLives(card, p + "ExtraLives_Button", nameof(ShadowUIManager.ExtraLives_Button_function), m.ExtraLives_Button_function);
        var next = FlowPanelKit.Action(card, p + "LoseNextButton", "MAIN MENU", new Vector2(0, -40), Palette.Text, 340);
        // Same handler as the win panel's Next: after a loss Won is false, so no reward is paid
        // before the menu loads.
        next.OnClick(nameof(ShadowUIManager.nextbutton), m.nextbutton);
        next.IsCancel = true;

        if (duel)
        {
            m.DD_looseScreen = modal.Root;
            m.DuelTries_Left_Text = tries;
            (m.DD_FreeReviveButton, m.DD_WatchAdtoRevivebutton, m.DD_ExtraLives_Button) = (free.GameObject, ad.GameObject, extra.GameObject);
        }
        else
        {
            m.LooseScreen = modal.Root;
            m.Tries_Left_Text = tries;
            (m.FreeReviveButton, m.WatchAdtoRevivebutton, m.ExtraLives_Button) = (free.GameObject, ad.GameObject, extra.GameObject);
        }
    }

    /// <summary>
    /// Returns just the value label, as the caption stays fixed. The "+0" stands until ShowRewards
    /// writes the amounts, on a win and again after doubling.
    /// </summary>
    private static Label Row(GameObject card, string name, string caption, float y, Color color)
    {
        MenuWidgets.Text(card, name + "Caption", caption, 38, Anchor.Top, new Vector2(-160, y), new Vector2(420, 56), Palette.Text.WithAlpha(0.8f), align: TextAlign.Left);
        var value = MenuWidgets.Text(card, name + "Text", "+0", 46, Anchor.Top, new Vector2(200, y), new Vector2(300, 56), color, bold: true, align: TextAlign.Right);
        value.Rich = true;
        value.GameObject.AddComponent<LabelPulse>();
        return value;
    }
}
