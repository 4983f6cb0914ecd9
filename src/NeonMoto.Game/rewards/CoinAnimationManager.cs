using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding;
using static NeonMoto.Game.Ui.NumberText;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// A coin flight without a panel: the caller sets <see cref="CoinFlight.coinAmount"/> and calls
/// <see cref="OnGetButtonclicked"/>; in the gameplay scene the counter then shows the new balance.
/// </summary>
public sealed class CoinAnimationManager : CoinFlight
{
    public const float AutoGetDelay = 1f, FirstTextDelay = 0.1f, CountedTextDelay = 1.5f;

    private static bool InGamePlay => SceneManager.ActiveSceneName == SceneNames.GamePlay;

    protected override void Start()
    {
        // The challenges' result panels fly their reward as soon as they open.
        if (InGamePlay && Store.GetInt(StoreKeys.LevelMode) != 1) Invoke(OnGetButtonclicked, AutoGetDelay);
        Invoke(UpdateCoinsText, FirstTextDelay);
    }

    public void OnGetButtonclicked()
    {
        FlyCoins();
        if (InGamePlay) Invoke(updateCoins, CountedTextDelay);
    }

    /// <summary>The balance as it will be once the run is paid in.</summary>
    public void UpdateCoinsText()
    {
        int run = GameManager.Instance.OrNull()?.NeonCore_counter ?? 0;
        if (CoinsText != null) CoinsText.Text = Number(run + Wallet.Balance(Currency.NeonCore));
    }

    public void updateCoins()
    {
        if (CoinsText != null) CoinsText.Text = Number(Wallet.Balance(Currency.NeonCore) + coinAmount);
    }
}
