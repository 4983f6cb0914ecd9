namespace NeonMoto.Desktop.Rendering;

/// <summary>
/// GLSL for the glow's small passes: the bright parts downsampled and blurred sideways, then blurred upwards,
/// or on a software renderer taken at twice the glow's size and then shrunk and blurred both ways in one pass (raylib's default vertex shader feeds them all; the glow is laid
/// over the frame with its default shader).
/// </summary>
internal static class BloomShaders
{
    /// <summary>
    /// What both bright passes start with: the bright part of a frame pixel, and the average of four bilinear
    /// taps over the block of frame pixels a glow pixel stands for, so thin strokes are not lost.
    /// </summary>
    private const string BrightBlocks = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        uniform vec2 direction;
        uniform float threshold;
        out vec4 finalColor;

        vec3 bright(vec2 uv)
        {
            vec3 c = texture(texture0, uv).rgb;
            float luma = max(c.r, max(c.g, c.b));
            return c * smoothstep(threshold, 1.0, luma);
        }

        vec3 block(vec2 uv)
        {
            return (bright(uv + texel * vec2(-1.0, -1.0)) + bright(uv + texel * vec2(1.0, -1.0))
                  + bright(uv + texel * vec2(-1.0, 1.0)) + bright(uv + texel * vec2(1.0, 1.0))) * 0.25;
        }

        """ + "\n";

    /// <summary>What both blurs start with: the texture and the step between taps.</summary>
    private const string BlurHead = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 direction;
        out vec4 finalColor;
        """ + "\n";

    /// <summary>
    /// The bright parts, downsampled and blurred sideways in one pass: five taps along the blur, each the
    /// average of four bilinear taps over the block of frame pixels a glow pixel stands for, so thin strokes are not lost.
    /// </summary>
    public const string BrightPass = BrightBlocks + """
        void main()
        {
            // Nine-tap Gaussian folded into five samples, as in the blur.
            vec3 sum = block(fragTexCoord) * 0.2270270270;
            sum += block(fragTexCoord + direction * 1.3846153846) * 0.3162162162;
            sum += block(fragTexCoord - direction * 1.3846153846) * 0.3162162162;
            sum += block(fragTexCoord + direction * 3.2307692308) * 0.0702702703;
            sum += block(fragTexCoord - direction * 3.2307692308) * 0.0702702703;
            finalColor = vec4(sum, 1.0);
        }
        """;

    /// <summary>
    /// The bright parts at twice the glow's size, for a software renderer: one block (four bilinear taps, or
    /// one when they fall together) per pixel. A pass this size keeps all the renderer's threads busy, and it
    /// leaves the tiny pass after it one tap per block instead of four.
    /// </summary>
    public const string BrightOnly = BrightBlocks + """
        void main()
        {
            finalColor = vec4(block(fragTexCoord), 1.0);
        }
        """;

    /// <summary>
    /// The bright parts, shrunk to the glow's size and blurred both ways in one pass: a 3x3 binomial grid of
    /// bilinear taps, each landing where four bright pixels meet, so each is the block a glow pixel stands for;
    /// the bilinear stretch onto the frame smooths what is left.
    /// </summary>
    public const string GridBlur = BlurHead + """

        vec3 tap(vec2 uv) { return texture(texture0, uv).rgb; }

        void main()
        {
            vec2 dx = vec2(direction.x, 0.0);
            vec2 dy = vec2(0.0, direction.y);
            vec2 uv = fragTexCoord;
            vec3 sum = tap(uv) * 0.25;
            sum += (tap(uv - dx) + tap(uv + dx) + tap(uv - dy) + tap(uv + dy)) * 0.125;
            sum += (tap(uv - dx - dy) + tap(uv + dx - dy) + tap(uv - dx + dy) + tap(uv + dx + dy)) * 0.0625;
            finalColor = vec4(sum, 1.0);
        }
        """;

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
