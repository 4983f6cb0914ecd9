/*
 * Builds the JSON text of a patch by hand, which fixes its layout, and leaves the escaping and the
 * raw nodes to Utf8JsonWriter. Write gathers the root members as finished strings and joins them;
 * Line and Prop give one entry each, or pass a kept Raw node on to be written as it is. Number
 * formats the edited values and Quote the texts.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Editor;

/// <summary>
/// Writes a patch as the game's own track files are written: a name and a set, one ground line and one prop
/// to a line, numbers as the game holds them (a float, in its shortest form). What the editor kept as it
/// was read goes back in its place.
/// </summary>
public static class EditorPatchWriter
{
    public static string Write(EditorPatch patch)
    {
        var sb = new StringBuilder();
        var members = new List<string>();
        var extras = patch.Extras;
        void Member(string name, string value) => members.Add($"  {Quote(name)}: {value}");
        // True when a member of this name sits in Extras because the reader could not use it. The
        // patch's own field is then skipped, as writing both would give the object two members of
        // one name.
        bool Kept(string name) => extras.Any(e => e.Name == name);

        if (!Kept("name")) Member("name", Quote(patch.Name));
        if (!Kept("set")) Member("set", Quote(patch.Set));
        if (patch.About != null && !Kept("about")) Member("about", Quote(patch.About));
        if (!Kept("ground")) Member("ground", List(patch.Ground.Select(Line)));
        if (!Kept("props")) Member("props", List(patch.Props.Select(Prop)));
        // Kept members come after the known ones, in the order they have in Extras, wherever they
        // stood in the file.
        foreach (var (name, value) in extras) Member(name, Raw(value));

        sb.Append("{\n").Append(string.Join(",\n", members)).Append("\n}\n");
        return sb.ToString();
    }

    public static byte[] Utf8(EditorPatch patch) => Encoding.UTF8.GetBytes(Write(patch));

    private static string List(IEnumerable<string> items)
    {
        var all = items.ToList();
        return all.Count == 0 ? "[]" : "[\n    " + string.Join(",\n    ", all) + "\n  ]";
    }

    private static string Line(EditorLine line)
    {
        if (line.Raw != null) return Raw(line.Raw);
        var points = string.Join(", ", line.Points.Select(static p => $"[{Number(p.X)}, {Number(p.Y)}]"));
        return line.Accent == null ? $"{{\"points\": [{points}]}}" : $"{{\"points\": [{points}], \"accent\": {Quote(line.Accent)}}}";
    }

    private static string Prop(EditorProp prop)
    {
        if (prop.Raw != null) return Raw(prop.Raw);
        var parts = new List<string> { $"\"type\": {Quote(prop.Type)}" };
        var order = PropSchema.Fields.TryGetValue(prop.Type, out var f) ? f : [];
        // Going by the schema's order rather than the dictionary's keeps the fields in one
        // sequence, whatever order they were set in; a field without a value is left out.
        foreach (var name in order)
            if (prop.Values.TryGetValue(name, out float v)) parts.Add($"{Quote(name)}: {Number(v)}");
        foreach (var (name, value) in prop.Extras) parts.Add($"{Quote(name)}: {Raw(value)}");
        return "{" + string.Join(", ", parts) + "}";
    }

    /// <summary>
    /// Negative zero equals 0f too, so it comes out as 0 and not -0. The invariant culture keeps
    /// the decimal separator a point: 1.5f gives 1.5 on any system.
    /// </summary>
    public static string Number(float value) => value == 0f ? "0" : value.ToString("R", CultureInfo.InvariantCulture);

    private static string Quote(string text)
    {
        using var stream = new MemoryStream();
        // The writer buffers, so its using block must end, and flush, before the stream is read.
        // Its default encoder also escapes letters outside ASCII.
        using (var w = new Utf8JsonWriter(stream)) w.WriteStringValue(text);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>A value kept as read, written compactly (its numbers as the file had them, to a double's precision).</summary>
    private static string Raw(TrackJson node)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream)) WriteNode(w, node);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteNode(Utf8JsonWriter w, TrackJson node)
    {
        switch (node.Kind)
        {
            case JsonValueKind.Object:
                w.WriteStartObject();
                foreach (var (name, value) in node.Members) { w.WritePropertyName(name); WriteNode(w, value); }
                w.WriteEndObject();
                break;
            case JsonValueKind.Array:
                w.WriteStartArray();
                foreach (var item in node.Items) WriteNode(w, item);
                w.WriteEndArray();
                break;
            case JsonValueKind.String: w.WriteStringValue(node.Text); break;
            case JsonValueKind.Number: w.WriteNumberValue(node.Number); break;
            case JsonValueKind.True: w.WriteBooleanValue(true); break;
            case JsonValueKind.False: w.WriteBooleanValue(false); break;
            default: w.WriteNullValue(); break;
        }
    }
}
