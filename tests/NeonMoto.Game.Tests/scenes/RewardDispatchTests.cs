/*
 * Puts probes in place of the first seven dispatch rows, raises one reward and checks which
 * handlers ran, which probes were paid and that the real rows come back afterwards.
 */
using NeonMoto.Engine;
using NeonMoto.Game.GameServices.Ads;
using NeonMoto.Game.Scenes;
using NeonMoto.Game.Tests.App;
using NeonMoto.Game.Tests.GameServices.Ads;

namespace NeonMoto.Game.Tests.Scenes;

public class RewardDispatchTests : GameTest
{
    [Fact]
    public void Every_row_runs_in_order_on_its_own_and_only_live_targets_with_a_request_are_paid()
    {
        BootAds();
        var bound = RewardDispatch.Rows.Select(r => r.Waits).ToArray();
        var order = new List<int>();
        var probes = Enumerable.Range(1, 7).Select(i => RewardProbe.Make("row" + i)).ToArray();
        var rows = new List<IDisposable>();
        for (int i = 0; i < 7; i++)
        {
            // The handlers run after the loop has ended and would all see the final i, so each
            // needs its own copy of the number.
            int n = i + 1;
            var probe = probes[i];
            rows.Add(RewardDispatch.Rows[i].StandIn(() => probe, p => p.GiveReward, p =>
            {
                order.Add(n);
                // Row 4 throws after noting its number but before paying, so it appears in the
                // order with 0 granted, and rows 5 and 7 must still run.
                if (n == 4) throw new InvalidOperationException("broken handler");
                p.AfterRewarded();
            }));
        }
        try
        {
            foreach (var p in probes) p.GiveReward = true;
            probes[1].GiveReward = false;           // row 2: nothing asked
            GameObject.DestroyImmediate(probes[5].GameObject); // row 6: its screen is gone

            Ads.OnUserEarnedReward(new AdReward(10, "coins"));

            Assert.True(Logged("User earned reward: 10 coins"));
            Assert.Equal(new[] { 1, 3, 4, 5, 7 }, order);
            Assert.Equal(new[] { 1, 0, 1, 0, 1, 0, 1 }, probes.Select(p => p.Granted));
            Assert.Contains(Errors, e => e.StartsWith("Reward handler ShadowUIManager.GiveExtraLifes() failed", StringComparison.Ordinal));
        }
        finally
        {
            foreach (var r in rows) r.Dispose();
        }
        Assert.Equal(bound, RewardDispatch.Rows.Select(r => r.Waits)); // stand-ins are undone
    }
}
