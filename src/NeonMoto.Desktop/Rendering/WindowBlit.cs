using System.Runtime.InteropServices;
using Raylib_cs;

namespace NeonMoto.Desktop.Rendering;

/// <summary>
/// Copies part of the window's back buffer into a render target, scaled with bilinear filtering, inside
/// the GPU (nothing is read back). raylib's own blit filters to the nearest pixel, which drops thin strokes
/// when shrinking, so this calls OpenGL's blit itself; where the driver's entry point cannot be found
/// <see cref="Available"/> is false and the caller draws through a render target instead.
/// </summary>
public static unsafe class WindowBlit
{
    private const int GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9, GlFramebuffer = 0x8D40;
    private const uint GlColorBufferBit = 0x4000, GlLinear = 0x2601;

    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> Blit = Find();

    public static bool Available => Blit != null;

    private static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> Find()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so" })
        {
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glBlitFramebuffer", out var fn))
                return (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)fn;
        }
        return null;
    }

    /// <summary>
    /// Shrinks <paramref name="area"/> of the window (top-left origin, in the window's own pixels) into the
    /// whole of <paramref name="target"/>. Call with no scissor active, outside any texture mode.
    /// </summary>
    public static void Into(RenderTexture2D target, Rectangle area)
    {
        if (Blit == null) return;
        Rlgl.DrawRenderBatchActive();
        // The back buffer may hold more pixels than the window reports (high-DPI screens).
        float sx = Raylib.GetScreenWidth() > 0 ? (float)Raylib.GetRenderWidth() / Raylib.GetScreenWidth() : 1f;
        float sy = Raylib.GetScreenHeight() > 0 ? (float)Raylib.GetRenderHeight() / Raylib.GetScreenHeight() : 1f;
        int height = Raylib.GetRenderHeight();
        int x0 = (int)MathF.Round(area.X * sx), x1 = (int)MathF.Round((area.X + area.Width) * sx);
        int y0 = height - (int)MathF.Round((area.Y + area.Height) * sy), y1 = height - (int)MathF.Round(area.Y * sy);
        Rlgl.BindFramebuffer(GlReadFramebuffer, 0);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, target.Id);
        Blit(x0, y0, x1, y1, 0, 0, target.Texture.Width, target.Texture.Height, GlColorBufferBit, GlLinear);
        Rlgl.BindFramebuffer(GlFramebuffer, 0);
    }
}
