using System.Text.RegularExpressions;

namespace NeonMoto.Game.Tests.App;

/// <summary>
/// Where each source file of src names another part of the code: every <c>using</c>, every
/// <c>NeonMoto.</c>-qualified name and every name qualified by one of the game's own namespaces
/// (<c>Menus.MainMenuManager</c> inside the game). Strings and comments are left out.
/// </summary>
public static partial class SourceReferences
{
    /// <summary>One named reference: the file (relative to the repository), its line, and the namespace named.</summary>
    public sealed record Reference(string File, int Line, string Namespace);

    /// <summary>The repository's top folder, found by walking up from the test's own folder.</summary>
    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "NeonMoto.slnx"))) return dir.FullName;
        throw new InvalidOperationException("No NeonMoto.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>The C# files of one project folder under src, build output left out.</summary>
    public static IEnumerable<string> SourceFiles(string projectDir) =>
        Directory.EnumerateFiles(projectDir, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);

    /// <summary>The namespace a file declares, or null.</summary>
    public static string? DeclaredNamespace(string text) => NamespaceDeclaration().Match(text) is { Success: true } m ? m.Groups[1].Value : null;

    /// <summary>
    /// The references of one file. <paramref name="gameRoots"/> are the game's first-level namespaces
    /// ("Riding", "Menus", ...): a name qualified by one of them inside the game means that namespace.
    /// </summary>
    public static IEnumerable<Reference> Read(string file, string relative, IReadOnlySet<string> gameRoots, bool insideGame)
    {
        var lines = File.ReadAllLines(file);
        for (int i = 0; i < lines.Length; i++)
        {
            var line = Code(lines[i]);
            if (line.TrimStart().StartsWith("namespace ", StringComparison.Ordinal)) continue;
            foreach (Match m in Qualified().Matches(line))
                yield return new Reference(relative, i + 1, "NeonMoto." + m.Groups[1].Value);
            if (!insideGame) continue;
            foreach (Match m in Partial().Matches(line))
                if (gameRoots.Contains(m.Groups[1].Value))
                    yield return new Reference(relative, i + 1, "NeonMoto.Game." + m.Groups[1].Value + m.Groups[2].Value);
        }
    }

    /// <summary>
    /// The names of one file qualified from inside its own namespace <paramref name="declared"/>: inside
    /// <c>NeonMoto.Game.Riding.Bike</c>, <c>Track.PooledBatch</c> means <c>NeonMoto.Game.Riding.Track.PooledBatch</c>.
    /// <paramref name="isNamespace"/> says whether a name is a namespace the game declares.
    /// </summary>
    public static IEnumerable<Reference> ReadEnclosingQualified(string file, string relative, string declared, Func<string, bool> isNamespace)
    {
        var lines = File.ReadAllLines(file);
        for (int i = 0; i < lines.Length; i++)
        {
            var line = Code(lines[i]);
            if (line.TrimStart().StartsWith("namespace ", StringComparison.Ordinal)) continue;
            foreach (Match m in Partial().Matches(line))
                for (var outer = declared; outer.Contains('.'); outer = outer[..outer.LastIndexOf('.')])
                    if (isNamespace(outer + "." + m.Groups[1].Value))
                    {
                        yield return new Reference(relative, i + 1, outer + "." + m.Groups[1].Value + m.Groups[2].Value);
                        break;
                    }
        }
    }

    /// <summary>The line without its strings and its trailing comment.</summary>
    private static string Code(string line)
    {
        var noStrings = StringLiteral().Replace(line, "\"\"");
        int comment = noStrings.IndexOf("//", StringComparison.Ordinal);
        return comment >= 0 ? noStrings[..comment] : noStrings;
    }

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespaceDeclaration();

    [GeneratedRegex(@"\bNeonMoto\.((?:[A-Z]\w*)(?:\.[A-Z]\w*)*)")]
    private static partial Regex Qualified();

    [GeneratedRegex(@"(?<![\w.])([A-Z]\w*)((?:\.[A-Z]\w*)+)")]
    private static partial Regex Partial();

    [GeneratedRegex(@"@?\$?""(?:\\.|[^""\\])*""")]
    private static partial Regex StringLiteral();
}
