/*
 * Tests how remoteConfigScript turns fetched values into its fields, with in-memory clients so
 * that no file is involved. Load installs a client, adds the component and steps the frames in
 * which the values land; tests that need a pending fetch or altered fields take those steps
 * themselves. Three outcomes are kept apart: a successful fetch fills missing keys with fallbacks,
 * a failed one leaves the construction values, and a value of the wrong kind leaves just its own
 * field alone.
 */
using NeonMoto.Engine;
using NeonMoto.Game.GameServices;
using NeonMoto.Game.GameServices.Remote;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.GameServices.Remote;

public sealed class RemoteConfigTests : GameTest
{
    private remoteConfigScript Load(IRemoteConfigClient client)
    {
        ServiceClients.Install(remoteConfig: client);
        var script = new GameObject("remoteConfigScript").AddComponent<remoteConfigScript>();
        script.PendingFetch!.Wait(TimeSpan.FromSeconds(10));
        Frames(2); // the fetch's continuation, then the activation's
        return script;
    }

    /// <summary>
    /// 4.99 would truncate to 4 and is lifted to 5, while 7.9 gives 7 where rounding would give 8.
    /// 5.0 sits on the boundary, and a negative value also ends at 5.
    /// </summary>
    [Theory]
    [InlineData(3.0, 5)]
    [InlineData(7.9, 7)]
    [InlineData(4.99, 5)]
    [InlineData(5.0, 5)]
    [InlineData(-2.0, 5)]
    [InlineData(35.5, 35)]
    public void Damage_below_five_gives_five_otherwise_truncated(double remote, int expected)
    {
        var s = Load(new MemoryRemoteConfigClient().Set("PlayerHealthDamageDrones", remote).Set("PlayerHealthDamageBoss", remote));

        Assert.Equal(expected, s.PlayerHealthDamageDrones);
        Assert.Equal(expected, s.PlayerHealthDamageBoss);
    }

    [Fact]
    public void Missing_keys_after_a_successful_fetch_give_five_false_and_zero()
    {
        var s = new GameObject("r").AddComponent<remoteConfigScript>();
        // Changed before the result arrives, so the 0 and false below prove that missing keys
        // overwrite the fields and do not merely leave them as built.
        s.Ammocount[0] = 9;
        s.FirstFreeRevive = true;
        Frames(2);

        Assert.True(s.Applied);
        Assert.Equal((5, 5), (s.PlayerHealthDamageDrones, s.PlayerHealthDamageBoss));
        Assert.False(s.FirstFreeRevive);
        Assert.Equal(0, s.Ammocount[0]);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Every_key_lands_in_its_field()
    {
        // The kinds are mixed on purpose: the text "true" must work as a flag and the text "80" as
        // a number, and 30.9 is cut to 30. First and last array entries are set to catch an index
        // that is off by one.
        var client = new MemoryRemoteConfigClient()
            .Set("FirstFreeRevive", true).Set("PreLevelRewardedAd", true)
            .Set("PreLevelFreePlayOnsLevel_11_15", true).Set("PreLevelFreePlayOnsLevel_16_20", "true")
            .Set("PreLevelFreePlayOnsLevel_1", true).Set("PreLevelFreePlayOnsLevel_10", true)
            .Set("Level1Ammo", 30.9).Set("Level10Ammo", "80");
        // Gives 3, 5, 7 and so on up to 15, a different count for each key, so a value landing in
        // the wrong slot shows.
        for (int i = 0; i < remoteConfigScript.EasyChunkKeys.Length; i++) client.Set(remoteConfigScript.EasyChunkKeys[i], 3 + 2 * i);

        var s = Load(client);

        Assert.True(s.FirstFreeRevive && s.PreLevelRewardedAd && s.PreLevelFreePlayOnsLevel_11_15 && s.PreLevelFreePlayOnsLevel_16_20);
        Assert.Equal(new[] { true, false, false, false, false, false, false, false, false, true }, s.PreLevelFreePlayOnsLevel);
        Assert.Equal(new[] { 30, 0, 0, 0, 0, 0, 0, 0, 0, 80 }, s.Ammocount);
        Assert.Equal(new[] { 3, 5, 7, 9, 11, 13, 15 }, s.EasyPatchesamount);
        // 8 keys set by name and 7 chunk keys make 15.
        Assert.Contains("Total values: 15", Infos);
    }

    [Fact]
    public void A_run_that_starts_before_the_values_arrive_sees_the_construction_values()
    {
        // The fetch stays open until CompleteFetch is called, so the frames before that have
        // nothing to apply.
        var client = new MemoryRemoteConfigClient { HoldFetch = true }.Set("Level1Ammo", 30).Set("PlayerHealthDamageBoss", 8);
        ServiceClients.Install(remoteConfig: client);
        var s = new GameObject("r").AddComponent<remoteConfigScript>();
        Frames(3);

        Assert.Same(s, remoteConfigScript.Instance);
        Assert.False(s.Applied);
        Assert.Equal((0, false, 20, 20), (s.Ammocount[0], s.PreLevelRewardedAd, s.PlayerHealthDamageBoss, s.PlayerHealthDamageDrones));
        Assert.Contains("Fetching data...", Infos);

        client.CompleteFetch();
        Frames(2);
        Assert.Equal((30, 8), (s.Ammocount[0], s.PlayerHealthDamageBoss));
    }

    [Fact]
    public void A_failed_fetch_keeps_every_construction_value_and_says_so_once()
    {
        var s = Load(new MemoryRemoteConfigClient { FetchStatus = LastFetchStatus.Failure }.Set("Level1Ammo", 30));

        Assert.False(s.Applied);
        Assert.Equal(0, s.Ammocount[0]);
        Assert.Equal(20, s.PlayerHealthDamageBoss);
        // The whole list is compared, so reporting the same failure twice would fail the test.
        Assert.Equal(new[] { "FetchComplete was unsuccessful\nLastFetchStatus: Failure" }, Errors);
    }

    [Fact]
    public void An_unfinished_fetch_handed_to_the_continuation_changes_nothing()
    {
        ServiceClients.Install(remoteConfig: new MemoryRemoteConfigClient { HoldFetch = true });
        var s = new GameObject("r").AddComponent<remoteConfigScript>();
        Frames(1);
        // The task source is never completed, so FetchComplete receives a task that is still
        // running and must back out before applying anything.
        s.FetchComplete(new TaskCompletionSource().Task);

        Assert.Equal(new[] { "Retrieval hasn't finished." }, Errors);
        Assert.False(s.Applied);
    }

    [Fact]
    public void A_value_of_the_wrong_kind_keeps_its_field_and_names_the_key_while_the_rest_apply()
    {
        // The number 1.0 does not count as true, and "lots" is no number, so both fields keep what
        // they had while Level4Ammo is applied.
        var s = Load(new MemoryRemoteConfigClient()
            .Set("Level3Ammo", "lots").Set("FirstFreeRevive", 1.0).Set("Level4Ammo", 45));

        Assert.Equal(0, s.Ammocount[2]);
        Assert.Equal(45, s.Ammocount[3]);
        Assert.False(s.FirstFreeRevive);
        // FirstFreeRevive is reported first although it was set second: errors follow the order in
        // which the component reads its keys, not that of the Set calls.
        Assert.Collection(Errors,
            e => Assert.Contains("\"FirstFreeRevive\"", e),
            e => Assert.Contains("\"Level3Ammo\"", e));
    }

    [Fact]
    public void The_first_copy_to_start_is_the_instance_and_survives_a_scene_load()
    {
        SceneManager.Register("A", static () => new GameObject("second").AddComponent<remoteConfigScript>());
        var first = new GameObject("first").AddComponent<remoteConfigScript>();
        // Lets the first copy start, and so become the instance, before the scene brings a second
        // one.
        Frames(1);
        SceneManager.LoadNow("A");
        Frames(2);

        Assert.Same(first, remoteConfigScript.Instance);
        Assert.True(first.Applied);
    }
}
