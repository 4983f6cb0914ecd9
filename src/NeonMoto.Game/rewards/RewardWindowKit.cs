using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// What the three reward windows share: a dimmed screen with one big card, the tab row that switches
/// between them (and leads back to the menu), a result card that pops up over the window, and the
/// developer row that only a --debug run builds.
/// </summary>
public static class RewardWindowKit
{
    public static readonly Vector2 CardSize = new(1640, 860);
    public const float TabWidth = 280f, TabHeight = 76f;

    public enum Tab { Daily, Quests, Spin }

    public sealed record Window(GameObject Root, GameObject Card);

    public static Window Build(GameObject canvas, string name, Main main, Tab current, Color accent)
    {
        var root = MenuWidgets.Dimmer(canvas, name).GameObject;
        var cardPanel = MenuWidgets.Card(root, name + "Card", CardSize, Anchor.Center, new Vector2(0, 50), accent);
        // Opaque, so nothing beneath shows through the window.
        cardPanel.Fill = Color.FromHex(0x0A0F24);
        var card = cardPanel.GameObject;
        TabButton(card, name, "DailyTab", "DAILY", 0, current == Tab.Daily, Palette.Amber, nameof(Main.OnClickDailyRewardsButton), main.OnClickDailyRewardsButton);
        TabButton(card, name, "QuestTab", "QUESTS", 1, current == Tab.Quests, Palette.Acid, nameof(Main.OnClickQuestButton), main.OnClickQuestButton);
        TabButton(card, name, "SpinTab", "SPIN", 2, current == Tab.Spin, Palette.Magenta, nameof(Main.OnClickSpinwheelButton), main.OnClickSpinwheelButton);
        var back = MenuWidgets.Button(card, name + "Back", "BACK", new Vector2(220, TabHeight), Anchor.TopRight, new Vector2(-30, 24), Palette.Cyan);
        back.OnClick(nameof(Main.OnClickBackButton), main.OnClickBackButton);
        back.IsCancel = true;
        return new Window(root, card);
    }

    private static void TabButton(GameObject card, string window, string name, string text, int slot, bool current, Color accent,
        string operation, Action action)
    {
        var tab = MenuWidgets.Button(card, window + name, text, new Vector2(TabWidth, TabHeight), Anchor.TopLeft,
            new Vector2(30 + slot * (TabWidth + 16), 24), accent);
        tab.CornerRadius = 38f;
        if (current)
        {
            // The open window's own tab is lit and does nothing more.
            tab.Fill = Color.Lerp(Palette.Card, accent, 0.35f);
            tab.Interactable = false;
            tab.TextColor = Palette.Text;
            return;
        }
        tab.OnClick(operation, action);
    }

    /// <summary>A card over the whole window that shows what was won: a picture and "x" + the amount.</summary>
    public static (GameObject Panel, UiImage Icon, Label Count) ResultCard(GameObject root, string name, string heading, Color accent)
    {
        var panel = MenuWidgets.Dimmer(root, name);
        panel.Fill = Color.FromHex(0x02030A, 215);
        var card = MenuWidgets.Card(panel.GameObject, name + "Card", new Vector2(640, 460), Anchor.Center, Vector2.Zero, accent);
        card.Fill = Color.FromHex(0x0A0F24);
        card.GameObject.AddComponent<PopIn>();
        MenuWidgets.Title(card.GameObject, heading, accent);
        var icon = new GameObject("ResultIcon", card.GameObject).AddComponent<UiImage>();
        icon.Anchor = Anchor.Center;
        icon.Offset = new Vector2(0, -10);
        icon.Size = new Vector2(170, 170);
        var count = MenuWidgets.Text(card.GameObject, "ResultCount", "", 72, Anchor.Bottom, new Vector2(0, -40), new Vector2(560, 90),
            accent, bold: true);
        count.Glow = accent.WithAlpha(0.4f);
        panel.GameObject.SetActive(false);
        return (panel.GameObject, icon, count);
    }

    /// <summary>Developer controls along the card's bottom edge; built only in a --debug run.</summary>
    public static void DebugRow(GameObject card, params (string Name, string Text, string Operation, Action Action)[] controls)
    {
        if (!DebugControls.Enabled) return;
        for (int i = 0; i < controls.Length; i++)
        {
            var (name, text, operation, action) = controls[i];
            var b = MenuWidgets.Button(card, name, text, new Vector2(300, 64), Anchor.BottomRight,
                new Vector2(-30 - i * 316, -20), Palette.Warning, 26f);
            b.OnClick(operation, action);
        }
    }
}
