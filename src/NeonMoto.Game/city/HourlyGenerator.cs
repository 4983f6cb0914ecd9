using System.Collections;
using NeonMoto.Engine;
using NeonMoto.Engine.Platform;
using NeonMoto.Engine.Storage;

namespace NeonMoto.Game.City;

/// <summary>
/// What the two producing buildings share: a pending amount kept in the store, grown by the building's
/// rate for every whole hour of the wall clock since the stored "credited up to" instant. The hours are
/// counted when the generator starts, every time an hour falls due while it is on screen, when it is
/// shown again, and when the game is paused or quits; the same hour is never counted twice, and a
/// generator that never started (its building locked, or the city never opened) leaves the store alone.
/// The pending amount is not capped here: the building caps what a collection takes at its storage then.
/// </summary>
public abstract class HourlyGenerator : Component
{
    public const int DefaultRate = ProductionLevels.RateStep;
    public const int DefaultStorage = ProductionLevels.StorageStep;

    /// <summary>Produced per hour; set from the level at start and by the building when it applies a level.</summary>
    public int Rate = DefaultRate;
    /// <summary>Produced and not yet collected; mirrors the pending key.</summary>
    public int Pending;
    /// <summary>The building's storage: what a collection can take (the time to full is measured against it).</summary>
    public int StorageCap = DefaultStorage;

    private Coroutine? _loop;

    /// <summary>The instant production has been credited up to.</summary>
    public DateTime CreditedUpTo { get; private set; }
    /// <summary>True once the start step ran: from then on the generator keeps the stored instant.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Raised after hours were credited (the building refreshes what it shows).</summary>
    public event Action? Credited;

    protected abstract string TimeKey { get; }
    protected abstract string PendingKey { get; }
    protected abstract string LevelKey { get; }

    private static DateTime Now => Services.Clock.Now;

    protected override void Start()
    {
        Pending = Store.GetInt(PendingKey, 0);
        string stored = Store.GetString(TimeKey, "");
        UpdateCoinsPerhourAmount();
        HasStarted = true;
        if (stored.Length == 0)
        {
            CreditedUpTo = Now;
            Pending = Math.Max(0, Pending);
            Persist();
        }
        else if (!HourlyLedger.TryParse(stored, out var since))
        {
            Log.Warning($"{GetType().Name}: the stored time \"{stored}\" under \"{TimeKey}\" is not a date; production counts from now.");
            CreditedUpTo = Now;
            Pending = Math.Max(0, Pending);
            Persist();
        }
        else
        {
            CreditedUpTo = since;
            CreditNow(force: true);
        }
        _loop = StartCoroutine(OnlineCoinGeneration());
    }

    protected override void OnEnable()
    {
        if (!HasStarted) return;
        // Hidden, the loop stopped; whatever fell due meanwhile is counted now.
        CreditNow();
        if (_loop == null || _loop.Done) _loop = StartCoroutine(OnlineCoinGeneration());
    }

    /// <summary>The rate (and storage) from the level key: 1 to 4; above 4 is written back as 4; 0 or less keeps them.</summary>
    public void UpdateCoinsPerhourAmount()
    {
        int stored = Store.GetInt(LevelKey, 0);
        if (ProductionLevels.Applicable(stored) is not { } level) return;
        if (stored > ProductionLevels.MaxLevel) Store.SetInt(LevelKey, level);
        Rate = ProductionLevels.Rate(level);
        StorageCap = ProductionLevels.Storage(level);
    }

    /// <summary>While on screen: counts each hour as it falls due.</summary>
    public IEnumerator OnlineCoinGeneration()
    {
        while (true)
        {
            yield return new WaitUntil(() => Now >= HourlyLedger.NextHour(CreditedUpTo));
            CreditNow();
        }
    }

    private bool _behindTold;

    /// <summary>
    /// Credits the whole hours since the stored instant and moves it on by exactly those hours; writes and
    /// saves only when something changed (or when <paramref name="force"/> asks for it).
    /// </summary>
    public void CreditNow(bool force = false)
    {
        var now = Now;
        var a = HourlyLedger.Credit(Pending, CreditedUpTo, now, Rate);
        if (a.ClockWentBack && !_behindTold)
            Log.Warning($"{GetType().Name}: the clock is earlier than the time production was counted up to; nothing is credited until it passes that time again.");
        _behindTold = a.ClockWentBack;
        bool changed = a.Pending != Pending || a.CreditedUpTo != CreditedUpTo;
        Pending = a.Pending;
        CreditedUpTo = a.CreditedUpTo;
        if (changed || force) Persist();
        if (a.Hours > 0) Credited?.Invoke();
    }

    /// <summary>
    /// The building was just unlocked: production counts from now. A time stored while it was locked (older
    /// saves wrote one on every pause and quit) would otherwise pay for hours it never produced.
    /// </summary>
    public void CountFromNow()
    {
        if (HasStarted) return;
        Store.DeleteKey(TimeKey);
    }

    /// <summary>Hands over the whole pending amount and empties the generator.</summary>
    public int CollectPendingCoins()
    {
        int amount = Math.Max(0, Pending);
        Pending = 0;
        Store.SetInt(PendingKey, 0);
        Store.Save();
        return amount;
    }

    public int GetPendingCoins() => Pending;

    /// <summary>Time until the storage is full, or null when nothing is produced.</summary>
    public TimeSpan? TimeToFull() => HourlyLedger.TimeToFull(Pending, CreditedUpTo, Now, Rate, StorageCap);

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && HasStarted) CreditNow(force: true);
    }

    protected override void OnApplicationQuit()
    {
        if (HasStarted) CreditNow(force: true);
    }

    private void Persist()
    {
        Store.SetInt(PendingKey, Pending);
        Store.SetString(TimeKey, HourlyLedger.Format(CreditedUpTo));
        Store.Save();
    }
}
