using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Rewards;

namespace NeonMoto.Game.Flow.Hud;

/// <summary>Shows the reward box's amount ("+12") under the box.</summary>
public sealed class RewardAmountCaption : Component
{
    public RewardAnimation? Reward;
    public Label? Caption;

    private int? _shown;

    // Checked every frame, built only when the amount changes.
    protected override void LateUpdate()
    {
        if (Reward == null || Caption == null || Reward.coinAmount == _shown) return;
        _shown = Reward.coinAmount;
        Caption.Text = "+" + Reward.coinAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
