using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Remote;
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
    private const float Dt = 1f / 60f;
    private const double CrashWait = 6, FinishWait = 20, SlipSeconds = 1.0, SlipMin = 2, SlipSpread = 4;
    private static readonly int[] Minutes = [15, 30, 45, 60];
    private static readonly int[] Seeds = [21, 22, 23];

    public static IEnumerable<Figure> Run()
    {
        var runs = Seeds.Select(Play).ToList();
        for (int m = 0; m < Minutes.Length; m++)
        {
            var at = runs.Select(r => r.Balances[m]).Order().ToList();
            yield return new Figure($"economy.human.balance_{Minutes[m]}min", at[at.Count / 2], "cores");
        }
        var levels = runs.Select(r => r.Level).Order().ToList();
        yield return new Figure("economy.human.level_at_60min", levels[levels.Count / 2], "level");
        var at45 = runs.Select(r => r.LevelAt45).Order().ToList();
        yield return new Figure("economy.human.level_at_45min", at45[at45.Count / 2], "level");
        var crashes = runs.Select(r => r.Crashes).Order().ToList();
        yield return new Figure("economy.human.crashes_in_60min", crashes[crashes.Count / 2], "crashes");
    }

    private sealed record Result(int[] Balances, int Level, int Crashes, int LevelAt45);

    private static Result Play(int seed)
    {
        GameApp.Boot(new GameOptions
        {
            DataDir = Path.Combine(Path.GetTempPath(), "neonmoto-bench-human-" + Environment.ProcessId),
            Headless = true, InMemoryStore = true, Seed = seed, LogToStderr = false, Autopilot = true,
        });
        for (int i = 0; i < 600 && remoteConfigScript.Instance is not { Applied: true }; i++) GameLoop.Frame(Dt);
        Store.SetInt(StoreKeys.FirstOpen, 1);
        Store.SetInt(StoreKeys.BrakeeTutorial, 1);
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
            Enter(level);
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

    private static void Enter(int level)
    {
        GameManager.ResetRunState();
        ModeFlags.Select(ModeFlags.LevelMode);
        Store.SetInt(StoreKeys.Current_Level, level - 1);
        Store.SetInt(StoreKeys.TotalLevels_Unlocked, Math.Max(Store.GetInt(StoreKeys.TotalLevels_Unlocked), level - 1));
        SceneManager.LoadNow(SceneNames.GamePlay);
        GameLoop.Frame(Dt);
        BikeShootingsystem.Instance?.AutoShoot_On_Off(true);
    }
}
