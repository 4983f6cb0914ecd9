using System.Numerics;

namespace NeonMoto.Engine.Platform;

/// <summary>Measures text for layout in canvas pixels.</summary>
public interface ITextMeasure
{
    Vector2 Measure(string text, float size, bool bold = false);
}

/// <summary>A fixed-advance estimate for headless runs and tests.</summary>
public sealed class ApproximateTextMeasure : ITextMeasure
{
    public Vector2 Measure(string text, float size, bool bold = false) => new(text.Length * size * (bold ? 0.6f : 0.55f), size);
}
