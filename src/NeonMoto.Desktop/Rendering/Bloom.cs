using System.Numerics;
using NeonMoto.Engine;
using Raylib_cs;

namespace NeonMoto.Desktop.Rendering;

/// <summary>
/// The neon glow, worked out at a small size and added over the frame. What glows is drawn straight into a
/// small target from the shapes noted as the frame was drawn (<see cref="GlowRecorder"/>), so the finished
/// frame is never read back; that target is blurred and laid over the frame additively, in bilinear
/// stretches over only the tiles where there is glow. On a GPU the shapes are drawn at a quarter of the
/// frame and blurred sideways, then upwards. On a software renderer, where every pass costs CPU time and a
/// wait, they are drawn at an eighth and laid without a blur pass (the bilinear stretch softens them: a
/// tighter halo) and worked out at the start of the next frame from the shapes of this one into one of two
/// targets while the other, worked out a frame before, is laid: no pass waits on the frame and the frame
/// waits on no pass. The world's shapes are moved as the camera will have moved by the frame they are laid
/// in, so the halo stays on them. Built only when the shaders compile; otherwise the game's two-pass strokes carry the look.
/// </summary>
public sealed class Bloom : IDisposable
{
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;
    internal const byte Intensity = 140; // how much of the glow is added over the frame
    private const float BlurSpread = 1.5f; // texels between taps at a quarter of the frame
    /// <summary>Frame pixels a side of a tile of the composite.</summary>
    public const int TileSize = 32;

    private readonly Shader _blur; // compiled only where the glow is blurred (an unblurred glow needs no shader)
    private readonly int _directionLoc;
    private RenderTexture2D _a, _b;
    private int _width, _height, _sceneWidth, _sceneHeight;
    private int _sinceWorkedOut; // frames since the glow was last worked out
    private bool[] _tiles = [], _shownTiles = [];
    private int _tilesX, _tilesY;
    private bool _any, _shownAny;

    /// <summary>How many frame pixels one glow pixel stands for, each way (4: a quarter; 8 on a software renderer).</summary>
    public int Divisor { get; }

    /// <summary>Whether the shapes are laid as drawn, without a blur pass (a software renderer), instead of blurred in two.</summary>
    public bool Unblurred { get; }

    /// <summary>Every how many frames the glow is worked out anew (1: every frame; 2 on a software renderer).</summary>
    public int RefreshEvery { get; }

    /// <summary>Whether the glow is worked out at the start of the next frame from the shapes of this one (a software renderer) rather than at its end.</summary>
    public bool Deferred { get; }

    /// <summary>
    /// Whether the glow is drawn into one of two targets while the other, worked out a frame before, is
    /// laid (deferred and without a blur): laying a target drawn the same frame would wait for it to be drawn.
    /// </summary>
    private bool DoubleBuffered => Deferred && Unblurred;

    /// <summary>Frame pixels the composite covered last time (the tiles where there is glow).</summary>
    public long LastCompositePixels { get; private set; }

    private Bloom(Shader blur, int divisor, bool unblurred, int refreshEvery, bool deferred)
    {
        _blur = blur;
        Divisor = divisor;
        Unblurred = unblurred;
        RefreshEvery = refreshEvery;
        Deferred = deferred;
        if (!unblurred) _directionLoc = Raylib.GetShaderLocation(_blur, "direction");
    }

    /// <summary>The glow, or null (logged once) when this GPU cannot compile the shader.</summary>
    /// <param name="divisor">How many frame pixels a glow pixel stands for, each way.</param>
    /// <param name="unblurred">Lay the shapes without a blur pass (cheapest where every pass costs a wait).</param>
    /// <param name="refreshEvery">Work the glow out every this many frames, laying the last one between.</param>
    /// <param name="deferred">Work it out at the start of the next frame, before that frame's drawing.</param>
    public static Bloom? TryCreate(int divisor = 4, bool unblurred = false, int refreshEvery = 1, bool deferred = false)
    {
        // The software renderer's glow is laid unblurred: start-up does not wait for a shader it never uses.
        if (unblurred) return new Bloom(default, Math.Max(2, divisor), unblurred, Math.Max(1, refreshEvery), deferred);
        if (Compile(BloomShaders.Blur) is { } blur)
            return new Bloom(blur, Math.Max(2, divisor), unblurred, Math.Max(1, refreshEvery), deferred);
        Log.Info("Bloom off: the glow shaders did not compile on this GPU.");
        return null;
    }

    /// <summary>A fragment shader over raylib's default vertex shader, or null where it does not compile.</summary>
    internal static unsafe Shader? Compile(string fragment)
    {
        // raylib falls back to its default shader when compiling fails; that is how failure shows.
        using var fs = new Utf8Buffer(fragment);
        var shader = Raylib.LoadShaderFromMemory(null, fs.AsPointer());
        return shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault() ? null : shader;
    }

    /// <summary>
    /// Works out the glow of the shapes in <paramref name="shapes"/>, noted in the pixels of a frame of
    /// <paramref name="sceneWidth"/> by <paramref name="sceneHeight"/> whose top-left corner is
    /// <paramref name="origin"/>. Call with no scissor and no texture mode active.
    /// </summary>
    /// <param name="camera">The camera the shapes are to be seen through, when they were noted through another (their world moves with it).</param>
    public void Render(GlowRecorder shapes, Vector2 origin, int sceneWidth, int sceneHeight, (Vector2 Center, float PixelsPerUnit)? camera = null)
    {
        if (!Due(sceneWidth, sceneHeight)) return;
        if (DoubleBuffered)
        {
            // What was drawn last time is laid from now on; this time's glow goes into the other target.
            (_a, _b) = (_b, _a);
            (_tiles, _shownTiles) = (_shownTiles, _tiles);
            (_any, _shownAny) = (_shownAny, _any);
        }
        Raylib.BeginTextureMode(_a);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // Colour blended as in the frame; the target stays opaque, so the composite adds all of it.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        if (shapes.AnyBright) shapes.Replay(origin, (float)_width / sceneWidth, camera);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        MarkTiles(shapes, origin, sceneWidth, sceneHeight);
        if (!_any || Unblurred) return;
        Pass(_a, _b, new Vector2(BlurSpread * 4f / Divisor / _width, 0f));
        Pass(_b, _a, new Vector2(0f, BlurSpread * 4f / Divisor / _height));
    }

    private RenderTexture2D Shown => DoubleBuffered ? _b : _a;

    private void Pass(RenderTexture2D from, RenderTexture2D to, Vector2 direction)
    {
        Raylib.BeginTextureMode(to);
        Raylib.BeginShaderMode(_blur);
        Raylib.SetShaderValue(_blur, _directionLoc, direction, ShaderUniformDataType.Vec2);
        Raylib.DrawTexturePro(from.Texture, new Rectangle(0, 0, from.Texture.Width, -from.Texture.Height), new Rectangle(0, 0, to.Texture.Width, to.Texture.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    // The tiles a halo can reach: every bright shape's box, grown by how far the blur spreads it.
    private void MarkTiles(GlowRecorder shapes, Vector2 origin, int sceneWidth, int sceneHeight)
    {
        _tilesX = (sceneWidth + TileSize - 1) / TileSize;
        _tilesY = (sceneHeight + TileSize - 1) / TileSize;
        if (_tiles.Length < _tilesX * _tilesY) _tiles = new bool[_tilesX * _tilesY];
        Array.Clear(_tiles);
        _any = false;
        // A halo reaches about a glow pixel and a half past its shape (the bilinear stretch and, with the blur, its taps).
        float reach = (Unblurred ? 1.5f : 3f) * Divisor;
        foreach (var (box, hole) in shapes.BrightBoxes)
        {
            // Tiles wholly inside the hole, with room for the halo, stay dark.
            float hx0 = hole.X + reach - origin.X, hy0 = hole.Y + reach - origin.Y;
            float hx1 = hole.X + hole.Width - reach - origin.X, hy1 = hole.Y + hole.Height - reach - origin.Y;
            int x0 = Math.Max(0, (int)MathF.Floor((box.X - origin.X - reach) / TileSize));
            int y0 = Math.Max(0, (int)MathF.Floor((box.Y - origin.Y - reach) / TileSize));
            int x1 = Math.Min(_tilesX - 1, (int)MathF.Floor((box.X + box.Width - origin.X + reach) / TileSize));
            int y1 = Math.Min(_tilesY - 1, (int)MathF.Floor((box.Y + box.Height - origin.Y + reach) / TileSize));
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    if (x * TileSize >= hx0 && (x + 1) * TileSize <= hx1 && y * TileSize >= hy0 && (y + 1) * TileSize <= hy1) continue;
                    _tiles[y * _tilesX + x] = true;
                    _any = true;
                }
        }
    }

    /// <summary>
    /// Adds the glow over <paramref name="dst"/> of the current target (the frame's area there), blended
    /// additively: one bilinear stretch for each run of tiles along a row where there is glow.
    /// </summary>
    public void Composite(Rectangle dst)
    {
        LastCompositePixels = 0;
        var tiles = DoubleBuffered ? _shownTiles : _tiles;
        if (!(DoubleBuffered ? _shownAny : _any) || _sceneWidth == 0 || tiles.Length < _tilesX * _tilesY) return;
        var texture = Shown.Texture;
        float sx = dst.Width / _sceneWidth, sy = dst.Height / _sceneHeight;
        float gx = (float)_width / _sceneWidth, gy = (float)_height / _sceneHeight;
        var tint = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, Intensity);
        Raylib.BeginBlendMode(BlendMode.Additive);
        for (int ty = 0; ty < _tilesY; ty++)
        {
            for (int tx = 0; tx < _tilesX; tx++)
            {
                if (!tiles[ty * _tilesX + tx]) continue;
                int run = tx;
                while (run + 1 < _tilesX && tiles[ty * _tilesX + run + 1]) run++;
                float x0 = tx * TileSize, x1 = Math.Min(_sceneWidth, (run + 1) * TileSize);
                float y0 = ty * TileSize, y1 = Math.Min(_sceneHeight, (ty + 1) * TileSize);
                // The glow texture holds the frame upside down, as every render texture does.
                var src = new Rectangle(x0 * gx, _height - y1 * gy, (x1 - x0) * gx, -(y1 - y0) * gy);
                var to = new Rectangle(dst.X + x0 * sx, dst.Y + y0 * sy, (x1 - x0) * sx, (y1 - y0) * sy);
                Raylib.DrawTexturePro(texture, src, to, Vector2.Zero, 0f, tint);
                LastCompositePixels += (long)(to.Width * to.Height);
                tx = run;
            }
        }
        Raylib.EndBlendMode();
    }

    // Whether this frame works the glow out anew: a new size always does, as there is no glow to lay yet.
    private bool Due(int sceneWidth, int sceneHeight)
    {
        bool resized = sceneWidth != _sceneWidth || sceneHeight != _sceneHeight;
        Fit(sceneWidth, sceneHeight);
        if (!resized && ++_sinceWorkedOut < RefreshEvery) return false;
        _sinceWorkedOut = 0;
        return true;
    }

    // The glow buffers follow the frame's size; a resize re-makes them.
    private void Fit(int sceneWidth, int sceneHeight)
    {
        if (sceneWidth == _sceneWidth && sceneHeight == _sceneHeight) return;
        FreeBuffers();
        _sceneWidth = sceneWidth;
        _sceneHeight = sceneHeight;
        _width = Math.Max(1, sceneWidth / Divisor);
        _height = Math.Max(1, sceneHeight / Divisor);
        _a = NewBuffer(_width, _height);
        if (!Unblurred || DoubleBuffered) _b = NewBuffer(_width, _height);
        _shownAny = false;
        _shownTiles = [];
        _any = false;
    }

    private static RenderTexture2D NewBuffer(int width, int height)
    {
        var rt = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(rt.Texture, TextureWrap.Clamp);
        return rt;
    }

    private void FreeBuffers()
    {
        if (_a.Id != 0) Raylib.UnloadRenderTexture(_a);
        if (_b.Id != 0) Raylib.UnloadRenderTexture(_b);
        _a = _b = default;
    }

    public void Dispose()
    {
        FreeBuffers();
        if (!Unblurred) Raylib.UnloadShader(_blur);
    }
}
