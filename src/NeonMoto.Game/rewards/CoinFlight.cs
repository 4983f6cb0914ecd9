using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Tweening;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// The coin flight the reward panels share: <see cref="coinAmount"/> coin icons appear around the start
/// point, grow while they wait their turn, and leave one after another, spread over
/// <see cref="totaldelay"/>, to fly into the counter at the end point, where they hide.
/// Positions are on the interface canvas; the random scatter is ±10 reference pixels.
/// </summary>
public abstract class CoinFlight : Component
{
    public const float Scatter = 10f;
    public const float StartScale = 0.1f;

    /// <summary>Builds one coin icon under the given parent.</summary>
    public Func<GameObject, UiElement>? CoinTemplate;
    public GameObject? CoinParent;
    public UiElement? CoinStart;
    public UiElement? CoinEnd;
    public float moveDuration = 0.8f;
    public Ease MoveEase = Ease.InBack;
    public int coinAmount;
    public float coinperdelay;
    public float totaldelay = 1f;
    public Label? CoinsText;
    /// <summary>The balance counter the coins fly into; it counts the paid cores in as the coins land (optional).</summary>
    public BalanceCountUp? CountedBalance;
    /// <summary>The cores the next flight stands for, when that differs from the number of coins (0: one core a coin).</summary>
    public int CountedAmount;

    /// <summary>Every coin this component made; they stay, hidden, after their flight.</summary>
    public List<UiElement> Coins { get; } = new();

    /// <summary>The common part of the get step: one coin per Neon Core, staggered.</summary>
    protected void FlyCoins()
    {
        int n = coinAmount;
        int counted = CountedAmount > 0 ? CountedAmount : Math.Max(0, n);
        CountedAmount = 0;
        coinperdelay = totaldelay / n;
        var balance = CountedBalance.OrNull();
        bool flies = n > 0 && CanFly;
        if (balance != null && flies) balance.Hold(counted, totaldelay + moveDuration);
        if (n <= 0) return;
        for (int i = 0; i < n; i++)
        {
            // Coin i carries its share of the cores: the shares add up to the whole amount.
            int share = flies ? (int)((long)counted * (i + 1) / n - (long)counted * i / n) : 0;
            ShowCoin(i * coinperdelay, balance, share);
        }
    }

    private bool CanFly => CoinTemplate != null && CoinParent != null && CoinStart != null && CoinEnd != null;

    public void ShowCoin(float Delay) => ShowCoin(Delay, null, 0);

    private void ShowCoin(float Delay, BalanceCountUp? balance, int share)
    {
        if (CoinTemplate == null || CoinParent == null || CoinStart == null || CoinEnd == null)
        {
            Log.Warning($"{GetType().Name} on {Name} has no coin template or path; no coin flies.");
            return;
        }
        var coin = CoinTemplate(CoinParent);
        coin.Anchor = Anchor.TopLeft;
        var jitter = new Vector2(GameRandom.Range(-Scatter, Scatter), GameRandom.Range(-Scatter, Scatter));
        coin.Offset = OffsetFor(coin, CoinStart.ScreenRect.Center + jitter);
        coin.Scale = StartScale;
        coin.ScaleTo(1f, Delay);
        coin.MoveTo(OffsetFor(coin, CoinEnd.ScreenRect.Center), moveDuration).SetEase(MoveEase).SetDelay(Delay)
            .OnComplete(() =>
            {
                coin.GameObject.SetActive(false);
                balance?.Land(share);
            });
        Coins.Add(coin);
    }

    /// <summary>The offset that centres the coin on a canvas point, against the coin's parent.</summary>
    private static Vector2 OffsetFor(UiElement coin, Vector2 centre)
    {
        var parent = coin.ParentRect;
        return centre - new Vector2(parent.X, parent.Y) - coin.Size / 2f;
    }
}
