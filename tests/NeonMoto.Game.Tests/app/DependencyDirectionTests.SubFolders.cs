namespace NeonMoto.Game.Tests.App;

public sealed partial class DependencyDirectionTests
{
    /// <summary>
    /// Inside one folder of the table its sub-folders (each with the folders under it) use each other one
    /// way only: no loop of two or more of them. The folder's own files stand above its sub-folders and are
    /// not part of this check. Each arrow of a loop is named with the file and line of its first use.
    /// </summary>
    [Fact]
    public void The_sub_folders_of_a_folder_use_each_other_without_a_loop()
    {
        var dirOf = NamespaceFolders();
        var arrows = SubFolderArrows(dirOf);
        var loops = Loops(arrows.Keys);
        var wrong = loops.Select(loop => "a loop between " + string.Join(", ", loop.Order(StringComparer.Ordinal).Select(f => f + "/")) + ":"
            + string.Concat(arrows.Where(a => loop.Contains(a.Key.From) && loop.Contains(a.Key.To))
                .OrderBy(a => a.Key.From, StringComparer.Ordinal).ThenBy(a => a.Key.To, StringComparer.Ordinal)
                .Select(a => $"{Environment.NewLine}  {a.Value.File}:{a.Value.Line}: {a.Key.From}/ uses {a.Key.To}/ ({a.Value.Namespace})")))
            .ToList();
        Assert.True(wrong.Count == 0, string.Join(Environment.NewLine, wrong));
    }

    /// <summary>Every namespace the game declares, with its folder (relative to the game, '/'-separated).</summary>
    private static Dictionary<string, string> NamespaceFolders()
    {
        var dirOf = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in SourceReferences.SourceFiles(GameDir))
            if (SourceReferences.DeclaredNamespace(File.ReadAllText(file)) is { } ns)
                dirOf[ns] = FolderOfFile(file);
        return dirOf;
    }

    /// <summary>(from sub-folder, to sub-folder of the same folder) -> the first reference that makes the arrow.</summary>
    private static Dictionary<(string From, string To), SourceReferences.Reference> SubFolderArrows(Dictionary<string, string> dirOf)
    {
        var (_, roots) = GameNamespaces();
        var arrows = new Dictionary<(string, string), SourceReferences.Reference>();
        foreach (var file in SourceReferences.SourceFiles(GameDir))
        {
            if (SubFolder(FolderOfFile(file)) is not { } from) continue;
            string relative = Path.GetRelativePath(Root, file).Replace('\\', '/');
            var refs = SourceReferences.Read(file, relative, roots, insideGame: true);
            if (SourceReferences.DeclaredNamespace(File.ReadAllText(file)) is { } ns)
                refs = refs.Concat(SourceReferences.ReadEnclosingQualified(file, relative, ns, n => IsDeclaredOrParent(n, dirOf)));
            foreach (var r in refs)
            {
                if (FolderOf(r.Namespace, dirOf) is not { } dir || SubFolder(dir) is not { } to) continue;
                if (to == from || Feature(to) != Feature(from)) continue;
                arrows.TryAdd((from, to), r);
            }
        }
        return arrows;
    }

    /// <summary>The sets of two or more sub-folders that reach each other through the arrows (strongly connected).</summary>
    private static List<HashSet<string>> Loops(IEnumerable<(string From, string To)> arrows)
    {
        var next = arrows.GroupBy(a => a.From).ToDictionary(g => g.Key, g => g.Select(a => a.To).ToList(), StringComparer.Ordinal);
        HashSet<string> Reach(string start)
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            var todo = new Stack<string>([start]);
            while (todo.TryPop(out var at))
                foreach (var to in next.GetValueOrDefault(at) ?? [])
                    if (seen.Add(to)) todo.Push(to);
            return seen;
        }
        var reach = next.Keys.ToDictionary(k => k, Reach, StringComparer.Ordinal);
        var loops = new List<HashSet<string>>();
        foreach (var (folder, reached) in reach)
        {
            if (!reached.Contains(folder) || loops.Any(l => l.Contains(folder))) continue;
            loops.Add(reached.Where(o => reach.TryGetValue(o, out var back) && back.Contains(folder)).ToHashSet(StringComparer.Ordinal));
        }
        return loops;
    }

    private static bool IsDeclaredOrParent(string name, Dictionary<string, string> dirOf) =>
        dirOf.ContainsKey(name) || dirOf.Keys.Any(n => n.StartsWith(name + ".", StringComparison.Ordinal));

    private static string FolderOfFile(string file) => Path.GetDirectoryName(Path.GetRelativePath(GameDir, file))!.Replace('\\', '/');

    /// <summary>"riding/track" for riding/track/props: the sub-folder with what is under it; null for a folder of the table itself.</summary>
    private static string? SubFolder(string dir) => dir.Split('/') is { Length: >= 2 } parts && parts[0].Length > 0 ? parts[0] + "/" + parts[1] : null;

    private static string Feature(string subFolder) => subFolder[..subFolder.IndexOf('/')];
}
