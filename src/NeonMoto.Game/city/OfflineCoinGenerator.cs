using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.City;

/// <summary>The synthesizer plant's generator: Neon Cores by the hour, also while the game is closed.</summary>
public sealed class OfflineCoinGenerator : HourlyGenerator
{
    public const string LAST_LOGIN_TIME_KEY = StoreKeys.LastLoginTime;
    public const string PENDING_COINS_KEY = StoreKeys.PendingCoins;

    public int coinsPerHour
    {
        get => Rate;
        set => Rate = value;
    }

    public int pendingCoins => Pending;

    protected override string TimeKey => LAST_LOGIN_TIME_KEY;
    protected override string PendingKey => PENDING_COINS_KEY;
    protected override string LevelKey => StoreKeys.SynthesizerUpdate;
}
