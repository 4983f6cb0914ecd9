using NeonMoto.Engine;
using NeonMoto.Game.Scenes;

namespace NeonMoto.Game.Tests.GameServices.Ads;

/// <summary>A screen that asks for a rewarded advert, standing in for the real ones of a dispatch row.</summary>
public sealed class RewardProbe : Component
{
    public bool GiveReward;
    public int Granted;
    public int GrantThread;

    public void AfterRewarded()
    {
        GiveReward = false;
        Granted++;
        GrantThread = Environment.CurrentManagedThreadId;
    }

    /// <summary>A probe; by default it outlives scene loads (the splash moves on under long tests).</summary>
    public static RewardProbe Make(string name, bool survivesLoads = true)
    {
        var obj = new GameObject(name);
        if (survivesLoads) GameObject.DontDestroyOnLoad(obj);
        return obj.AddComponent<RewardProbe>();
    }

    /// <summary>Stands the probe in for dispatch row <paramref name="order"/> (1-based).</summary>
    public static IDisposable StandIn(int order, RewardProbe probe) =>
        RewardDispatch.Rows[order - 1].StandIn(() => probe, p => p.GiveReward, p => p.AfterRewarded());
}
