using System.Numerics;

namespace NeonMoto.Engine;

public enum TextAlign { Left, Center, Right }

/// <summary>
/// Immediate-mode drawing the host implements. The same calls draw the world (in world units, through
/// the camera) and the interface (in 1920x1080 canvas pixels).
/// </summary>
public interface ICanvas2D
{
    void FillRect(Rect r, Color color);
    void FillRectGradientV(Rect r, Color top, Color bottom);
    void FillRoundedRect(Rect r, float radius, Color color);
    void StrokeRoundedRect(Rect r, float radius, float thickness, Color color);
    void Line(Vector2 a, Vector2 b, float thickness, Color color);
    void FillCircle(Vector2 center, float radius, Color color);
    void StrokeCircle(Vector2 center, float radius, float thickness, Color color);
    /// <summary>A ring sector from <paramref name="startDeg"/> to <paramref name="endDeg"/> (0 = right, counter-clockwise on screen is negative y).</summary>
    void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color color);
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);
    /// <summary>A convex polygon in either winding.</summary>
    void FillConvex(ReadOnlySpan<Vector2> points, Color color);
    void Text(string text, Vector2 position, float size, Color color, bool bold = false);
    Vector2 MeasureText(string text, float size, bool bold = false);

    /// <summary>
    /// Changes whenever the same text may measure differently than before on this canvas (the size it is
    /// drawn at changed): a layout worked out earlier stays good while it does not.
    /// </summary>
    int MeasureEpoch => 0;
    void PushClip(Rect r);
    void PopClip();

    /// <summary>
    /// Draws <paramref name="picture"/> with its top-left corner at <paramref name="topLeft"/> (screen
    /// drawing only). A host that keeps pictures as textures draws it in one call; otherwise it is painted live.
    /// </summary>
    void DrawPicture(Picture picture, Vector2 topLeft) => picture.Paint(this, topLeft);

    /// <summary>
    /// Draws only <paramref name="part"/> (in the picture's own pixels) of <paramref name="picture"/> placed
    /// with its top-left corner at <paramref name="topLeft"/> (screen drawing only): the parts of a picture
    /// that show, without the transparent or hidden rest of its box.
    /// </summary>
    void DrawPicturePart(Picture picture, Vector2 topLeft, Rect part)
    {
        PushClip(new Rect(topLeft.X + part.X, topLeft.Y + part.Y, part.Width, part.Height));
        picture.Paint(this, topLeft);
        PopClip();
    }

    /// <summary>
    /// The calls until <see cref="EndGroup"/> draw one widget, <paramref name="key"/> (the same object every
    /// frame). A host may keep what a widget draws as a picture while it draws the same, and lay that instead;
    /// here they are simply drawn. Groups do not nest: calls inside an inner one belong to the outer.
    /// </summary>
    void BeginGroup(object key) { }

    /// <summary>Ends the group begun by <see cref="BeginGroup"/>.</summary>
    void EndGroup() { }

    /// <summary>A line of <paramref name="width"/> with round ends (a limb, a bar), drawn as one shape.</summary>
    void Capsule(Vector2 a, Vector2 b, float width, Color color)
    {
        Line(a, b, width, color);
        FillCircle(a, width / 2f, color);
        FillCircle(b, width / 2f, color);
    }

    /// <summary>Lines of one thickness and colour, from <c>ends[2i]</c> to <c>ends[2i+1]</c>, drawn in one go.</summary>
    void Lines(ReadOnlySpan<Vector2> ends, float thickness, Color color)
    {
        for (int i = 0; i + 1 < ends.Length; i += 2) Line(ends[i], ends[i + 1], thickness, color);
    }

    /// <summary>Glowing dots (particles), drawn in one go in the order given: each its halo, then its core.</summary>
    void GlowDots(ReadOnlySpan<GlowDot> dots) => GlowDot.DrawAsCircles(this, dots);

    /// <summary>
    /// Says that what is drawn from now until <c>Opaque(false)</c> covers every pixel it touches wholly (no
    /// see-through colour, no soft edge), so a host may lay it without blending it over what is beneath.
    /// </summary>
    void Opaque(bool on) { }

    /// <summary>Convex quads of one colour, four corners each (going round), drawn in one go.</summary>
    void FillQuads(ReadOnlySpan<Vector2> corners, Color color)
    {
        for (int i = 0; i + 3 < corners.Length; i += 4) FillConvex(corners.Slice(i, 4), color);
    }
}
