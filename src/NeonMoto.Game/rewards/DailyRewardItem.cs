using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// One day card of the reward calendar: dim while the day is ahead, lit green while it can be claimed,
/// ticked once claimed. The selected card glows; the window's claim button pays the selected day.
/// </summary>
public sealed class DailyRewardItem : Component
{
    private static DailyRewardItem? _selected;

    /// <summary>The selected day card (class-wide, empty once its scene is gone).</summary>
    public static DailyRewardItem? selectedItem
    {
        get => _selected.OrNull();
        set => _selected = value;
    }

    public UiImage? Icon;
    public Label? CountText;
    public Panel? DayPanel;
    public GameObject? GreenPanel;
    public GameObject? Glow;
    public GameObject? TickMark;
    /// <summary>The card's own dimming, shown while the day is still ahead.</summary>
    public GameObject? Image;
    public int day;

    public static readonly Color ClaimableColor = Palette.Acid;
    public static readonly Color PlainColor = Palette.Text.WithAlpha(0.55f);

    public int GetDay() => day;

    public void SetData(RewardData reward, int daysSinceSignUp, bool claimed)
    {
        if (Icon != null) Icon.Painter = reward.icon;
        if (CountText != null) CountText.Text = reward.count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        day = reward.day;
        bool claimable = daysSinceSignUp >= day && !claimed;
        GreenPanel?.SetActive(claimable);
        Image?.SetActive(!claimed && daysSinceSignUp < day);
        Glow?.SetActive(!claimed && ReferenceEquals(selectedItem, this));
        if (DayPanel != null) DayPanel.Border = claimable ? ClaimableColor : PlainColor;
        TickMark?.SetActive(claimed);
        if (claimable) SetSelected(true);
    }

    public void SetSelected(bool isTrue)
    {
        var other = selectedItem;
        if (other != null && !ReferenceEquals(other, this)) other.Glow?.SetActive(false);
        Glow?.SetActive(isTrue);
        if (isTrue) selectedItem = this;
    }

    /// <summary>Forgets the selection (the slot is class-wide).</summary>
    public static void ResetSelection() => _selected = null;
}
