using System.Globalization;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Menus;

/// <summary>
/// One row of the comfort panel: a setting of settings.json and the values a press of its button steps
/// through, with the words the button shows for each.
/// </summary>
public sealed record ComfortOption(string Name, string Title, string Key, string[] Values, Func<string, string> Shown)
{
    public static ComfortOption Toggle(string name, string title, string key) =>
        new(name, title, key, ["false", "true"], static v => v == "true" ? "ON" : "OFF");

    public static ComfortOption Percent(string name, string title, string key, params float[] steps) =>
        new(name, title, key, steps.Select(static s => s.ToString("0.##", CultureInfo.InvariantCulture)).ToArray(),
            static v => Math.Round(float.Parse(v, CultureInfo.InvariantCulture) * 100f).ToString(CultureInfo.InvariantCulture) + " %");

    public static ComfortOption Choice(string name, string title, string key, string[] values) =>
        new(name, title, key, values, static v => v.ToUpperInvariant());

    public bool IsBool => Values is ["false", "true"];
    public bool IsNumber => !IsBool && float.TryParse(Values[0], NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    /// <summary>The stored value as one of <see cref="Values"/> (a hand-edited number goes to the nearest step).</summary>
    public string Current(string fallback)
    {
        if (IsBool) return GameSettings.GetBool(Key, fallback == "true") ? "true" : "false";
        if (IsNumber)
        {
            float v = GameSettings.GetFloat(Key, float.Parse(fallback, CultureInfo.InvariantCulture));
            return Values.OrderBy(s => MathF.Abs(float.Parse(s, CultureInfo.InvariantCulture) - v)).First();
        }
        var text = GameSettings.GetString(Key, fallback);
        return Array.IndexOf(Values, text) >= 0 ? text : fallback;
    }

    /// <summary>Stores the value after <paramref name="now"/> (after the last, the first) and returns it.</summary>
    public string Step(string now, int direction = 1)
    {
        int i = Array.IndexOf(Values, now);
        int next = ((i < 0 ? 0 : i + direction) % Values.Length + Values.Length) % Values.Length;
        Store(Values[next]);
        return Values[next];
    }

    private void Store(string value)
    {
        if (IsBool) GameSettings.Set(Key, value == "true");
        else if (IsNumber) GameSettings.Set(Key, float.Parse(value, CultureInfo.InvariantCulture));
        else GameSettings.Set(Key, value);
        GameSettings.Save();
    }
}
