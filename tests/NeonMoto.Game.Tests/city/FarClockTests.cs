using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Tests.City;

/// <summary>
/// A clock at either end of the calendar (year 9999's last second, year 1's first) or moved far past it:
/// every screen that reads the wall clock goes on without a hang or an exception.
/// </summary>
public class FarClockTests : CityTest
{
    private static readonly DateTime LastSecond = new(9999, 12, 31, 23, 59, 59, DateTimeKind.Local);
    private static readonly DateTime FirstSecond = new(1, 1, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>What went wrong in the run: a line that names an exception, a component that failed, a wait that spun.</summary>
    private static List<string> Failures() =>
        Log.WarningsAndErrors.Where(static l => l.Contains("Exception", StringComparison.Ordinal) || l.Contains(" failed", StringComparison.Ordinal)
            || l.Contains("found its wait over", StringComparison.Ordinal)).ToList();

    [Theory]
    [InlineData("end", "city")]
    [InlineData("start", "city")]
    [InlineData("end", "main menu")]
    [InlineData("start", "main menu")]
    [InlineData("end", "spin wheel")]
    [InlineData("start", "spin wheel")]
    [InlineData("end", "daily rewards")]
    [InlineData("start", "daily rewards")]
    [InlineData("end", "quests")]
    public void A_clock_at_the_calendars_edge_leaves_every_screen_running(string edge, string place)
    {
        var clock = edge == "end" ? LastSecond : FirstSecond;
        if (place == "city")
        {
            // The plant has run before: its "credited up to" is the clock itself, so no hour can come due.
            OpenCity(clock, (StoreKeys.TotalLevels_Unlocked, 3), (StoreKeys.Synthesizer_Unlocked, 1), (StoreKeys.Flora_Unlocked, 1),
                (StoreKeys.PendingCoins, 5), (StoreKeys.LastLoginTime, Stamp(clock)), (StoreKeys.FloraLastLoginTime, Stamp(clock)));
            // An attack launched at the calendar's edge ends there.
            World.FindObjectOfType<Game.Challenges.PersistentCountdown>(includeInactive: true)?.StartCountdown(6);
        }
        else
        {
            Boot(clock: clock);
            Store.SetInt(StoreKeys.TotalLevels_Unlocked, 40);
            Store.SetInt(StoreKeys.Current_Level, 40);
            Store.SetInt(StoreKeys.FirstEnter, 1);
            SceneManager.LoadNow(SceneNames.MainMenu);
            Session.Frame();
            if (place != "main menu")
            {
                Click("DailyRewardButton");
                string tab = place switch { "spin wheel" => "OnClickSpinwheelButton", "daily rewards" => "OnClickDailyRewardsButton", _ => "OnClickQuestButton" };
                if (Control(tab) != null) Click(tab); // the window may open on that tab

                if (place == "spin wheel") Click("SpinButton");
                if (place == "daily rewards" && Control("ClaimDailyReward") != null) Click("ClaimDailyReward");
            }
        }
        Run(3);
        MoveClock(TimeSpan.FromDays(edge == "end" ? 2 : -2)); // further past the edge still
        Run(1);

        Assert.True(Failures().Count == 0, string.Join("\n", Failures()));
        Assert.Equal(clock, Clock.Now, TimeSpan.FromSeconds(5));
        if (place == "city") Assert.Equal(5, Store.GetInt(StoreKeys.PendingCoins));
    }

    [Fact]
    public void A_script_that_moves_the_clock_centuries_at_a_time_stops_at_the_calendars_end()
    {
        var file = Path.GetTempFileName();
        File.WriteAllText(file, string.Concat(Enumerable.Repeat("clock +36500d\n", 400)) + "wait 1\nend\n");
        var output = new StringWriter();
        int code = HeadlessRunner.Run(new HeadlessRunOptions { ScriptPath = file, DataDir = DataDir, TimeoutSeconds = 30, Seed = 3, Output = output, Errors = new StringWriter() });
        File.Delete(file);
        Assert.Equal(HeadlessRunner.ExitOk, code);
        Assert.Contains("\"clock\": \"9999-12-31T23:59:59\"", output.ToString());
    }
}
