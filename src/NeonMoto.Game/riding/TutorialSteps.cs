using System.Globalization;

namespace NeonMoto.Game.Riding;

/// <summary>
/// Lesson steps that carry a value, in the text the tutorial's step handler reads ("CoreShowing(108.00)":
/// a target went down at that distance along the track).
/// </summary>
public static class TutorialSteps
{
    private const string CoreShowing = "CoreShowing(";

    public static string CoreShowingAt(float x) => CoreShowing + x.ToString("0.00", CultureInfo.InvariantCulture) + ")";

    public static bool TryCoreShowingAt(string step, out float x)
    {
        x = 0f;
        return step.StartsWith(CoreShowing, StringComparison.Ordinal) && step.EndsWith(')')
            && float.TryParse(step.AsSpan(CoreShowing.Length, step.Length - CoreShowing.Length - 1), NumberStyles.Float, CultureInfo.InvariantCulture, out x);
    }
}
