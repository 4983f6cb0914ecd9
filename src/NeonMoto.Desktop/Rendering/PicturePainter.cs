using Raylib_cs;

namespace NeonMoto.Desktop.Rendering;

/// <summary>
/// Paints a picture into a render texture so that it can be laid with the frame's own blending. Shapes laid
/// over transparent black leave premultiplied colour wherever the result is not opaque (a text's soft edge);
/// the painting goes into a scratch target first and is copied into the picture's texture through a shader
/// that divides the colour by the opacity, so nothing is read back to the CPU and the picture laid over the
/// frame shows exactly what the shapes would have. Light added over the painting where it is transparent (a
/// halo) is kept as a veil just as opaque as the light is bright: laid over the dark frame it adds that light.
/// Where the shader does not compile, the texture is read back and straightened on the CPU instead (and no
/// halo can be kept).
/// </summary>
public sealed class PicturePainter : IDisposable
{
    private const int GlOne = 1, GlOneMinusSrcAlpha = 0x0303, GlSrcAlpha = 0x0302, GlFuncAdd = 0x8006;

    private const string StraightenShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;

        void main()
        {
            vec4 c = texture(texture0, fragTexCoord);
            float a = max(c.a, max(c.r, max(c.g, c.b)));
            finalColor = a > 0.0 ? vec4(min(c.rgb / a, vec3(1.0)), a) : vec4(0.0);
        }
        """;

    private Shader? _straighten;
    private bool _tried;
    private RenderTexture2D _scratch;
    private RenderTexture2D _into;
    private bool _straight;

    /// <summary>Whether pictures are straightened on the GPU (and so may hold a halo).</summary>
    public bool OnGpu
    {
        get
        {
            Compile();
            return _straighten != null;
        }
    }

    private void Compile()
    {
        if (_tried) return;
        _tried = true;
        _straighten = Bloom.Compile(StraightenShader);
    }

    /// <summary>
    /// Starts painting into <paramref name="into"/> (call with no other target active); the calls until <see
    /// cref="End"/> paint it. <paramref name="straighten"/> false leaves it premultiplied (a halo: what it adds over the dark).
    /// </summary>
    public void Begin(RenderTexture2D into, bool straighten = true)
    {
        _into = into;
        _straight = straighten;
        Compile();
        int w = into.Texture.Width, h = into.Texture.Height;
        var target = into;
        if (_straighten != null && straighten)
        {
            if (_scratch.Id == 0 || _scratch.Texture.Width < w || _scratch.Texture.Height < h)
            {
                int sw = Math.Max(w, _scratch.Id == 0 ? 0 : _scratch.Texture.Width), sh = Math.Max(h, _scratch.Id == 0 ? 0 : _scratch.Texture.Height);
                if (_scratch.Id != 0) Raylib.UnloadRenderTexture(_scratch);
                _scratch = Raylib.LoadRenderTexture(sw, sh);
                Raylib.SetTextureFilter(_scratch.Texture, TextureFilter.Point);
            }
            target = _scratch;
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Blank);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Ends the painting begun by <see cref="Begin"/>: the picture's texture then holds it, straightened.</summary>
    public void End()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        var into = _into;
        if (!_straight) return;
        if (_straighten is not { } shader)
        {
            Straighten(into.Texture);
            return;
        }
        int w = into.Texture.Width, h = into.Texture.Height;
        Raylib.BeginTextureMode(into);
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(shader);
        // The painting lies in the scratch's top rows, stored upside down as every target is.
        var src = new Rectangle(0, _scratch.Texture.Height - h, w, -h);
        Raylib.DrawTexturePro(_scratch.Texture, src, new Rectangle(0, 0, w, h), System.Numerics.Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Where the shader does not compile: the premultiplied colour (a roofline's upper pixel against the sky)
    /// divided out on the CPU, so the texture can still be laid with the frame's own blending (switching blend
    /// modes for each picture would break the frame's batch of shapes, and a software renderer pays for every
    /// break with a wait).
    /// </summary>
    private static unsafe void Straighten(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        var pixels = Raylib.LoadImageColors(image);
        int n = image.Width * image.Height;
        bool changed = false;
        for (int i = 0; i < n; i++)
        {
            ref var p = ref pixels[i];
            if (p.A is 0 or 255) continue;
            p.R = (byte)Math.Min(255, p.R * 255 / p.A);
            p.G = (byte)Math.Min(255, p.G * 255 / p.A);
            p.B = (byte)Math.Min(255, p.B * 255 / p.A);
            changed = true;
        }
        if (changed) Raylib.UpdateTexture(texture, pixels);
        Raylib.UnloadImageColors(pixels);
        Raylib.UnloadImage(image);
    }

    /// <summary>Frees the scratch target until the next painting needs it (for pictures painted seldom, in batches).</summary>
    public void FreeScratch()
    {
        if (_scratch.Id != 0) Raylib.UnloadRenderTexture(_scratch);
        _scratch = default;
    }

    public void Dispose()
    {
        FreeScratch();
        if (_straighten is { } s) Raylib.UnloadShader(s);
    }
}
