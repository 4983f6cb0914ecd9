using System.Numerics;
using NeonMoto.Desktop.Window;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using Raylib_cs;

namespace NeonMoto.Desktop.Rendering;

/// <summary>
/// Composes each frame at the size it is seen: the world through the camera, screen drawables, the
/// interface, the notice toast, the glow and the --fps readout, laid out on the 1920x1080 reference canvas
/// and mapped into the window's letterboxed area by a scale. At full resolution it draws straight into the
/// window; at a lower internal resolution it draws into a render target of that size and lays it into the
/// window in one pass. The glow is drawn from the shapes that glow, noted as they are drawn, and added over
/// the frame where there is glow.
/// </summary>
public sealed class FrameComposer : IDisposable
{
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;
    public const float MinRenderScale = 0.5f;

    private readonly RaylibCanvas _draw;
    private readonly PictureCache _pictures;
    private readonly WidgetPictures _widgets;
    private readonly GlowDotSprite? _dots;
    private readonly ShapeSprites _sprites = new();
    private readonly Bloom? _bloom;
    private readonly GlowRecorder? _glow;
    private readonly NoticeToast _toast = new();
    private readonly WorldMute _mute = new();
    private RenderTexture2D _scene;
    private Rectangle _window; // the letterboxed area of this frame, in window pixels
    private bool _direct;
    private float _renderScale = 1f;
    private int _unbalancedClipWarnings;
    private Vector2 _lastGlowOrigin;
    private int _lastGlowWidth = 1, _lastGlowHeight = 1;
    private (Vector2 Center, float PixelsPerUnit) _lastCamera;

    public bool BloomOn => _bloom != null;

    /// <summary>The layers drawn (all of them in the game; the window bench leaves one out to weigh it).</summary>
    public FrameLayers Layers { get; set; } = FrameLayers.All;

    /// <summary>The glow's divisor (4, or 8 on a software renderer); 0 without the glow.</summary>
    public int BloomDivisor => _bloom?.Divisor ?? 0;

    /// <summary>Still pictures painted into textures so far, and how many are kept now.</summary>
    public (int Painted, int Kept) Pictures => (_pictures.Painted, _pictures.Count);

    /// <summary>Interface widgets painted into pictures so far, how many are kept now and their texels.</summary>
    public (int Painted, int Kept, long Texels) WidgetPictures
    {
        get
        {
            var (kept, texels) = _widgets.Kept;
            return (_widgets.Painted, kept, texels);
        }
    }

    /// <summary>Shapes and texts the last composed frame drew (the --fps readout not counted).</summary>
    public int LastDrawCalls => _draw.LastFrameDrawCalls;

    /// <summary>The internal resolution as a share of the window's (0.5 to 1): below 1 the frame is drawn smaller and scaled up.</summary>
    public float RenderScale
    {
        get => _renderScale;
        set => _renderScale = float.IsFinite(value) ? Math.Clamp(value, MinRenderScale, 1f) : 1f;
    }

    /// <param name="bloom">Whether to glow at all (--no-bloom turns it off).</param>
    /// <param name="bloomDivisor">How coarse the glow is: 4 by default, 8 for software renderers.</param>
    public FrameComposer(FontSet fonts, bool bloom = true, int bloomDivisor = 4)
    {
        _pictures = new PictureCache(fonts);
        _dots = GlowDotSprite.TryCreate();
        _widgets = new WidgetPictures(fonts, _dots, _sprites);
        _draw = new RaylibCanvas(fonts, _pictures, _dots) { Sprites = _sprites, Widgets = _widgets };
        // The coarse glow is the software renderer's, which also works it out before the next frame.
        bool software = bloomDivisor >= 8;
        _bloom = bloom ? Bloom.TryCreate(bloomDivisor, unblurred: software, refreshEvery: 1, deferred: software) : null;
        if (_bloom != null) _draw.Glow = _glow = new GlowRecorder(fonts, _dots, _sprites);
        // Unblurred, a widget's halo is painted into its picture, so the glow is laid over no tile for it.
        _widgets.BakeHalos = _bloom is { Unblurred: true };
        // Triangles and fans come in both windings from the game; never cull them.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>
    /// How coarse the glow is on this renderer: a quarter of the frame each way, blurred in two passes; on a
    /// software rasteriser (Mesa's llvmpipe and the like), where every pass costs CPU time and a wait, an
    /// eighth, blurred both ways in one pass.
    /// </summary>
    public static int GlowDivisorFor(string glRenderer) => GlInfo.IsSoftware(glRenderer) ? 8 : 4;

    public void Update(float realDelta) => _toast.Update(realDelta);

    /// <summary>
    /// Draws the game's current state into the window's back buffer (not yet shown: <see cref="Present"/>
    /// shows it, and a screenshot in between reads it).
    /// </summary>
    public void Compose(Letterbox box, FrameStats? fps)
    {
        _window = new Rectangle(MathF.Round(box.OffsetX), MathF.Round(box.OffsetY), MathF.Max(1f, MathF.Round(box.Width)), MathF.Max(1f, MathF.Round(box.Height)));
        _direct = _renderScale >= 0.999f;
        int sceneWidth = _direct ? (int)_window.Width : Math.Max(1, (int)MathF.Round(_window.Width * _renderScale));
        int sceneHeight = _direct ? (int)_window.Height : Math.Max(1, (int)MathF.Round(_window.Height * _renderScale));
        var sceneOrigin = _direct ? new Vector2(_window.X, _window.Y) : Vector2.Zero;
        // Deferred, the glow of the last frame's shapes is worked out before this frame is drawn, so no
        // pass waits on the frame; the shapes are then noted afresh.
        // It is laid a frame later still, so the world's shapes go where the camera, moving on as it moves
        // now, will have taken them by then.
        var camera = (ViewCamera.EffectiveCenter, ViewCamera.PixelsPerUnit);
        var ahead = (2f * camera.EffectiveCenter - _lastCamera.Center, MathF.Max(1e-3f, 2f * camera.PixelsPerUnit - _lastCamera.PixelsPerUnit));
        if (_lastCamera.PixelsPerUnit <= 0f) ahead = camera;
        _lastCamera = camera;
        long glowBegun = FrameProfile.Begin();
        if (_bloom is { Deferred: true }) _bloom.Render(_glow!, _lastGlowOrigin, _lastGlowWidth, _lastGlowHeight, ahead);
        FrameProfile.End(FramePhase.GlowPasses, glowBegun);
        _glow?.Clear();
        // After the glow: a picture painted again may replace a texture the last frame's shapes still name.
        _pictures.PaintPending();
        _widgets.GlowGrid = _bloom is { } glow ? (sceneOrigin, (float)Math.Max(1, sceneWidth / glow.Divisor) / sceneWidth) : null;
        _widgets.PaintPending();
        (_lastGlowOrigin, _lastGlowWidth, _lastGlowHeight) = (sceneOrigin, sceneWidth, sceneHeight);
        if (_direct)
        {
            Raylib.BeginDrawing();
            // Without bars the clear itself lays the background; with bars it is filled in between them.
            bool bars = _window.X > 0f || _window.Y > 0f;
            Raylib.ClearBackground(bars ? Raylib_cs.Color.Black : Background);
            BeginOpaqueBlend();
            var area = new Rect(_window.X, _window.Y, _window.Width, _window.Height);
            _draw.SetOutput(new Vector2(_window.X, _window.Y), _window.Width / Letterbox.CanvasWidth, area);
            if (bars) Raylib.DrawRectangleRec(_window, Background);
        }
        else
        {
            int w = sceneWidth, h = sceneHeight;
            FitScene(w, h);
            Raylib.BeginTextureMode(_scene);
            BeginOpaqueBlend();
            Raylib.ClearBackground(Background);
            _draw.SetOutput(Vector2.Zero, w / Letterbox.CanvasWidth, null);
        }

        DrawGame();
        int left = _draw.EndFrame();
        _pictures.EndFrame();
        _widgets.EndFrame();
        if (left > 0 && _unbalancedClipWarnings++ < 3) Log.Warning($"{left} clip region(s) were still pushed at the end of the frame.");
        Raylib.EndBlendMode();

        glowBegun = FrameProfile.Begin();
        if (_bloom is { Deferred: false }) _bloom.Render(_glow!, sceneOrigin, sceneWidth, sceneHeight);
        FrameProfile.End(FramePhase.GlowPasses, glowBegun);
        if (!_direct)
        {
            Raylib.EndTextureMode();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.DrawTexturePro(_scene.Texture, new Rectangle(0, 0, _scene.Texture.Width, -_scene.Texture.Height), _window, Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
        glowBegun = FrameProfile.Begin();
        _bloom?.Composite(_window);
        FrameProfile.End(FramePhase.GlowPasses, glowBegun);

        if (fps != null)
        {
            BeginOpaqueBlend();
            _draw.SetOutput(new Vector2(_window.X, _window.Y), _window.Width / Letterbox.CanvasWidth, null);
            FpsOverlay.Draw(_draw, fps);
            _draw.EndFrame();
            Raylib.EndBlendMode();
        }
    }

    private static Raylib_cs.Color Background => RaylibCanvas.ToRaylib(ViewCamera.Background.WithAlpha((byte)255));

    private void DrawGame()
    {
        long begun = FrameProfile.Begin();
        var drawables = Drawable.ActiveInOrder;
        // Screen drawables below order 0 are backdrops (sky, skyline): they go under the world.
        _draw.BeginScreen();
        // Found once a frame: it mutes the world and tells the interface where to start drawing.
        var cover = UiSystem.TopmostCover();
        _mute.Begin(cover is { ShowsWorldDimmed: true });
        if ((Layers & FrameLayers.Backdrop) != 0)
        {
            for (int i = 0; i < drawables.Count; i++)
                if (drawables[i].Space == DrawSpace.Screen && drawables[i].DrawOrder < 0) drawables[i].Draw(_draw);
        }
        FrameProfile.End(FramePhase.Backdrop, begun);
        begun = FrameProfile.Begin();
        if ((Layers & FrameLayers.World) != 0)
        {
            _draw.BeginWorld();
            DrawPass.World(_draw);
            _draw.BeginScreen();
        }
        _mute.End();
        FrameProfile.End(FramePhase.World, begun);
        if ((Layers & FrameLayers.Hud) == 0) return;
        begun = FrameProfile.Begin();
        for (int i = 0; i < drawables.Count; i++)
            if (drawables[i].Space == DrawSpace.Screen && drawables[i].DrawOrder >= 0) drawables[i].Draw(_draw);
        UiSystem.Draw(_draw, cover);
        _toast.Draw(_draw, _window.Width / Letterbox.CanvasWidth);
        FrameProfile.End(FramePhase.Hud, begun);
    }

    // The render target follows the window's size (and the internal resolution); a resize re-makes it.
    private void FitScene(int width, int height)
    {
        if (_scene.Id != 0 && _scene.Texture.Width == width && _scene.Texture.Height == height) return;
        if (_scene.Id != 0) Raylib.UnloadRenderTexture(_scene);
        _scene = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_scene.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_scene.Texture, TextureWrap.Clamp);
    }

    // Ordinary alpha blending for colour, but the frame itself stays opaque, so the blit into the window
    // and the screenshots show exactly what was composed.
    private static void BeginOpaqueBlend()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Shows the composed frame.</summary>
    public void Present() => Raylib.EndDrawing();

    /// <summary>
    /// The mean relative luminance (0 black to 1 white, linear light) of the frame as drawn: what a flash
    /// check measures. Reads the frame back, so it is only asked for when a luminance log is kept.
    /// </summary>
    public unsafe double MeanLuminance()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ImageCrop(ref image, _window);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
        double sum = 0;
        for (int i = 0; i < pixels.Length; i += 4)
            sum += 0.2126 * Srgb[pixels[i]] + 0.7152 * Srgb[pixels[i + 1]] + 0.0722 * Srgb[pixels[i + 2]];
        int count = image.Width * image.Height;
        Raylib.UnloadImage(image);
        return count > 0 ? sum / count : 0;
    }

    private static readonly double[] Srgb = Enumerable.Range(0, 256)
        .Select(static v => v / 255.0 <= 0.04045 ? v / 255.0 / 12.92 : Math.Pow((v / 255.0 + 0.055) / 1.055, 2.4)).ToArray();

    /// <summary>Writes the composed (not yet shown) frame, the letterboxed area only, as an opaque PNG; false (logged) when it cannot.</summary>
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
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ImageCrop(ref image, _window);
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
        _mute.Dispose();
        _pictures.Dispose();
        _widgets.Dispose();
        _dots?.Dispose();
        _sprites.Dispose();
        if (_scene.Id != 0) Raylib.UnloadRenderTexture(_scene);
    }
}
