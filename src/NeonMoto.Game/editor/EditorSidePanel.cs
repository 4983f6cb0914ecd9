/*
 * Draws the editor's side panel as a throwaway tree of labels and buttons. Each frame, Update
 * compares a text signature of the session with the last one drawn; when they differ it destroys
 * the content object and lays out a new one from top to bottom, choosing the fields by what is
 * selected. The row helpers share a running height, so the order of calls is the order on screen.
 * Buttons act through the controller or the session's commands and never alter the panel
 * themselves: the next Update sees the changed signature and redraws.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Editor;

/// <summary>
/// The panel beside the view: the tools and the prop kind on top, then what is selected with its own fields,
/// each with the range the loader takes and a step down and up; with nothing selected, the patch itself.
/// Rebuilt whenever the selection, the patch or the tool changes.
/// </summary>
public sealed class EditorSidePanel : Component
{
    /// <summary>
    /// Tool, kind and delete buttons go through this and do nothing while it is null; steps of
    /// values, points, accents and the set go straight to EditorSession.Commands.
    /// </summary>
    public EditorController? Controller;
    public EditorTextEntry? NameEntry;

    private GameObject? _content;
    /// <summary>
    /// Signature of the content now built. It starts empty, which no signature equals, so the first
    /// Update builds the panel.
    /// </summary>
    private string _shown = "";
    /// <summary>
    /// Width leaves a margin of 20 on each side of the panel. Row is the height of one row: a
    /// button of 64 and a gap of 8.
    /// </summary>
    private const float Width = EditorLayout.PanelWidth - 40f, Row = 72f;
    /// <summary>
    /// Top of the next row, counted down from the top of the content. Heading, Text, Stepper and
    /// DeleteButton advance it themselves; code that calls Button directly must add the row height
    /// after it.
    /// </summary>
    private float _y;

    protected override void Update()
    {
        string now = Signature();
        // An unchanged signature is not enough: the content must also still be live, so a panel
        // whose content was destroyed is built again.
        if (now == _shown && _content.IsLive()) return;
        _shown = now;
        // A step pressed from the keyboard keeps its focus on the rebuilt panel.
        string? focused = UiFocus.Focused is { } f && _content.IsLive() && f.GameObject.Parent == _content ? f.GameObject.Name : null;
        // The focused name has to be read before this, since the focused button goes with the old
        // content.
        if (_content.IsLive()) Destroy(_content!);
        _content = new GameObject("content", GameObject);
        _content.AddComponent(new Panel { Size = new Vector2(EditorLayout.PanelWidth, 1080f - EditorLayout.BarHeight), Fill = Color.Transparent, BlocksPointer = false });
        _y = 20f;
        Tools();
        // The selection can hold items the patch no longer has. They are dropped here, because the
        // field methods below index into the patch without checking.
        var sel = EditorSession.Selection.Where(i => EditorCommands.Valid(EditorSession.Patch, i)).ToList();
        if (sel.Count == 0) PatchFields();
        else if (sel.Count > 1) Several(sel.Count);
        else if (sel[0].Kind is EditorItemKind.Prop or EditorItemKind.PropEnd) PropFields(sel[0].Index);
        else if (sel[0].Kind == EditorItemKind.Point) PointFields(sel[0].Line, sel[0].Index);
        else LineFields(sel[0].Line);
        // Focus is found again by object name, so a button must keep the same name from one build
        // to the next. If the new panel has no such button, focus is not restored.
        if (focused != null && _content.FindChild(focused)?.GetComponent<Button>() is { } again) UiFocus.Focus(again);
    }

    /// <summary>
    /// Anything the panel shows or its buttons capture must change this text, or the old rows stay
    /// up. The selection is sorted because a set has no fixed order, and a mere reshuffle would
    /// otherwise force a rebuild.
    /// </summary>
    private static string Signature() =>
        $"{EditorSession.Patch.GetHashCode()}|{EditorSession.Tool}|{EditorSession.PropType}|{EditorSession.Grid}|{EditorSession.FileName}|" +
        string.Join(",", EditorSession.Selection.OrderBy(static i => i.ToString(), StringComparer.Ordinal));

    private void Tools()
    {
        Heading("TOOLS");
        // Four buttons and three gaps of 10 fill the width exactly: 4w + 30 = Width.
        float w = (Width - 30f) / 4f;
        var tools = new[] { (EditorTool.Select, "SELECT"), (EditorTool.Ground, "GROUND"), (EditorTool.NewLine, "LINE"), (EditorTool.Prop, "PROP") };
        for (int i = 0; i < tools.Length; i++)
        {
            var (tool, label) = tools[i];
            var b = Button("Tool" + tool, label, new Vector2(w, Row - 8f), new Vector2(20f + i * (w + 10f), _y), EditorSession.Tool == tool ? Palette.Acid : Palette.Cyan, 24f);
            b.OnClick("EditorTool", () => Controller?.SetTool(tool), tool);
            // This must follow the Button call, which gives each button the ordinary dark fill.
            if (EditorSession.Tool == tool) b.Fill = Color.FromHex(0x1C3A10);
        }
        _y += Row;
        Stepper("PropKind", "kind", EditorSession.PropTypes[EditorSession.PropType], null, () => Controller?.NextPropType(-1), () => Controller?.NextPropType(1));
        Button("AllKinds", "ALL KINDS (K)", new Vector2(Width, Row - 8f), new Vector2(20f, _y), Palette.Amber, 26f)
            .OnClick("EditorAllKinds", () => Controller?.OpenKinds());
        _y += Row + 6f;
    }

    private void PatchFields()
    {
        var patch = EditorSession.Patch;
        Heading("PATCH");
        Text("name", patch.Name, Palette.Text, 32f, bold: true);
        Button("RenameButton", "RENAME (N)", new Vector2(Width, Row - 8f), new Vector2(20f, _y), Palette.Cyan, 28f)
            .OnClick("EditorRename", () => NameEntry?.Begin());
        _y += Row;
        var sets = TrackLoader.SetNames.Keys.ToArray();
        int at = Array.IndexOf(sets, patch.Set);
        // Steps wrap round at both ends. With 3 sets, down from index 0 gives (0 - 1 + 3) % 3 = 2.
        // A set not in the table has index -1: down then goes to the last one and up to the first.
        Stepper("PatchSet", "set", patch.Set, null,
            () => EditorSession.Commands.SetSet(sets[((at < 0 ? 0 : at) - 1 + sets.Length) % sets.Length]),
            () => EditorSession.Commands.SetSet(sets[(at + 1) % sets.Length]));
        // Adding the length less one steps back without going negative: with 5 steps, 1 becomes 0
        // and 0 becomes 4.
        Stepper("GridStep", "grid", EditorPatchWriter.Number(EditorSession.GridStep) + " m", null,
            () => { EditorSession.Grid = (EditorSession.Grid + EditorSession.GridSteps.Length - 1) % EditorSession.GridSteps.Length; },
            () => Controller?.CycleGrid());
        Text("file", EditorSession.FileName != null ? "tracks/" + EditorSession.FileName : EditorSession.OpenedFrom != null ? "from " + Path.GetFileName(EditorSession.OpenedFrom) + " (saves a copy)" : "not saved yet", Palette.Text.WithAlpha(0.7f), 26f);
        Text("counts", $"{patch.Ground.Count} ground line(s), {patch.Props.Count} prop(s)", Palette.Text.WithAlpha(0.7f), 26f);
        Text("hint", "Click or Enter on an item to select it.", Palette.Text.WithAlpha(0.55f), 24f);
    }

    private void Several(int count)
    {
        Heading("SELECTION");
        Text("count", $"{count} items", Palette.Text, 32f, bold: true);
        Text("hint", "Drag or Shift+arrows move them together.", Palette.Text.WithAlpha(0.6f), 24f);
        DeleteButton();
    }

    private void PropFields(int index)
    {
        var prop = EditorSession.Patch.Props[index];
        Heading("PROP " + index);
        if (!prop.Editable) { Text("kept", "Kept as written: not a prop of a known type.", Palette.Amber, 26f); DeleteButton(); return; }
        Text("type", prop.Type, Palette.Amber, 34f, bold: true);
        foreach (var field in prop.FieldNames)
        {
            string f = field;
            var (min, max) = PropSchema.RangeOf(f);
            float step = StepOf(f);
            bool has = prop.Values.TryGetValue(f, out float v);
            string value = has ? EditorPatchWriter.Number(v) : "missing";
            // A missing or out-of-range value is only coloured as a warning; both buttons still
            // work, and no limit is applied here.
            Stepper("Field_" + f, f, value, $"{EditorPatchWriter.Number(min)} to {EditorPatchWriter.Number(max)}",
                () => Set(index, f, -step), () => Set(index, f, step), ok: has && v >= min && v <= max);
        }
        foreach (var (name, _) in prop.Extras) Text("extra_" + name, $"{name}: kept as written", Palette.Amber, 24f);
        DeleteButton();
    }

    /// <summary>
    /// Reads the value at the moment of the click. For a missing field the step is taken off the
    /// default and then added back, so either button's first press gives the default itself: with
    /// default 2 and step 0.5, 1.5 + 0.5 = 2. Rounding to three decimals keeps float error from
    /// building up over many steps.
    /// </summary>
    private static void Set(int prop, string field, float by)
    {
        var p = EditorSession.Patch.Props[prop];
        float now = p.Values.TryGetValue(field, out float v) ? v : EditorCommands.DefaultValue(field, EditorGeometry.Anchor(EditorSession.Patch, p)) - by;
        EditorSession.Commands.SetValue(prop, field, MathF.Round((now + by) * 1000f) / 1000f);
    }

    /// <summary>
    /// Fields not named here move by the current grid step, so changing the grid changes their
    /// buttons too.
    /// </summary>
    public static float StepOf(string field) => field switch
    {
        "radius" => 0.1f,
        "angle" or "drop" => 5f,
        "push" => 10f,
        "lift" => 25f,
        _ => EditorSession.GridStep,
    };

    private void PointFields(int line, int index)
    {
        // The buttons below step from this copy, not from the live point, and depend on the
        // rebuild after each change to pick up the new position.
        var p = EditorSession.Patch.Ground[line].Points[index];
        Heading($"GROUND {line}, POINT {index}");
        float step = EditorSession.GridStep;
        Stepper("Field_px", "x", EditorPatchWriter.Number(p.X), $"0 to {EditorPatchWriter.Number(PatchTemplate.Length)}",
            () => EditorSession.Commands.SetPoint(line, index, p - new Vector2(step, 0)), () => EditorSession.Commands.SetPoint(line, index, p + new Vector2(step, 0)),
            ok: p.X >= 0f && p.X <= PatchTemplate.Length);
        Stepper("Field_py", "y", EditorPatchWriter.Number(p.Y), $"{-PropSchema.HeightLimit} to {PropSchema.HeightLimit}",
            () => EditorSession.Commands.SetPoint(line, index, p - new Vector2(0, step)), () => EditorSession.Commands.SetPoint(line, index, p + new Vector2(0, step)),
            ok: MathF.Abs(p.Y) <= PropSchema.HeightLimit);
        Text("hint", "One line starts at [0, 0], one ends at [120, 0]", Palette.Text.WithAlpha(0.55f), 22f);
        Text("hint2", "and its last 10 m are flat at y 0.", Palette.Text.WithAlpha(0.55f), 22f);
        DeleteButton();
    }

    private void LineFields(int line)
    {
        var l = EditorSession.Patch.Ground[line];
        Heading("GROUND LINE " + line);
        if (!l.Editable) { Text("kept", "Kept as written: a point is not [x, y].", Palette.Amber, 26f); DeleteButton(); return; }
        var accents = TrackLoader.Accents.Keys.ToArray();
        // No accent means cyan, and an accent not in the table counts as index 0, so stepping
        // starts from the first entry.
        int at = Math.Max(0, Array.IndexOf(accents, l.Accent ?? "cyan"));
        // Takes an index from -1 to the length, which one added length is enough to wrap. Cyan is
        // turned back into null, so choosing it clears the line's accent.
        string? Accent(int i) { var a = accents[(i + accents.Length) % accents.Length]; return a == "cyan" ? null : a; }
        Stepper("LineAccent", "accent", l.Accent ?? "cyan", null,
            () => EditorSession.Commands.SetAccent(line, Accent(at - 1)), () => EditorSession.Commands.SetAccent(line, Accent(at + 1)));
        Text("points", $"{l.Points.Count} points", Palette.Text.WithAlpha(0.7f), 26f);
        DeleteButton();
    }

    private void DeleteButton()
    {
        _y += 10f;
        Button("DeleteSelection", "DELETE (Del)", new Vector2(Width, Row - 8f), new Vector2(20f, _y), Palette.Warning, 28f)
            .OnClick("EditorDelete", () => Controller?.DeleteSelection());
        _y += Row;
    }

    // ---- rows ------------------------------------------------------------------------------------------------

    private void Heading(string text)
    {
        MenuWidgets.Text(_content!, "heading", text, 26f, Anchor.TopLeft, new Vector2(20f, _y), new Vector2(Width, 34f), Palette.Magenta, bold: true, align: TextAlign.Left);
        _y += 38f;
    }

    /// <summary>
    /// The box is 10 taller than the font and a gap of 4 follows: size 26 gives a box of 36 and
    /// moves the next row down by 40.
    /// </summary>
    private void Text(string name, string text, Color color, float size, bool bold = false)
    {
        MenuWidgets.Text(_content!, name, text, size, Anchor.TopLeft, new Vector2(20f, _y), new Vector2(Width, size + 10f), color, bold, TextAlign.Left);
        _y += size + 14f;
    }

    /// <summary>A row "name value (range)" with a step down and a step up.</summary>
    private void Stepper(string name, string label, string value, string? range, Action down, Action up, bool ok = true)
    {
        // The label and range share the upper line with the value beneath, all between the two
        // square buttons. The value's box ends 12 short of the right button and the range's ends
        // 10 short.
        const float b = 64f;
        Button(name + "Down", "-", new Vector2(b, b), new Vector2(20f, _y), Palette.Cyan, 36f).OnClick(name + "Down", down);
        Button(name + "Up", "+", new Vector2(b, b), new Vector2(20f + Width - b, _y), Palette.Cyan, 36f).OnClick(name + "Up", up);
        MenuWidgets.Text(_content!, name + "Label", label, 24f, Anchor.TopLeft, new Vector2(20f + b + 12f, _y + 2f), new Vector2(120f, 30f), Palette.Text.WithAlpha(0.7f), align: TextAlign.Left);
        MenuWidgets.Text(_content!, name + "Value", value, 30f, Anchor.TopLeft, new Vector2(20f + b + 12f, _y + 28f), new Vector2(Width - 2 * b - 24f, 36f), ok ? Palette.Text : Palette.Warning, bold: true, align: TextAlign.Left);
        if (range != null)
            MenuWidgets.Text(_content!, name + "Range", range, 22f, Anchor.TopLeft, new Vector2(20f + b + 140f, _y + 4f), new Vector2(Width - 2 * b - 150f, 28f), Palette.Acid.WithAlpha(0.8f), align: TextAlign.Right);
        _y += Row;
    }

    /// <summary>
    /// Places the button at the given spot and leaves the running height alone, so several can
    /// share a row.
    /// </summary>
    private Button Button(string name, string text, Vector2 size, Vector2 at, Color accent, float font)
    {
        var button = MenuWidgets.Button(_content!, name, text, size, Anchor.TopLeft, at, accent, font);
        button.Fill = Color.FromHex(0x0A0F24);
        return button;
    }
}
