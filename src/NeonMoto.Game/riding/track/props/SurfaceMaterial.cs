namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// A material several drawn parts share, with named float properties. "_Mode" picks the rendering: 0 opaque
/// (the default) and 3 transparent, where the parts draw faintly so what is behind them shows.
/// </summary>
public sealed class SurfaceMaterial
{
    public const string ModeProperty = "_Mode";
    public const float OpaqueMode = 0f;
    public const float TransparentMode = 3f;
    /// <summary>How opaque a part in the transparent mode is drawn.</summary>
    public const float TransparentOpacity = 0.2f;

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public SurfaceMaterial(string name) => Name = name;

    public string Name { get; }

    public void SetFloat(string property, float value) => _floats[property] = value;

    public float GetFloat(string property) => _floats.TryGetValue(property, out var v) ? v : 0f;

    public bool Transparent => GetFloat(ModeProperty) == TransparentMode;

    public float Opacity => Transparent ? TransparentOpacity : 1f;
}
