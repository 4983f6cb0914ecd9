using NeonMoto.Engine;
using Raylib_cs;

namespace NeonMoto.Desktop.Rendering;

/// <summary>
/// Behind a panel that lets the ride show through (the crash, the finish, the pause), the world and its
/// backdrop are drawn with most of their colour taken out, so the scene reads as a muted picture behind
/// the panel, not as a second thing to look at. Where the shader does not compile the world is only dimmed.
/// </summary>
internal sealed class WorldMute : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;

        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float grey = dot(c.rgb, vec3(0.2126, 0.7152, 0.0722));
            finalColor = vec4(mix(c.rgb, vec3(grey), 0.8), c.a);
        }
        """;

    private Shader? _shader;
    private bool _tried;
    private bool _on;

    /// <summary>Starts drawing muted when <paramref name="wanted"/>; every draw until <see cref="End"/> goes through it.</summary>
    public void Begin(bool wanted)
    {
        if (!wanted) return;
        if (!_tried)
        {
            _tried = true;
            _shader = Bloom.Compile(Fragment);
            if (_shader == null) Log.Info("The muted world behind panels is off: its shader did not compile here.");
        }
        if (_shader is not { } shader) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(shader);
        _on = true;
    }

    public void End()
    {
        if (!_on) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        _on = false;
    }

    public void Dispose()
    {
        if (_shader is { } shader) Raylib.UnloadShader(shader);
        _shader = null;
    }
}
