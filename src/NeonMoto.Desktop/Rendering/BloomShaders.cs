namespace NeonMoto.Desktop.Rendering;

/// <summary>
/// GLSL for the glow's two small passes: what glows blurred sideways, then upwards (raylib's default vertex
/// shader feeds them; the glow is laid over the frame with its default shader).
/// </summary>
internal static class BloomShaders
{
    /// <summary>What both blurs start with: the texture and the step between taps.</summary>
    private const string BlurHead = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 direction;
        out vec4 finalColor;
        """ + "\n";

    public const string Blur = BlurHead + """

        void main()
        {
            // Nine-tap Gaussian folded into five bilinear samples.
            vec3 sum = texture(texture0, fragTexCoord).rgb * 0.2270270270;
            sum += texture(texture0, fragTexCoord + direction * 1.3846153846).rgb * 0.3162162162;
            sum += texture(texture0, fragTexCoord - direction * 1.3846153846).rgb * 0.3162162162;
            sum += texture(texture0, fragTexCoord + direction * 3.2307692308).rgb * 0.0702702703;
            sum += texture(texture0, fragTexCoord - direction * 3.2307692308).rgb * 0.0702702703;
            finalColor = vec4(sum, 1.0);
        }
        """;
}
