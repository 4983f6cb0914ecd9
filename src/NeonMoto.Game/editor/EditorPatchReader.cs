/*
 * Turns the bytes of a patch file into an EditorPatch in one pass over the root object's members.
 * Read sorts each member by name and JSON kind and hands ground entries to ReadLine and prop
 * entries to ReadProp, which return either an editable object or one that carries its source node
 * in Raw. Root members that do not fit go to Extras, and EditorPatchWriter writes both kinds of
 * leftovers back.
 */
using System.Numerics;
using System.Text.Json;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Editor;

/// <summary>
/// Reads any patch file into the editor, also one the track loader rejects: what the editor can edit becomes
/// editable, the rest is kept as it was written. Only a file that is not JSON at all cannot be opened.
/// </summary>
public static class EditorPatchReader
{
    /// <summary>The patch, or null with the reason when the text is not a JSON object.</summary>
    public static (EditorPatch? Patch, string? Problem) Read(byte[] utf8)
    {
        TrackJson root;
        try { root = TrackJson.Parse(utf8); }
        catch (JsonException ex) { return (null, ex.Message); }
        if (root.Kind != JsonValueKind.Object) return (null, "the file is not a JSON object");

        var patch = new EditorPatch { Name = "", Set = "", Ground = new(), Props = new() };
        foreach (var (name, value) in root.Members)
        {
            // The kind is part of each match, so a member such as "ground": 5 falls to the default
            // and lands in Extras, while patch.Ground stays the empty list set above.
            switch (name)
            {
                case "name" when value.Kind == JsonValueKind.String: patch.Name = value.Text!; break;
                case "set" when value.Kind == JsonValueKind.String: patch.Set = value.Text!; break;
                case "about" when value.Kind == JsonValueKind.String: patch.About = value.Text; break;
                case "ground" when value.Kind == JsonValueKind.Array: patch.Ground = value.Items.Select(ReadLine).ToList(); break;
                case "props" when value.Kind == JsonValueKind.Array: patch.Props = value.Items.Select(ReadProp).ToList(); break;
                default: patch.Extras.Add((name, value)); break;
            }
        }
        return (patch, null);
    }

    private static EditorLine ReadLine(TrackJson node)
    {
        var raw = new EditorLine { Raw = node };
        if (node.Kind != JsonValueKind.Object) return raw;
        var line = new EditorLine();
        bool hasPoints = false;
        foreach (var (name, value) in node.Members)
        {
            // One member that does not fit, such as a second points or an unknown name, makes the
            // whole line raw; otherwise it would be lost on writing.
            if (name == "points" && value.Kind == JsonValueKind.Array && !hasPoints)
            {
                foreach (var p in value.Items)
                {
                    // [1, 2] is a point; [1, 2, 3] or [1, "2"] abandons the half-filled line and
                    // returns the raw one.
                    if (p.Kind != JsonValueKind.Array || p.Items.Count != 2 || p.Items.Any(static n => n.Kind != JsonValueKind.Number)) return raw;
                    line.Points.Add(new Vector2((float)p.Items[0].Number, (float)p.Items[1].Number));
                }
                hasPoints = true;
            }
            else if (name == "accent" && value.Kind == JsonValueKind.String && line.Accent == null) line.Accent = value.Text;
            else return raw;
        }
        // An empty points array still counts and gives an editable line without points.
        return hasPoints ? line : raw;
    }

    private static EditorProp ReadProp(TrackJson node)
    {
        var raw = new EditorProp { Raw = node };
        if (node.Kind != JsonValueKind.Object) return raw;
        var type = node["type"];
        if (type is not { Kind: JsonValueKind.String } || !PropSchema.Fields.TryGetValue(type.Text!, out var fields)) return raw;
        var prop = new EditorProp { Type = type.Text! };
        bool typeSeen = false;
        foreach (var (name, value) in node.Members)
        {
            if (name == "type" && !typeSeen) { typeSeen = true; continue; }
            // A schema field that holds text, or a repeated one, goes to Extras, so Values has one
            // number per name.
            if (value.Kind == JsonValueKind.Number && Array.IndexOf(fields, name) >= 0 && !prop.Values.ContainsKey(name))
                prop.Values[name] = (float)value.Number;
            else prop.Extras.Add((name, value));
        }
        return prop;
    }
}
