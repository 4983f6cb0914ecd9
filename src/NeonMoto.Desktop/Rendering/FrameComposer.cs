using System.Numerics;
using NeonMoto.Desktop.Window;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using Raylib_cs;

namespace NeonMoto.Desktop.Rendering;

/// <summary>
/// Composes each frame on the 1920x1080 canvas (a render texture): the world through the camera, screen
/// drawables, the interface, the notice toast, the glow, the --fps readout; then letterboxes it into the window.
/// </summary>
public sealed class FrameComposer : IDisposable
{
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    private readonly RenderTexture2D _canvas;
    private readonly RaylibCanvas _draw;
    private readonly Bloom? _bloom;
    private readonly NoticeToast _toast = new();
    private int _unbalancedClipWarnings;

    public bool BloomOn => _bloom != null;

    /// <summary>Shapes and texts the last composed frame drew (the --fps readout not counted).</summary>
    public int LastDrawCalls => _draw.LastFrameDrawCalls;

    public FrameComposer(FontSet fonts, bool bloom = true)
    {
        _canvas = Raylib.LoadRenderTexture((int)Letterbox.CanvasWidth, (int)Letterbox.CanvasHeight);
        Raylib.SetTextureFilter(_canvas.Texture, TextureFilter.Bilinear);
        _draw = new RaylibCanvas(fonts);
        _bloom = bloom ? Bloom.TryCreate((int)Letterbox.CanvasWidth, (int)Letterbox.CanvasHeight) : null;
        // Triangles and fans come in both windings from the game; never cull them.
        Rlgl.DisableBackfaceCulling();
    }

    public void Update(float realDelta) => _toast.Update(realDelta);

    /// <summary>Draws the game's current state onto the canvas texture.</summary>
    public void Compose(FrameStats? fps)
    {
        Raylib.BeginTextureMode(_canvas);
        BeginOpaqueBlend();
        Raylib.ClearBackground(RaylibCanvas.ToRaylib(ViewCamera.Background.WithAlpha((byte)255)));

        var drawables = Drawable.ActiveInOrder;
        // Screen drawables below order 0 are backdrops (sky, skyline): they go under the world.
        _draw.BeginScreen();
        for (int i = 0; i < drawables.Count; i++)
            if (drawables[i].Space == DrawSpace.Screen && drawables[i].DrawOrder < 0) drawables[i].Draw(_draw);
        _draw.BeginWorld();
        for (int i = 0; i < drawables.Count; i++)
            if (drawables[i].Space == DrawSpace.World) drawables[i].Draw(_draw);
        _draw.BeginScreen();
        for (int i = 0; i < drawables.Count; i++)
            if (drawables[i].Space == DrawSpace.Screen && drawables[i].DrawOrder >= 0) drawables[i].Draw(_draw);
        UiSystem.Draw(_draw);
        _toast.Draw(_draw);
        int left = _draw.EndFrame();
        if (left > 0 && _unbalancedClipWarnings++ < 3) Log.Warning($"{left} clip region(s) were still pushed at the end of the frame.");
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        _bloom?.Apply(_canvas);

        if (fps != null)
        {
            Raylib.BeginTextureMode(_canvas);
            BeginOpaqueBlend();
            FpsOverlay.Draw(_draw, fps);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }
    }

    // Ordinary alpha blending for colour, but the canvas itself stays opaque, so the letterboxed blit and
    // the screenshots show exactly what was composed.
    private static void BeginOpaqueBlend()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Shows the canvas in the window, scaled to fit, with black bars.</summary>
    public void Present(Letterbox box)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var src = new Rectangle(0, 0, _canvas.Texture.Width, -_canvas.Texture.Height);
        var dst = new Rectangle(box.OffsetX, box.OffsetY, box.Width, box.Height);
        Raylib.DrawTexturePro(_canvas.Texture, src, dst, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>Writes the last composed canvas as an opaque PNG; false (logged) when it cannot.</summary>
    public bool SaveScreenshot(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot {path} not written: {ex.Message}");
            return false;
        }
        var image = Raylib.LoadImageFromTexture(_canvas.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (ok) Log.Info($"Screenshot written: {path}");
        else Log.Error($"Screenshot {path} not written.");
        return ok;
    }

    public void Dispose()
    {
        _bloom?.Dispose();
        Raylib.UnloadRenderTexture(_canvas);
    }
}
