namespace NeonMoto.Engine.Platform;

/// <summary>The platform services the game reaches for; hosts install desktop ones, tests doubles.</summary>
public static class Services
{
    public static IClock Clock { get; set; } = new SystemClock();
    public static IHaptics Haptics { get; set; } = new NoHaptics();
    public static ILinkOpener Links { get; set; } = new HeadlessLinkOpener();
    public static ITextMeasure Text { get; set; } = new ApproximateTextMeasure();

    public static void Reset()
    {
        Clock = new SystemClock();
        Haptics = new NoHaptics();
        Links = new HeadlessLinkOpener();
        Text = new ApproximateTextMeasure();
    }
}
