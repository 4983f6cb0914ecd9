/*
 * Runs the file-based remote config client together with remoteConfigScript, the component that
 * takes the fetched values into its fields. Tests write JSON to an override path, a shipped path
 * or both in a private temporary folder. Run then installs the client, adds the component, waits
 * for the fetch and steps the frames that apply the result. The assertions read the component's
 * fields and the captured log, and cover which file wins, broken files, badly typed values,
 * clamping and the values delivered with the game.
 */
using NeonMoto.Engine;
using NeonMoto.Game.GameServices;
using NeonMoto.Game.GameServices.Remote;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.GameServices.Remote;

public sealed class DesktopRemoteConfigTests : GameTest
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "neonmoto-remote-" + Guid.NewGuid().ToString("N"));
    private string OverridePath => Path.Combine(_dir, "data", DesktopRemoteConfigClient.FileName);
    private string ShippedPath => Path.Combine(_dir, "shipped", DesktopRemoteConfigClient.FileName);

    public DesktopRemoteConfigTests()
    {
        // Creates the folders but no files, so a path that a test does not write to counts as
        // missing.
        Directory.CreateDirectory(Path.GetDirectoryName(OverridePath)!);
        Directory.CreateDirectory(Path.GetDirectoryName(ShippedPath)!);
    }

    private remoteConfigScript Run(DesktopRemoteConfigClient client)
    {
        // The client must be installed first: adding the component starts the fetch, and
        // PendingFetch is already set when the next statement reads it.
        ServiceClients.Install(remoteConfig: client);
        var s = new GameObject("remoteConfigScript").AddComponent<remoteConfigScript>();
        // This blocks the thread that steps the frames, so the fetch has to finish on another one.
        // The values are applied in the frames that follow, not during the wait.
        Assert.True(s.PendingFetch!.Wait(TimeSpan.FromSeconds(10)));
        Frames(2);
        return s;
    }

    private DesktopRemoteConfigClient Client() => new(OverridePath, ShippedPath);

    [Fact]
    public void Without_an_override_the_shipped_values_are_read_off_the_main_thread()
    {
        // The comment and the trailing comma are not strict JSON; both must be accepted.
        File.WriteAllText(ShippedPath, "{ \"Level1Ammo\": 30, // a note\n \"PlayerHealthDamageBoss\": 3, }");
        var client = Client();
        var s = Run(client);

        // The boss damage of 3 is lifted to the floor of 5, while the ammo of 30 passes unchanged.
        Assert.Equal((30, 5), (s.Ammocount[0], s.PlayerHealthDamageBoss));
        Assert.Equal(ShippedPath, client.LoadedFrom);
        Assert.Empty(Errors);
    }

    [Fact]
    public void An_override_in_the_data_dir_replaces_the_shipped_values()
    {
        File.WriteAllText(ShippedPath, "{ \"Level1Ammo\": 30, \"Level2Ammo\": 35 }");
        File.WriteAllText(OverridePath, "{ \"Level1Ammo\": 99 }");
        var s = Run(Client());

        // Level 2 gives 0 and not 35: the override replaces the shipped file as a whole, and a key
        // it lacks is not looked up there.
        Assert.Equal((99, 0), (s.Ammocount[0], s.Ammocount[1]));
    }

    /// <summary>
    /// The doubled comma and the empty text fail to parse. The array parses but is not an object,
    /// so it gets a message of its own.
    /// </summary>
    [Theory]
    [InlineData("{ \"Level1Ammo\": 99,, }", "is not valid JSON")]
    [InlineData("[1, 2]", "holds a JSON array")]
    [InlineData("", "is not valid JSON")]
    public void A_broken_override_is_reported_by_name_and_the_shipped_values_are_used(string text, string problem)
    {
        File.WriteAllText(ShippedPath, "{ \"Level1Ammo\": 30 }");
        File.WriteAllText(OverridePath, text);
        var s = Run(Client());

        Assert.Equal(30, s.Ammocount[0]);
        var error = Assert.Single(Errors);
        Assert.Contains(OverridePath, error);
        Assert.Contains(problem, error);
    }

    [Fact]
    public void Without_a_readable_file_the_fetch_fails_and_the_game_keeps_its_built_in_values()
    {
        var s = Run(Client());
        Frames(5);

        Assert.False(s.Applied);
        // These are the values the component was built with. Damage of 20 tells this case from a
        // successful fetch without the key, which would give 5.
        Assert.Equal((0, 20), (s.Ammocount[0], s.PlayerHealthDamageBoss));
        // Two errors in this order: the client names the missing shipped file, then the component
        // reports the failed fetch. The missing override gets no error, since having none is
        // normal.
        Assert.Collection(Errors,
            e => Assert.Contains(ShippedPath + " is missing", e),
            e => Assert.Equal("FetchComplete was unsuccessful\nLastFetchStatus: Failure", e));
    }

    [Fact]
    public void A_value_of_the_wrong_kind_names_the_file_and_key_and_keeps_the_field()
    {
        // Three keys hold the wrong kind and the last one is good, which shows that a bad value
        // does not stop the others from being applied.
        File.WriteAllText(OverridePath, "{ \"PlayerHealthDamageBoss\": true, \"Level2Ammo\": [40], \"PreLevelRewardedAd\": \"yes\", \"Level1Ammo\": 30 }");
        var s = Run(Client());

        Assert.Equal((20, 0, false, 30), (s.PlayerHealthDamageBoss, s.Ammocount[1], s.PreLevelRewardedAd, s.Ammocount[0]));
        var errors = Errors.ToList();
        Assert.Equal(3, errors.Count);
        Assert.All(errors, e => Assert.Contains(OverridePath, e));
        Assert.Contains(errors, e => e.Contains("\"PlayerHealthDamageBoss\"") && e.Contains("stays 20"));
        Assert.Contains(errors, e => e.Contains("\"Level2Ammo\""));
        Assert.Contains(errors, e => e.Contains("\"PreLevelRewardedAd\""));
    }

    [Fact]
    public void The_values_shipped_with_the_game_are_complete_and_readable()
    {
        // A null override path leaves the shipped file as the one source, so an override on the
        // machine cannot change the result.
        var client = new DesktopRemoteConfigClient(null, DesktopRemoteConfigClient.ShippedPath);
        var s = Run(client);

        Assert.Empty(Errors);
        Assert.True(s.Applied);
        var expected = new[] { "PlayerHealthDamageDrones", "PlayerHealthDamageBoss", "FirstFreeRevive", "PreLevelRewardedAd",
                "PreLevelFreePlayOnsLevel_11_15", "PreLevelFreePlayOnsLevel_16_20" }
            .Concat(Enumerable.Range(1, 10).Select(static n => "PreLevelFreePlayOnsLevel_" + n))
            .Concat(Enumerable.Range(1, 10).Select(static n => "Level" + n + "Ammo"))
            .Concat(remoteConfigScript.EasyChunkKeys);
        // A misspelt key would read as missing without a word, so every key is checked by name.
        Assert.All(expected, key => Assert.NotEqual(RemoteValueKind.Missing, client.GetValue(key).Kind));
        // 6 named keys, 10 free-play flags, 10 ammo counts and 7 chunk keys make 33. An extra key
        // in the file fails here, which the check by name would not notice.
        Assert.Equal(33, client.AllValuesCount);
        Assert.All(s.Ammocount, a => Assert.InRange(a, 20, 200));
        Assert.All(s.EasyPatchesamount, n => Assert.True(n >= 3 && n % 2 == 1, $"{n} patches: the generator wants an odd count of 3 or more"));
        Assert.InRange(s.PlayerHealthDamageDrones, 5, 50);
        Assert.InRange(s.PlayerHealthDamageBoss, 5, 50);
    }

    /// <summary>Remote values far outside what a level can hold, and what the game plays with instead.</summary>
    [Theory]
    [InlineData("L1_10_EasyChunks", "2147483647", remoteConfigScript.MaximumEasyPatches)]
    [InlineData("L1_10_EasyChunks", "10001", remoteConfigScript.MaximumEasyPatches)]
    [InlineData("L1_10_EasyChunks", "-40", 0)]
    [InlineData("Level1Ammo", "1e300", remoteConfigScript.MaximumAmmo)]
    [InlineData("Level1Ammo", "-5", 0)]
    [InlineData("PlayerHealthDamageBoss", "1e9", remoteConfigScript.MaximumDamage)]
    [InlineData("PlayerHealthDamageBoss", "-1e9", remoteConfigScript.MinimumDamage)]
    public void A_remote_value_beyond_its_range_is_clamped_and_reported_by_key(string key, string value, int used)
    {
        // The value is written without quotes, so it is read as a JSON number. Some cases, such as
        // 1e300, do not fit an int, and the clamp has to cope with them.
        File.WriteAllText(ShippedPath, $"{{ \"{key}\": {value} }}");
        var s = Run(Client());

        // The last arm serves the PlayerHealthDamageBoss rows; a new key in the data needs its own
        // arm or it would be compared with the wrong field.
        int read = key switch
        {
            "L1_10_EasyChunks" => s.EasyPatchesamount[0],
            "Level1Ammo" => s.Ammocount[0],
            _ => s.PlayerHealthDamageBoss,
        };
        Assert.Equal(used, read);
        Assert.Contains(Warnings, w => w.Contains($"\"{key}\"", StringComparison.Ordinal) && w.Contains($"{used} is used", StringComparison.Ordinal));
    }

    [Fact]
    public void A_huge_remote_value_is_quoted_short_and_a_huge_file_is_refused()
    {
        // 200,000 ones with their commas make about 400,000 characters of the wrong kind. The
        // error that quotes them must still stay under 1000.
        File.WriteAllText(ShippedPath, $"{{ \"Level1Ammo\": [{string.Join(",", Enumerable.Repeat("1", 200_000))}] }}");
        var s = Run(Client());
        Assert.Equal(0, s.Ammocount[0]);
        Assert.All(Errors, e => Assert.True(e.Length < 1000, $"a {e.Length}-character line"));
        Assert.Contains(Errors, e => e.Contains("\"Level1Ammo\"", StringComparison.Ordinal));

        // 2 << 20 is 2,097,152 characters, enough to exceed the client's size limit. The override
        // is refused for its size and the shipped 30 is used.
        File.WriteAllText(OverridePath, "{ \"Level1Ammo\": \"" + new string('9', 2 << 20) + "\" }");
        File.WriteAllText(ShippedPath, "{ \"Level1Ammo\": 30 }");
        s = Run(Client());
        Assert.Equal(30, s.Ammocount[0]);
        Assert.Contains(Errors, e => e.Contains("more than the", StringComparison.Ordinal));
    }

    public override void Dispose()
    {
        base.Dispose();
        // A folder that is still in use is left behind in the temp directory and does not fail the
        // test.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
