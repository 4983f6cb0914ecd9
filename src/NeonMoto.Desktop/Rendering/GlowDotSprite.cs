using System.Numerics;
using NeonMoto.Engine;
using Raylib_cs;

namespace NeonMoto.Desktop.Rendering;

/// <summary>
/// A particle's halo and core painted once into a small white texture, so a whole emitter's dots go to the
/// renderer as tinted quads in one batch instead of two many-sided circles each.
/// </summary>
public sealed unsafe class GlowDotSprite : IDisposable
{
    private const int Size = 128;
    private Texture2D _texture;

    /// <summary>Makes the texture (a window must be open); null when it cannot be made.</summary>
    public static GlowDotSprite? TryCreate()
    {
        var image = Raylib.GenImageColor(Size, Size, new Raylib_cs.Color(255, 255, 255, 0));
        if (image.Data == null) return null;
        Paint((Raylib_cs.Color*)image.Data);
        // Dots are drawn from a few pixels to a hundred across: mipmaps keep the small ones smooth. They are
        // made here rather than by the driver (Mesa compiles a shader for that, which start-up waits for).
        Raylib.ImageMipmaps(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (texture.Id == 0) return null;
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new GlowDotSprite { _texture = texture };
    }

    // White everywhere (so filtering never darkens an edge); the opacity is the core over a quarter-strength halo.
    private static void Paint(Raylib_cs.Color* pixels)
    {
        float halo = Size / 2f, core = halo / GlowDot.HaloScale, mid = (Size - 1) / 2f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float d = MathF.Sqrt((x - mid) * (x - mid) + (y - mid) * (y - mid));
                float inCore = Math.Clamp(core - d + 0.5f, 0f, 1f);
                float inHalo = Math.Clamp(halo - d + 0.5f, 0f, 1f);
                float alpha = inCore + (1f - inCore) * inHalo * 0.25f;
                pixels[y * Size + x] = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)MathF.Round(alpha * 255f));
            }
        }
    }

    /// <summary>Adds a dot centred on <paramref name="center"/> with a halo <paramref name="halo"/> output pixels in radius to the open quad batch.</summary>
    public static void Quad(Vector2 center, float halo, NeonMoto.Engine.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(0f, 0f); Rlgl.Vertex2f(center.X - halo, center.Y - halo);
        Rlgl.TexCoord2f(0f, 1f); Rlgl.Vertex2f(center.X - halo, center.Y + halo);
        Rlgl.TexCoord2f(1f, 1f); Rlgl.Vertex2f(center.X + halo, center.Y + halo);
        Rlgl.TexCoord2f(1f, 0f); Rlgl.Vertex2f(center.X + halo, center.Y - halo);
    }

    /// <summary>Opens a batch of <paramref name="count"/> dot quads on this texture (flushing first when the batch is full).</summary>
    public void Begin(int count)
    {
        Rlgl.CheckRenderBatchLimit(4 * count);
        Rlgl.SetTexture(_texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Normal3f(0f, 0f, 1f);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
    }
}
