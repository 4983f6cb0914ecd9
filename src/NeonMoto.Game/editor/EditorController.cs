/*
 * Turns keys and pad buttons into edits, view changes and calls to the actions component, and
 * keeps the camera in step with the session. Update first checks for an open card, then the
 * shortcuts shared by both modes, then either the panel's way out or the pointer, key and pad
 * handlers. Patch, selection, cursor, tool and zoom live in the static EditorSession, not here.
 * Edits go through its commands, and the history's Changed event comes back to prune the selection
 * and refresh the preview.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Editor;

/// <summary>
/// The editor's view and its keys: the keyboard and the pad move a cursor and act where it is (the mouse is
/// <see cref="EditorPointer"/>'s). Every edit goes through the commands, so each is one undoable step. Tab
/// (pad: Back) hands the arrows to the side panel's buttons.
/// </summary>
public sealed class EditorController : Component
{
    /// <summary>
    /// Has to be set before keys are read: Shortcuts and Keys use it without a null check, while
    /// the other methods skip a null one.
    /// </summary>
    public EditorActions? Actions;
    public EditorPreview? Preview;
    public EditorOverlay? Overlay;
    /// <summary>The invisible control over the view: while it can be reached the arrows and B are the editor's, not the focus ring's.</summary>
    public Button? Viewport;
    public GameObject? Help;
    public GameObject? OpenPanel;
    public GameObject? Kinds;
    public EditorTextEntry? NameEntry;

    /// <summary>The pad's stick moves the cursor this fast, canvas pixels a second.</summary>
    public const float StickSpeed = 700f;
    /// <summary>
    /// Button indexes for GetJoystickButtonDown. Triggers and d-pad are read as buttons too, so
    /// they act once per press.
    /// </summary>
    private const int PadA = 0, PadB = 1, PadX = 2, PadY = 3, PadLB = 4, PadRB = 5, PadBack = 6, PadStart = 7, PadLS = 8, PadRS = 9, PadLT = 10, PadRT = 11;
    private const int PadUp = 12, PadRight = 13, PadDown = 14, PadLeft = 15;

    public EditorPointer? Pointer;
    private bool _wasCovered;

    /// <summary>
    /// Read from the viewport's active state, so there is no second flag to keep in step. Without a
    /// viewport the editor stays in view mode.
    /// </summary>
    public bool PanelMode => Viewport != null && !Viewport.GameObject.ActiveSelf;
    /// <summary>
    /// True while a card is open or a name is being typed; a reference that is not set counts as
    /// closed.
    /// </summary>
    private bool Covered => (Help?.ActiveSelf ?? false) || (OpenPanel?.ActiveSelf ?? false) || (Kinds?.ActiveSelf ?? false) || (NameEntry?.Typing ?? false);

    protected override void Start()
    {
        Time.TimeScale = 0f; // the patch's props stand still while it is edited
        // This listens to the history in place now; OnReplaced subscribes again after a patch is
        // swapped.
        EditorSession.History.Changed += OnChanged;
        if (Actions != null) Actions.PatchReplaced += OnReplaced;
        ApplyView();
    }

    protected override void OnDestroy()
    {
        EditorSession.History.Changed -= OnChanged;
        // The scale is static and Start set it to 0, so scaled time would stay stopped in the next
        // scene without this.
        Time.TimeScale = 1f;
    }

    protected override void OnApplicationQuit() => EditorSession.KeepUnsavedAtQuit();

    private void OnReplaced()
    {
        EditorSession.History.Changed += OnChanged;
        // Called by hand so that the selection and preview of the old patch are dealt with at
        // once, not at the first edit of the new one.
        OnChanged();
    }

    private void OnChanged()
    {
        var patch = EditorSession.Patch;
        // Undo, delete or a new patch can leave indexes past the end: with four props left,
        // Prop(4) is dropped. Only validity is checked, so an index that still exists stays
        // selected.
        EditorSession.Selection.RemoveWhere(i => !EditorCommands.Valid(patch, i));
        Preview?.Invalidate();
    }

    protected override void Update()
    {
        // The frame a card closes (Esc, B, its cross) its key is not also the view's: Esc would leave the editor.
        bool covered = Covered || _wasCovered;
        _wasCovered = Covered;
        // Input is skipped, but the view is still applied so the camera follows the session behind
        // the card.
        if (covered) { ApplyView(); return; }
        bool ctrl = Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl);
        bool shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        if (Input.GetKeyDown(KeyCode.Tab) || Pad(PadBack)) TogglePanelMode();
        // && binds tighter than ||, so F1 works with or without Ctrl and H only without it.
        // Returning keeps the same frame's other keys from acting under the help card.
        if (Input.GetKeyDown(KeyCode.F1) || Input.GetKeyDown(KeyCode.H) && !ctrl) { Help?.SetActive(true); return; }
        Shortcuts(ctrl, shift);
        // Esc, B or a click in the world area that hits no control leads back to the view. Keys is
        // not run in this branch, so that same Esc cannot clear the selection or leave the editor.
        if (PanelMode)
        {
            if (Input.GetKeyDown(KeyCode.Escape) || Pad(PadB)) TogglePanelMode();
            else if (Input.PointerDown && EditorLayout.World.Contains(Input.PointerPosition) && UiSystem.HitTest(UiSystem.ToUnits(Input.PointerPosition)) == null) TogglePanelMode();
        }
        else
        {
            Pointer?.Handle(shift);
            Keys(ctrl, shift);
            PadInput();
        }
        // Comes after the handlers so that this frame's cursor moves and zooms reach the camera in
        // the same frame.
        ApplyView();
    }

    public void TogglePanelMode()
    {
        if (Viewport == null) return;
        bool toPanel = Viewport.GameObject.ActiveSelf;
        Viewport.GameObject.SetActive(!toPanel);
        // Back in the view, no panel button may keep the focus.
        if (!toPanel) UiFocus.Focus(null);
        Actions?.Say(toPanel ? "Panel: arrows move between the buttons, Enter presses, Tab or Esc goes back to the view." : "View: arrows move the cursor.");
    }

    private static bool Pad(int button) => Input.GetJoystickButtonDown(button);

    private void Shortcuts(bool ctrl, bool shift)
    {
        var a = Actions!;
        // One else-if chain, so at most one shortcut runs per frame. Ctrl+Shift+Z and Ctrl+Y both
        // redo.
        if (ctrl && Input.GetKeyDown(KeyCode.Z)) { if (shift) a.Redo(); else a.Undo(); }
        else if (ctrl && Input.GetKeyDown(KeyCode.Y)) a.Redo();
        else if (ctrl && Input.GetKeyDown(KeyCode.S)) a.Save();
        else if (ctrl && Input.GetKeyDown(KeyCode.O)) a.OpenList();
        else if (ctrl && Input.GetKeyDown(KeyCode.N)) a.New();
        else if (Input.GetKeyDown(KeyCode.F5) || Pad(PadStart)) a.Ride(fromCursor: false, bot: false);
        else if (Input.GetKeyDown(KeyCode.F6)) a.Ride(fromCursor: true, bot: false);
        else if (Input.GetKeyDown(KeyCode.F7)) a.Ride(fromCursor: false, bot: true);
        else if (Pad(PadLS)) a.Undo();
        else if (Pad(PadRS)) a.Redo();
    }

    private void Keys(bool ctrl, bool shift)
    {
        var a = Actions!;
        // Ctrl chords end here; otherwise Ctrl+N would also begin the name entry through the plain
        // N below.
        if (ctrl)
        {
            if (Input.GetKeyDown(KeyCode.A)) SelectAll();
            if (Input.GetKeyDown(KeyCode.D)) DuplicateSelection();
            return;
        }
        if (Input.GetKeyDown(KeyCode.Alpha1)) SetTool(EditorTool.Select);
        if (Input.GetKeyDown(KeyCode.Alpha2)) SetTool(EditorTool.Ground);
        if (Input.GetKeyDown(KeyCode.Alpha3)) SetTool(EditorTool.NewLine);
        if (Input.GetKeyDown(KeyCode.Alpha4)) SetTool(EditorTool.Prop);
        if (Input.GetKeyDown(KeyCode.Q)) NextPropType(-1);
        if (Input.GetKeyDown(KeyCode.E)) NextPropType(1);
        if (Input.GetKeyDown(KeyCode.G)) CycleGrid();
        if (Input.GetKeyDown(KeyCode.N)) NameEntry?.Begin();
        if (Input.GetKeyDown(KeyCode.K)) OpenKinds();
        // 1.25 and 0.8 are reciprocals, so one step in and one out restore the zoom unless a limit
        // cut one short.
        if (Input.GetKeyDown(KeyCode.Equals) || Input.GetKeyDown(KeyCode.PageUp)) Zoom(1.25f, EditorSession.Cursor);
        if (Input.GetKeyDown(KeyCode.Minus) || Input.GetKeyDown(KeyCode.PageDown)) Zoom(0.8f, EditorSession.Cursor);
        if (Input.GetKeyDown(KeyCode.Delete) || Input.GetKeyDown(KeyCode.Backspace)) DeleteSelection();
        if (Input.GetKeyDown(KeyCode.Enter)) ActAtCursor(shift);
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            // Esc works in stages: the first press only drops the selection, the next asks to
            // leave, and Back may want its own confirmation for unsaved changes.
            if (EditorSession.Selection.Count > 0) { EditorSession.Selection.Clear(); a.Say("Nothing selected."); }
            else a.Back();
        }
        // One step per press, with opposite keys cancelling. Right and Up in the same frame give
        // (1, 1), a diagonal step.
        var dir = new Vector2(Step(KeyCode.RightArrow) - Step(KeyCode.LeftArrow), Step(KeyCode.UpArrow) - Step(KeyCode.DownArrow));
        if (dir == Vector2.Zero) return;
        if (shift) Nudge(dir);
        else MoveCursor(dir * EditorSession.GridStep);
    }

    private static int Step(KeyCode key) => Input.GetKeyDown(key) ? 1 : 0;

    private void PadInput()
    {
        var stick = new Vector2(Input.GetAxisRaw("Horizontal"), Input.GetAxisRaw("Vertical"));
        // Pixels a second become world units: at 50 pixels per unit a full stick moves 700 / 50 =
        // 14 units a second. Unscaled time is needed because Start stops the scaled clock, and
        // snapping is off so that moves smaller than a grid step can add up.
        if (stick != Vector2.Zero) MoveCursor(stick * StickSpeed * Time.UnscaledDeltaTime / ViewCamera.PixelsPerUnit, snap: false);
        var dpad = new Vector2((Pad(PadRight) ? 1 : 0) - (Pad(PadLeft) ? 1 : 0), (Pad(PadUp) ? 1 : 0) - (Pad(PadDown) ? 1 : 0));
        if (dpad != Vector2.Zero) Nudge(dpad);
        if (Pad(PadA)) ActAtCursor(false);
        if (Pad(PadB)) EditorSession.Selection.Clear();
        if (Pad(PadX)) DeleteSelection();
        // Relies on the tools being numbered 0 to 3: 3 wraps to (3 + 1) % 4 = 0. A further tool
        // needs a larger count here.
        if (Pad(PadY)) SetTool((EditorTool)(((int)EditorSession.Tool + 1) % 4));
        if (Pad(PadLB)) Zoom(0.8f, EditorSession.Cursor);
        if (Pad(PadRB)) Zoom(1.25f, EditorSession.Cursor);
        if (Pad(PadLT)) NextPropType(-1);
        if (Pad(PadRT)) NextPropType(1);
    }

    /// <summary>What the tool puts down at <paramref name="at"/>: a ground point, a new line (its far end), or a prop.</summary>
    public EditorItem? Place(Vector2 at)
    {
        var edit = EditorSession.Commands;
        var patch = EditorSession.Patch;
        switch (EditorSession.Tool)
        {
            case EditorTool.Ground:
                int line = EditorGeometry.NearestLine(patch, at);
                // A negative index means there is no line to extend, so a new one is started.
                // AddLine orders its ends by x and the second is 10 to the right, so point 1 is
                // the far end.
                if (line < 0) { var l = edit.AddLine(at, at + new Vector2(10f, 0f)); Actions?.Say("A new ground line."); return EditorItem.Point(l.Line, 1); }
                Actions?.Say("A point on ground line " + line + ".");
                // Null for a line kept as written; ActAtCursor then leaves the selection as it
                // was.
                return edit.AddPoint(line, at);
            case EditorTool.NewLine:
                var added = edit.AddLine(at, at + new Vector2(10f, 0f));
                Actions?.Say("A new ground line: drag its end, or add points with the ground tool.");
                return EditorItem.Point(added.Line, 1);
            case EditorTool.Prop:
                string type = EditorSession.PropTypes[EditorSession.PropType];
                var prop = edit.AddProp(type, at);
                Actions?.Say($"A {type}.");
                return prop;
            default:
                return null;
        }
    }

    // ---- keyboard and pad ------------------------------------------------------------------------------------

    /// <summary>Enter or A: with the select tool, takes the item under the cursor (Shift adds it); with another, puts one down there.</summary>
    public void ActAtCursor(bool add)
    {
        var sel = EditorSession.Selection;
        if (EditorSession.Tool == EditorTool.Select)
        {
            // The pixel reach shrinks in world units as the view zooms in, so the grid sets a
            // floor. A spot midway between four grid points is about 0.71 steps from each, so 0.75
            // lets a snapped cursor still reach it.
            float reach = Math.Max(EditorLayout.Reach / ViewCamera.PixelsPerUnit, EditorSession.GridStep * 0.75f);
            var hit = EditorGeometry.Hit(EditorSession.Patch, EditorSession.Cursor, reach);
            // Cleared before the result is looked at, so acting on empty ground without Shift also
            // deselects.
            if (!add) sel.Clear();
            if (hit is { } item) { sel.Add(item); Actions?.Say("Selected " + EditorSession.Commands.Describe(item) + ": Shift+arrows (pad: d-pad) move it."); }
            else Actions?.Say("Nothing under the cursor.");
            return;
        }
        if (Place(EditorSession.Cursor) is { } placed) { sel.Clear(); sel.Add(placed); }
    }

    private void MoveCursor(Vector2 by, bool snap = true)
    {
        var c = EditorSession.Cursor + by;
        EditorSession.Cursor = snap ? EditorSession.Snap(c) : c;
        // The view follows a cursor that leaves it.
        var p = ViewCamera.WorldToCanvas(EditorSession.Cursor);
        var r = EditorLayout.World;
        const float margin = 60f;
        // The overshoot past a 60-pixel margin inside the world area, or 0 within it. Canvas y
        // grows downward and world y upward, so the y terms are flipped. A cursor 20 pixels beyond
        // the left margin gives x = -20, and at 40 pixels per unit the view moves 0.5 units left.
        var shift = new Vector2(
            p.X < r.X + margin ? p.X - (r.X + margin) : p.X > r.Right - margin ? p.X - (r.Right - margin) : 0f,
            p.Y < r.Y + margin ? (r.Y + margin) - p.Y : p.Y > r.Bottom - margin ? (r.Bottom - margin) - p.Y : 0f);
        EditorSession.ViewCenter += shift / ViewCamera.PixelsPerUnit;
    }

    private void Nudge(Vector2 dir)
    {
        if (EditorSession.Selection.Count == 0) { Actions?.Say("Select something first (Enter on it, or a click)."); return; }
        // The list is a copy, because OnChanged may prune the live selection. No merge key is
        // passed, so presses are not joined into one undo step.
        EditorSession.Commands.Move(EditorSession.Selection.ToList(), dir * EditorSession.GridStep);
    }

    public void SelectAll()
    {
        var p = EditorSession.Patch;
        EditorSession.Selection.Clear();
        foreach (var item in EditorGeometry.Inside(p, new Vector2(-1e6f), new Vector2(1e6f))) EditorSession.Selection.Add(item);
        Actions?.Say($"{EditorSession.Selection.Count} selected.");
    }

    /// <summary>Copies the selection a few grid steps along and selects the copies (a row of coins, a second ramp).</summary>
    public void DuplicateSelection()
    {
        var copies = EditorSession.Commands.Duplicate(EditorSession.Selection.ToList(), new Vector2(EditorSession.GridStep * 4f, 0f));
        // Nothing could be copied, so the old selection is kept.
        if (copies.Count == 0) { Actions?.Say("Select props or ground lines to copy."); return; }
        EditorSession.Selection.Clear();
        foreach (var c in copies) EditorSession.Selection.Add(c);
        Actions?.Say($"{copies.Count} copied; drag or Shift+arrows put them in place.");
    }

    public void DeleteSelection()
    {
        if (EditorSession.Selection.Count == 0) { Actions?.Say("Nothing selected to delete."); return; }
        // Counted first, since the selection is emptied before the message is built.
        int n = EditorSession.Selection.Count;
        bool deleted = EditorSession.Commands.Delete(EditorSession.Selection.ToList());
        // Deleting shifts later indexes down: once Prop(2) is gone, the old Prop(3) is Prop(2), so
        // kept entries could name the wrong items.
        EditorSession.Selection.Clear();
        Actions?.Say(deleted ? $"Deleted {n} item(s); Ctrl+Z brings them back." : "Nothing that can be deleted is selected.");
    }

    public void SetTool(EditorTool tool)
    {
        EditorSession.Tool = tool;
        Actions?.Say(tool switch
        {
            EditorTool.Select => "Select: click or Enter takes an item; drag moves it; drag on empty ground draws a box.",
            EditorTool.Ground => "Ground: click or Enter adds a point to the nearest ground line.",
            EditorTool.NewLine => "New line: click or Enter starts a ground line there.",
            _ => $"Prop: click or Enter puts a {EditorSession.PropTypes[EditorSession.PropType]} there; Q and E change the kind.",
        });
    }

    public void OpenKinds()
    {
        if (Kinds != null) EditorKindPickerBuilder.Open(Kinds);
    }

    public void NextPropType(int by)
    {
        int n = EditorSession.PropTypes.Length;
        // C# keeps the sign in %, so n is added before the second one. With n = 5, going back from
        // 0 gives -1, then 4.
        EditorSession.PropType = ((EditorSession.PropType + by) % n + n) % n;
        EditorSession.Tool = EditorTool.Prop;
        Actions?.Say("Prop: " + EditorSession.PropTypes[EditorSession.PropType]);
    }

    public void CycleGrid()
    {
        EditorSession.Grid = (EditorSession.Grid + 1) % EditorSession.GridSteps.Length;
        Actions?.Say("Grid: " + EditorPatchWriter.Number(EditorSession.GridStep) + " m");
    }

    /// <summary>Zooms by <paramref name="factor"/>, keeping <paramref name="around"/> where it is on screen.</summary>
    public void Zoom(float factor, Vector2 around)
    {
        float before = EditorSession.PixelsPerUnit;
        float after = Math.Clamp(before * factor, EditorLayout.MinZoom, EditorLayout.MaxZoom);
        // Scales the centre's distance from the fixed point by the zoom ratio. With the point at
        // 10, the centre at 20 and zoom 40 to 50, the centre becomes 18, and 10 * 40 = 8 * 50 =
        // 400 pixels. The clamped zoom is used, so at a limit the view does not drift.
        EditorSession.ViewCenter = around + (EditorSession.ViewCenter - around) * (before / after);
        EditorSession.PixelsPerUnit = after;
    }

    /// <summary>Centres the view on an item (a warning's, chosen from the list).</summary>
    public void Show(EditorItem item)
    {
        var patch = EditorSession.Patch;
        if (!EditorCommands.Valid(patch, item)) return;
        // Items whose position cannot be read fall back to the current centre: they are still
        // selected, but the view stays put.
        Vector2 at = item.Kind switch
        {
            EditorItemKind.Prop => EditorGeometry.Anchor(patch, patch.Props[item.Index]),
            EditorItemKind.PropEnd => EditorGeometry.End(patch, item.Index) ?? EditorSession.ViewCenter,
            EditorItemKind.Point => patch.Ground[item.Line].Editable ? patch.Ground[item.Line].Points[item.Index] : EditorSession.ViewCenter,
            _ => patch.Ground[item.Line].Editable && patch.Ground[item.Line].Points.Count > 0 ? patch.Ground[item.Line].Points[0] : EditorSession.ViewCenter,
        };
        EditorSession.Selection.Clear();
        EditorSession.Selection.Add(item);
        EditorSession.Cursor = at;
        EditorSession.ViewCenter = at;
    }

    /// <summary>The view's centre is the centre of the world area, not of the screen.</summary>
    public static void ApplyView()
    {
        ViewCamera.PixelsPerUnit = EditorSession.PixelsPerUnit;
        // How far the world area's middle lies from the screen's centre, in canvas pixels, right
        // and down.
        var areaCenter = EditorLayout.World.Center - new Vector2(960f, 540f);
        // Shifts the camera the other way, with y flipped for the world. For an area offset of
        // (-160, -40) at 40 pixels per unit, the camera sits 4 units right of and 1 below
        // ViewCenter, which then appears in the area's middle.
        ViewCamera.Center = EditorSession.ViewCenter - new Vector2(areaCenter.X, -areaCenter.Y) / EditorSession.PixelsPerUnit;
    }
}
