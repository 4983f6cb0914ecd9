using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Rewards;

/// <summary>One entry view on the wheel: the prize's picture and its amount.</summary>
public sealed class RewardItemComponent : Component
{
    public UiImage? Icon;
    public Label? CountText;

    public void SetData(SpinWheelController.RewardItem reward)
    {
        if (Icon != null) Icon.Painter = reward.icon;
        if (CountText != null) CountText.Text = reward.count.ToString(CultureInfo.InvariantCulture);
    }
}
