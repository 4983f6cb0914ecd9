using System.Text.RegularExpressions;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Editor;

/// <summary>One line of the editor's warning list: what is wrong, the item it is about (to highlight), and whether the loader would reject the patch for it.</summary>
public sealed record EditorWarning(string Text, EditorItem? Item, bool Rejects);

/// <summary>
/// What the track loader would say of the patch as it stands: the patch is written exactly as a save would
/// write it and read back through the loader, so the list holds the loader's own rules and nothing else
/// (plus two notes that are not rejections: a patch without a finish line, and items kept as written).
/// </summary>
public static partial class EditorChecks
{
    public const string NoFinish = "no finish line: ridden on its own, the patch ends at the built-in finish";

    public static List<EditorWarning> Check(EditorPatch patch) => Check(patch, out _);

    /// <summary>The warnings, and the patch as the game will ride it (null when the loader rejects it).</summary>
    public static List<EditorWarning> Check(EditorPatch patch, out TrackPatch? loaded)
    {
        var errors = new List<TrackError>();
        loaded = TrackLoader.Load(MyTracks.FileNameFor(patch.Name), EditorPatchWriter.Utf8(patch), errors);
        var warnings = errors.Select(e => new EditorWarning($"{e.Field}: {e.Message}", Editable(patch, ItemOf(e.Field)), true)).ToList();
        for (int i = 0; i < patch.Ground.Count; i++)
            if (!patch.Ground[i].Editable) warnings.Add(new EditorWarning($"ground[{i}]: kept as written (not a list of [x, y] points the editor can change)", EditorItem.WholeLine(i), false));
        for (int i = 0; i < patch.Props.Count; i++)
            if (!patch.Props[i].Editable) warnings.Add(new EditorWarning($"props[{i}]: kept as written (not a prop of a known type)", EditorItem.Prop(i), false));
        if (!patch.Props.Any(static p => p.Editable && p.Type == "Finish")) warnings.Add(new EditorWarning(NoFinish, null, false));
        return warnings;
    }

    /// <summary>A point of a line the editor cannot change is shown as its whole line.</summary>
    private static EditorItem? Editable(EditorPatch patch, EditorItem? item) =>
        item is { Kind: EditorItemKind.Point } p && p.Line < patch.Ground.Count && !patch.Ground[p.Line].Editable ? EditorItem.WholeLine(p.Line) : item;

    /// <summary>The item a loader field path such as "ground[1].points[3]" or "props[2].x" is about.</summary>
    public static EditorItem? ItemOf(string field)
    {
        var m = FieldPath().Match(field);
        if (!m.Success) return null;
        int first = int.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
        if (m.Groups[1].Value == "props") return EditorItem.Prop(first);
        return m.Groups[3].Success
            ? EditorItem.Point(first, int.Parse(m.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture))
            : EditorItem.WholeLine(first);
    }

    [GeneratedRegex(@"^(ground|props)\[(\d+)\](?:\.points\[(\d+)\])?")]
    private static partial Regex FieldPath();
}
