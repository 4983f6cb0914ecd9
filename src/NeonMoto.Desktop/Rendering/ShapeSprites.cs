using System.Numerics;
using Raylib_cs;

namespace NeonMoto.Desktop.Rendering;

/// <summary>
/// Discs and rings painted once into small white textures, so a circle, a ring or the corners of a rounded
/// rectangle go to the renderer as tinted quads (two triangles each) instead of a fan of many: a ring's
/// texture is made for its inner radius as a share of its outer one (in steps of a sixty-fourth) the first
/// time that share is asked for. The straight parts of a rounded rectangle take the disc's solid middle, so
/// a whole card is one texture and one batch.
/// </summary>
public sealed unsafe class ShapeSprites : IDisposable
{
    private const int Size = 128;
    private const int Steps = 64;
    private readonly Dictionary<int, Texture2D> _rings = new();

    /// <summary>The texture of a ring whose inner radius is <paramref name="innerShare"/> of its outer one (0: a disc).</summary>
    private Texture2D For(float innerShare)
    {
        int step = Math.Clamp((int)MathF.Round(innerShare * Steps), 0, Steps - 1);
        if (_rings.TryGetValue(step, out var texture)) return texture;
        var image = Raylib.GenImageColor(Size, Size, new Color(255, 255, 255, 0));
        Paint((Color*)image.Data, step / (float)Steps);
        // Drawn from a few pixels to a few hundred across: mipmaps keep the small ones smooth. They are made
        // here rather than by the driver (Mesa compiles a shader for that, and a frame would wait for it).
        Raylib.ImageMipmaps(ref image);
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _rings[step] = texture;
        return texture;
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

    /// <summary>A disc, or a ring from <paramref name="inner"/> to <paramref name="outer"/> (output pixels), in one quad.</summary>
    public void Ring(Vector2 center, float inner, float outer, Color color)
    {
        if (outer <= 0f) return;
        Begin(For(inner / outer), 1);
        Quad(center.X - outer, center.Y - outer, center.X + outer, center.Y + outer, 0f, 0f, 1f, 1f, color);
        End();
    }

    /// <summary>A rounded rectangle filled: four corner quarters of the disc and three straight bands.</summary>
    public void FillRounded(Rectangle r, float radius, Color color)
    {
        float rad = Math.Min(radius, Math.Min(r.Width, r.Height) / 2f);
        float x0 = r.X, y0 = r.Y, x1 = r.X + r.Width, y1 = r.Y + r.Height;
        Begin(For(0f), 7);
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
        var texture = For(outer > 0f ? rad / outer : 0f);
        Begin(texture, 8);
        Corners(x0, y0, x1, y1, outer, outer, color);
        // The sides take the ring's solid band: the texel halfway across it on the disc's axis.
        float v = 0.5f - (rad / outer + 1f) / 4f;
        Quad(x0 + outer, y0, x1 - outer, r.Y, 0.5f, v, 0.5f, v, color);
        Quad(x0 + outer, r.Y + r.Height, x1 - outer, y1, 0.5f, v, 0.5f, v, color);
        Quad(x0, y0 + outer, r.X, y1 - outer, 0.5f, v, 0.5f, v, color);
        Quad(r.X + r.Width, y0 + outer, x1, y1 - outer, 0.5f, v, 0.5f, v, color);
        End();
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
        foreach (var t in _rings.Values) Raylib.UnloadTexture(t);
        _rings.Clear();
    }
}
