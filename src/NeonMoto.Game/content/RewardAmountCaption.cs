/*
 * Writes the reward animation's current coinAmount into the caption on each LateUpdate, with a
 * plus sign and culture-invariant digits, once both references are set.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Rewards;

namespace NeonMoto.Game.Content;

/// <summary>Shows the reward box's amount ("+12") under the box.</summary>
public sealed class RewardAmountCaption : Component
{
    public RewardAnimation? Reward;
    public Label? Caption;

    protected override void LateUpdate()
    {
        if (Reward == null || Caption == null) return;
        Caption.Text = "+" + Reward.coinAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
