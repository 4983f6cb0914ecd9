using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;

namespace NeonMoto.Bench;

/// <summary>
/// What a player earns at a human's pace, read from the ledger: a clumsy rider goes through the story from
/// level 2 on the starting bike and gun, declining every sponsor break. It is the riding bot with slips: now
/// and then (every 6 to 16 s of riding) it lets go for a moment and the bike noses forward, which often ends
/// in a crash. After a crash the rider waits 4 s and presses R (the level again from its start, the run's cores
/// banked as a restart banks them); after a finish 12 s pass for the reward box and the panels, then Next.
/// The figures are the balance (50 at the first start included) after 15, 30, 45 and 60 minutes of this play,
/// median of three seeds; garage/GaragePrices.cs sets the first prices against them.
/// </summary>
public static class HumanPaceBench
{
    private const float Dt = StoryRide.Dt;
    private const double CrashWait = 6, FinishWait = 20, SlipSeconds = 1.0, SlipMin = 2, SlipSpread = 4;
    private static readonly int[] Minutes = [15, 30, 45, 60];
    private static readonly int[] Seeds = [21, 22, 23];

    public static IEnumerable<Figure> Run()
    {
        var runs = Seeds.Select(Play).ToList();
        for (int m = 0; m < Minutes.Length; m++)
        {
            int at = m;
            yield return new Figure($"economy.human.balance_{Minutes[m]}min", StoryRide.Median(runs.Select(r => r.Balances[at])), "cores");
        }
        yield return new Figure("economy.human.level_at_60min", StoryRide.Median(runs.Select(static r => r.Level)), "level");
        yield return new Figure("economy.human.level_at_45min", StoryRide.Median(runs.Select(static r => r.LevelAt45)), "level");
        yield return new Figure("economy.human.crashes_in_60min", StoryRide.Median(runs.Select(static r => r.Crashes)), "crashes");
    }

    private sealed record Result(int[] Balances, int Level, int Crashes, int LevelAt45);

    private static Result Play(int seed)
    {
        StoryRide.Boot("human", seed);
        Store.SetInt(StoreKeys.NeonCore, 50);
        var random = new Random(seed);
        int level = 2, crashes = 0, levelAt45 = 0;
        double played = 0;
        var balances = new int[Minutes.Length];
        int next = 0;
        void Pass(double seconds)
        {
            played += seconds;
            while (next < Minutes.Length && played >= Minutes[next] * 60)
            {
                if (Minutes[next] == 45) levelAt45 = level;
                balances[next++] = Wallet.Balance(Currency.NeonCore);
            }
        }

        while (next < Minutes.Length)
        {
            GameManager.ResetRunState();
            StoryRide.Enter(level);
            double slipIn = SlipMin + random.NextDouble() * SlipSpread, slipLeft = 0;
            while (!BodyTrigger.finish && !Motorcycle_Controller.crash && next < Minutes.Length)
            {
                var bike = Motorcycle_Controller.motorcycle_Controller;
                var bot = bike.IsLive() ? bike.GetComponent<RidingBot>() : null;
                slipIn -= Dt;
                if (slipIn <= 0 && bot != null)
                {
                    slipLeft = SlipSeconds;
                    slipIn = SlipMin + random.NextDouble() * SlipSpread;
                }
                if (bot != null && bike != null)
                {
                    bot.Enabled = slipLeft <= 0;
                    if (slipLeft > 0)
                    {
                        bike.isAccBtn = true;
                        bike.isRightBtn = true;
                        bike.isLeftBtn = false;
                        slipLeft -= Dt;
                    }
                }
                GameLoop.Frame(Dt);
                Pass(Dt);
            }
            if (BodyTrigger.finish)
            {
                Pass(FinishWait);
                GPuiManager.BankRunCores("Next_LevelComplete");
                level++;
            }
            else if (Motorcycle_Controller.crash)
            {
                crashes++;
                Pass(CrashWait);
                GPuiManager.BankRunCores("Restart");
            }
        }
        GameApp.Shutdown();
        return new Result(balances, level, crashes, levelAt45);
    }
}
