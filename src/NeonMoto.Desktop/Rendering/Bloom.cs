using System.Numerics;
using NeonMoto.Engine;
using Raylib_cs;

namespace NeonMoto.Desktop.Rendering;

/// <summary>
/// The neon glow in three passes: the bright parts of the frame downsampled and blurred sideways, blurred
/// upwards, and laid over the frame in the same pass that puts the frame into the window. Each pass waits
/// for the one before it, which a software renderer pays for, so there are as few as the look allows. The small buffers follow the size the
/// frame is drawn at. Built only when the shaders compile; otherwise the game's two-pass strokes carry the look.
/// </summary>
public sealed class Bloom : IDisposable
{
    private const float Threshold = 0.55f;
    private const float Intensity = 140f / 255f; // what the additive tint's alpha scaled the glow by
    private const float BlurSpread = 1.5f; // texels between taps at a quarter of the frame

    private readonly Shader _bright;
    private readonly Shader _blur;
    private readonly Shader _composite;
    private readonly int _texelLoc, _thresholdLoc, _brightDirectionLoc, _directionLoc, _glowLoc, _intensityLoc;
    private RenderTexture2D _a, _b;
    private int _width, _height, _sceneWidth, _sceneHeight;

    /// <summary>How many frame pixels one glow pixel stands for, each way (4: a quarter; 8 on a software renderer).</summary>
    public int Divisor { get; }

    private Bloom(Shader bright, Shader blur, Shader composite, int divisor)
    {
        _bright = bright;
        _blur = blur;
        _composite = composite;
        Divisor = divisor;
        _texelLoc = Raylib.GetShaderLocation(_bright, "texel");
        _thresholdLoc = Raylib.GetShaderLocation(_bright, "threshold");
        _brightDirectionLoc = Raylib.GetShaderLocation(_bright, "direction");
        _directionLoc = Raylib.GetShaderLocation(_blur, "direction");
        _glowLoc = Raylib.GetShaderLocation(_composite, "glow");
        _intensityLoc = Raylib.GetShaderLocation(_composite, "intensity");
        Raylib.SetShaderValue(_bright, _thresholdLoc, Threshold, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_composite, _intensityLoc, Intensity, ShaderUniformDataType.Float);
    }

    /// <summary>The glow, or null (logged once) when this GPU cannot compile the shaders.</summary>
    public static Bloom? TryCreate(int divisor = 4)
    {
        var bright = Compile(BloomShaders.BrightPass);
        var blur = Compile(BloomShaders.Blur);
        var composite = Compile(BloomShaders.Composite);
        if (bright is { } b && blur is { } u && composite is { } c) return new Bloom(b, u, c, divisor);
        foreach (var s in new[] { bright, blur, composite })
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

    /// <summary>Blurs the bright parts of <paramref name="scene"/> into the glow buffer (the second one).</summary>
    public void Render(RenderTexture2D scene)
    {
        Fit(scene.Texture.Width, scene.Texture.Height);
        var sceneSrc = new Rectangle(0, 0, scene.Texture.Width, -scene.Texture.Height);
        var small = new Rectangle(0, 0, _width, _height);
        var smallSrc = new Rectangle(0, 0, _width, -_height);

        Raylib.BeginTextureMode(_a);
        Raylib.BeginShaderMode(_bright);
        Raylib.SetShaderValue(_bright, _brightDirectionLoc, new Vector2(BlurSpread * 4f / Divisor / _width, 0f), ShaderUniformDataType.Vec2);
        Raylib.DrawTexturePro(scene.Texture, sceneSrc, small, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();

        BlurInto(_a, _b, new Vector2(0f, BlurSpread * 4f / Divisor / _height), smallSrc, small);
    }

    /// <summary>Draws <paramref name="scene"/> with its glow into <paramref name="dst"/> of the current target, in one pass.</summary>
    public void Composite(RenderTexture2D scene, Rectangle dst)
    {
        var src = new Rectangle(0, 0, scene.Texture.Width, -scene.Texture.Height);
        Raylib.BeginShaderMode(_composite);
        Raylib.SetShaderValueTexture(_composite, _glowLoc, _b.Texture);
        Raylib.DrawTexturePro(scene.Texture, src, dst, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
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
        _b = NewBuffer(_width, _height);
        // Four bilinear taps a quarter of a glow pixel from its centre cover the block of frame pixels it stands for.
        Raylib.SetShaderValue(_bright, _texelLoc, new Vector2(0.25f / _width, 0.25f / _height), ShaderUniformDataType.Vec2);
    }

    private static RenderTexture2D NewBuffer(int width, int height)
    {
        var rt = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(rt.Texture, TextureWrap.Clamp);
        return rt;
    }

    private void BlurInto(RenderTexture2D from, RenderTexture2D to, Vector2 direction, Rectangle src, Rectangle dst)
    {
        Raylib.BeginTextureMode(to);
        Raylib.BeginShaderMode(_blur);
        Raylib.SetShaderValue(_blur, _directionLoc, direction, ShaderUniformDataType.Vec2);
        Raylib.DrawTexturePro(from.Texture, src, dst, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    private void FreeBuffers()
    {
        if (_a.Id != 0) Raylib.UnloadRenderTexture(_a);
        if (_b.Id != 0) Raylib.UnloadRenderTexture(_b);
        _a = default;
        _b = default;
    }

    public void Dispose()
    {
        FreeBuffers();
        Raylib.UnloadShader(_bright);
        Raylib.UnloadShader(_blur);
        Raylib.UnloadShader(_composite);
    }
}
