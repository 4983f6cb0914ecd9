using System.Numerics;
using Raylib_cs;

namespace NeonMoto.Desktop.Rendering;

/// <summary>
/// Discs and rings painted once into small white textures, so a circle, a ring or the corners of a rounded
/// rectangle go to the renderer as tinted quads (two triangles each) instead of a fan of many: a ring's
/// texture is made for its inner radius as a share of its outer one (in steps of a sixty-fourth) the first
/// time that share is asked for. The straight parts of a rounded rectangle take the disc's solid middle, so
/// a whole card is one texture and one batch. A ring, and the corners of an outline, are laid as a band of
/// quads round the ring (<see cref="RingBand"/>) where that shades fewer pixels than the square, so its
/// clear middle is not shaded; the band reaches as far in and out as the filtered texture is not clear.
/// </summary>
public sealed unsafe class ShapeSprites : IDisposable
{
    private const int Size = 128;
    private const int Steps = 64;
    // Past the last texel that is not clear, a bilinear sample still sees it within a texel's diagonal; and
    // a little more for the rasteriser's rounding (output pixels).
    private const float SampleReach = 1.5f, PixelSlack = 0.75f;
    private readonly Dictionary<int, RingTexture> _rings = new();
    private Texture2D? _halfDisc;

    /// <summary>
    /// A ring's texture and, for each of its mipmap levels, how far from the middle its texels that are not
    /// clear begin and end (in texels of the full-size level).
    /// </summary>
    private sealed record RingTexture(Texture2D Texture, float[] Inside, float[] Outside);

    /// <summary>The texture of a ring whose inner radius is <paramref name="innerShare"/> of its outer one (0: a disc).</summary>
    private RingTexture For(float innerShare)
    {
        int step = Math.Clamp((int)MathF.Round(innerShare * Steps), 0, Steps - 1);
        if (_rings.TryGetValue(step, out var ring)) return ring;
        var image = Raylib.GenImageColor(Size, Size, new Color(255, 255, 255, 0));
        Paint((Color*)image.Data, step / (float)Steps);
        // Drawn from a few pixels to a few hundred across: mipmaps keep the small ones smooth. They are made
        // here rather than by the driver (Mesa compiles a shader for that, and a frame would wait for it).
        Raylib.ImageMipmaps(ref image);
        var (inside, outside) = Reach((Color*)image.Data, image.Mipmaps);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _rings[step] = ring = new RingTexture(texture, inside, outside);
        return ring;
    }

    // The nearest and farthest texel centres that are not clear, level by level (the levels follow each other in memory).
    private static (float[] Inside, float[] Outside) Reach(Color* pixels, int levels)
    {
        var inside = new float[levels];
        var outside = new float[levels];
        int offset = 0;
        for (int level = 0; level < levels; level++)
        {
            int side = Math.Max(1, Size >> level);
            float texel = Size / (float)side, mid = Size / 2f;
            float near = float.PositiveInfinity, far = 0f;
            for (int y = 0; y < side; y++)
            {
                for (int x = 0; x < side; x++)
                {
                    if (pixels[offset + y * side + x].A == 0) continue;
                    float dx = (x + 0.5f) * texel - mid, dy = (y + 0.5f) * texel - mid;
                    float d = MathF.Sqrt(dx * dx + dy * dy);
                    near = MathF.Min(near, d);
                    far = MathF.Max(far, d);
                }
            }
            inside[level] = float.IsPositiveInfinity(near) ? 0f : near;
            outside[level] = far;
            offset += side * side;
        }
        return (inside, outside);
    }

    /// <summary>
    /// Inside which radius and outside which (output pixels) a ring of <paramref name="ring"/> drawn
    /// <paramref name="outer"/> pixels in radius shows nothing: from the mipmap levels sampled at that size.
    /// </summary>
    private static (float Inside, float Outside) Clear(RingTexture ring, float outer)
    {
        float pixel = 2f * outer / Size; // output pixels per texel of the full-size level
        float lod = MathF.Log2(1f / pixel);
        int last = ring.Outside.Length - 1;
        int from = lod <= -0.25f ? 0 : Math.Clamp((int)MathF.Floor(lod - 0.25f), 0, last);
        int to = lod <= -0.25f ? 0 : Math.Clamp((int)MathF.Floor(lod + 0.25f) + 1, 0, last);
        float inside = float.PositiveInfinity, outside = 0f;
        for (int level = from; level <= to; level++)
        {
            float reach = SampleReach * (1 << level);
            inside = MathF.Min(inside, ring.Inside[level] - reach);
            outside = MathF.Max(outside, ring.Outside[level] + reach);
        }
        return (inside * pixel - PixelSlack, outside * pixel + PixelSlack);
    }

    // White everywhere (so filtering never darkens an edge); the opacity is how much of each texel the ring
    // covers, sampled four by four.
    private static void Paint(Color* pixels, float innerShare)
    {
        float outer = Size / 2f, inner = outer * innerShare, mid = Size / 2f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                int inside = 0;
                for (int sy = 0; sy < 4; sy++)
                {
                    for (int sx = 0; sx < 4; sx++)
                    {
                        float dx = x + (sx + 0.5f) / 4f - mid, dy = y + (sy + 0.5f) / 4f - mid;
                        float d = MathF.Sqrt(dx * dx + dy * dy);
                        if (d <= outer && d >= inner) inside++;
                    }
                }
                pixels[y * Size + x] = new Color((byte)255, (byte)255, (byte)255, (byte)(inside * 255 / 16));
            }
        }
    }

    /// <summary>A disc, or a ring from <paramref name="inner"/> to <paramref name="outer"/> (output pixels): one quad, or a band round it.</summary>
    public void Ring(Vector2 center, float inner, float outer, Color color)
    {
        if (outer <= 0f) return;
        var ring = For(inner / outer);
        var (clearInside, clearOutside) = Clear(ring, outer);
        int m = inner > 0f ? RingBand.Choose(outer, clearInside, clearOutside, whole: true) : 0;
        Span<Vector2> corners = stackalloc Vector2[16 * RingBand.MaxSectors];
        if (m == 0 || !RingBand.Whole(outer, clearInside, clearOutside, m, corners))
        {
            Begin(ring.Texture, 1);
            Quad(center.X - outer, center.Y - outer, center.X + outer, center.Y + outer, 0f, 0f, 1f, 1f, color);
            End();
            return;
        }
        Begin(ring.Texture, 4 * m);
        Band(center, outer, corners[..(16 * m)], color);
        End();
    }

    // The quads of a band (corners relative to the ring's centre), their texture coordinates where the
    // ring's square puts them.
    private static void Band(Vector2 center, float outer, ReadOnlySpan<Vector2> corners, Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        float k = 0.5f / outer;
        foreach (var p in corners)
        {
            Rlgl.TexCoord2f(0.5f + p.X * k, 0.5f + p.Y * k);
            Rlgl.Vertex2f(center.X + p.X, center.Y + p.Y);
        }
    }

    /// <summary>A rounded rectangle filled: four corner quarters of the disc and three straight bands.</summary>
    public void FillRounded(Rectangle r, float radius, Color color)
    {
        float rad = Math.Min(radius, Math.Min(r.Width, r.Height) / 2f);
        float x0 = r.X, y0 = r.Y, x1 = r.X + r.Width, y1 = r.Y + r.Height;
        Begin(For(0f).Texture, 7);
        Corners(x0, y0, x1, y1, rad, rad, color);
        // The bands take the disc's solid middle.
        Quad(x0 + rad, y0, x1 - rad, y1, 0.5f, 0.5f, 0.5f, 0.5f, color);
        Quad(x0, y0 + rad, x0 + rad, y1 - rad, 0.5f, 0.5f, 0.5f, 0.5f, color);
        Quad(x1 - rad, y0 + rad, x1, y1 - rad, 0.5f, 0.5f, 0.5f, 0.5f, color);
        End();
    }

    /// <summary>
    /// The outline of a rounded rectangle as raylib strokes it: <paramref name="thickness"/> outside
    /// <paramref name="r"/>, whose corners have <paramref name="radius"/>; four quarter rings and four sides.
    /// </summary>
    public void StrokeRounded(Rectangle r, float radius, float thickness, Color color)
    {
        float rad = Math.Min(radius, Math.Min(r.Width, r.Height) / 2f);
        float outer = rad + thickness;
        float x0 = r.X - thickness, y0 = r.Y - thickness, x1 = r.X + r.Width + thickness, y1 = r.Y + r.Height + thickness;
        var ring = For(outer > 0f ? rad / outer : 0f);
        var (clearInside, clearOutside) = Clear(ring, outer);
        int m = rad > 0f ? RingBand.Choose(outer, clearInside, clearOutside, whole: false) : 0;
        Span<Vector2> corners = stackalloc Vector2[4 * (RingBand.MaxSectors + 1)];
        if (m > 0 && !RingBand.Corner(outer, clearInside, clearOutside, m, 0, corners)) m = 0;
        Begin(ring.Texture, 4 + (m > 0 ? 4 * (m + 1) : 4));
        if (m == 0) Corners(x0, y0, x1, y1, outer, outer, color);
        else
        {
            // Each corner a quarter band about its own centre: bottom right, bottom left, top left, top right.
            int n = 4 * (m + 1);
            Band(new Vector2(x1 - outer, y1 - outer), outer, corners[..n], color);
            RingBand.Corner(outer, clearInside, clearOutside, m, 1, corners);
            Band(new Vector2(x0 + outer, y1 - outer), outer, corners[..n], color);
            RingBand.Corner(outer, clearInside, clearOutside, m, 2, corners);
            Band(new Vector2(x0 + outer, y0 + outer), outer, corners[..n], color);
            RingBand.Corner(outer, clearInside, clearOutside, m, 3, corners);
            Band(new Vector2(x1 - outer, y0 + outer), outer, corners[..n], color);
        }
        // The sides take the ring's solid band: the texel halfway across it on the disc's axis.
        float v = 0.5f - (rad / outer + 1f) / 4f;
        Quad(x0 + outer, y0, x1 - outer, r.Y, 0.5f, v, 0.5f, v, color);
        Quad(x0 + outer, r.Y + r.Height, x1 - outer, y1, 0.5f, v, 0.5f, v, color);
        Quad(x0, y0 + outer, r.X, y1 - outer, 0.5f, v, 0.5f, v, color);
        Quad(r.X + r.Width, y0 + outer, x1, y1 - outer, 0.5f, v, 0.5f, v, color);
        End();
    }

    /// <summary>
    /// A capsule from <paramref name="a"/> to <paramref name="b"/>, <paramref name="radius"/> round (output
    /// pixels), as two quads of the half disc: each runs from its end's tip to the middle, the texture
    /// reaching its flat edge where the round end meets the straight side and clamped to that edge's
    /// texels (the disc's solid middle) from there on.
    /// </summary>
    public void Capsule(Vector2 a, Vector2 b, float radius, Color color)
    {
        if (radius <= 0f) return;
        var along = b - a;
        float len = along.Length();
        var d = len > 1e-4f ? along / len : Vector2.UnitX;
        // The across axis is the along one turned a quarter the way x turns into y, so each quad keeps the
        // texture's turn (counter-clockwise on screen) and its v runs across.
        var n = new Vector2(-d.Y, d.X);
        float mid = len / 2f, uMid = (radius + mid) / radius;
        Begin(HalfDisc(), 2);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Slanted(a, d, n, -radius, mid, radius, 0f, uMid);
        Slanted(a, d, n, mid, len + radius, radius, uMid, 0f);
        End();
    }

    // A quad along d from s0 to s1 (from a) and across n from -r to r, on texture u0 to u1 and v 0 to 1.
    private static void Slanted(Vector2 a, Vector2 d, Vector2 n, float s0, float s1, float r, float u0, float u1)
    {
        Vector2 p0 = a + d * s0, p1 = a + d * s1;
        Rlgl.TexCoord2f(u0, 0f); Rlgl.Vertex2f(p0.X - n.X * r, p0.Y - n.Y * r);
        Rlgl.TexCoord2f(u0, 1f); Rlgl.Vertex2f(p0.X + n.X * r, p0.Y + n.Y * r);
        Rlgl.TexCoord2f(u1, 1f); Rlgl.Vertex2f(p1.X + n.X * r, p1.Y + n.Y * r);
        Rlgl.TexCoord2f(u1, 0f); Rlgl.Vertex2f(p1.X - n.X * r, p1.Y - n.Y * r);
    }

    // The disc's left half (its centre on the texture's right edge), clamped: past the right edge it goes on
    // as the disc's middle column.
    private Texture2D HalfDisc()
    {
        if (_halfDisc is { } made) return made;
        var image = Raylib.GenImageColor(Size / 2, Size, new Color(255, 255, 255, 0));
        var pixels = (Color*)image.Data;
        float r = Size / 2f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size / 2; x++)
            {
                int inside = 0;
                for (int sy = 0; sy < 4; sy++)
                {
                    for (int sx = 0; sx < 4; sx++)
                    {
                        float dx = x + (sx + 0.5f) / 4f - r, dy = y + (sy + 0.5f) / 4f - r;
                        if (dx * dx + dy * dy <= r * r) inside++;
                    }
                }
                pixels[y * (Size / 2) + x] = new Color((byte)255, (byte)255, (byte)255, (byte)(inside * 255 / 16));
            }
        }
        Raylib.ImageMipmaps(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _halfDisc = texture;
        return texture;
    }

    // The four corners of the box [x0, x1] x [y0, y1], each a quarter of the texture reaching in by rx, ry.
    private static void Corners(float x0, float y0, float x1, float y1, float rx, float ry, Color color)
    {
        Quad(x0, y0, x0 + rx, y0 + ry, 0f, 0f, 0.5f, 0.5f, color);
        Quad(x1 - rx, y0, x1, y0 + ry, 0.5f, 0f, 1f, 0.5f, color);
        Quad(x0, y1 - ry, x0 + rx, y1, 0f, 0.5f, 0.5f, 1f, color);
        Quad(x1 - rx, y1 - ry, x1, y1, 0.5f, 0.5f, 1f, 1f, color);
    }

    private static void Begin(Texture2D texture, int quads)
    {
        Rlgl.CheckRenderBatchLimit(4 * quads);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Normal3f(0f, 0f, 1f);
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // A quad from (x0, y0) to (x1, y1) on texture coordinates (u0, v0) to (u1, v1), counter-clockwise on screen.
    private static void Quad(float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Color c)
    {
        if (x1 <= x0 || y1 <= y0) return;
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(x1, y0);
    }

    public void Dispose()
    {
        foreach (var t in _rings.Values) Raylib.UnloadTexture(t.Texture);
        _rings.Clear();
        if (_halfDisc is { } half) Raylib.UnloadTexture(half);
        _halfDisc = null;
    }
}
