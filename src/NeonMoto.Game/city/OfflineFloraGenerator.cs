using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.City;

/// <summary>The Flora building's generator: Flora by the hour, also while the game is closed.</summary>
public sealed class OfflineFloraGenerator : HourlyGenerator
{
    public const string LAST_LOGIN_TIME_KEY = StoreKeys.FloraLastLoginTime;
    public const string PENDING_Flora_KEY = StoreKeys.PendingFloras;

    public int FloraPerHour
    {
        get => Rate;
        set => Rate = value;
    }

    public int pendingFlora => Pending;

    protected override string TimeKey => LAST_LOGIN_TIME_KEY;
    protected override string PendingKey => PENDING_Flora_KEY;
    protected override string LevelKey => StoreKeys.FloraUpdate;
}
