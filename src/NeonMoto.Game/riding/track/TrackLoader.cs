/*
 * Turns a folder of JSON patch files into TrackPatch objects and a list of TrackErrors.
 * LoadDirectory hands each file's bytes to Load, which parses them with TrackJson and then checks
 * the name, set, ground and props against PropSchema and the tables here. The checks share one
 * Validator that appends to the caller's error list, and they carry on after most failures so that
 * one run reports many mistakes. A patch is built only if its own checks added no error.
 */
using System.Numerics;
using System.Text.Json;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.Track;

/// <summary>
/// Reads the track patch files (content/tracks/*.json). A file with any problem is left out whole and each
/// problem is reported with the file, the field and the line; the other files load as usual.
/// </summary>
public static class TrackLoader
{
    /// <summary>
    /// Names match exactly, case included, so "Basic" is unknown. The keys are also listed in the
    /// error for an unknown set, so a new entry shows up there by itself.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, PatchSet> SetNames = new Dictionary<string, PatchSet>(StringComparer.Ordinal)
    {
        ["basic"] = PatchSet.Basic,
        ["basic-checkpoint"] = PatchSet.BasicCheckpoint,
        ["easy"] = PatchSet.Easy,
        ["easy-checkpoint"] = PatchSet.EasyCheckpoint,
        ["finish"] = PatchSet.Finish,
        ["tutorial"] = PatchSet.Tutorial,
        ["race"] = PatchSet.Race,
        ["race-finish"] = PatchSet.RaceFinish,
        ["distance"] = PatchSet.Distance,
        ["core"] = PatchSet.Core,
    };

    public static readonly IReadOnlyDictionary<string, Color> Accents = new Dictionary<string, Color>(StringComparer.Ordinal)
    {
        ["cyan"] = Palette.Cyan, ["magenta"] = Palette.Magenta, ["acid"] = Palette.Acid, ["amber"] = Palette.Amber, ["red"] = Palette.Warning,
    };

    /// <summary>A patch is a few kilobytes of points and props; a file far larger is not one.</summary>
    public const int MaxFileBytes = LimitedFile.OneMegabyte;

    /// <summary>Every *.json file of <paramref name="directory"/>, in name order.</summary>
    public static (List<TrackPatch> Patches, List<TrackError> Errors) LoadDirectory(string directory)
    {
        var patches = new List<TrackPatch>();
        var errors = new List<TrackError>();
        if (!Directory.Exists(directory))
        {
            errors.Add(new TrackError(directory, "(directory)", 0, "the track folder is missing"));
            return (patches, errors);
        }
        var files = Directory.GetFiles(directory, "*.json");
        // GetFiles promises no order, and the order of the patches follows this one. An ordinal
        // sort keeps it the same on every machine and culture.
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var path in files)
        {
            string name = Path.GetFileName(path);
            byte[] bytes;
            try
            {
                bytes = LimitedFile.ReadAllBytes(path, MaxFileBytes);
            }
            catch (FileTooLargeException ex)
            {
                string size = ex.Size is { } n ? $"is {n} bytes" : "has no end";
                errors.Add(new TrackError(name, "(file)", 0, $"{size}; a patch file holds at most {MaxFileBytes}"));
                continue;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Only I/O and access failures become an entry here; another type of exception
                // would end the whole load.
                errors.Add(new TrackError(name, "(file)", 0, "cannot be read: " + ex.Message));
                continue;
            }
            var patch = Load(name, bytes, errors);
            if (patch != null) patches.Add(patch);
        }
        return (patches, errors);
    }

    /// <summary>One file's contents; null (and the problems added to <paramref name="errors"/>) when it is not a valid patch.</summary>
    public static TrackPatch? Load(string file, byte[] utf8, List<TrackError> errors)
    {
        TrackJson root;
        try { root = TrackJson.Parse(utf8); }
        catch (JsonException ex)
        {
            // The parser can pass the line on only inside its message, so it is split off again
            // for the error's own field.
            var (line, message) = SplitLine(ex.Message);
            errors.Add(new TrackError(file, "(syntax)", line, message));
            return null;
        }
        // The list may already hold other files' errors, so only its growth tells whether this
        // file failed: 3 before and 3 after means the patch is kept.
        int before = errors.Count;
        var v = new Validator(file, errors);
        if (root.Kind != JsonValueKind.Object) { v.Fail("(root)", root, "expected an object"); return null; }

        string? name = v.String(root, "name", "name");
        string? setName = v.String(root, "set", "set");
        // Only a starting value. If the set is missing or unknown an error has been added, and the
        // patch is dropped before this could be used.
        PatchSet set = PatchSet.Basic;
        if (setName != null && !SetNames.TryGetValue(setName, out set))
            v.Fail("set", root["set"]!, $"unknown set \"{setName}\" (" + string.Join(", ", SetNames.Keys) + ")");
        var ground = ReadGround(root, v);
        var props = ReadProps(root, v);
        if (errors.Count > before) return null;
        // The name cannot be null here, because String adds an error whenever it returns null.
        return new TrackPatch(file, name!, set, ground, props);
    }

    public static TrackPatch? Load(string file, string text, List<TrackError> errors) => Load(file, System.Text.Encoding.UTF8.GetBytes(text), errors);

    private static (int Line, string Message) SplitLine(string message)
    {
        if (message.StartsWith("line ", StringComparison.Ordinal))
        {
            int colon = message.IndexOf(':');
            if (colon > 5 && int.TryParse(message.AsSpan(5, colon - 5), out int line)) return (line, message[(colon + 1)..].Trim());
        }
        return (1, message);
    }

    private static List<GroundLine> ReadGround(TrackJson root, Validator v)
    {
        var lines = new List<GroundLine>();
        var ground = root["ground"];
        if (ground == null) { v.Fail("ground", root, "missing"); return lines; }
        if (ground.Kind != JsonValueKind.Array || ground.Items.Count == 0) { v.Fail("ground", ground, "expected a list of ground lines"); return lines; }
        // Different ground lines may meet these two conditions, so a patch can have gaps: one line
        // starts at the left edge and another ends at the right.
        bool starts = false, ends = false;
        for (int i = 0; i < ground.Items.Count; i++)
        {
            var lineNode = ground.Items[i];
            string path = $"ground[{i}]";
            if (lineNode.Kind != JsonValueKind.Object) { v.Fail(path, lineNode, "expected an object with points"); continue; }
            var pointsNode = lineNode["points"];
            if (pointsNode == null) { v.Fail(path + ".points", lineNode, "missing"); continue; }
            if (pointsNode.Kind != JsonValueKind.Array || pointsNode.Items.Count < 2) { v.Fail(path + ".points", pointsNode, "expected at least two [x, y] points"); continue; }
            var points = new Vector2[pointsNode.Items.Count];
            bool ok = true;
            for (int k = 0; k < points.Length; k++)
            {
                var pn = pointsNode.Items[k];
                string pp = $"{path}.points[{k}]";
                if (pn.Kind != JsonValueKind.Array || pn.Items.Count != 2 || pn.Items.Any(static n => n.Kind != JsonValueKind.Number || !double.IsFinite(n.Number)))
                {
                    v.Fail(pp, pn, "expected [x, y] with two numbers");
                    ok = false;
                    continue;
                }
                points[k] = new Vector2((float)pn.Items[0].Number, (float)pn.Items[1].Number);
                if (points[k].X < 0f || points[k].X > PatchTemplate.Length) { v.Fail(pp, pn, $"x {Show(pn.Items[0].Number)} is outside the patch (0 to {PatchTemplate.Length})"); ok = false; }
                if (!(Math.Abs(points[k].Y) <= PropSchema.HeightLimit)) { v.Fail(pp, pn, $"y {Show(pn.Items[1].Number)} is outside the heights a patch may use ({-PropSchema.HeightLimit} to {PropSchema.HeightLimit})"); ok = false; }
                // Compared only while the line has no error: after an x of 1300 typed for 13, a
                // correct 14 would seem to go backwards. Equal x values pass, which allows a
                // vertical step.
                if (k > 0 && ok && points[k].X < points[k - 1].X) { v.Fail(pp, pn, $"the ground goes backwards (x {points[k].X} after {points[k - 1].X})"); ok = false; }
            }
            var accent = Palette.Cyan;
            var accentNode = lineNode["accent"];
            if (accentNode != null && (accentNode.Kind != JsonValueKind.String || !Accents.TryGetValue(accentNode.Text!, out accent)))
            {
                v.Fail(path + ".accent", accentNode, "expected one of " + string.Join(", ", Accents.Keys));
                ok = false;
            }
            // Unknown names are errors so that a misspelt "accent" is reported instead of quietly
            // leaving the line cyan.
            foreach (var (member, node) in lineNode.Members)
                if (member is not ("points" or "accent")) { v.Fail($"{path}.{member}", node, "unknown field"); ok = false; }
            if (!ok) continue;
            // Exact comparison, so a line starting at [0, 0.001] does not count as joining the
            // previous patch.
            if (points[0] == Vector2.Zero) starts = true;
            if (points[^1] == new Vector2(PatchTemplate.Length, 0f))
            {
                ends = true;
                if (!FlatEnd(points)) { v.Fail(path + ".points", pointsNode, $"the last {PatchBuilder.LeadIn} units must be flat at y 0: the next patch's lead-in lies there"); ok = false; continue; }
            }
            lines.Add(new GroundLine(points, accent));
        }
        // Checked only when every line was kept. A rejected line may be the very one that starts
        // or ends the patch, and a second error about it would mislead.
        if (lines.Count == ground.Items.Count)
        {
            if (!starts) v.Fail("ground", ground, "no ground line starts at [0, 0], where the previous patch ends");
            if (!ends) v.Fail("ground", ground, $"no ground line ends at [{PatchTemplate.Length}, 0], where the next patch starts");
        }
        return lines;
    }

    /// <summary>
    /// The invariant culture keeps a decimal point on every machine, and six digits keep huge
    /// values short: 1234567.8 shows as 1.23457E+06.
    /// </summary>
    private static string Show(double number) => number.ToString("G6", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Walks back from the last point until one lies at or before the start of the lead-in. That
    /// point must be at y 0 too, since the segment from it runs into the flat part. Were the
    /// lead-in 4 units, [110, 0] to [120, 0] would pass, but [110, 2], [118, 0], [120, 0] would
    /// fail at the first point. Needs x values that never decrease, which ReadGround has checked by
    /// then.
    /// </summary>
    private static bool FlatEnd(Vector2[] points)
    {
        float from = PatchTemplate.Length - PatchBuilder.LeadIn;
        for (int k = points.Length - 1; k >= 0; k--)
        {
            if (points[k].Y != 0f) return false;
            if (points[k].X <= from) return true;
        }
        // The line begins inside the lead-in, so it does not cover all of it.
        return false;
    }

    private static List<PropSpec> ReadProps(TrackJson root, Validator v)
    {
        var props = new List<PropSpec>();
        var node = root["props"];
        // Props are optional, unlike ground: a patch without them gets an empty list.
        if (node == null) return props;
        if (node.Kind != JsonValueKind.Array) { v.Fail("props", node, "expected a list of props"); return props; }
        for (int i = 0; i < node.Items.Count; i++)
        {
            var p = node.Items[i];
            string path = $"props[{i}]";
            if (p.Kind != JsonValueKind.Object) { v.Fail(path, p, "expected an object"); continue; }
            string? type = v.String(p, "type", path + ".type");
            if (type == null) continue;
            if (!PropSchema.Fields.TryGetValue(type, out var required))
            {
                v.Fail(path + ".type", p["type"]!, $"unknown prop type \"{type}\"");
                continue;
            }
            var fields = new Dictionary<string, float>(StringComparer.Ordinal);
            bool ok = true;
            foreach (var f in required)
            {
                var fn = p[f];
                if (fn == null) { v.Fail($"{path}.{f}", p, $"missing (a {type} needs {string.Join(", ", required)})"); ok = false; continue; }
                if (fn.Kind != JsonValueKind.Number || !double.IsFinite(fn.Number)) { v.Fail($"{path}.{f}", fn, "expected a number"); ok = false; continue; }
                fields[f] = (float)fn.Number;
                // Checked as the game will hold it: 1e39 is a fine double and an infinite float.
                var (min, max) = PropSchema.RangeOf(f);
                if (!(fields[f] >= min && fields[f] <= max))
                {
                    string where = PropSchema.IsAlongTrack(f) ? "the patch" : $"what a {type}'s {f} may be";
                    v.Fail($"{path}.{f}", fn, $"{Show(fn.Number)} is outside {where} ({min} to {max})");
                    ok = false;
                }
            }
            // Judged against this type's own fields, so "radius" on a coin is an error although
            // other props use it.
            foreach (var (member, mn) in p.Members)
                if (member != "type" && Array.IndexOf(required, member) < 0) { v.Fail($"{path}.{member}", mn, $"unknown field for a {type}"); ok = false; }
            // Reading "x" directly relies on ok, which means each required field is present, and
            // on every type in PropSchema with "to" also listing "x". A new type must keep to
            // that. Equal values fail, so a span has some length.
            if (ok && fields.TryGetValue("to", out float to) && to <= fields["x"]) { v.Fail(path + ".to", p["to"]!, "must lie beyond x"); ok = false; }
            if (ok) props.Add(new PropSpec(type, fields, p.Line));
        }
        return props;
    }

    /// <summary>
    /// Ties the file name and the shared error list together, so the readers give only a field path
    /// and the node at fault. For a missing field that node is the enclosing object, whose line is
    /// the nearest there is.
    /// </summary>
    private sealed class Validator(string file, List<TrackError> errors)
    {
        public void Fail(string field, TrackJson at, string message) => errors.Add(new TrackError(file, field, at.Line, message));

        /// <summary>
        /// Looks up by member but reports under path, such as "type" and "props[3].type". Null
        /// always means an error was added, so callers need not report again.
        /// </summary>
        public string? String(TrackJson obj, string member, string path)
        {
            var n = obj[member];
            if (n == null) { Fail(path, obj, "missing"); return null; }
            if (n.Kind != JsonValueKind.String || string.IsNullOrWhiteSpace(n.Text)) { Fail(path, n, "expected a text"); return null; }
            return n.Text;
        }
    }
}
