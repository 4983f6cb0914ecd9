using System.Numerics;

namespace NeonMoto.Engine.Ui;

/// <summary>
/// Draws the interface trees and routes the pointer: the topmost element under the pointer that blocks
/// it wins; when it is (or lies inside) a selectable, that selectable gets press, drag and release.
/// </summary>
public static class UiSystem
{
    private static Selectable? _captured;
    private static Selectable? _hovered;
    private static readonly List<UiElement> Order = new();
    private static int _orderStructure = -1; // the hierarchy's shape the draw order was gathered at
    private static readonly ScaledCanvas Scaled = new(); // the interface drawn at its size, kept across frames

    /// <summary>Mouse wheel notches this frame (positive scrolls up); written by the host.</summary>
    public static float Wheel { get; set; }

    /// <summary>The wheel notches this frame's pointer pass handed on (for a view that zooms with the wheel).</summary>
    public static float FrameWheel { get; private set; }

    /// <summary>How far a cover must have faded in before it hides what lies beneath it (while it fades in, it does not).</summary>
    public const float CoverOpacity = 0.9f;

    /// <summary>
    /// The opaque shade laid under the topmost cover, so neither the interface nor the world behind it (its
    /// lit windows and signs) reads through however translucent the cover itself is.
    /// </summary>
    public static Color CoverShade { get; set; } = Color.FromHex(0x02030A);

    /// <summary>A point on the screen's reference pixels (the pointer, a touch) in interface units.</summary>
    public static Vector2 ToUnits(Vector2 screen) => UiLook.InterfaceScale == 1f ? screen : screen / UiLook.InterfaceScale;

    public static void Draw(ICanvas2D canvas) => Draw(canvas, TopmostCover());

    /// <summary>Draws the interface under <paramref name="cover"/>, this frame's <see cref="TopmostCover"/> (a host that has asked for it already).</summary>
    public static void Draw(ICanvas2D canvas, UiElement? cover)
    {
        if (UiLook.InterfaceScale != 1f) canvas = Scaled.Over(canvas, UiLook.InterfaceScale);
        bool drawing = cover == null;
        var canvases = UiCanvas.ActiveCanvases;
        for (int i = 0; i < canvases.Count; i++) DrawTree(canvases[i].GameObject, canvas, cover, ref drawing);
        UiFocus.Draw(canvas);
    }

    private static void DrawTree(GameObject obj, ICanvas2D canvas, UiElement? cover, ref bool drawing)
    {
        if (!obj.ActiveInHierarchy) return;
        var element = obj.GetComponent<UiElement>();
        bool clip = element is ScrollView;
        if (element != null && element.Enabled)
        {
            if (ReferenceEquals(element, cover))
            {
                drawing = true;
                if (!element.ShowsWorldDimmed) canvas.FillRect(new Rect(0, 0, UiCanvas.Width, UiCanvas.Height), CoverShade);
            }
            if (drawing)
            {
                canvas.BeginGroup(element);
                element.Draw(canvas);
                canvas.EndGroup();
            }
            if (clip) canvas.PushClip(element.ScreenRect);
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) DrawTree(children[i], canvas, cover, ref drawing);
        if (clip && element!.Enabled) canvas.PopClip();
    }

    /// <summary>The last-drawn cover that shows over the whole screen, or null when nothing is covered.</summary>
    public static UiElement? TopmostCover()
    {
        var elements = ElementsInDrawOrder();
        for (int i = elements.Count - 1; i >= 0; i--)
            if (elements[i] is { HidesBeneath: true } e && Covers(e)) return e;
        return null;
    }

    private static bool Covers(UiElement e)
    {
        if (e.EffectiveAlpha < CoverOpacity) return false;
        var r = e.ScreenRect;
        return r.X <= 0.5f && r.Y <= 0.5f && r.X + r.Width >= UiCanvas.Width - 0.5f && r.Y + r.Height >= UiCanvas.Height - 0.5f;
    }

    /// <summary>
    /// Elements of every active canvas in drawing order (topmost last). Gathered again only once an object
    /// was switched on or off, moved, added or taken out, or a component came or went (the hit tests and
    /// the focus ask for it several times a frame).
    /// </summary>
    public static IReadOnlyList<UiElement> ElementsInDrawOrder()
    {
        if (_orderStructure == World.StructureVersion) return Order;
        _orderStructure = World.StructureVersion;
        Order.Clear();
        var canvases = UiCanvas.ActiveCanvases;
        for (int i = 0; i < canvases.Count; i++) Collect(canvases[i].GameObject);
        return Order;
    }

    private static void Collect(GameObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        var element = obj.GetComponent<UiElement>();
        if (element != null && element.Enabled) Order.Add(element);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i]);
    }

    /// <summary>The selectable the pointer would act on at <paramref name="p"/>, or null when something else is on top.</summary>
    public static Selectable? HitTest(Vector2 p)
    {
        var elements = ElementsInDrawOrder();
        for (int i = elements.Count - 1; i >= 0; i--)
        {
            var e = elements[i];
            bool isSelectable = e is Selectable;
            if (!isSelectable && !e.BlocksPointer) continue;
            if (!e.ScreenRect.Contains(p) || !InsideClips(e, p)) continue;
            for (var o = e.GameObject; o != null; o = o.Parent)
            {
                var s = o.GetComponent<Selectable>();
                if (s != null && s.Enabled) return s.Interactable ? s : null;
            }
            return null;
        }
        return null;
    }

    private static bool InsideClips(UiElement e, Vector2 p)
    {
        for (var o = e.GameObject.Parent; o != null; o = o.Parent)
        {
            var view = o.GetComponent<ScrollView>();
            if (view != null && !view.ScreenRect.Contains(p)) return false;
        }
        return true;
    }

    /// <summary>Runs once per frame before Update with the pointer state of the input model.</summary>
    public static void ProcessPointer()
    {
        FrameWheel = Wheel;
        if (!Input.Host.PointerKnown && _captured == null) { Wheel = 0f; return; }
        var p = ToUnits(Input.PointerPosition);
        var hit = HitTest(p);
        if (_hovered != hit)
        {
            if (_hovered != null) _hovered.Hovered = false;
            _hovered = hit;
            if (hit != null) hit.Hovered = true;
        }
        if (Input.PointerDown && hit != null)
        {
            _captured = hit;
            hit.PointerDown(p);
        }
        else if (Input.PointerHeld && _captured != null)
        {
            if (_captured.Live) _captured.PointerDrag(p);
        }
        if (!Input.PointerHeld && _captured != null)
        {
            var c = _captured;
            _captured = null;
            if (c.Live) c.PointerUp(p, ReferenceEquals(hit, c));
        }
        // A button inside a list passes the wheel on to the list it lies in.
        if (Wheel != 0f && hit != null && hit is not Button) hit.Scroll(Wheel);
        else if (Wheel != 0f) ScrollUnder(p, Wheel);
        Wheel = 0f;
    }

    private static void ScrollUnder(Vector2 p, float amount)
    {
        var elements = ElementsInDrawOrder();
        for (int i = elements.Count - 1; i >= 0; i--)
            if (elements[i] is ScrollView v && v.ScreenRect.Contains(p)) { v.Scroll(amount); return; }
    }

    /// <summary>Lets go of whatever the pointer held (focus lost).</summary>
    public static void ReleasePointer()
    {
        if (_captured != null && _captured.Live) _captured.PointerUp(ToUnits(Input.PointerPosition), false);
        _captured = null;
    }

    /// <summary>Every visible, interactable button, topmost first, into <paramref name="into"/>.</summary>
    public static void CollectButtons(List<Button> into)
    {
        var elements = ElementsInDrawOrder();
        for (int i = elements.Count - 1; i >= 0; i--)
            if (elements[i] is Button { Interactable: true } b) into.Add(b);
    }

    /// <summary>Visible, interactable buttons that <paramref name="name"/> names, topmost first.</summary>
    public static List<Button> FindButtons(string name)
    {
        var found = new List<Button>();
        var elements = ElementsInDrawOrder();
        for (int i = elements.Count - 1; i >= 0; i--)
            if (elements[i] is Button b && b.Interactable && b.Matches(name)) found.Add(b);
        return found;
    }

    /// <summary>
    /// The topmost button <paramref name="name"/> names that a pointer at its centre would reach: visible,
    /// interactable, inside its list's view, and covered by nothing (no overlay, lock, cover or dialog).
    /// </summary>
    public static Button? FindReachable(string name)
    {
        // Hit-testing refills the draw order, so the candidates are taken first.
        foreach (var b in FindButtons(name))
            if (ReferenceEquals(HitTest(b.ScreenRect.Center), b)) return b;
        return null;
    }

    /// <summary>A whole click at <paramref name="p"/> through the pointer's hit-test; false when it reached no button.</summary>
    public static bool ClickAt(Vector2 p)
    {
        if (HitTest(p) is not Button b) return false;
        b.Tap();
        return true;
    }

    /// <summary>
    /// The default button the confirm key acts on: the topmost visible, interactable one that nothing covers
    /// (a dialog without a default of its own keeps Enter from reaching the screen beneath it).
    /// </summary>
    public static Button? ConfirmTarget()
    {
        var elements = ElementsInDrawOrder();
        for (int i = elements.Count - 1; i >= 0; i--)
        {
            if (elements[i] is not Button { IsDefault: true, Interactable: true } b) continue;
            return ReferenceEquals(HitTest(b.ScreenRect.Center), b) ? b : null;
        }
        return null;
    }

    /// <summary>
    /// The keys that work every screen: Enter (or a script) confirms the focused or the default button, the
    /// arrows and the gamepad move the focus, Esc goes back (see <see cref="UiFocus"/>).
    /// </summary>
    public static void ProcessConfirm() => UiFocus.Process();

    public static void Reset()
    {
        _captured = null;
        _hovered = null;
        Order.Clear();
        _orderStructure = -1;
        Wheel = FrameWheel = 0f;
        UiFocus.Reset();
        UiCanvas.Reset();
        LayerFit.Reset();
        ScaledCanvas.Reset();
    }
}
