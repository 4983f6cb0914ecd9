using System.Text.Json.Nodes;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.App;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Ads;
using NeonMoto.Game.GameServices.Sponsor;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.GameServices.Ads;

/// <summary>Base for advert tests: settings written before boot, every log line kept with the thread it came from.</summary>
public abstract class AdsTest : GameTest
{
    protected readonly List<(LogLevel Level, string Text, int Thread)> Lines = new();
    protected readonly int MainThreadId = Environment.CurrentManagedThreadId;

    protected HeadlessSession BootAds(string? consent = "accepted", string? fill = null)
    {
        var settings = new JsonObject();
        if (consent != null) settings[SponsorConsent.SettingKey] = consent;
        if (fill != null) settings[SponsorBreakProvider.FillSettingKey] = fill;
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, GameSettings.FileName), settings.ToJsonString());
        var session = Boot();
        Listen();
        session.Frame(); // the manager registers when it starts
        return session;
    }

    protected void Listen()
    {
        Lines.Clear();
        Log.LineWritten += (level, text) => Lines.Add((level, text, Environment.CurrentManagedThreadId));
    }

    protected static AdMobManager Ads => AdMobManager.Instance.OrNull() ?? throw new InvalidOperationException("no live advertising manager");
    protected static SponsorBreakProvider Provider => (SponsorBreakProvider)Ads.Provider!;

    protected bool Logged(string text) => Lines.Any(l => l.Text == text);
    protected int Count(string text) => Lines.Count(l => l.Text == text);
    protected IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    protected void RunUntilLogged(string text, double timeout = 10) =>
        Assert.True(Session.RunUntil(() => Logged(text), timeout), $"never logged \"{text}\"");

    /// <summary>Boots with consent given and waits until both formats are loaded.</summary>
    protected void BootLoaded(string fill = "always")
    {
        BootAds("accepted", fill);
        Assert.True(Session.RunUntil(() => Ads.HasInterstitial && Ads.HasRewarded, 10));
    }

    protected static Button? Control(string name) => UiSystem.FindButtons(name).FirstOrDefault();

    protected void Click(string name)
    {
        var button = Control(name);
        Assert.True(button != null, $"no control \"{name}\" to click");
        button!.Tap();
    }

    /// <summary>A screen that asks for a rewarded advert, standing in for the real ones of a dispatch row.</summary>
    protected sealed class RewardProbe : Component
    {
        public bool GiveReward;
        public int Granted;
        public int GrantThread;

        public void AfterRewarded()
        {
            GiveReward = false;
            Granted++;
            GrantThread = Environment.CurrentManagedThreadId;
        }
    }

    /// <summary>A probe; by default it outlives scene loads (the splash moves on under long tests).</summary>
    protected static RewardProbe Probe(string name, bool survivesLoads = true)
    {
        var obj = new GameObject(name);
        if (survivesLoads) GameObject.DontDestroyOnLoad(obj);
        return obj.AddComponent<RewardProbe>();
    }

    /// <summary>Stands the probe in for dispatch row <paramref name="order"/> (1-based).</summary>
    protected static IDisposable StandIn(int order, RewardProbe probe) =>
        RewardDispatch.Rows[order - 1].StandIn(() => probe, p => p.GiveReward, p => p.AfterRewarded());
}
