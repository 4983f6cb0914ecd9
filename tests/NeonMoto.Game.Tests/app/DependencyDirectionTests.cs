using System.Text.RegularExpressions;

namespace NeonMoto.Game.Tests.App;

/// <summary>
/// The arrows between the parts of the code point one way only: Desktop -> Game -> Engine, the desktop
/// host reaches the game only through app/, and inside the game a folder uses only the folders of the
/// rows below its own in the README's table. Every wrong arrow is named with its file and line.
/// </summary>
public sealed partial class DependencyDirectionTests
{
    /// <summary>
    /// Arrows against the table that are known and not untangled yet. The list only shrinks: an arrow that
    /// is gone must leave it, and a new one fails.
    /// </summary>
    private static readonly HashSet<(string From, string To)> NotYetUntangled =
    [
    ];

    private static readonly string Root = SourceReferences.RepositoryRoot();
    private static readonly string GameDir = Path.Combine(Root, "src", "NeonMoto.Game");

    [Fact]
    public void Every_arrow_inside_the_game_points_down_the_table()
    {
        var rows = LayerTable();
        var (folderOf, roots) = GameNamespaces();
        var wrong = new List<string>();
        var seen = new HashSet<(string, string)>();
        foreach (var file in SourceReferences.SourceFiles(GameDir))
        {
            string relative = Path.GetRelativePath(Root, file).Replace('\\', '/');
            string from = TopFolder(Path.GetRelativePath(GameDir, file));
            if (!rows.TryGetValue(from, out int fromRow))
            {
                wrong.Add($"{relative}: folder {from}/ is not in the README's table");
                continue;
            }
            foreach (var r in SourceReferences.Read(file, relative, roots, insideGame: true))
            {
                if (r.Namespace.StartsWith("NeonMoto.Desktop", StringComparison.Ordinal))
                {
                    wrong.Add($"{r.File}:{r.Line}: the game names the desktop host ({r.Namespace})");
                    continue;
                }
                if (FolderOf(r.Namespace, folderOf) is not { } to || to == from) continue;
                if (rows.TryGetValue(to, out int toRow) && toRow > fromRow) continue;
                if (NotYetUntangled.Contains((from, to))) { seen.Add((from, to)); continue; }
                wrong.Add($"{r.File}:{r.Line}: {from}/ uses {to}/ ({r.Namespace}), against the table");
            }
        }
        foreach (var gone in NotYetUntangled.Where(a => !seen.Contains(a)))
            wrong.Add($"{gone.From}/ -> {gone.To}/ no longer occurs: take it off the list of arrows not yet untangled");
        Assert.True(wrong.Count == 0, string.Join(Environment.NewLine, wrong));
    }

    [Fact]
    public void The_engine_knows_no_game_and_the_desktop_host_reaches_the_game_only_through_app()
    {
        var (_, roots) = GameNamespaces();
        var wrong = new List<string>();
        foreach (var file in SourceReferences.SourceFiles(Path.Combine(Root, "src", "NeonMoto.Engine")))
            foreach (var r in SourceReferences.Read(file, Path.GetRelativePath(Root, file), roots, insideGame: false))
                if (!r.Namespace.StartsWith("NeonMoto.Engine", StringComparison.Ordinal))
                    wrong.Add($"{r.File}:{r.Line}: the engine names {r.Namespace}");
        foreach (var file in SourceReferences.SourceFiles(Path.Combine(Root, "src", "NeonMoto.Desktop")))
            foreach (var r in SourceReferences.Read(file, Path.GetRelativePath(Root, file), roots, insideGame: false))
                if (r.Namespace.StartsWith("NeonMoto.Game", StringComparison.Ordinal)
                    && r.Namespace != "NeonMoto.Game.App" && !r.Namespace.StartsWith("NeonMoto.Game.App.", StringComparison.Ordinal))
                    wrong.Add($"{r.File}:{r.Line}: the desktop host names {r.Namespace}, not app/");
        Assert.True(wrong.Count == 0, string.Join(Environment.NewLine, wrong));
    }

    /// <summary>The README's table of the game's folders: folder -> row, row 1 at the top.</summary>
    private static Dictionary<string, int> LayerTable()
    {
        var readme = File.ReadAllText(Path.Combine(Root, "README.md"));
        var rows = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (Match m in TableRow().Matches(readme))
        {
            int row = int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            foreach (var folder in m.Groups[2].Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
                rows.Add(folder.Trim('`').TrimEnd('/'), row);
        }
        Assert.True(rows.Count > 0, "the README has no table of the game's folders (rows of | N | `folder/`, ... |)");
        return rows;
    }

    /// <summary>Every namespace the game declares, with the top folder that holds it; and the first-level names.</summary>
    private static (Dictionary<string, string> FolderOf, HashSet<string> Roots) GameNamespaces()
    {
        var folderOf = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in SourceReferences.SourceFiles(GameDir))
        {
            if (SourceReferences.DeclaredNamespace(File.ReadAllText(file)) is not { } ns) continue;
            string top = TopFolder(Path.GetRelativePath(GameDir, file));
            if (folderOf.TryGetValue(ns, out var known) && known != top)
                Assert.Fail($"namespace {ns} is declared in both {known}/ and {top}/ ({file})");
            folderOf[ns] = top;
        }
        var roots = folderOf.Keys.Select(n => n.Split('.')).Where(p => p.Length >= 3).Select(p => p[2]).ToHashSet(StringComparer.Ordinal);
        return (folderOf, roots);
    }

    /// <summary>
    /// The folder of the longest declared namespace that <paramref name="name"/> starts with, out of
    /// <paramref name="folderOf"/> (namespace -> top folder, or -> whole folder).
    /// </summary>
    private static string? FolderOf(string name, Dictionary<string, string> folderOf)
    {
        for (var n = name; n.Contains('.'); n = n[..n.LastIndexOf('.')])
            if (folderOf.TryGetValue(n, out var folder)) return folder;
        return null;
    }

    private static string TopFolder(string relativeFile)
    {
        var parts = relativeFile.Replace('\\', '/').Split('/');
        return parts.Length > 1 ? parts[0] : ".";
    }

    [GeneratedRegex(@"^\|\s*(\d+)\s*\|\s*((?:`[\w/]+`\s*,?\s*)+)\|", RegexOptions.Multiline)]
    private static partial Regex TableRow();
}
