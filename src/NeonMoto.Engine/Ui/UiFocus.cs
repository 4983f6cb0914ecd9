using System.Numerics;

namespace NeonMoto.Engine.Ui;

/// <summary>
/// Keyboard and gamepad reach every screen: the arrows, the d-pad or the stick move a focus ring across
/// the buttons a pointer could reach (nearest in the pressed direction), Enter or A activates the focused
/// button (or, with nothing focused, the screen's default), Esc or B presses the screen's way back.
/// While a hold control (throttle, brake, lean) can be reached, the arrows and B belong to the ride.
/// A screen or panel that comes up takes the focus on its default button; the pointer's hover never moves it,
/// and the first arrow after the mouse was used shows the ring where the focus is before it moves anything.
/// A button that drives a slider turns Left and Right into steps of the slider instead of moves.
/// </summary>
public static class UiFocus
{
    // The host's controller button numbers: A, B and the d-pad.
    public const int PadA = 0, PadB = 1, PadUp = 12, PadRight = 13, PadDown = 14, PadLeft = 15;
    private const float StickThreshold = 0.6f;
    /// <summary>Sideways distance counts this many times more than distance along the direction.</summary>
    private const float SidewaysWeight = 2f;

    private static readonly List<Button> Reachable = new();
    private static Vector2 _stickWas;
    private static bool _followsDefault;

    /// <summary>The focused button, or null. Cleared when it can no longer be reached.</summary>
    public static Button? Focused { get; private set; }

    /// <summary>The ring is shown once the keyboard or a gamepad moved the focus, and hidden by the mouse.</summary>
    public static bool RingVisible { get; private set; }

    /// <summary>Runs once a frame after the pointer, before Update.</summary>
    public static void Process()
    {
        if (Input.PointerDown) RingVisible = false;
        if (Focused != null && !Focusable(Focused)) Focused = null;
        // A panel that has just come up (or a screen just opened) takes the focus on its main button, and the
        // focus keeps to that button (a choice card moves its default) until a key moves it elsewhere.
        if (Focused == null || _followsDefault)
        {
            Focused = UiSystem.ConfirmTarget();
            _followsDefault = true;
        }

        var dir = Direction();
        bool confirm = Input.GetKeyDown(KeyCode.Enter) || Input.GetJoystickButtonDown(PadA);
        bool cancel = Input.GetKeyDown(KeyCode.Escape) || Input.GetJoystickButtonDown(PadB);
        if (dir == Vector2.Zero && !confirm && !cancel) return;

        CollectReachable();
        bool riding = RideControlsReachable();
        if (dir != Vector2.Zero && !riding)
        {
            if (RingVisible && dir.Y == 0f && Focused?.Drives is { } slider) Step(slider, dir.X);
            else Move(dir);
        }
        if (confirm)
        {
            if (Focused != null && RingVisible) Focused.Tap();
            else UiSystem.ConfirmTarget()?.Tap();
        }
        if (cancel && !riding) CancelTarget()?.Tap();
    }

    /// <summary>Puts the focus on a button (a screen that opens with a natural first choice).</summary>
    public static void Focus(Button? button)
    {
        Focused = button;
        _followsDefault = false;
        if (button != null) RingVisible = true;
    }

    /// <summary>The topmost reachable button marked as the screen's way back, or null.</summary>
    public static Button? CancelTarget()
    {
        CollectReachable();
        for (int i = 0; i < Reachable.Count; i++)
            if (Reachable[i].IsCancel) return Reachable[i];
        return null;
    }

    public static void Reset()
    {
        Focused = null;
        RingVisible = false;
        _followsDefault = false;
        _stickWas = Vector2.Zero;
        Reachable.Clear();
    }

    public static readonly Color RingColor = Color.FromHex(0xFFE45C);
    /// <summary>The dark band between a button's own border and the ring, so the ring stands apart on any accent.</summary>
    public static readonly Color RingGap = Color.FromHex(0x02030A, 230);

    /// <summary>
    /// The ring around the focused button, drawn over everything: a yellow ring clear of the button, with a dark
    /// band inside it. The pointer's hover stays inside the button's outline, so the two never look alike; in
    /// high contrast the ring is wider and steady, the strongest mark on the screen.
    /// </summary>
    internal static void Draw(ICanvas2D canvas)
    {
        if (!RingVisible || Focused == null || !Focused.Live || !Focused.IsActiveAndEnabled) return;
        var r = Focused.ScreenRect;
        bool strong = UiLook.HighContrast;
        float gapWidth = strong ? 5f : 4f, ringWidth = strong ? 7f : 5f;
        float gapAt = 2f + gapWidth / 2f, ringAt = 2f + gapWidth + ringWidth / 2f;
        float pulse = strong ? 1f : 0.88f + 0.12f * MathF.Sin((float)Time.RealTimeSinceStart * 6f);
        canvas.StrokeRoundedRect(r.Inflate(gapAt), Focused.CornerRadius + gapAt, gapWidth, RingGap);
        canvas.StrokeRoundedRect(r.Inflate(ringAt), Focused.CornerRadius + ringAt, ringWidth, RingColor.WithAlpha((byte)(255 * pulse)));
    }

    /// <summary>Left and Right on a slider move its value a tenth of its range.</summary>
    private static void Step(Slider slider, float sign) => slider.Value += sign * (slider.Max - slider.Min) / 10f;

    private static void Move(Vector2 dir)
    {
        // The first arrow after the mouse (or on a fresh screen) shows where the focus is; the next ones move it.
        bool wasVisible = RingVisible;
        RingVisible = true;
        if (Focused == null)
        {
            Focused = StartingButton();
            _followsDefault = false;
            return;
        }
        if (!wasVisible) return;
        _followsDefault = false;
        var from = Focused.ScreenRect.Center;
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in Reachable)
        {
            if (ReferenceEquals(b, Focused)) continue;
            var d = b.ScreenRect.Center - from;
            float along = Vector2.Dot(d, dir);
            if (along < 1f) continue;
            float sideways = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            float score = along + SidewaysWeight * sideways;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        if (best != null) Focused = best;
        BringIntoView(Focused);
    }

    /// <summary>
    /// The screen's default button when it can be reached, else the top-left one; a way back (a close X)
    /// only when there is nothing else.
    /// </summary>
    private static Button? StartingButton()
    {
        Button? first = null;
        foreach (var b in Reachable)
        {
            if (b.IsDefault) return b;
            if (first == null || (first.IsCancel && !b.IsCancel)
                || (first.IsCancel == b.IsCancel && b.ScreenRect.Y + b.ScreenRect.X * 0.25f < first.ScreenRect.Y + first.ScreenRect.X * 0.25f)) first = b;
        }
        return first;
    }

    /// <summary>A list scrolls so the focused entry is fully in view.</summary>
    private static void BringIntoView(Button? b)
    {
        if (b == null) return;
        for (var o = b.GameObject.Parent; o != null; o = o.Parent)
        {
            if (o.GetComponent<ScrollView>() is not { Overflow: > 0f } view) continue;
            var r = b.ScreenRect;
            var v = view.ScreenRect;
            const float margin = 24f;
            float shift = view.Vertical
                ? (r.Bottom > v.Bottom ? r.Bottom - v.Bottom + margin : r.Y < v.Y ? r.Y - v.Y - margin : 0f)
                : (r.Right > v.Right ? r.Right - v.Right + margin : r.X < v.X ? r.X - v.X - margin : 0f);
            if (shift != 0f) view.Value = Math.Clamp(view.Value + shift / view.Overflow, 0f, 1f);
            return;
        }
    }

    private static Vector2 Direction()
    {
        var dir = Vector2.Zero;
        if (Input.GetKeyDown(KeyCode.UpArrow) || Input.GetJoystickButtonDown(PadUp)) dir = new Vector2(0, -1);
        else if (Input.GetKeyDown(KeyCode.DownArrow) || Input.GetJoystickButtonDown(PadDown)) dir = new Vector2(0, 1);
        else if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetJoystickButtonDown(PadLeft)) dir = new Vector2(-1, 0);
        else if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetJoystickButtonDown(PadRight)) dir = new Vector2(1, 0);

        // The stick moves the focus once each time it is pushed past the threshold.
        var stick = new Vector2(Input.GetAxisRaw("Horizontal"), -Input.GetAxisRaw("Vertical"));
        var pushed = new Vector2(MathF.Abs(stick.X) >= StickThreshold ? MathF.Sign(stick.X) : 0f, MathF.Abs(stick.Y) >= StickThreshold ? MathF.Sign(stick.Y) : 0f);
        if (dir == Vector2.Zero && pushed != _stickWas && pushed != Vector2.Zero)
            dir = MathF.Abs(stick.X) >= MathF.Abs(stick.Y) ? new Vector2(pushed.X, 0) : new Vector2(0, pushed.Y);
        _stickWas = pushed;
        return dir;
    }

    private static bool RideControlsReachable()
    {
        foreach (var b in Reachable)
            if (b.IsHoldControl) return true;
        return false;
    }

    /// <summary>Buttons a pointer could reach, topmost first; a list entry scrolled out of view still counts.</summary>
    private static void CollectReachable()
    {
        Reachable.Clear();
        // Hit-testing refills the draw order, so the candidates are taken first.
        UiSystem.CollectButtons(Reachable);
        Reachable.RemoveAll(static b => !Focusable(b));
    }

    private static bool Focusable(Button b)
    {
        if (!b.Live || !b.IsActiveAndEnabled || !b.Interactable) return false;
        if (ReferenceEquals(UiSystem.HitTest(b.ScreenRect.Center), b)) return true;
        // Scrolled out of its list: reachable when its list is, since focusing it scrolls it in.
        for (var o = b.GameObject.Parent; o != null; o = o.Parent)
        {
            if (o.GetComponent<ScrollView>() is not { } view) continue;
            var hit = UiSystem.HitTest(view.ScreenRect.Center);
            return hit != null && IsInside(hit.GameObject, view.GameObject);
        }
        return false;
    }

    private static bool IsInside(GameObject obj, GameObject ancestor)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (ReferenceEquals(o, ancestor)) return true;
        return false;
    }
}
