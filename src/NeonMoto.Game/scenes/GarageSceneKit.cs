using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Garage;
using NeonMoto.Game.Scenery;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Scenes;

/// <summary>
/// The pieces the bike and gun garage scenes build alike: the stage, the header, the tuning panel and its
/// result cards. Each scene calls them in its own order, between its own pieces.
/// </summary>
internal static class GarageSceneKit
{
    /// <summary>The city backdrop, the canvas and the audio manager; returns the canvas.</summary>
    public static GameObject Stage()
    {
        new GameObject("backdrop").AddComponent<CityBackdrop>();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        SceneAudio.BuildAudioManager();
        return canvas;
    }

    /// <summary>The back button, the screen title and the balance pill of <paramref name="garage"/>.</summary>
    public static void Header(GameObject canvas, GarageShop garage, string title, string subtitle)
    {
        var back = MenuWidgets.Button(canvas, "BackButton", "BACK", new Vector2(220, 84), Anchor.TopLeft, new Vector2(60, 50), Palette.Magenta, 40);
        back.IsCancel = true;
        back.OnClick(nameof(GarageShop.BackButton), garage.BackButton);
        GarageWidgets.ScreenTitle(canvas, title, subtitle, Palette.Magenta);
        garage.NeonCore_Text = GarageWidgets.BalancePill(canvas);
    }

    /// <summary>The tuning panel wired to <paramref name="tuning"/>'s buttons and labels; its tabs follow what is owned.</summary>
    public static TuningPanelBuilder.Parts TuningPanel(GameObject canvas, TuningPanel tuning, string name, string title,
        IReadOnlyList<TuningPanelBuilder.Tab> tabs, IReadOnlyList<TuningPanelBuilder.Stat> stats, Func<int, bool> owned)
    {
        var parts = TuningPanelBuilder.Build(canvas, name, title, Palette.Magenta, tabs, stats,
            tuning.Fun_Upgrade_Button, tuning.WatchAdButton, nameof(Garage.TuningPanel.Fun_Upgrade_Button), nameof(Garage.TuningPanel.WatchAdButton));
        parts.Root.AddComponent(new OwnedTabs { Tabs = parts.Tabs, Owned = owned });
        tuning.Text_TotalAmount = parts.Cost;
        tuning.NeonCore_Text = parts.Balance;
        return parts;
    }

    /// <summary>What closes every result card of a garage scene: the garage's, <paramref name="others"/>' and the tuning panel's.</summary>
    public static Action CloseResults(GarageShop garage, TuningPanel tuning, Action? others = null) => () =>
    {
        garage.DeActivePanels();
        others?.Invoke();
        tuning.NotEnoughCore_Panel?.SetActive(false);
        tuning.CongratulationPanel?.SetActive(false);
        garage.checkLock_ubnlock();
    };

    /// <summary>The tuning card and the not-enough card the garage and the tuning panel share; returns the latter.</summary>
    public static GameObject TuningResults(GameObject canvas, GarageShop garage, TuningPanel tuning, Action close)
    {
        tuning.CongratulationPanel = GarageWidgets.ResultPanel(canvas, "TuningDone_panel", "TUNING SAVED",
            "The new settings are yours.", Palette.Magenta, close);
        var notEnough = GarageWidgets.ResultPanel(canvas, "notEnoughCores_panel", "NOT ENOUGH CORES",
            "Ride story levels to collect more Neon Cores.", Palette.Warning, close);
        garage.notEnoughCores_panel = notEnough;
        tuning.NotEnoughCore_Panel = notEnough;
        return notEnough;
    }
}
