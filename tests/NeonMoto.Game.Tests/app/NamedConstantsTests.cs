using System.Text.RegularExpressions;

namespace NeonMoto.Game.Tests.App;

/// <summary>
/// Store keys, scene names, tags, analytics event names and setting keys are named constants of
/// foundation/, never words written out where they are used: a misspelt literal would compile and quietly
/// read another key, load no scene or never match.
/// </summary>
public sealed partial class NamedConstantsTests
{
    public static TheoryData<string> Kinds => new() { "store key", "scene name", "tag", "analytics event", "setting key" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_game_names_its_words_only_through_constants(string kind)
    {
        var pattern = kind switch
        {
            "store key" => StoreKey(),
            "scene name" => SceneName(),
            "tag" => Tag(),
            "analytics event" => AnalyticsEvent(),
            _ => SettingKey(),
        };
        string root = SourceReferences.RepositoryRoot();
        string game = Path.Combine(root, "src", "NeonMoto.Game");
        var found = new List<string>();
        foreach (var file in SourceReferences.SourceFiles(game))
        {
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
            {
                var line = lines[i];
                int comment = line.IndexOf("//", StringComparison.Ordinal);
                if (pattern.Match(comment >= 0 ? line[..comment] : line) is { Success: true } m)
                    found.Add($"{Path.GetRelativePath(root, file)}:{i + 1}: {m.Value.Trim()}");
            }
        }
        Assert.True(found.Count == 0, $"a {kind} written out instead of its constant:{Environment.NewLine}{string.Join(Environment.NewLine, found)}");
    }

    [GeneratedRegex(@"\bStore\.\w+\(\s*""")]
    private static partial Regex StoreKey();

    [GeneratedRegex(@"\b(LoadScene|LoadNow|LoadNextScene|LaodScene|LoadSceneAfter)\(\s*""")]
    private static partial Regex SceneName();

    [GeneratedRegex(@"(\bTag\s*(==|!=|=)\s*""|\b(CompareTag|FindWithTag|FindGameObjectsWithTag)\(\s*"")")]
    private static partial Regex Tag();

    [GeneratedRegex(@"\bLogEvent\(\s*""")]
    private static partial Regex AnalyticsEvent();

    [GeneratedRegex(@"\bGameSettings\.\w+\(\s*""")]
    private static partial Regex SettingKey();
}
