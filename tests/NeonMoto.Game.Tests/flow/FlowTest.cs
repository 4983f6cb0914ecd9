using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.App;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Flow;

/// <summary>Opens the gameplay scene in the Level mode with the store prepared first; the test plays it through the HUD.</summary>
public abstract class FlowTest : GameTest
{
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
        ModeFlagsSelect("LevelMode");
        Store.SetInt("Current_Level", level);
        Store.SetInt("TotalLevels_Unlocked", unlocked);
        // The first level's lessons are not under test here.
        Store.SetInt("BrakeeTutorial", 1);
        foreach (var (key, value) in keys) Store.SetInt(key, value);
        SceneManager.LoadNow(SceneNames.GamePlay);
        Session.Frame();
    }

    protected static void ModeFlagsSelect(string flag) => ModeFlags.Select(flag);

    protected static GPuiManager Hud => GPuiManager.Instance!;

    protected static GameManager Manager => GameManager.Instance!;

    protected static bool Shown(GameObject? panel) => panel != null && panel.ActiveInHierarchy;

    protected void Run(double seconds) => Session.RunSeconds(seconds);

    protected bool RunUntil(Func<bool> condition, double timeout = 10) => Session.RunUntil(condition, timeout);

    protected static void Click(string name)
    {
        var found = UiSystem.FindButtons(name);
        Assert.True(found.Count > 0, $"no visible button \"{name}\"");
        found[0].Tap();
    }

    protected static void Cores(int n)
    {
        for (int i = 0; i < n; i++) Hud.AddingNeonCounter(1);
    }

    /// <summary>The finish reached: the reward box, its collect control, then the level-complete panel.</summary>
    protected void WinThroughTheBox()
    {
        Hud.Win_functionality();
        Assert.True(RunUntil(() => UiSystem.FindButtons("OnGetButtonclicked").Count > 0, 2), "the box's collect control never came up");
        Click("OnGetButtonclicked");
        Assert.True(RunUntil(() => Shown(Hud.WinPanel), 5), "no level-complete panel");
    }

    /// <summary>Runs until the next scene has loaded; returns the real seconds it took.</summary>
    protected double SecondsUntilNextLoad(double timeout = 10)
    {
        double start = HeadlessSession.Now;
        int loads = SceneManager.LoadCount;
        Assert.True(RunUntil(() => SceneManager.LoadCount > loads, timeout), "no scene was loaded");
        return HeadlessSession.Now - start;
    }
}
