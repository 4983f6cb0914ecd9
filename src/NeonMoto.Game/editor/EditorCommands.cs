using System.Numerics;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Editor;

/// <summary>
/// Everything the editor can do to a patch, each one undoable step of the history. The scene's mouse, keys
/// and pad and the tests all edit through these.
/// </summary>
public sealed class EditorCommands(EditorHistory history)
{
    public EditorHistory History { get; } = history;
    private EditorPatch Patch => History.Patch;

    /// <summary>A new ground line from <paramref name="a"/> to <paramref name="b"/> (left to right).</summary>
    public EditorItem AddLine(Vector2 a, Vector2 b)
    {
        if (b.X < a.X) (a, b) = (b, a);
        History.Apply("add ground line", p => { p.Ground.Add(new EditorLine { Points = [a, b] }); return true; });
        return EditorItem.WholeLine(Patch.Ground.Count - 1);
    }

    /// <summary>A point on a line, where its x puts it among the line's points; null for a line kept as written.</summary>
    public EditorItem? AddPoint(int line, Vector2 at)
    {
        if (line < 0 || line >= Patch.Ground.Count || !Patch.Ground[line].Editable) return null;
        int index = Patch.Ground[line].Points.FindIndex(q => q.X > at.X);
        if (index < 0) index = Patch.Ground[line].Points.Count;
        History.Apply("add point", p => { p.Ground[line].Points.Insert(index, at); return true; });
        return EditorItem.Point(line, index);
    }

    /// <summary>A prop of <paramref name="type"/> at <paramref name="at"/>, its other fields at values a bike can meet.</summary>
    public EditorItem? AddProp(string type, Vector2 at)
    {
        if (!PropSchema.Fields.TryGetValue(type, out var fields)) return null;
        var prop = new EditorProp { Type = type };
        foreach (var f in fields) prop.Values[f] = DefaultValue(f, at);
        History.Apply("add " + type, p => { p.Props.Add(prop); return true; });
        return EditorItem.Prop(Patch.Props.Count - 1);
    }

    public static float DefaultValue(string field, Vector2 at) => field switch
    {
        "x" => at.X,
        "y" => at.Y,
        "to" => Math.Min(at.X + 12f, PatchTemplate.Length),
        "width" => 8f,
        "radius" => 1.2f,
        "angle" => 15f,
        "drop" => 30f,
        "push" => 100f,
        "lift" => 450f,
        _ => 0f,
    };

    /// <summary>
    /// Moves points, lines and props by <paramref name="delta"/> (a prop's x, its "to" and its y). Moves
    /// sharing <paramref name="merge"/> in a row (one drag) are one step.
    /// </summary>
    public bool Move(IReadOnlyCollection<EditorItem> items, Vector2 delta, string? merge = null)
    {
        if (items.Count == 0 || delta == Vector2.Zero) return false;
        return History.Apply(items.Count == 1 ? "move " + Describe(items.First()) : $"move {items.Count} items", p =>
        {
            bool any = false;
            var points = new HashSet<(int, int)>();
            foreach (var item in items)
            {
                if (item.Kind == EditorItemKind.PropEnd && Valid(p, item) && !items.Contains(EditorItem.Prop(item.Index)))
                {
                    p.Props[item.Index].Values["to"] += delta.X;
                    any = true;
                }
                else if (item.Kind == EditorItemKind.Prop && Valid(p, item) && p.Props[item.Index].Editable)
                {
                    var v = p.Props[item.Index].Values;
                    if (v.ContainsKey("x")) v["x"] += delta.X;
                    if (v.ContainsKey("to")) v["to"] += delta.X;
                    if (v.ContainsKey("y")) v["y"] += delta.Y;
                    any = true;
                }
                else if (item.Kind == EditorItemKind.Line && Valid(p, item) && p.Ground[item.Line].Editable)
                    for (int k = 0; k < p.Ground[item.Line].Points.Count; k++) points.Add((item.Line, k));
                else if (item.Kind == EditorItemKind.Point && Valid(p, item) && p.Ground[item.Line].Editable)
                    points.Add((item.Line, item.Index));
            }
            foreach (var (line, k) in points) p.Ground[line].Points[k] += delta;
            return any || points.Count > 0;
        }, merge);
    }

    /// <summary>
    /// Copies of the selected props and whole lines (a selected point copies its line), <paramref name="offset"/>
    /// along; the copies, to be selected next. Items kept as written are not copied.
    /// </summary>
    public List<EditorItem> Duplicate(IReadOnlyCollection<EditorItem> items, Vector2 offset)
    {
        var props = items.Where(i => i.Kind is EditorItemKind.Prop or EditorItemKind.PropEnd && Valid(Patch, i) && Patch.Props[i.Index].Editable)
            .Select(static i => i.Index).Distinct().OrderBy(static i => i).ToList();
        var lines = items.Where(i => i.Kind is EditorItemKind.Line or EditorItemKind.Point && Valid(Patch, i) && Patch.Ground[i.Line].Editable)
            .Select(static i => i.Line).Distinct().OrderBy(static i => i).ToList();
        var copies = new List<EditorItem>();
        if (props.Count + lines.Count == 0) return copies;
        int firstProp = Patch.Props.Count, firstLine = Patch.Ground.Count;
        History.Apply(props.Count + lines.Count == 1 ? "duplicate" : $"duplicate {props.Count + lines.Count} items", p =>
        {
            foreach (int i in props)
            {
                var copy = p.Props[i].Clone();
                if (copy.Values.ContainsKey("x")) copy.Values["x"] += offset.X;
                if (copy.Values.ContainsKey("to")) copy.Values["to"] += offset.X;
                if (copy.Values.ContainsKey("y")) copy.Values["y"] += offset.Y;
                p.Props.Add(copy);
            }
            foreach (int l in lines)
                p.Ground.Add(new EditorLine { Points = p.Ground[l].Points.Select(q => q + offset).ToList(), Accent = p.Ground[l].Accent });
            return true;
        });
        for (int i = 0; i < props.Count; i++) copies.Add(EditorItem.Prop(firstProp + i));
        for (int i = 0; i < lines.Count; i++) copies.Add(EditorItem.WholeLine(firstLine + i));
        return copies;
    }

    /// <summary>Removes the items; a line left with fewer than two points goes too.</summary>
    public bool Delete(IReadOnlyCollection<EditorItem> items)
    {
        if (items.Count == 0) return false;
        return History.Apply(items.Count == 1 ? "delete " + Describe(items.First()) : $"delete {items.Count} items", p =>
        {
            var props = items.Where(i => i.Kind is EditorItemKind.Prop or EditorItemKind.PropEnd && Valid(p, i)).Select(static i => i.Index).ToHashSet();
            var lines = items.Where(i => i.Kind == EditorItemKind.Line && Valid(p, i)).Select(static i => i.Line).ToHashSet();
            var points = items.Where(i => i.Kind == EditorItemKind.Point && Valid(p, i) && !lines.Contains(i.Line) && p.Ground[i.Line].Editable)
                .GroupBy(static i => i.Line).ToList();
            foreach (var group in points)
            {
                var list = p.Ground[group.Key].Points;
                foreach (int k in group.Select(static i => i.Index).Distinct().OrderByDescending(static k => k)) list.RemoveAt(k);
                if (list.Count < 2) lines.Add(group.Key);
            }
            foreach (int i in props.OrderByDescending(static i => i)) p.Props.RemoveAt(i);
            foreach (int l in lines.OrderByDescending(static l => l)) p.Ground.RemoveAt(l);
            return props.Count > 0 || lines.Count > 0 || points.Count > 0;
        });
    }

    /// <summary>Sets one numeric field of a prop (adding it when the file lacked it).</summary>
    public bool SetValue(int prop, string field, float value, string? merge = null)
    {
        if (prop < 0 || prop >= Patch.Props.Count || !Patch.Props[prop].Editable || !Patch.Props[prop].FieldNames.Contains(field)) return false;
        if (Patch.Props[prop].Values.TryGetValue(field, out float old) && old == value) return false;
        return History.Apply($"set {Patch.Props[prop].Type} {field}", p =>
        {
            p.Props[prop].Values[field] = value;
            p.Props[prop].Extras.RemoveAll(e => e.Name == field);
            return true;
        }, merge);
    }

    /// <summary>Sets a ground point to <paramref name="at"/>.</summary>
    public bool SetPoint(int line, int index, Vector2 at) =>
        Valid(Patch, EditorItem.Point(line, index)) && Patch.Ground[line].Editable && Patch.Ground[line].Points[index] != at &&
        History.Apply("set point", p => { p.Ground[line].Points[index] = at; return true; });

    public bool SetName(string name) =>
        name != Patch.Name && History.Apply("rename", p => { p.Name = name; p.Extras.RemoveAll(static e => e.Name == "name"); return true; });

    public bool SetSet(string set) =>
        set != Patch.Set && History.Apply("set " + set, p => { p.Set = set; p.Extras.RemoveAll(static e => e.Name == "set"); return true; });

    /// <summary>The accent of a line by name; null for the default cyan.</summary>
    public bool SetAccent(int line, string? accent) =>
        line >= 0 && line < Patch.Ground.Count && Patch.Ground[line].Editable && Patch.Ground[line].Accent != accent &&
        History.Apply("accent " + (accent ?? "cyan"), p => { p.Ground[line].Accent = accent; return true; });

    public static bool Valid(EditorPatch p, EditorItem item) => item.Kind switch
    {
        EditorItemKind.Prop => item.Index >= 0 && item.Index < p.Props.Count,
        EditorItemKind.PropEnd => item.Index >= 0 && item.Index < p.Props.Count && p.Props[item.Index].Editable && p.Props[item.Index].Values.ContainsKey("to"),
        EditorItemKind.Line => item.Line >= 0 && item.Line < p.Ground.Count,
        _ => item.Line >= 0 && item.Line < p.Ground.Count && item.Index >= 0 && item.Index < p.Ground[item.Line].Points.Count,
    };

    public string Describe(EditorItem item) => item.Kind switch
    {
        EditorItemKind.Prop when Valid(Patch, item) => Patch.Props[item.Index].Editable ? Patch.Props[item.Index].Type : "prop",
        EditorItemKind.PropEnd when Valid(Patch, item) => "the end of the " + Patch.Props[item.Index].Type,
        EditorItemKind.Line => "ground line",
        _ => "point",
    };
}
