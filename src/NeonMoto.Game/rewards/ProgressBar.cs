using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Rewards;

/// <summary>A bar that glides to its target fill (0..1) and shows the percentage it was given.</summary>
public sealed class ProgressBar : Component
{
    public const float GlideRate = 10f;

    /// <summary>The bar's own value, 0..1 (optional: the filler alone shows it).</summary>
    public Slider? slider;
    public UiImage? filler;
    public Label? progressText;
    public bool showPercentage = true;
    public int _maxVal;
    public float _currentVal;

    /// <summary>The shown fill, gliding towards <see cref="_currentVal"/>.</summary>
    public float Value { get; private set; }

    public void SetMaxValue(int maxValue)
    {
        _maxVal = maxValue;
        if (slider != null) slider.Max = maxValue;
        SetProgress(0);
    }

    public void SetProgress(int val)
    {
        _currentVal = val / 100f;
        if (progressText != null)
            progressText.Text = val.ToString(CultureInfo.InvariantCulture) + (showPercentage ? "%" : "");
    }

    protected override void Update()
    {
        Value += (_currentVal - Value) * Math.Min(1f, GlideRate * Time.DeltaTime);
        if (slider != null) slider.Value = Value;
        if (filler != null) filler.FillAmount = Value;
    }
}
