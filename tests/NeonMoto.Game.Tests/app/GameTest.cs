using System.Numerics;
using System.Text.Json.Nodes;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Engine.Platform;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.App;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Ads;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.GameServices.Remote;
using NeonMoto.Game.GameServices.Sponsor;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Ghost;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Tests.Riding.Track;

namespace NeonMoto.Game.Tests.App;

/// <summary>
/// The one base for tests that play the game headless in-process: a fresh temporary data dir, a session
/// on one clock (the fixed 1/60 s step; the wall clock starts at <see cref="ClockStart"/> and moves only
/// with the frames or by hand), the log lines collected, and the game's whole static state reset through
/// the boot list when the test ends. Tests read like play: open a screen, hold a key, run, click, assert.
/// </summary>
public abstract class GameTest : IDisposable
{
    protected const float Dt = HeadlessSession.FrameSeconds;

    /// <summary>The wall clock's start in every test unless the test boots with another.</summary>
    protected static readonly DateTime ClockStart = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Local);

    protected readonly string DataDir = Path.Combine(Path.GetTempPath(), "neonmoto-test-" + Guid.NewGuid().ToString("N"));
    protected readonly int MainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Every log line since the last boot (or since the test began), with the thread that wrote it.</summary>
    protected readonly List<(LogLevel Level, string Text, int Thread)> Lines = new();

    private HeadlessSession? _session;

    protected GameTest()
    {
        // Whatever ran before, this test starts from a fresh engine, store and services.
        BootList.ResetForNextRun();
        Store.Backend = new MemoryProgressStore();
        Listen();
    }

    protected HeadlessSession Session => _session ?? throw new InvalidOperationException("Call Boot first.");

    // ---- boot -------------------------------------------------------------------------------------------

    protected HeadlessSession Boot(bool inMemory = true, int seed = 1, DateTime? clock = null, bool autopilot = false, bool debug = false, string? dataDir = null)
    {
        _session?.Dispose();
        _session = new HeadlessSession(new GameOptions
        {
            DataDir = dataDir ?? DataDir, Headless = true, InMemoryStore = inMemory, Seed = seed, LogToStderr = false,
            ClockStart = clock ?? ClockStart, Autopilot = autopilot, Debug = debug,
        });
        Listen();
        return _session;
    }

    /// <summary>Writes settings.json before the boot (consent, fill, links ...), then boots.</summary>
    protected HeadlessSession BootWithSettings(params (string Key, string Value)[] settings)
    {
        var json = new JsonObject();
        foreach (var (key, value) in settings) json[key] = value;
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, GameSettings.FileName), json.ToJsonString());
        return Boot();
    }

    /// <summary>Boots with the sponsor-break consent answered (null: not answered) and a fill; the manager registers.</summary>
    protected HeadlessSession BootAds(string? consent = "accepted", string? fill = null)
    {
        var settings = new List<(string, string)>();
        if (consent != null) settings.Add((SettingKeys.AdsConsent, consent));
        if (fill != null) settings.Add((SettingKeys.AdsFill, fill));
        var session = BootWithSettings(settings.ToArray());
        session.Frame();
        return session;
    }

    /// <summary>Boots with consent given and waits until both formats are loaded.</summary>
    protected void BootLoaded(string fill = "always")
    {
        BootAds("accepted", fill);
        Assert.True(RunUntil(() => Ads.HasInterstitial && Ads.HasRewarded, 10));
    }

    /// <summary>Boots with the given fill and waits for the remote values (and, when filled, a rewarded advert).</summary>
    protected void BootWithAds(string fill = "always", bool waitForAdvert = true)
    {
        BootWithSettings((SettingKeys.AdsConsent, "accepted"), (SettingKeys.AdsFill, fill));
        Assert.True(RunUntil(() => Remote.OrNull() is { Applied: true }, 5), "remote values never arrived");
        if (waitForAdvert) Assert.True(RunUntil(() => Ads.HasRewarded, 10), "no rewarded advert loaded");
    }

    // ---- screens ----------------------------------------------------------------------------------------

    /// <summary>The gameplay scene with no story patches, the practice track laid in the level's place.</summary>
    protected void OpenTestTrack()
    {
        if (_session == null) Boot();
        var g = LevelGenerator.Shared;
        g.BasicPatches = g.BasicCheckPointPatches = g.EasyLevelPacthes = g.CheckPointPatches = g.Endpoint_patch = g.TutorialPatches = [];
        SceneManager.LoadNow(SceneNames.GamePlay);
        TestTrack.Build().SetParent(GameObject.Find("TotalLevels")!, false);
        Frames(1);
    }

    /// <summary>Boots and opens a story level in the Level mode, the store prepared first.</summary>
    protected void OpenLevel(int level = 0, int unlocked = 0, params (string Key, int Value)[] keys)
    {
        Boot();
        EnterLevel(level, unlocked, keys);
    }

    /// <summary>Loads the gameplay scene in the Level mode in the running session, with a fresh run state.</summary>
    protected void EnterLevel(int level, int unlocked, params (string Key, int Value)[] keys)
    {
        GameManager.ResetRunState();
        FbAnalytics.ClearLoggedEvents();
        ModeFlags.Select(ModeFlags.LevelMode);
        Store.SetInt(StoreKeys.Current_Level, level);
        Store.SetInt(StoreKeys.TotalLevels_Unlocked, unlocked);
        // The first level's lessons are not under test here.
        Store.SetInt(StoreKeys.BrakeeTutorial, 1);
        foreach (var (key, value) in keys) Store.SetInt(key, value);
        SceneManager.LoadNow(SceneNames.GamePlay);
        Session.Frame();
    }

    /// <summary>Loads the gameplay scene in a challenge mode (a <see cref="ModeFlags"/> flag) in the running session, the store prepared first.</summary>
    protected void EnterMode(string mode, params (string Key, int Value)[] keys)
    {
        FbAnalytics.ClearLoggedEvents();
        ModeFlags.Select(mode);
        foreach (var (key, value) in keys) Store.SetInt(key, value);
        SceneManager.LoadNow(SceneNames.GamePlay);
        Frames(2);
    }

    /// <summary>Boots and opens a menu scene, the store prepared first.</summary>
    protected void OpenMenu(string scene, params (string Key, int Value)[] keys)
    {
        Boot();
        FbAnalytics.ClearLoggedEvents();
        foreach (var (key, value) in keys) Store.SetInt(key, value);
        SceneManager.LoadNow(scene);
        Session.Frame();
    }

    /// <summary>Loads a scene again in the running session.</summary>
    protected void Reopen(string scene)
    {
        SceneManager.LoadNow(scene);
        Session.Frame();
    }

    protected static bool SceneIs(string name) => SceneManager.ActiveSceneName == name && !SceneManager.LoadPending;

    // ---- time -------------------------------------------------------------------------------------------

    /// <summary>Steps frames of the session, or of the bare engine when nothing was booted.</summary>
    protected void Frames(int n = 1)
    {
        for (int i = 0; i < n; i++)
        {
            if (_session != null) _session.Frame();
            else GameLoop.Frame(Dt);
        }
    }

    protected void Run(double seconds) => Session.RunSeconds(seconds);

    /// <summary>Runs until <paramref name="condition"/> holds or the time is up; true if it held.</summary>
    protected bool RunUntil(Func<bool> condition, double timeout = 10) => Session.RunUntil(condition, timeout);

    /// <summary>Runs until the next scene has loaded; returns the seconds it took.</summary>
    protected double SecondsUntilNextLoad(double timeout = 10)
    {
        double start = HeadlessSession.Now;
        int loads = SceneManager.LoadCount;
        Assert.True(RunUntil(() => SceneManager.LoadCount > loads, timeout), "no scene was loaded");
        return HeadlessSession.Now - start;
    }

    /// <summary>The run's wall clock, which a test moves by hand ("come back three hours later").</summary>
    protected static MovableClock Clock => BootList.MovableClock ?? throw new InvalidOperationException("Boot first: the clock belongs to the run.");

    protected static void MoveClock(TimeSpan by) => Clock.Move(by);

    // ---- input ------------------------------------------------------------------------------------------

    protected static void Hold(KeyCode key) => Input.Host.SetKey(key, true);

    protected static void Release(KeyCode key) => Input.Host.SetKey(key, false);

    /// <summary>Presses and lets go of a key over two frames, as a quick tap of a finger would.</summary>
    protected void Tap(KeyCode key)
    {
        Hold(key);
        Frames(1);
        Release(key);
        Frames(1);
    }

    /// <summary>The button a pointer could reach at its centre (nothing covering it), or null.</summary>
    protected static Button? Control(string name) => UiSystem.FindReachable(name);

    /// <summary>Clicks like a pointer: at the button's centre, through the mouse's hit-test; a covered button fails.</summary>
    protected static void Click(string name)
    {
        var button = Control(name);
        Assert.True(button != null, $"no button \"{name}\" that a pointer could click");
        Assert.True(UiSystem.ClickAt(button!.ScreenRect.Center), $"the click on \"{name}\" reached no button");
    }

    /// <summary>Waits (game time) for a button a pointer could reach, then clicks it.</summary>
    protected void ClickWhenReady(string name, double timeout = 10)
    {
        Assert.True(RunUntil(() => Control(name) != null, timeout), $"no button \"{name}\" came up within {timeout} s");
        Click(name);
    }

    protected static bool Shown(GameObject? panel) => panel != null && panel.ActiveInHierarchy;

    protected static bool Shown(string name) => GameObject.Find(name) != null;

    /// <summary>Shows the interface element named <paramref name="panel"/> (hidden or not) and every parent it hangs under.</summary>
    protected static void ShowWithParents(string panel)
    {
        for (var o = World.FindObjectsOfType<UiElement>(includeInactive: true).First(e => e.Name == panel).GameObject; o != null; o = o.Parent)
            o.SetActive(true);
    }

    // ---- the ride ---------------------------------------------------------------------------------------

    protected static Motorcycle_Controller Bike => Motorcycle_Controller.motorcycle_Controller!;
    protected static Vector2 Frame => Bike.body.Transform.Position2D;
    protected static float Speed => Bike.body.Velocity.Length();

    /// <summary>The ghost's recorder of the ride in the scene.</summary>
    protected static GhostRecorder Recorder => World.FindObjectOfType<GhostRecorder>()!;

    /// <summary>Runs until the autopilot has crossed the finish line, and two frames more.</summary>
    protected void RideToTheFinish()
    {
        Assert.True(RunUntil(() => BodyTrigger.finish, 90), "the autopilot never reached the finish");
        Frames(2);
    }

    /// <summary>Moves the whole bike (it keeps no speed) so a ride can start just before a feature of the track.</summary>
    protected void PlaceBikeAt(float x, float groundY = 0f)
    {
        Bike.GameObject.Transform.Position = new Vector3(x, groundY, 0f);
        Frames(1);
    }

    // ---- the fight ------------------------------------------------------------------------------------------

    protected static BikeShootingsystem Guns => BikeShootingsystem.Instance!;
    protected static PlayerHealthSystem Health => PlayerHealthSystem.Instance!;

    /// <summary>A collider with a tag, far from everything unless placed.</summary>
    protected static Collider2D Thing(string tag, Vector2? at = null, bool trigger = true, Vector2? size = null)
    {
        var o = new GameObject(tag + " thing") { Tag = tag };
        o.Transform.Position = new Vector3(at ?? new Vector2(-60f, 60f), 0f);
        return o.AddComponent(new BoxCollider2D { Size = size ?? Vector2.One, IsTrigger = trigger });
    }

    // ---- the level's flow -------------------------------------------------------------------------------

    protected static GPuiManager Hud => GPuiManager.Instance!;

    protected static GameManager Manager => GameManager.Instance!;

    protected static void Cores(int n)
    {
        for (int i = 0; i < n; i++) Hud.AddingNeonCounter(1);
    }

    /// <summary>A finish line's trigger, for a test to hand to the bike's trigger as if the bike had crossed it.</summary>
    protected static Collider2D FinishLine()
    {
        var o = new GameObject("finish line") { Tag = "Finish" };
        return o.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 5f), IsTrigger = true });
    }

    /// <summary>The finish reached: the reward box, its collect control, then the level-complete panel.</summary>
    protected void WinThroughTheBox()
    {
        Hud.Win_functionality();
        Assert.True(RunUntil(() => Control("OnGetButtonclicked") != null, 2), "the box's collect control never came up");
        Click("OnGetButtonclicked");
        Assert.True(RunUntil(() => Shown(Hud.WinPanel), 5), "no level-complete panel");
    }

    /// <summary>
    /// Answers the fire-mode card, the level's first prompt: the offers and the intro wait behind it. The lessons'
    /// level asks nothing, and a level whose answer is remembered asks it no more.
    /// </summary>
    protected void ChooseFire(bool auto = true)
    {
        if (!Shown(Hud.LevelStart_choices_Panel)) return;
        Click(auto ? "AutoShootButton" : "ManualShootButton");
        Frames(1);
    }

    /// <summary>Crashes the rider and waits for the lose dispatch a second later.</summary>
    protected void Crash()
    {
        BodyTrigger.instance!.CrashBike();
        Run(1.1);
    }

    protected static int Events(string name) => FbAnalytics.LoggedEventNames.Count(e => e == name);

    // ---- services ---------------------------------------------------------------------------------------

    protected static AdMobManager Ads => AdMobManager.Instance.OrNull() ?? throw new InvalidOperationException("no live advertising manager");

    protected static SponsorBreakProvider Breaks => (SponsorBreakProvider)Ads.Provider!;

    protected static remoteConfigScript Remote => remoteConfigScript.Instance!;

    /// <summary>The break that the last request opened, watched to the end and closed; the next one loads.</summary>
    protected void WatchAdvert()
    {
        Assert.True(Breaks.OpenBreak.IsLive(), "no sponsor break opened");
        Assert.True(RunUntil(() => Lines.Any(l => l.Text.StartsWith("User earned reward", StringComparison.Ordinal)), 6), "the break never paid");
        Lines.RemoveAll(l => l.Text.StartsWith("User earned reward", StringComparison.Ordinal));
        Click("SponsorClose");
        Assert.True(RunUntil(() => Ads.HasRewarded, 5), "the next rewarded advert never loaded");
    }

    // ---- the log ----------------------------------------------------------------------------------------

    /// <summary>Starts collecting anew (the boot's reset of the log drops every listener).</summary>
    protected void Listen()
    {
        lock (Lines) Lines.Clear();
        Log.LineWritten += (level, text) => { lock (Lines) Lines.Add((level, text, Environment.CurrentManagedThreadId)); };
    }

    protected bool Logged(string text) { lock (Lines) return Lines.Any(l => l.Text == text); }

    protected int Count(string text) { lock (Lines) return Lines.Count(l => l.Text == text); }

    protected IEnumerable<string> Errors { get { lock (Lines) return Lines.Where(static l => l.Level == LogLevel.Error).Select(static l => l.Text).ToList(); } }

    protected IEnumerable<string> Warnings { get { lock (Lines) return Lines.Where(static l => l.Level == LogLevel.Warning).Select(static l => l.Text).ToList(); } }

    protected IEnumerable<string> Infos { get { lock (Lines) return Lines.Where(static l => l.Level == LogLevel.Info).Select(static l => l.Text).ToList(); } }

    protected void RunUntilLogged(string text, double timeout = 10) =>
        Assert.True(RunUntil(() => Logged(text), timeout), $"never logged \"{text}\"");

    public virtual void Dispose()
    {
        _session?.Dispose();
        _session = null;
        BootList.ResetForNextRun();
        try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        GC.SuppressFinalize(this);
    }
}
