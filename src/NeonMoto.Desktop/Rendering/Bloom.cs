using System.Numerics;
using NeonMoto.Engine;
using Raylib_cs;

namespace NeonMoto.Desktop.Rendering;

/// <summary>
/// The neon glow: the bright parts of the composed frame, downsampled to a quarter, blurred, and added
/// back on top. Built only when the shaders compile; otherwise the game's two-pass strokes carry the look.
/// </summary>
public sealed class Bloom : IDisposable
{
    private const int Divisor = 4;
    private const float Threshold = 0.55f;
    private const byte Intensity = 140; // additive blending scales the glow by the tint's alpha
    private const int BlurPasses = 1;
    private const float BlurSpread = 1.5f; // texels between taps: one wide pass costs half of two narrow ones

    private readonly Shader _bright;
    private readonly Shader _blur;
    private readonly RenderTexture2D _a;
    private readonly RenderTexture2D _b;
    private readonly int _width, _height;
    private readonly int _texelLoc, _thresholdLoc, _directionLoc;

    private Bloom(Shader bright, Shader blur, int canvasWidth, int canvasHeight)
    {
        _bright = bright;
        _blur = blur;
        _width = canvasWidth / Divisor;
        _height = canvasHeight / Divisor;
        _a = Raylib.LoadRenderTexture(_width, _height);
        _b = Raylib.LoadRenderTexture(_width, _height);
        Raylib.SetTextureFilter(_a.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(_b.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_a.Texture, TextureWrap.Clamp);
        Raylib.SetTextureWrap(_b.Texture, TextureWrap.Clamp);
        _texelLoc = Raylib.GetShaderLocation(_bright, "texel");
        _thresholdLoc = Raylib.GetShaderLocation(_bright, "threshold");
        _directionLoc = Raylib.GetShaderLocation(_blur, "direction");
        Raylib.SetShaderValue(_bright, _texelLoc, new Vector2(1f / canvasWidth, 1f / canvasHeight), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_bright, _thresholdLoc, Threshold, ShaderUniformDataType.Float);
    }

    /// <summary>The glow, or null (logged once) when this GPU cannot compile the shaders.</summary>
    public static Bloom? TryCreate(int canvasWidth, int canvasHeight)
    {
        var bright = Compile(BloomShaders.BrightPass);
        var blur = Compile(BloomShaders.Blur);
        if (bright is { } b && blur is { } u) return new Bloom(b, u, canvasWidth, canvasHeight);
        if (bright is { } b2) Raylib.UnloadShader(b2);
        if (blur is { } u2) Raylib.UnloadShader(u2);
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

    /// <summary>Adds the glow of <paramref name="scene"/> onto itself.</summary>
    public void Apply(RenderTexture2D scene)
    {
        var sceneSrc = new Rectangle(0, 0, scene.Texture.Width, -scene.Texture.Height);
        var small = new Rectangle(0, 0, _width, _height);
        var smallSrc = new Rectangle(0, 0, _width, -_height);

        Raylib.BeginTextureMode(_a);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginShaderMode(_bright);
        Raylib.DrawTexturePro(scene.Texture, sceneSrc, small, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();

        for (int pass = 0; pass < BlurPasses; pass++)
        {
            BlurInto(_a, _b, new Vector2(BlurSpread / _width, 0f), smallSrc, small);
            BlurInto(_b, _a, new Vector2(0f, BlurSpread / _height), smallSrc, small);
        }

        Raylib.BeginTextureMode(scene);
        Raylib.BeginBlendMode(BlendMode.Additive);
        Raylib.DrawTexturePro(_a.Texture, smallSrc, new Rectangle(0, 0, scene.Texture.Width, scene.Texture.Height), Vector2.Zero, 0f, new Raylib_cs.Color((byte)255, (byte)255, (byte)255, Intensity));
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    private void BlurInto(RenderTexture2D from, RenderTexture2D to, Vector2 direction, Rectangle src, Rectangle dst)
    {
        Raylib.BeginTextureMode(to);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginShaderMode(_blur);
        Raylib.SetShaderValue(_blur, _directionLoc, direction, ShaderUniformDataType.Vec2);
        Raylib.DrawTexturePro(from.Texture, src, dst, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(_a);
        Raylib.UnloadRenderTexture(_b);
        Raylib.UnloadShader(_bright);
        Raylib.UnloadShader(_blur);
    }
}
