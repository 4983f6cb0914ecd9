using NeonMoto.Engine;
using NeonMoto.Game.GameServices.Ads;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.GameServices.Ads;

/// <summary>Base for advert tests: settings written before boot, every log line kept with the thread it came from.</summary>
public abstract class AdsTest : GameTest
{
    /// <summary>A screen that asks for a rewarded advert, standing in for the real ones of a dispatch row.</summary>
    protected sealed class RewardProbe : Component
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
    }

    /// <summary>A probe; by default it outlives scene loads (the splash moves on under long tests).</summary>
    protected static RewardProbe Probe(string name, bool survivesLoads = true)
    {
        var obj = new GameObject(name);
        if (survivesLoads) GameObject.DontDestroyOnLoad(obj);
        return obj.AddComponent<RewardProbe>();
    }

    /// <summary>Stands the probe in for dispatch row <paramref name="order"/> (1-based).</summary>
    protected static IDisposable StandIn(int order, RewardProbe probe) =>
        RewardDispatch.Rows[order - 1].StandIn(() => probe, p => p.GiveReward, p => p.AfterRewarded());
}
