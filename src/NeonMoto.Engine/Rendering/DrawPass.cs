using System.Numerics;

namespace NeonMoto.Engine;

/// <summary>
/// Draws the world's drawables in order, skipping every one that is outside the view plus a margin, so a
/// drone or a barrel far down the track costs nothing. What a drawable covers is learned from what it drew
/// the last time it was drawn, kept relative to its object's position (so it follows the object); one
/// that is skipped is measured again now and then without drawing (it may have grown: a blast, a trail).
/// After a camera jump or a sharp zoom everything is drawn once to learn afresh.
/// </summary>
public static class DrawPass
{
    /// <summary>Canvas pixels around the view that still count as in view.</summary>
    public const float MarginPixels = 240f;
    /// <summary>A skipped drawable is measured again once in this many frames (staggered).</summary>
    public const int RecheckFrames = 10;
    private const float JumpPixels = 480f;

    private static readonly BoundsTracker Tracker = new();
    private static long _frame;
    private static Vector2 _lastCenter;
    private static float _lastPixelsPerUnit;

    /// <summary>World drawables drawn and skipped in the last pass.</summary>
    public static int LastDrawn { get; private set; }
    public static int LastSkipped { get; private set; }

    public static void World(ICanvas2D canvas)
    {
        _frame++;
        var center = ViewCamera.EffectiveCenter;
        float ppu = MathF.Max(1e-3f, ViewCamera.PixelsPerUnit);
        bool relearn = Vector2.Distance(center, _lastCenter) * ppu > JumpPixels || MathF.Abs(ppu - _lastPixelsPerUnit) > _lastPixelsPerUnit * 0.2f;
        _lastCenter = center;
        _lastPixelsPerUnit = ppu;
        float halfW = (960f + MarginPixels) / ppu, halfH = (540f + MarginPixels) / ppu;
        var view = new Rect(center.X - halfW, center.Y - halfH, 2f * halfW, 2f * halfH);

        int drawn = 0, skipped = 0;
        var drawables = Drawable.ActiveInOrder;
        for (int i = 0; i < drawables.Count; i++)
        {
            var d = drawables[i];
            if (d.Space != DrawSpace.World) continue;
            var at = d.Transform.Position2D;
            if (!relearn && d.HasCullBox && !Overlaps(d.CullBox, at, view))
            {
                if ((_frame + d.CreatedOrder) % RecheckFrames != 0 || !Learn(d, null, at) || !Overlaps(d.CullBox, at, view))
                {
                    skipped++;
                    continue;
                }
            }
            Learn(d, canvas, at);
            drawn++;
        }
        LastDrawn = drawn;
        LastSkipped = skipped;
    }

    /// <summary>Draws <paramref name="d"/> onto <paramref name="canvas"/> (or only measures it, with null) and keeps what it covered.</summary>
    private static bool Learn(Drawable d, ICanvas2D? canvas, Vector2 at)
    {
        Tracker.Inner = canvas;
        Tracker.Clear();
        try
        {
            d.Draw(Tracker);
        }
        finally
        {
            Tracker.Inner = null;
        }
        // Drawing nothing teaches nothing: such a drawable is asked again next frame (it costs no drawing).
        d.HasCullBox = Tracker.Any;
        if (Tracker.Any)
        {
            var b = Tracker.Bounds;
            d.CullBox = new Rect(b.X - at.X, b.Y - at.Y, b.Width, b.Height);
        }
        return Tracker.Any;
    }

    private static bool Overlaps(Rect local, Vector2 at, Rect view)
    {
        float x = local.X + at.X, y = local.Y + at.Y;
        return x <= view.Right && x + local.Width >= view.X && y <= view.Bottom && y + local.Height >= view.Y;
    }

    internal static void Reset()
    {
        _frame = 0;
        _lastCenter = Vector2.Zero;
        _lastPixelsPerUnit = 0f;
        LastDrawn = LastSkipped = 0;
        Tracker.Inner = null;
    }
}
