using NeonMoto.Engine;

namespace NeonMoto.Game.GameServices.Remote;

/// <summary>
/// Tuning values from the remote-configuration service: enemy damage, which pre-level offers show, the
/// starting ammunition of the first ten levels and the easy patches per level bracket. Fetched once
/// when the component loads; until the values are applied the fields keep their construction values.
/// Gameplay reads them through <see cref="Instance"/>.
/// </summary>
public sealed class remoteConfigScript : Component
{
    public const int MinimumDamage = 5;
    /// <summary>One hit never takes more than the player's whole health.</summary>
    public const int MaximumDamage = 100;
    /// <summary>Rounds a level may start with: the HUD shows three digits.</summary>
    public const int MaximumAmmo = 999;
    /// <summary>The most patches the level generator builds a level from.</summary>
    public const int MaximumEasyPatches = 25;

    private static remoteConfigScript? _instance;

    /// <summary>Empties the slot between runs (it would otherwise hold the last run's destroyed instance).</summary>
    internal static void ResetSlot() => _instance = null;

    /// <summary>The first copy that started, while it is live.</summary>
    public static remoteConfigScript? Instance => _instance.OrNull();

    public int PlayerHealthDamageDrones = 20;
    public int PlayerHealthDamageBoss = 20;
    public bool FirstFreeRevive;
    public bool PreLevelRewardedAd;
    public bool[] PreLevelFreePlayOnsLevel = new bool[10];
    public bool PreLevelFreePlayOnsLevel_11_15;
    public bool PreLevelFreePlayOnsLevel_16_20;
    public int[] Ammocount = new int[10];
    public int[] EasyPatchesamount = new int[7];

    /// <summary>The remote keys of <see cref="EasyPatchesamount"/>, by level bracket.</summary>
    public static readonly string[] EasyChunkKeys =
    {
        "L1_10_EasyChunks", "L11_20_EasyChunks", "L21_30_EasyChunks", "L31_40_EasyChunks",
        "L41_50_EasyChunks", "L51_100_EasyChunks", "L100_1000_EasyChunks",
    };

    /// <summary>Set once fetched values have been copied into the fields.</summary>
    public bool Applied { get; private set; }

    /// <summary>The continuation of this copy's fetch (hosts that want repeatable runs wait for it).</summary>
    public Task? PendingFetch { get; private set; }

    private static IRemoteConfigClient Client => ServiceClients.RemoteConfig;

    protected override void Awake()
    {
        Log.Info("Fetching data...");
        PendingFetch = CheckRemoteConfigValues();
    }

    protected override void Start()
    {
        if (!_instance.IsLive()) _instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    public Task CheckRemoteConfigValues()
    {
        Task fetch;
        try { fetch = Client.FetchAsync(TimeSpan.Zero); }
        catch (Exception ex) { fetch = Task.FromException(ex); }
        return fetch.ContinueWith(t => MainThread.Post(() => FetchComplete(t)),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public void FetchComplete(Task fetchTask)
    {
        if (!this.IsLive()) return;
        if (!fetchTask.IsCompleted)
        {
            Log.Error("Retrieval hasn't finished.");
            return;
        }
        _ = fetchTask.Exception; // a failed fetch shows in the status below
        var info = Client.Info;
        if (info.LastFetchStatus != LastFetchStatus.Success)
        {
            Log.Error(string.Format("{0} was unsuccessful\n{1}: {2}", "FetchComplete", "LastFetchStatus", info.LastFetchStatus));
            return;
        }
        Client.ActivateAsync().ContinueWith(_ => MainThread.Post(() => ApplyValues(info)),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private void ApplyValues(RemoteConfigInfo info)
    {
        if (!this.IsLive()) return;
        Log.Info($"Remote data loaded and ready for use. Last fetch time {info.FetchTime}.");
        Log.Info("Total values: " + Client.AllValuesCount);
        ReadDamage("PlayerHealthDamageDrones", ref PlayerHealthDamageDrones);
        ReadDamage("PlayerHealthDamageBoss", ref PlayerHealthDamageBoss);
        ReadFlag("FirstFreeRevive", ref FirstFreeRevive);
        ReadFlag("PreLevelRewardedAd", ref PreLevelRewardedAd);
        ReadFlag("PreLevelFreePlayOnsLevel_11_15", ref PreLevelFreePlayOnsLevel_11_15);
        ReadFlag("PreLevelFreePlayOnsLevel_16_20", ref PreLevelFreePlayOnsLevel_16_20);
        for (int n = 1; n <= 10; n++) ReadFlag("PreLevelFreePlayOnsLevel_" + n, ref PreLevelFreePlayOnsLevel[n - 1]);
        for (int n = 1; n <= 10; n++) ReadCount("Level" + n + "Ammo", ref Ammocount[n - 1], MaximumAmmo);
        for (int i = 0; i < EasyChunkKeys.Length; i++) ReadCount(EasyChunkKeys[i], ref EasyPatchesamount[i], MaximumEasyPatches);
        Applied = true;
    }

    private static void ReadDamage(string key, ref int field)
    {
        if (TryNumber(key, ref field, out var v)) field = Clamp(key, v, MinimumDamage, MaximumDamage);
    }

    private static void ReadCount(string key, ref int field, int max)
    {
        if (TryNumber(key, ref field, out var v)) field = Clamp(key, v, 0, max);
    }

    /// <summary>A value outside what the game can use is brought to the nearest end of its range, and the clamp is logged by key.</summary>
    private static int Clamp(string key, double v, int min, int max)
    {
        int truncated = Truncate(v);
        int used = Math.Clamp(truncated, min, max);
        if (used != truncated || v > max || v < min)
            Log.Warning($"Remote value \"{key}\" is {v.ToString(System.Globalization.CultureInfo.InvariantCulture)}, outside {min} to {max}; {used} is used.");
        return used;
    }

    private static bool TryNumber(string key, ref int field, out double value)
    {
        var raw = Client.GetValue(key);
        if (raw.TryGetNumber(out value)) return true;
        Log.Error($"Remote value \"{key}\" in {SourceOf(raw)} is {raw}, not a number; it stays {field}.");
        return false;
    }

    private static void ReadFlag(string key, ref bool field)
    {
        var raw = Client.GetValue(key);
        if (raw.TryGetFlag(out var v)) { field = v; return; }
        Log.Error($"Remote value \"{key}\" in {SourceOf(raw)} is {raw}, not true or false; it stays {(field ? "true" : "false")}.");
    }

    private static string SourceOf(RemoteConfigValue v) => v.Source.Length > 0 ? v.Source : "the remote values";

    // Truncation toward zero; values beyond the integer range stop at its ends.
    private static int Truncate(double v) => v >= int.MaxValue ? int.MaxValue : v <= int.MinValue ? int.MinValue : (int)v;
}
