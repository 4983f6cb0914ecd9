/*
 * Turns the pointer's state into pans, zooms, placements, drags and box selections, working on the
 * selection, view, tool and patch held by EditorSession. Each call of Handle finds what the
 * pointer is over, treats the wheel and the pan, then sends a press to Press, a held drag to Drag
 * and a release to Lift. Press decides by tool and hit whether _dragging or _boxing is set, and
 * Lift clears both.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Editor;

/// <summary>
/// The mouse over the editor's view: a click takes or puts down, a drag moves the selection on the grid (one
/// undoable step), a drag on empty ground draws a selection box, the right or middle button pans and the
/// wheel zooms about the pointer.
/// </summary>
public sealed class EditorPointer : Component
{
    public EditorController? Controller;
    public EditorOverlay? Overlay;
    public Button? Viewport;

    private Vector2 _lastPointer;
    private bool _dragging, _boxing, _panning;
    private Vector2 _grab, _applied, _panFrom;
    private int _dragId;

    protected override void Start() => _lastPointer = Input.PointerPosition;

    private EditorActions? Actions => Controller?.Actions;

    /// <summary>Called by the controller each frame the view has the input.</summary>
    public void Handle(bool shift)
    {
        var p = Input.PointerPosition;
        var world = ViewCamera.CanvasToWorld(p);
        // A widget lying over the view blocks it: only a hit on nothing or on the viewport button
        // itself counts.
        bool overView = EditorLayout.World.Contains(p) && (UiSystem.HitTest(p) is var hit && (hit == null || ReferenceEquals(hit, Viewport)));
        if (p != _lastPointer && overView && !_panning) EditorSession.Cursor = EditorSession.Snap(world);

        if (overView && UiSystem.FrameWheel != 0f) Controller?.Zoom(MathF.Pow(1.2f, UiSystem.FrameWheel), world);
        if (Input.SecondaryHeld && (overView || _panning))
        {
            if (!_panning) { _panning = true; _panFrom = p; }
            // Screen y grows downwards and world y upwards, hence the swapped terms. At 100 pixels
            // per unit, a pointer moved 50 pixels right shifts the centre 0.5 to the left, so the
            // ground follows the pointer.
            EditorSession.ViewCenter -= new Vector2(p.X - _panFrom.X, _panFrom.Y - p.Y) / ViewCamera.PixelsPerUnit;
            _panFrom = p;
        }
        else _panning = false;

        if (Input.PointerDown && overView) Press(world, shift);
        else if (Input.PointerHeld && _dragging) Drag(world);
        else if (Input.PointerHeld && _boxing && Overlay?.Box is { } box) Overlay.Box = (box.A, world);
        if (!Input.PointerHeld && (_dragging || _boxing)) Lift(shift);
        _lastPointer = p;
    }

    private void Press(Vector2 world, bool shift)
    {
        var sel = EditorSession.Selection;
        // A pixel distance turned into world units, so the reach stays the same on screen at any
        // zoom.
        float reach = EditorLayout.Reach / ViewCamera.PixelsPerUnit;
        switch (EditorSession.Tool)
        {
            case EditorTool.Select:
                var hit = EditorGeometry.Hit(EditorSession.Patch, world, reach);
                if (hit is { } item)
                {
                    // Shift toggles the item. Without it, a press on an item already selected
                    // leaves the selection whole, so a group can be dragged by any member.
                    if (shift) { if (!sel.Remove(item)) sel.Add(item); }
                    else if (!sel.Contains(item)) { sel.Clear(); sel.Add(item); }
                    StartDrag(world);
                }
                else
                {
                    if (!shift) sel.Clear();
                    _boxing = true;
                    if (Overlay != null) Overlay.Box = (world, world);
                }
                break;
            default:
                if (Controller?.Place(EditorSession.Snap(world)) is { } placed)
                {
                    sel.Clear();
                    sel.Add(placed);
                    StartDrag(world);
                }
                break;
        }
    }

    private void StartDrag(Vector2 world)
    {
        _dragging = true;
        _grab = world;
        _applied = Vector2.Zero;
        _dragId++;
    }

    private void Drag(Vector2 world)
    {
        // Snapping the whole way from the grab point, not each frame's step, lets slow movement
        // add up. Only the difference goes out: with 1.5 applied and a total of 2, the move is
        // 0.5.
        var total = EditorSession.Snap(world - _grab);
        if (total == _applied) return;
        // Steps of one drag share this key and merge into one undo step; StartDrag raises the
        // number for the next drag.
        EditorSession.Commands.Move(EditorSession.Selection.ToList(), total - _applied, merge: "drag " + _dragId);
        _applied = total;
    }

    private void Lift(bool shift)
    {
        // A null Box does not match, so without an overlay the selection is left alone.
        if (_boxing && Overlay?.Box is var (a, b))
        {
            if (!shift) EditorSession.Selection.Clear();
            foreach (var item in EditorGeometry.Inside(EditorSession.Patch, a, b)) EditorSession.Selection.Add(item);
            Overlay.Box = null;
            Actions?.Say($"{EditorSession.Selection.Count} selected.");
        }
        _dragging = _boxing = false;
        EditorSession.History.Seal();
    }

}
