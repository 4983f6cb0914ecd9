using System.Text.Json.Nodes;
using NeonMoto.Engine;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Ads;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.GameServices.Remote;
using NeonMoto.Game.GameServices.Sponsor;
using NeonMoto.Game.Riding.Bike;

namespace NeonMoto.Game.Tests.Flow;

/// <summary>
/// A story level with the desktop sponsor breaks behind the rewarded offers: consent given, the fill
/// chosen per test, every log line kept. Remote values are the built-in file's unless a test sets them.
/// </summary>
public abstract class ReviveTest : FlowTest
{
    protected readonly List<(LogLevel Level, string Text)> Lines = new();
    private Action<LogLevel, string>? _listener;

    /// <summary>Boots with the given fill and waits for the remote values (and, when filled, a rewarded advert).</summary>
    protected void BootWithAds(string fill = "always", bool waitForAdvert = true)
    {
        var settings = new JsonObject
        {
            [SponsorConsent.SettingKey] = "accepted",
            [SponsorBreakProvider.FillSettingKey] = fill,
        };
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, GameSettings.FileName), settings.ToJsonString());
        Boot();
        Lines.Clear();
        _listener = (level, text) => Lines.Add((level, text));
        Log.LineWritten += _listener;
        Assert.True(Session.RunUntil(() => Remote.OrNull() is { Applied: true }, 5), "remote values never arrived");
        if (waitForAdvert) Assert.True(Session.RunUntil(() => Ads.HasRewarded, 10), "no rewarded advert loaded");
    }

    protected static AdMobManager Ads => AdMobManager.Instance.OrNull() ?? throw new InvalidOperationException("no advertising manager");

    protected static remoteConfigScript Remote => remoteConfigScript.Instance!;

    protected static SponsorBreakProvider Breaks => (SponsorBreakProvider)Ads.Provider!;

    protected IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    protected static int Events(string name) => FbAnalytics.LoggedEventNames.Count(e => e == name);

    /// <summary>The break that the last request opened, watched to the end and closed; the next one loads.</summary>
    protected void WatchAdvert()
    {
        Assert.True(Breaks.OpenBreak.IsLive(), "no sponsor break opened");
        Assert.True(Session.RunUntil(() => Lines.Any(l => l.Text.StartsWith("User earned reward", StringComparison.Ordinal)), 6), "the break never paid");
        Lines.RemoveAll(l => l.Text.StartsWith("User earned reward", StringComparison.Ordinal));
        Click("SponsorClose");
        Assert.True(Session.RunUntil(() => Ads.HasRewarded, 5), "the next rewarded advert never loaded");
    }

    public override void Dispose()
    {
        if (_listener != null) Log.LineWritten -= _listener;
        base.Dispose();
    }

    /// <summary>Crashes the rider and waits for the lose dispatch a second later.</summary>
    protected void Crash()
    {
        BodyTrigger.instance!.CrashBike();
        Run(1.1);
    }
}
