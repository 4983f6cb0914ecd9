using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Flow.Hud;

/// <summary>A Neon Core balance pill that is never blank: until a coin flight counts into it, it shows the stored balance.</summary>
public sealed class BalanceReadout : Component
{
    public Label? Value;

    protected override void OnEnable() => Fill();

    protected override void Update() => Fill();

    private void Fill()
    {
        if (Value != null && string.IsNullOrEmpty(Value.Text))
            Value.Text = Wallet.Balance(Currency.NeonCore).ToString(CultureInfo.InvariantCulture);
    }
}
