/*
 * Draws the replay viewer's title, message and control bar, and turns the player's pointer into
 * viewer commands. Build makes the canvas and hands Pointer to ReplayControls; Refresh then copies
 * the state of ReplayPlayer and ReplayViewer into the labels, while PaintTrack draws the scrub bar
 * from marks that Marks caches for the run. Pointer tests the buttons and the scrub bar itself,
 * because their panels do not block the pointer. The painter and the pointer code share _dragTo:
 * while the bar is held, the handle is drawn there and not at the player's position.
 */
using System.Globalization;
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Ghost;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Replays;

/// <summary>
/// The viewer on screen: a title, and a bar along the bottom with the scrub bar (patch boundaries marked
/// with the split at each, the finish or crash at its frame), the time, the speed, and its buttons. Nothing
/// of it takes part in the replayed scene's pointer or focus: the recorded clicks reach the replayed
/// interface as they did, and the viewer reads the player's own pointer and keys itself.
/// </summary>
public sealed class ReplayOverlay : Component
{
    public const int SortOrder = 900;
    private static readonly Vector2 BarSize = new(1820, 232);
    private const float TrackLeft = 70f, TrackTop = 52f, TrackHeight = 16f;

    /// <summary>The overlay of the scene being watched, or null.</summary>
    public static ReplayOverlay? Current { get; private set; }

    /// <summary>
    /// Compose sets these straight after the component is added, so they are null only until Build
    /// has called it.
    /// </summary>
    private Panel _bar = null!;
    private Label _title = null!, _time = null!, _speed = null!, _message = null!, _hints = null!, _play = null!, _camera = null!;
    private UiImage _track = null!;
    /// <summary>
    /// Plain panels with their actions, not Button widgets: Pointer finds the clicked one here and
    /// Refresh the one to highlight.
    /// </summary>
    private readonly List<(Panel Box, Action Act)> _buttons = new();
    /// <summary>
    /// The time in seconds the held scrub bar points at, or null when no drag is on.
    /// </summary>
    private double? _dragTo;

    // What the texts were last built from: each is built again only when what it shows changes.
    private ReplayRun? _titleRun;
    /// <summary>
    /// The values are compared besides the run itself, since the same run object can change, as one
    /// does while it is ridden on after a take-over.
    /// </summary>
    private (bool Live, int TakenOverAt, ReplayOutcome Outcome, float Seconds) _titleOf;
    /// <summary>
    /// These starting values match no real run, so the first Refresh with a bar to show writes the
    /// time.
    /// </summary>
    private (ReplayRun? Run, int Frames, double Position) _timeOf = (null, -1, double.NaN);
    /// <summary>
    /// NaN is unequal to every number, so the first comparison always writes the speed.
    /// </summary>
    private float _speedOf = float.NaN;
    // The scrub bar's marks of the run painted: its length, and where and what each mark is.
    private ReplayRun? _marksRun;
    /// <summary>
    /// Compared together with the run's identity in Marks; a change in any of them works the marks
    /// out again.
    /// </summary>
    private (int Frames, int Splits, int SplitFrames, int ResultFrame, int TakenOverAt, ReplayOutcome Outcome, float Seconds) _marksOf;
    private double _length;
    /// <summary>
    /// Places along the bar as fractions from 0 to 1, so they hold whatever width the bar is
    /// painted at.
    /// </summary>
    private readonly List<float> _splitAt = new();
    private readonly List<string> _splitTexts = new();
    private float _resultAt, _takenAt;
    private string _resultText = "";

    public static void Build()
    {
        var canvas = new GameObject("ReplayCanvas");
        canvas.AddComponent<UiCanvas>().SortOrder = SortOrder;
        var overlay = canvas.AddComponent<ReplayOverlay>();
        overlay.Compose(canvas);
        Current = overlay;
        // Set only after Compose, because Pointer reads widgets that do not exist before it.
        ReplayControls.Pointer = overlay.Pointer;
    }

    protected override void OnDestroy()
    {
        // A newer overlay may already have taken Current when this one is destroyed; the check
        // keeps it from being cleared.
        if (ReferenceEquals(Current, this)) Current = null;
    }

    /// <summary>
    /// The bar must be made before the scrub bar, the buttons and the time label, which are its
    /// children. The order of the Add calls is the order of the buttons from left to right, since
    /// they share x.
    /// </summary>
    private void Compose(GameObject canvas)
    {
        _title = MenuWidgets.Text(canvas, "ReplayTitle", "", 40, Anchor.TopLeft, new Vector2(40, 150), new Vector2(1200, 56), Palette.Text, bold: true, align: TextAlign.Left);
        _title.Rich = true;
        _title.Glow = Palette.Cyan.WithAlpha(0.35f);
        _message = MenuWidgets.Text(canvas, "ReplayMessage", "", 44, Anchor.Center, new Vector2(0, -120), new Vector2(1500, 70), Palette.Acid, bold: true);
        _message.Glow = Palette.Acid.WithAlpha(0.4f);

        _bar = MenuWidgets.Card(canvas, "ReplayBar", BarSize, Anchor.Bottom, new Vector2(0, -18), Palette.Cyan);
        _bar.BlocksPointer = false;
        _track = new GameObject("ReplayScrub", _bar.GameObject).AddComponent<UiImage>();
        _track.BlocksPointer = false;
        _track.Anchor = Anchor.TopLeft;
        _track.Offset = new Vector2(TrackLeft, 14);
        _track.Size = new Vector2(BarSize.X - 2 * TrackLeft, 86);
        // The image holds no picture of its own here: PaintTrack draws the bar, marks and handle
        // within its rectangle.
        _track.Painter = PaintTrack;

        float y = 112, x = 40;
        // Near the run's start the target is held at 0, so it never goes negative.
        Add("ReplayBack5", "-5 s", ref x, y, 110, () => ReplayViewer.Seek(Math.Max(0, ReplayPlayer.Position - ReplayControls.JumpSeconds)));
        Add("ReplayStepBack", "< 1", ref x, y, 100, () => ReplayViewer.StepFrames(-1));
        _play = Add("ReplayPlay", "PLAY", ref x, y, 170, ReplayViewer.TogglePause);
        Add("ReplayStepOn", "1 >", ref x, y, 100, () => ReplayViewer.StepFrames(1));
        Add("ReplayOn5", "+5 s", ref x, y, 110, () => ReplayViewer.Seek(ReplayPlayer.Position + ReplayControls.JumpSeconds));
        Add("ReplaySlower", "-", ref x, y, 70, () => ReplayViewer.SetSpeed(ReplayViewer.SpeedIndex - 1));
        _speed = MenuWidgets.Text(_bar.GameObject, "ReplaySpeed", "x1", 38, Anchor.TopLeft, new Vector2(x, y + 6), new Vector2(100, 56), Palette.Text, bold: true);
        // The speed label is not made by Add, so its room in the row is stepped over by hand.
        x += 104;
        Add("ReplayFaster", "+", ref x, y, 70, () => ReplayViewer.SetSpeed(ReplayViewer.SpeedIndex + 1));
        _camera = Add("ReplayCamera", "CAMERA: FOLLOW", ref x, y, 280, () => ReplayViewer.LookAhead = !ReplayViewer.LookAhead);
        Add("ReplayTakeOver", "TAKE OVER", ref x, y, 220, () => ReplayViewer.TakeOver());
        Add("ReplayExit", "EXIT", ref x, y, 120, ReplayViewer.Leave);
        _time = MenuWidgets.Text(_bar.GameObject, "ReplayTime", "", 28, Anchor.TopLeft, new Vector2(TrackLeft, 2), new Vector2(400, 36), Palette.Text, bold: true, align: TextAlign.Left);
        _hints = MenuWidgets.Text(_bar.GameObject, "ReplayKeys", "Space play/pause   Left/Right a frame (Shift: 5 s)   Up/Down speed   T take over   L camera   Esc exit      Pad: A  LB/RB  Y  X  B",
            24, Anchor.BottomLeft, new Vector2(44, -8), new Vector2(1700, 34), Palette.Text.WithAlpha(0.6f), align: TextAlign.Left);
        Refresh();
    }

    /// <summary>
    /// Adds a button at x and moves x past it with a gap of 14: the first, 110 wide at 40, puts the
    /// next at 164. The label is returned for the callers whose text Refresh changes later.
    /// </summary>
    private Label Add(string name, string text, ref float x, float y, float width, Action act)
    {
        var box = new GameObject(name, _bar.GameObject).AddComponent<Panel>();
        box.BlocksPointer = false;
        box.Anchor = Anchor.TopLeft;
        box.Offset = new Vector2(x, y);
        box.Size = new Vector2(width, 68);
        box.Fill = Color.FromHex(0x101838, 255);
        box.Border = Palette.Cyan.WithAlpha(0.7f);
        box.CornerRadius = 14f;
        var label = MenuWidgets.Text(box.GameObject, "label", text, 32, Anchor.Center, Vector2.Zero, new Vector2(width - 12, 60), Palette.Text, bold: true);
        _buttons.Add((box, act));
        x += width + 14;
        return label;
    }

    /// <summary>
    /// The bar as PaintTrack draws it, for hit testing; the two must use the same sums. TrackTop
    /// counts from the card's top and the image starts 14 below that, so the bar lies 52 - 14 = 38
    /// below the image's top.
    /// </summary>
    private Rect TrackRect
    {
        get
        {
            var r = _track.ScreenRect;
            return new Rect(r.X, r.Y + TrackTop - 14, r.Width, TrackHeight);
        }
    }

    /// <summary>
    /// 15 s of a 60 s run gives 0.25; times outside the run are held to 0 or 1, and a run with no
    /// length gives 0 instead of dividing by zero.
    /// </summary>
    private static float Fraction(double length, double seconds) => length <= 0 ? 0f : (float)Math.Clamp(seconds / length, 0, 1);

    private void PaintTrack(ICanvas2D g, Rect r, float alpha)
    {
        var run = ReplayPlayer.Run;
        if (run == null) return;
        var bar = new Rect(r.X, r.Y + TrackTop - 14, r.Width, TrackHeight);
        g.FillRoundedRect(bar, 8f, Color.FromHex(0x1A2248, 255));
        // Must come before _length and the mark lists are read below, as they may still belong to
        // another run.
        Marks(run);
        // A drag wins over the player's position, so the handle follows the pointer even while the
        // replay itself has not moved.
        float at = Fraction(_length, _dragTo ?? ReplayPlayer.Position);
        // Never narrower than it is high, which leaves room for the rounded ends at the very
        // start.
        g.FillRoundedRect(new Rect(bar.X, bar.Y, Math.Max(bar.Height, bar.Width * at), bar.Height), 8f, Palette.Cyan.WithAlpha(0.85f));
        for (int i = 0; i < _splitAt.Count; i++)
        {
            float x = bar.X + bar.Width * _splitAt[i];
            g.Line(new Vector2(x, bar.Y - 16), new Vector2(x, bar.Bottom + 16), 4f, Palette.Magenta);
            // Frames and times of the splits are separate lists, so a mark without a time gets its
            // line but no text.
            if (i < run.Splits.Count)
                g.Text(_splitTexts[i], new Vector2(x - 46, bar.Bottom + 18), 24f, Palette.Magenta, bold: true);
        }
        // A negative frame means no result was recorded, and then the place worked out for it is
        // not drawn.
        if (run.ResultFrame >= 0)
        {
            float x = bar.X + bar.Width * _resultAt;
            var color = run.Outcome == ReplayOutcome.Finished ? Palette.Acid : Palette.Warning;
            g.Line(new Vector2(x, bar.Y - 18), new Vector2(x, bar.Bottom + 18), 5f, color);
            g.Text(_resultText, new Vector2(x - 60, bar.Y - 44), 24f, color, bold: true);
        }
        if (run.TakenOverAt >= 0)
        {
            float x = bar.X + bar.Width * _takenAt;
            g.Line(new Vector2(x, bar.Y - 18), new Vector2(x, bar.Bottom + 18), 5f, Palette.Amber);
        }
        // Drawn last, so that the handle lies over the marks.
        var handle = new Vector2(bar.X + bar.Width * at, bar.Y + bar.Height / 2f);
        g.FillCircle(handle, 17f, Palette.Text);
        g.StrokeCircle(handle, 17f, 3f, Palette.Cyan);
    }

    /// <summary>The run's length and the scrub bar's marks (where each is, the split times, the finish or crash), worked out once for a run.</summary>
    private void Marks(ReplayRun run)
    {
        var of = (run.Frames.Count, run.Splits.Count, run.SplitFrames.Count, run.ResultFrame, run.TakenOverAt, run.Outcome, run.Seconds);
        // The painter and every pointer lookup come through here, so an unchanged run returns at
        // once without building any text.
        if (ReferenceEquals(run, _marksRun) && of == _marksOf) return;
        _marksRun = run;
        _marksOf = of;
        _length = run.Length;
        _splitAt.Clear();
        foreach (int frame in run.SplitFrames) _splitAt.Add(Fraction(_length, run.SecondsAt(frame)));
        _resultAt = Fraction(_length, run.SecondsAt(run.ResultFrame));
        _takenAt = Fraction(_length, run.SecondsAt(run.TakenOverAt));
        _splitTexts.Clear();
        // The splits are counted in steps, so they are divided by the steps in a second to get a
        // time.
        foreach (int split in run.Splits) _splitTexts.Add(GhostSplits.Time(split / GhostRun.StepsPerSecond));
        _resultText = run.Outcome == ReplayOutcome.Finished ? "FINISH " + GhostSplits.Time(run.Seconds) : "CRASH";
    }

    /// <summary>Brings the overlay up to date (every host frame, played or paused).</summary>
    public void Refresh()
    {
        // Taking over clears Run, so the run being ridden on is found in TakenOver and the title
        // can stay up.
        var run = ReplayPlayer.Run ?? ReplayPlayer.TakenOver;
        if (run == null) return;
        bool live = !ReplayPlayer.Driving;
        // The bar's controls act on recorded frames, so it is hidden once the player rides.
        _bar.GameObject.SetActive(!live);
        var titleOf = (live, run.TakenOverAt, run.Outcome, run.Seconds);
        if (!ReferenceEquals(run, _titleRun) || titleOf != _titleOf)
        {
            _titleRun = run;
            _titleOf = titleOf;
            _title.Text = Title(run, live);
        }
        // Written before the live return, so that messages also show during a ride taken over.
        _message.Text = ReplayViewer.Message;
        if (live) return;
        // Paused, the position and frame count stand still, and the text is not built again.
        var timeOf = (run, run.Frames.Count, ReplayPlayer.Position);
        if (timeOf != _timeOf)
        {
            _timeOf = timeOf;
            _time.Text = $"{ReplayPlayer.Position.ToString("0.00", CultureInfo.InvariantCulture)} / {run.Length.ToString("0.00", CultureInfo.InvariantCulture)} s";
        }
        if (ReplayViewer.Speed != _speedOf)
        {
            _speedOf = ReplayViewer.Speed;
            _speed.Text = "x" + ReplayViewer.Speed.ToString("0.##", CultureInfo.InvariantCulture);
        }
        _play.Text = ReplayViewer.Paused ? "PLAY" : "PAUSE";
        _camera.Text = ReplayViewer.LookAhead ? "CAMERA: AHEAD" : "CAMERA: FOLLOW";
        // The panels do not block the pointer, so the highlight under it is worked out here on
        // each call.
        foreach (var (box, _) in _buttons)
            box.Border = box.ScreenRect.Contains(UiSystem.ToUnits(ReplayViewer.Player.Pointer)) ? Palette.Acid : Palette.Cyan.WithAlpha(0.7f);
    }

    private static string Title(ReplayRun run, bool live)
    {
        // An index outside the names gives "?" instead of throwing.
        string bike = run.Start.Bike >= 0 && run.Start.Bike < BikeBuilder.PlayerBikeNames.Length ? BikeBuilder.PlayerBikeNames[run.Start.Bike] : "?";
        string result = run.Outcome switch
        {
            ReplayOutcome.Finished => GhostSplits.Time(run.Seconds),
            ReplayOutcome.Crashed => "crashed",
            _ => "unfinished",
        };
        // Stays in the title of a replay that was once taken over; while riding live, the shorter
        // title below leaves it out.
        string taken = run.TakenOver ? $" · <color=#FFB000>taken over at {run.SecondsAt(run.TakenOverAt).ToString("0.00", CultureInfo.InvariantCulture)} s</color>" : "";
        return live ? "<color=#FFB000>TAKEN OVER</color> · ride on from here" :
            $"<color=#00E5FF>REPLAY</color> · Level {run.Level + 1} · {result} · {bike} Bike level {run.Start.BikeLevel} · v{run.GameVersion}{taken}";
    }

    /// <summary>The player's pointer: a click on a button presses it; on the scrub bar it seeks, dragging follows.</summary>
    private void Pointer(InputState now, InputState before)
    {
        var run = ReplayPlayer.Run;
        if (run == null) return;
        // True only in the frame where the pointer goes down or up, so holding it does not press a
        // button again and again.
        bool down = now.PointerHeld && !before.PointerHeld, up = !now.PointerHeld && before.PointerHeld;
        // The bar is only 16 high, so the area that starts a drag reaches beyond it on all sides.
        var track = TrackRect.Inflate(24);
        // The press only notes the target; the seek comes with the next held frame if it lies
        // ahead, or else on release.
        if (down && track.Contains(now.Pointer)) _dragTo = SecondsAt(run, now.Pointer.X);
        else if (_dragTo != null && now.PointerHeld)
        {
            double to = SecondsAt(run, now.Pointer.X);
            // Forward is played on at once; going back rebuilds the run, so it waits for the release.
            if (to > ReplayPlayer.Position) ReplayViewer.Seek(to);
            // Kept for a backward drag too, where the handle moves at once and the replay follows
            // on release.
            _dragTo = to;
        }
        if (_dragTo is { } target && up)
        {
            // Cleared before the seek, so the handle shows the player's real position again from
            // then on.
            _dragTo = null;
            ReplayViewer.Seek(target);
            return;
        }
        // A press that has just begun a drag must not also press a button lying under the widened
        // bar.
        if (!down || _dragTo != null) return;
        // At most one action runs for a press, and nothing is read after it, since it may leave
        // the replay or hand over the controls.
        foreach (var (box, act) in _buttons)
            if (box.ScreenRect.Contains(UiSystem.ToUnits(now.Pointer))) { act(); return; }
    }

    /// <summary>
    /// The reverse of Fraction: a pointer halfway along the bar of a 60 s run gives 30 s, and one
    /// beyond an end gives 0 or the full length. The width counts as at least 1, so a bar with no
    /// width yet does not divide by zero.
    /// </summary>
    private double SecondsAt(ReplayRun run, float x)
    {
        Marks(run);
        var r = TrackRect;
        return Math.Clamp((x - r.X) / Math.Max(1f, r.Width), 0, 1) * _length;
    }
}
