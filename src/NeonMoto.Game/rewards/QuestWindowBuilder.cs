/*
 * Builds the quest window's object tree in code and wires it to the components that run it. Build
 * makes the fixed parts, which are the scrolling list, its scroll bar, the developer buttons and
 * the reward card, and hands the references to QuestWindow. Row is only stored there as the list's
 * template, and QuestWindow passes it to the DataList at each reload. Row leaves its texts empty
 * and sets no icon, because QuestItem fills them in once the list gives the row its index.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Rewards;

/// <summary>The quest window: a scrolling list of quest rows with their bars, Go and Claim, and the reward card.</summary>
public static class QuestWindowBuilder
{
    public const string Name = "QuestWindow";
    /// <summary>
    /// QuestListKeys.Step, 166 by default, is a separate number meant to move the list by one row,
    /// so a change of the height here calls for a change there. The list view takes its width from
    /// this value too: 1420 + 40 = 1460.
    /// </summary>
    private static readonly Vector2 RowSize = new(1420, 150);

    public static QuestWindow Build(GameObject canvas, Main main)
    {
        var w = RewardWindowKit.Build(canvas, Name, main, RewardWindowKit.Tab.Quests, Palette.Acid);
        // Main.ShowQuestWindow looks for this component on the very object it switches on, so it
        // belongs on the window's root.
        var window = w.Root.AddComponent<QuestWindow>();

        var view = new GameObject("QuestList", w.Card).AddComponent<ScrollView>();
        view.Anchor = Anchor.Top;
        view.Offset = new Vector2(-20, 130);
        // Down to just above the developer row's place, so the card holds no empty band under the list.
        view.Size = new Vector2(RowSize.X + 40, 640);
        var list = view.GameObject.AddComponent<DataList>();

        var bar = new GameObject("QuestScrollBar", w.Card).AddComponent<Scrollbar>();
        bar.Anchor = Anchor.TopRight;
        bar.Offset = new Vector2(-44, 140);
        bar.Size = new Vector2(22, 620);
        bar.Accent = Palette.Acid;
        view.Bar = bar;
        // Copies the bar's position into the view's Value, the same one QuestListKeys changes, so
        // the bar and the keys move a single scroll position.
        bar.ValueChanged += v => view.Value = v;
        // Without its View set, QuestListKeys returns at once each frame and the keys would not
        // scroll the list.
        view.GameObject.AddComponent<QuestListKeys>().View = view;

        // Both references are needed before the first Refresh: with no DataList the window skips
        // loading, and the template is what makes the rows.
        window.DataList = list;
        window.QuestItemTemplate = Row;

        RewardWindowKit.DebugRow(w.Card,
            ("DebugFinishMission", "FINISH MISSION", nameof(Main.OnClickFinishMission), main.OnClickFinishMission),
            ("DebugKillEnemy", "KILL ENEMY", nameof(Main.OnClickKillEnemy), main.OnClickKillEnemy),
            ("DebugUpgradeHero", "UPGRADE HERO", nameof(Main.OnClickUpgradeHero), main.OnClickUpgradeHero),
            ("DebugResetQuests", "RESET QUESTS", nameof(Main.OnClickResetQuest), main.OnClickResetQuest));

        // QuestWindow writes the icon and count into this card at each claim and hides it again
        // after 3.3 s. The payment comes before that and does not depend on the card.
        var (panel, icon, count) = RewardWindowKit.ResultCard(w.Root, "QuestReward", "QUEST REWARD", Palette.Acid);
        window.RewardClaimingPanel = panel;
        window.RewardClaimingIcon = icon;
        window.RewardClaimingCount = count;
        return window;
    }

    /// <summary>One quest row, as the list's template makes it.</summary>
    public static UIBehaviour Row(GameObject parent)
    {
        var bg = MenuWidgets.Card(parent, "Quest", RowSize, Anchor.Top, Vector2.Zero, Palette.Acid.WithAlpha(0.6f));
        var obj = bg.GameObject;
        var item = obj.AddComponent<QuestItem>();
        item.BG = bg;
        item.DescriptionText = MenuWidgets.Text(obj, "DescriptionText", "", 38, Anchor.TopLeft, new Vector2(40, 22), new Vector2(820, 50),
            Palette.Text, bold: true, align: TextAlign.Left);

        var track = new GameObject("ProgressBar", obj).AddComponent<UiImage>();
        track.Offset = new Vector2(40, 92);
        track.Size = new Vector2(620, 28);
        track.Background = Color.FromHex(0x1A2340);
        track.CornerRadius = 14f;
        // The track shows only its Background; the coloured part is the child image below, which
        // has the same size, so a fill of 1 covers the track exactly.
        track.Color = Color.Transparent;
        var fill = new GameObject("filler", track.GameObject).AddComponent<UiImage>();
        fill.Size = track.Size;
        fill.Color = Palette.Acid;
        fill.CornerRadius = 14f;
        // Matches ProgressBar.Value, which also starts at 0, so a newly made row glides up from
        // empty to its percentage.
        fill.FillAmount = 0f;
        // Sits on the track because QuestItem hides this component's object for a claimed quest,
        // and the fill and the percent label, being its children, vanish with it. ProgressText
        // hangs on the row itself and stays visible. The bar's slider is left null, so the filler
        // alone shows the value.
        var bar = track.GameObject.AddComponent<ProgressBar>();
        bar.filler = fill;
        bar.progressText = MenuWidgets.Text(track.GameObject, "percent", "", 26, Anchor.Right, new Vector2(90, 0), new Vector2(80, 32),
            Palette.Acid, bold: true, align: TextAlign.Left);
        item.ProgressBar = bar;
        item.ProgressText = MenuWidgets.Text(obj, "ProgressText", "", 30, Anchor.TopLeft, new Vector2(780, 86), new Vector2(120, 40),
            Palette.Text.WithAlpha(0.8f), align: TextAlign.Left);

        var reward = new GameObject("RewardIcon", obj).AddComponent<UiImage>();
        reward.Anchor = Anchor.Right;
        reward.Offset = new Vector2(-420, 0);
        reward.Size = new Vector2(70, 70);
        item.RewardIcon = reward;
        item.RewardCountText = MenuWidgets.Text(obj, "RewardCountText", "", 40, Anchor.Right, new Vector2(-290, 0), new Vector2(120, 50),
            Palette.Amber, bold: true, align: TextAlign.Left);

        // Go, Claim and the CLAIMED label share one place at the row's right end.
        // QuestItem.Refresh decides which of them shows: at 2 of 3 it is Go, at 3 of 3 Claim, and
        // after the claim the label.
        var go = MenuWidgets.Button(obj, "QuestGo", "GO", new Vector2(220, 80), Anchor.Right, new Vector2(-40, 0), Palette.Cyan);
        go.OnClick(nameof(QuestItem.OnClickGoButton), item.OnClickGoButton);
        var claim = MenuWidgets.Button(obj, "QuestClaim", "CLAIM", new Vector2(220, 80), Anchor.Right, new Vector2(-40, 0), Palette.Acid);
        claim.OnClick(nameof(QuestItem.OnClickClaimButton), item.OnClickClaimButton);
        claim.GameObject.AddComponent<MarkPulse>().Amount = 0.05f;
        item.GoButton = go;
        item.ClaimButton = claim;

        var claimed = MenuWidgets.Text(obj, "ClaimedLabel", "CLAIMED", 40, Anchor.Right, new Vector2(-40, 0), new Vector2(220, 60),
            Palette.Acid, bold: true);
        // The object is kept rather than the label, since its text stays fixed and Refresh only
        // switches it on or off.
        item.ClaimedLabel = claimed.GameObject;
        return item;
    }
}
