namespace NeonMoto.Engine.Ui;

/// <summary>
/// How every label is drawn, whatever screen it is on: a larger text size for players who need it (a text
/// grows only as far as its own box allows, so nothing is cut or runs into its neighbour) and high
/// contrast (a solid plate behind each line of text, full-strength text, no glow).
/// </summary>
public static class UiLook
{
    public const float MinTextScale = 1f, MaxTextScale = 2f;
    private static float _textScale = 1f;

    public static float TextScale
    {
        get => _textScale;
        set => _textScale = float.IsFinite(value) ? Math.Clamp(value, MinTextScale, MaxTextScale) : 1f;
    }

    public static bool HighContrast { get; set; }

    public const float MinInterfaceScale = 1f, MaxInterfaceScale = 2f;
    private static float _interfaceScale = 1f;

    /// <summary>
    /// How much larger the whole interface is drawn (panels, buttons, text, icons): the canvas shrinks to
    /// (1920 / s) x (1080 / s) units and whatever no longer fits on it is fitted (see <see cref="UiElement"/>).
    /// </summary>
    public static float InterfaceScale
    {
        get => _interfaceScale;
        set => _interfaceScale = float.IsFinite(value) ? Math.Clamp(value, MinInterfaceScale, MaxInterfaceScale) : 1f;
    }

    /// <summary>The plate behind text in high contrast: near-black, opaque.</summary>
    public static readonly Color Plate = Color.FromHex(0x000000, 235);

    public static void Reset()
    {
        _textScale = 1f;
        _interfaceScale = 1f;
        HighContrast = false;
    }
}
