using System.Numerics;
using NeonMoto.Engine;
using Raylib_cs;

namespace NeonMoto.Desktop.Rendering;

/// <summary>
/// The neon glow, worked out at a small size and added over the finished frame. The frame is shrunk to half
/// size inside the GPU (a bilinear blit from the window, so it is never copied at full size), its bright
/// parts are taken and shrunk again to the glow's size while blurring sideways, blurred upwards at that
/// tiny size, and laid over the window in one additive, bilinear stretch. On a software renderer the bright
/// parts are taken at twice the glow's size instead (a pass big enough to keep every drawing thread busy)
/// and shrunk to it while blurring both ways, so the tiny last pass has a quarter of the taps to make, and
/// the glow is worked out every second frame only (the frame between lays the last one again, so a halo may
/// trail a fast line by a frame). A software renderer pays for every
/// pixel of every pass, so the only full-size pass is that last one. The buffers follow the size the frame
/// is drawn at. Built only when the shaders compile; otherwise the game's two-pass strokes carry the look.
/// </summary>
public sealed class Bloom : IDisposable
{
    private const float Threshold = 0.55f;
    private const byte Intensity = 140; // how much of the glow is added over the frame
    private const float BlurSpread = 1.5f; // texels between taps at a quarter of the frame

    private const float OnePassSpread = 1.5f; // glow pixels between the one-pass blur's rows and columns
    private int _brightWidth, _brightHeight; // the bright parts' buffer: the glow's size, or twice it for the one-pass blur

    private readonly Shader _bright;
    private readonly Shader _blur;
    private readonly int _texelLoc, _thresholdLoc, _brightDirectionLoc, _directionLoc;
    private RenderTexture2D _half, _a, _b;
    private int _width, _height, _sceneWidth, _sceneHeight;
    private int _sinceWorkedOut; // frames since the glow was last worked out

    /// <summary>How many frame pixels one glow pixel stands for, each way (4: a quarter; 8 on a software renderer).</summary>
    public int Divisor { get; }

    /// <summary>Whether the bright parts are blurred both ways in one pass from twice the glow's size (a software renderer) instead of two.</summary>
    public bool OnePass { get; }

    /// <summary>Every how many frames the glow is worked out anew (1: every frame; 2 on a software renderer).</summary>
    public int RefreshEvery { get; }

    /// <summary>Whether the glow can be taken from the window itself; otherwise it is taken from a render target of the frame.</summary>
    public static bool ReadsWindow => WindowBlit.Available;

    private Bloom(Shader bright, Shader blur, int divisor, bool onePass, int refreshEvery)
    {
        RefreshEvery = refreshEvery;
        _bright = bright;
        _blur = blur;
        Divisor = divisor;
        OnePass = onePass;
        _texelLoc = Raylib.GetShaderLocation(_bright, "texel");
        _thresholdLoc = Raylib.GetShaderLocation(_bright, "threshold");
        _brightDirectionLoc = Raylib.GetShaderLocation(_bright, "direction");
        _directionLoc = Raylib.GetShaderLocation(_blur, "direction");
        Raylib.SetShaderValue(_bright, _thresholdLoc, Threshold, ShaderUniformDataType.Float);
    }

    /// <summary>The glow, or null (logged once) when this GPU cannot compile the shaders.</summary>
    /// <param name="divisor">How many frame pixels a glow pixel stands for, each way.</param>
    /// <param name="onePass">Blur both ways in one pass (cheapest where every pass costs a wait).</param>
    /// <param name="refreshEvery">Work the glow out every this many frames, laying the last one between.</param>
    public static Bloom? TryCreate(int divisor = 4, bool onePass = false, int refreshEvery = 1)
    {
        var bright = Compile(onePass ? BloomShaders.BrightOnly : BloomShaders.BrightPass);
        var blur = Compile(onePass ? BloomShaders.GridBlur : BloomShaders.Blur);
        if (bright is { } b && blur is { } u) return new Bloom(b, u, Math.Max(2, divisor), onePass, Math.Max(1, refreshEvery));
        foreach (var s in new[] { bright, blur })
            if (s is { } shader) Raylib.UnloadShader(shader);
        Log.Info("Bloom off: the glow shaders did not compile on this GPU.");
        return null;
    }

    private static unsafe Shader? Compile(string fragment)
    {
        // raylib falls back to its default shader when compiling fails; that is how failure shows.
        using var fs = new Utf8Buffer(fragment);
        var shader = Raylib.LoadShaderFromMemory(null, fs.AsPointer());
        return shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault() ? null : shader;
    }

    /// <summary>
    /// Works out the glow of what the window shows in <paramref name="area"/> (window pixels). Call after the
    /// frame is drawn, with no scissor and no texture mode active.
    /// </summary>
    public void RenderFromWindow(Rectangle area)
    {
        if (!Due((int)area.Width, (int)area.Height)) return;
        WindowBlit.Into(_half, area);
        Glow(_half.Texture);
    }

    /// <summary>Works out the glow of a frame drawn into <paramref name="scene"/> (where the window cannot be read).</summary>
    public void RenderFrom(RenderTexture2D scene)
    {
        if (!Due(scene.Texture.Width, scene.Texture.Height)) return;
        Glow(scene.Texture);
    }

    private void Glow(Texture2D source)
    {
        var src = new Rectangle(0, 0, source.Width, -source.Height);
        var small = new Rectangle(0, 0, _width, _height);
        Raylib.BeginTextureMode(_a);
        Raylib.BeginShaderMode(_bright);
        // Four bilinear taps a quarter of a bright pixel from its centre cover the block of source pixels it
        // stands for; where it stands for only two by two, one tap at its centre does.
        var texel = source.Width > 2 * _brightWidth ? new Vector2(0.25f / _brightWidth, 0.25f / _brightHeight) : Vector2.Zero;
        Raylib.SetShaderValue(_bright, _texelLoc, texel, ShaderUniformDataType.Vec2);
        if (!OnePass) Raylib.SetShaderValue(_bright, _brightDirectionLoc, new Vector2(BlurSpread * 4f / Divisor / _width, 0f), ShaderUniformDataType.Vec2);
        Raylib.DrawTexturePro(source, src, new Rectangle(0, 0, _brightWidth, _brightHeight), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(_b);
        Raylib.BeginShaderMode(_blur);
        // The one-pass grid's taps land where four bright pixels meet, so each averages a glow pixel's block.
        var direction = OnePass
            ? new Vector2(OnePassSpread / _width, OnePassSpread / _height)
            : new Vector2(0f, BlurSpread * 4f / Divisor / _height);
        Raylib.SetShaderValue(_blur, _directionLoc, direction, ShaderUniformDataType.Vec2);
        Raylib.DrawTexturePro(_a.Texture, new Rectangle(0, 0, _brightWidth, -_brightHeight), small, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Adds the glow over <paramref name="dst"/> of the current target: one bilinear stretch, blended additively.</summary>
    public void Composite(Rectangle dst)
    {
        Raylib.BeginBlendMode(BlendMode.Additive);
        Raylib.DrawTexturePro(_b.Texture, new Rectangle(0, 0, _width, -_height), dst, Vector2.Zero, 0f, new Raylib_cs.Color((byte)255, (byte)255, (byte)255, Intensity));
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
        if (ReadsWindow) _half = NewBuffer(Math.Max(1, sceneWidth / 2), Math.Max(1, sceneHeight / 2));
        _brightWidth = OnePass ? _width * 2 : _width;
        _brightHeight = OnePass ? _height * 2 : _height;
        _a = NewBuffer(_brightWidth, _brightHeight);
        _b = NewBuffer(_width, _height);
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
        if (_half.Id != 0) Raylib.UnloadRenderTexture(_half);
        if (_a.Id != 0) Raylib.UnloadRenderTexture(_a);
        if (_b.Id != 0) Raylib.UnloadRenderTexture(_b);
        _half = _a = _b = default;
    }

    public void Dispose()
    {
        FreeBuffers();
        Raylib.UnloadShader(_bright);
        Raylib.UnloadShader(_blur);
    }
}
