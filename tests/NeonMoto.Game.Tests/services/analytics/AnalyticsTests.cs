/*
 * Drives the FbAnalytics wrapper frame by frame against clients installed through ServiceClients,
 * and checks both what reaches the client and what is logged. A test's client goes in before the
 * wrapper starts, because starting is what asks it for its dependencies. The answer is acted on in
 * a later frame, so the tests step Frames between cause and assertion. Errors and Infos are
 * inherited and hold the captured log lines.
 */
using NeonMoto.Engine;
using NeonMoto.Game.GameServices;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.GameServices.Analytics;

public sealed class AnalyticsTests : GameTest
{
    [Fact]
    public void Events_logged_before_the_client_is_ready_reach_it_in_order_ahead_of_the_login()
    {
        // The held check keeps the wrapper uninitialised while the first two events are logged,
        // one before the wrapper starts and one after.
        var client = new MemoryAnalyticsClient { HoldDependencyCheck = true };
        ServiceClients.Install(client);
        FbAnalytics.LogEvent("Start_Level_1");
        Frames(1); // the wrapper starts and asks the client
        FbAnalytics.LogEvent("Auto_Shoot_Mode");
        Assert.False(FbAnalytics.Instance.Initialized);

        client.CompleteDependencyCheck(DependencyStatus.Available);
        Assert.False(FbAnalytics.Instance.Initialized); // the continuation waits for the main thread
        Frames(1);
        // Logged after initialisation, so it must come behind the login event that the wrapper
        // sends by itself.
        FbAnalytics.LogEvent("Complete_Level_1");

        Assert.True(FbAnalytics.Instance.Initialized);
        Assert.Equal(new[] { "Start_Level_1", "Auto_Shoot_Mode", AnalyticsNames.EventLogin, "Complete_Level_1" }, client.EventNames);
        // The login event reaches the client but is missing from this list, which has the names
        // given to LogEvent. Those names also appear as error lines, so the next assertion
        // compares the two.
        Assert.Equal(new[] { "Start_Level_1", "Auto_Shoot_Mode", "Complete_Level_1" }, FbAnalytics.LoggedEventNames);
        Assert.Equal(FbAnalytics.LoggedEventNames, Errors);
        Assert.Equal(new[] { "Enabling data collection.", "Set user properties.", "Logging a login event." }, Infos);
        Assert.Equal(1, client.DependencyChecks);
    }

    [Fact]
    public void Unavailable_dependencies_give_one_error_and_events_still_go_to_the_client()
    {
        var client = new MemoryAnalyticsClient { Status = DependencyStatus.UnavailableMissing };
        ServiceClients.Install(client);
        _ = FbAnalytics.Instance;
        Frames(2);
        FbAnalytics.LogEvent("No_Revive");

        Assert.False(FbAnalytics.Instance.Initialized);
        Assert.Equal(DependencyStatus.UnavailableMissing, FbAnalytics.Instance.dependencyStatus);
        Assert.Equal(new[] { "Could not resolve all analytics dependencies: UnavailableMissing", "No_Revive" }, Errors);
        Assert.Equal(new[] { "No_Revive" }, client.EventNames);
    }

    [Fact]
    public void A_client_whose_check_throws_counts_as_unavailable()
    {
        ServiceClients.Install(new ThrowingCheckClient());
        _ = FbAnalytics.Instance;
        Frames(2);

        Assert.Equal(DependencyStatus.UnavailableOther, FbAnalytics.Instance.dependencyStatus);
        Assert.Contains(Errors, e => e.StartsWith("Could not resolve all analytics dependencies: UnavailableOther") && e.Contains("no service"));
    }

    [Fact]
    public void The_wrapper_is_one_object_that_outlives_scene_loads()
    {
        SceneManager.Register("Menu", static () => new GameObject("stray").AddComponent<FbAnalytics>());
        var first = FbAnalytics.Instance;
        SceneManager.LoadNow("Menu");
        Frames(1);

        Assert.Same(first, FbAnalytics.Instance);
        Assert.Single(World.FindObjectsOfType<FbAnalytics>());
    }

    [Fact]
    public void Progress_lines_follow_IsLogEnabled_and_the_samples_carry_their_parameters()
    {
        var client = new MemoryAnalyticsClient();
        ServiceClients.Install(client);
        var fb = FbAnalytics.Instance;
        fb.IsLogEnabled = false;
        // Switching the log off drops the progress line but not the event: level-up is still the
        // client's first event below.
        fb.AnalyticsLevelUp();
        fb.IsLogEnabled = true;
        fb.AnalyticsScore();

        Assert.Equal(new[] { "Logging a post-score event." }, Infos);
        var (name, parameters) = client.Events[0];
        Assert.Equal(AnalyticsNames.EventLevelUp, name);
        // The whole-number parameters come back as long, hence 5L here and 42L below.
        Assert.Equal(new object[] { 5L, "mrspoon", 3.14 }, parameters.Select(static p => p.Value));
        Assert.Equal(42L, client.Events[1].Parameters.Single().Value);
    }

    private sealed class ThrowingCheckClient : IAnalyticsClient
    {
        /// <summary>
        /// The failure sits in the returned task and is not thrown by the call, so it surfaces when
        /// the result is read. The message "no service" has to reach the logged error.
        /// </summary>
        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromException<DependencyStatus>(new InvalidOperationException("no service"));
        public void SetAnalyticsCollectionEnabled(bool enabled) { }
        public void LogEvent(string name, params AnalyticsParameter[] parameters) { }
        public void ResetAnalyticsData() { }
        public void Flush() { }
    }
}
