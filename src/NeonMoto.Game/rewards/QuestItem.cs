/*
 * Binds one row of the quest list to a quest and redraws it from the counter and claimed flag that
 * QuestManager reads from the store. SetData must run first: it looks the quest up and then calls
 * Refresh, which does nothing without a quest. The row changes no quest itself, since both buttons
 * pass it to the QuestWindow, which reloads the whole list after a claim.
 */
using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// One row of the quest list: what to do, how far along (text and bar), the reward, and Go while the
/// quest runs or Claim once it reached its target; a claimed quest shows its label and no buttons.
/// </summary>
public sealed class QuestItem : UIBehaviour
{
    public Panel? BG;
    public GameObject? ClaimedLabel;
    public Label? DescriptionText;
    public Label? ProgressText;
    public Label? RewardCountText;
    public ProgressBar? ProgressBar;
    public UiImage? RewardIcon;
    public Button? GoButton;
    public Button? ClaimButton;
    public Color ClaimedColor = Color.FromHex(0x123018, 235);
    public Color PlainColor = Color.FromHex(0x0E1430, 235);
    /// <summary>
    /// Null until SetData runs, and also when there is no manager or the index lies outside its
    /// quests.
    /// </summary>
    public Quest? _quest;

    public Quest? GetQuest() => _quest;

    public override void SetData(UIBehaviourOptions options)
    {
        base.SetData(options);
        _quest = QuestManager.instance?.GetQuest(options.index);
        // The template gives the rows identical names, so the index is added to tell them apart:
        // index 2 gives Quest2, QuestGo2 and QuestClaim2.
        string id = options.index.ToString(CultureInfo.InvariantCulture);
        GameObject.Name = "Quest" + id;
        if (GoButton != null) GoButton.GameObject.Name = "QuestGo" + id;
        if (ClaimButton != null) ClaimButton.GameObject.Name = "QuestClaim" + id;
        Refresh();
    }

    public override void Refresh()
    {
        var manager = QuestManager.instance;
        if (_quest == null || manager == null) return;
        if (DescriptionText != null) DescriptionText.Text = _quest.description;
        if (RewardIcon != null && RewardCountText != null && _quest.rewards != null)
        {
            RewardIcon.Painter = _quest.rewards.icon;
            RewardCountText.Text = _quest.rewards.count.ToString(CultureInfo.InvariantCulture);
        }
        int v = manager.GetQuestValue(_quest.index), m = _quest.maxValue;
        if (ProgressText != null && ProgressBar != null)
        {
            ProgressText.Text = v.ToString(CultureInfo.InvariantCulture) + "/" + m.ToString(CultureInfo.InvariantCulture);
            // Percent drops the fraction, so 2 of 3 shows 66, and 100 appears only at the target.
            ProgressBar.SetProgress(Percent(v, m));
        }
        if (GoButton != null && ClaimButton != null)
        {
            GoButton.GameObject.SetActive(v != m);
            ClaimButton.GameObject.SetActive(v >= m);
        }
        bool claimed = manager.IsQuestClaimed(_quest.index);
        ProgressBar?.GameObject.SetActive(!claimed);
        ClaimedLabel?.SetActive(claimed);
        if (BG != null) BG.Fill = claimed ? ClaimedColor : PlainColor;
        // Has to follow the button step above: a claimed quest keeps its counter at the target, so
        // that step has just switched Claim on.
        if (claimed)
        {
            GoButton?.GameObject.SetActive(false);
            ClaimButton?.GameObject.SetActive(false);
        }
    }

    /// <summary>Whole per cent of the target reached; a quest with no target is complete.</summary>
    public static int Percent(int value, int target) =>
        target <= 0 ? 100 : (int)Math.Clamp(100L * value / target, 0L, 100L);

    public void OnClickGoButton() => Up<QuestWindow>()?.GoQuest(this);

    /// <summary>
    /// ClaimQuest checks the claimed flag and the target again before it pays, so the button's
    /// visibility is not the only guard.
    /// </summary>
    public void OnClickClaimButton() => Up<QuestWindow>()?.ClaimQuest(this);
}
