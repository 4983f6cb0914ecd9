/*
 * Turns sounds and ride states into short captions on three fixed chips. Requests arrive through
 * Show, either from Heard when an enemy shot's clip starts or from WatchTheRide, which compares
 * the ride with what it saw a frame earlier. Update then ages the entries, closes the gaps left by
 * expired ones and copies the list onto the chips. The list is the first _count entries of _shown,
 * oldest first, and entry i is always drawn by chip i. Build must be used to create the component,
 * since it fills the chips that Update relies on.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Audio;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Track.Props;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Flow.Hud;

/// <summary>
/// Captions for what the ride says by sound: a small chip with an icon and a word under the HUD's top row
/// for enemy fire, low ammunition, a checkpoint reached and the last seconds of a countdown. Shown only when
/// the player turned captions on; each chip stays a moment and the newest replaces the oldest.
/// </summary>
public sealed class SoundCaptions : Component
{
    /// <summary>
    /// Word, Accent and Icon treat any kind they don't name as Countdown, so a new kind needs its
    /// own case in all three.
    /// </summary>
    public enum Kind { EnemyFire, LowAmmo, Checkpoint, Countdown }

    public const float ShownSeconds = 1.6f;
    private const int Slots = 3;

    private readonly (Panel Chip, Label Word, UiImage Icon)[] _chips = new (Panel, Label, UiImage)[Slots];
    /// <summary>
    /// Left is the time remaining in seconds. Entries from _count onwards are leftovers and must
    /// not be read.
    /// </summary>
    private readonly (Kind Kind, float Left)[] _shown = new (Kind, float)[Slots];
    /// <summary>
    /// The kind each chip's icon painter was last made for. It is null at first, so a chip's first
    /// use always makes one.
    /// </summary>
    private readonly Kind?[] _painted = new Kind?[Slots];
    private int _count;
    /// <summary>
    /// This field, _checkpoint and _countdownSecond remember the previous frame, so that a caption
    /// is raised by a change and not by a lasting state.
    /// </summary>
    private bool _lowAmmo;
    private Transform? _checkpoint;
    private int _countdownSecond = -1;

    public static SoundCaptions Build(GameObject canvas)
    {
        // The root stays active and only the chips are switched on and off; hiding the root would
        // stop the updates and drop the sound subscription.
        var root = new GameObject("SoundCaptions", canvas);
        var captions = root.AddComponent<SoundCaptions>();
        for (int i = 0; i < Slots; i++)
        {
            var chip = new GameObject("caption" + i, root).AddComponent<Panel>();
            chip.Anchor = Anchor.Top;
            // Centres at -330, 0 and 330 with chips 310 wide leave a gap of 20 between them.
            chip.Offset = new Vector2((i - 1) * 330, 170);
            chip.Size = new Vector2(310, 64);
            chip.CornerRadius = 32f;
            chip.Fill = Palette.Card.WithAlpha(1f);
            chip.BlocksPointer = false;
            var icon = new GameObject("icon", chip.GameObject).AddComponent<UiImage>();
            icon.Anchor = Anchor.Left;
            icon.Offset = new Vector2(18, 0);
            icon.Size = new Vector2(44, 44);
            icon.BlocksPointer = false;
            var word = MenuWidgets.Text(chip.GameObject, "word", "", 30, Anchor.Left, new Vector2(74, 0), new Vector2(220, 44),
                Palette.Text, bold: true, align: TextAlign.Left);
            chip.GameObject.SetActive(false);
            captions._chips[i] = (chip, word, icon);
        }
        return captions;
    }

    /// <summary>The kinds on screen now, oldest first (tests read it).</summary>
    public IEnumerable<Kind> Showing => _shown.Take(_count).Select(static s => s.Kind);

    protected override void OnEnable() => AudioSystem.ClipStarted += Heard;

    /// <summary>
    /// Must mirror OnEnable: a handler left on the event would keep this component referenced and
    /// called after it is disabled.
    /// </summary>
    protected override void OnDisable() => AudioSystem.ClipStarted -= Heard;

    private void Heard(string clip)
    {
        if (clip is CombatSounds.DroneShot or CombatSounds.TurretShot) Show(Kind.EnemyFire);
    }

    protected override void Update()
    {
        // Runs before the ageing and drawing, so a change in the ride reaches its chip in the same
        // frame.
        WatchTheRide();
        // Unscaled time lets captions run out at the same pace when the game's time is slowed or
        // stopped.
        float dt = Time.UnscaledDeltaTime;
        // Goes backwards because removing an entry moves the later ones down, and those have
        // already been aged. With three entries and the middle one expired, entry 2 moves to slot
        // 1, _count becomes 2 and the loop goes on to slot 0, so none is skipped or aged twice.
        for (int i = _count - 1; i >= 0; i--)
        {
            _shown[i].Left -= dt;
            if (_shown[i].Left > 0f) continue;
            Array.Copy(_shown, i + 1, _shown, i, _count - i - 1);
            _count--;
        }
        for (int i = 0; i < Slots; i++)
        {
            var (chip, word, icon) = _chips[i];
            bool on = i < _count;
            chip.GameObject.SetActive(on);
            if (!on) continue;
            var kind = _shown[i].Kind;
            var accent = Accent(kind);
            chip.Border = accent;
            word.Text = Word(kind);
            // Entries change slots as older ones leave, so a chip can receive another kind while
            // it stays visible.
            if (_painted[i] != kind)
            {
                // Made when a slot's kind changes, not every frame: the ride's frames allocate nothing.
                _painted[i] = kind;
                icon.Painter = Icon(kind, accent);
            }
        }
    }

    /// <summary>What the ride shows only by sound or in passing: the ammunition running low, a checkpoint taken, a countdown's last seconds.</summary>
    private void WatchTheRide()
    {
        // A missing shooting system counts as not low. The flag is updated even while captions are
        // off, so turning them on during a shortage doesn't announce it late.
        bool low = BikeShootingsystem.Instance is { LowBullet: true };
        if (low && !_lowAmmo) Show(Kind.LowAmmo);
        _lowAmmo = low;

        // Compared by identity, so staying at one checkpoint raises a single caption. When there
        // is no last point the memory is cleared, and the same checkpoint can be announced again.
        var point = Checkpoint.HasLastPoint ? Checkpoint.lastPoint : null;
        if (point != null && !ReferenceEquals(point, _checkpoint)) Show(Kind.Checkpoint);
        _checkpoint = point;

        // Stays at -1 unless a visible offer has three seconds or less to go. Rounded up, 2.4
        // gives 3 and 0.3 gives 1, so a caption is asked for at 3, 2 and 1 but not at 0; each
        // request renews the chip already showing.
        int second = -1;
        if (AmmoCounter.Instance is { Can_check: true } offer && offer.GameObject.ActiveInHierarchy && offer.CountDown <= 3f)
            second = (int)MathF.Ceiling(offer.CountDown);
        if (second > 0 && second != _countdownSecond) Show(Kind.Countdown);
        _countdownSecond = second;
    }

    /// <summary>Takes every caption off at once.</summary>
    public void Clear() => _count = 0;

    /// <summary>
    /// A kind already on screen gets its full time back but keeps its place, so no kind appears
    /// twice and the order is that of first appearance. With captions off, new requests are dropped
    /// while those on screen run out.
    /// </summary>
    public void Show(Kind kind)
    {
        if (!Comfort.Captions) return;
        for (int i = 0; i < _count; i++)
        {
            if (_shown[i].Kind != kind) continue;
            _shown[i].Left = ShownSeconds;
            return;
        }
        // All slots taken: the oldest, at index 0, is dropped and the others move down, so A, B, C
        // followed by D becomes B, C, D.
        if (_count == Slots)
        {
            Array.Copy(_shown, 1, _shown, 0, Slots - 1);
            _count--;
        }
        _shown[_count++] = (kind, ShownSeconds);
    }

    private static string Word(Kind kind) => kind switch
    {
        Kind.EnemyFire => "ENEMY FIRE",
        Kind.LowAmmo => "LOW AMMO",
        Kind.Checkpoint => "CHECKPOINT",
        _ => "COUNTDOWN",
    };

    private static Color Accent(Kind kind) => kind switch
    {
        Kind.EnemyFire => Palette.Warning,
        Kind.LowAmmo => Palette.Amber,
        Kind.Checkpoint => Palette.Acid,
        _ => Palette.Cyan,
    };

    /// <summary>A shape per kind, so the chip reads without its colour: a warning triangle, a cartridge, a flag, a clock.</summary>
    private static Action<ICanvas2D, Rect, float> Icon(Kind kind, Color accent) => (g, r, alpha) =>
    {
        var c = accent.WithAlpha(alpha);
        var mid = r.Center;
        // Half the icon's width is the unit for all the shapes, 22 for the 44 wide icon, so they
        // scale with the rectangle. Only the line widths and the warning mark's bar width and dot
        // are fixed.
        float s = r.Width / 2f;
        switch (kind)
        {
            // The bar and dot are drawn in the card's colour over the triangle, so they read as an
            // exclamation mark cut out of it and have to come after it.
            case Kind.EnemyFire:
                g.FillTriangle(new Vector2(mid.X, mid.Y - s), new Vector2(mid.X + s, mid.Y + s * 0.8f), new Vector2(mid.X - s, mid.Y + s * 0.8f), c);
                g.FillRect(new Rect(mid.X - 2.5f, mid.Y - s * 0.4f, 5f, s * 0.7f), Palette.Card);
                g.FillCircle(new Vector2(mid.X, mid.Y + s * 0.5f), 3f, Palette.Card);
                break;
            // The case and its wider rim both end at 0.9 of the unit below the centre, which makes
            // the rim a flush base.
            case Kind.LowAmmo:
                g.FillRoundedRect(new Rect(mid.X - s * 0.35f, mid.Y - s * 0.5f, s * 0.7f, s * 1.4f), s * 0.3f, c);
                g.FillRect(new Rect(mid.X - s * 0.45f, mid.Y + s * 0.6f, s * 0.9f, s * 0.3f), c);
                break;
            case Kind.Checkpoint:
                g.Line(new Vector2(mid.X - s * 0.6f, mid.Y - s), new Vector2(mid.X - s * 0.6f, mid.Y + s), 4f, c);
                g.FillTriangle(new Vector2(mid.X - s * 0.6f, mid.Y - s), new Vector2(mid.X + s * 0.8f, mid.Y - s * 0.5f), new Vector2(mid.X - s * 0.6f, mid.Y), c);
                break;
            // Stands for Countdown: a ring with one hand pointing up and a shorter one to the
            // right.
            default:
                g.StrokeCircle(mid, s * 0.9f, 4f, c);
                g.Line(mid, new Vector2(mid.X, mid.Y - s * 0.6f), 4f, c);
                g.Line(mid, new Vector2(mid.X + s * 0.45f, mid.Y), 4f, c);
                break;
        }
    };
}
