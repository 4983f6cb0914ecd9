using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.App;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Menus;

/// <summary>Opens a menu scene straight from a booted game, with the store prepared first.</summary>
public abstract class MenuTest : GameTest
{
    protected void Open(string scene, params (string Key, int Value)[] keys)
    {
        Boot();
        FbAnalytics.ClearLoggedEvents();
        foreach (var (key, value) in keys) Store.SetInt(key, value);
        SceneManager.LoadNow(scene);
        Session.Frame();
    }

    protected static void Reopen(string scene)
    {
        SceneManager.LoadNow(scene);
        GameApp.Frame(HeadlessSessionFrame);
    }

    private const float HeadlessSessionFrame = HeadlessSession.FrameSeconds;

    protected static void Click(string name)
    {
        var found = UiSystem.FindButtons(name);
        Assert.True(found.Count > 0, $"no visible button \"{name}\"");
        found[0].Tap();
    }

    protected static bool Shown(string name) => GameObject.Find(name) != null;

    /// <summary>Runs until the next scene has loaded; returns the seconds it took.</summary>
    protected double SecondsUntilNextLoad(double timeout = 10)
    {
        double start = HeadlessSession.Now;
        int loads = SceneManager.LoadCount;
        Assert.True(Session.RunUntil(() => SceneManager.LoadCount > loads, timeout), "no scene was loaded");
        return HeadlessSession.Now - start;
    }
}
