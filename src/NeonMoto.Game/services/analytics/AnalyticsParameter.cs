namespace NeonMoto.Game.GameServices.Analytics;

/// <summary>One named value sent with an analytics event: a whole number, a decimal number or a text.</summary>
public readonly record struct AnalyticsParameter
{
    public string Name { get; }
    public object Value { get; }

    public AnalyticsParameter(string name, long value) { Name = name; Value = value; }
    public AnalyticsParameter(string name, double value) { Name = name; Value = value; }
    public AnalyticsParameter(string name, string value) { Name = name; Value = value; }
}
