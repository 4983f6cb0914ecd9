/*
 * Builds the opening scene: backdrop, advert manager, cut-scene and loading panel, then the splash
 * manager, which is given the last two.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Sponsor;
using NeonMoto.Game.Scenery;

namespace NeonMoto.Game.Scenes;

/// <summary>The first scene: the intro cut-scene, then the loading panel and the route onwards.</summary>
public static class SplashScene
{
    public static void Build(SponsorChoices sponsor)
    {
        new GameObject("backdrop").AddComponent<CityBackdrop>();
        // The lambda drops the list that Run returns. WaitingHandlers is a lazy query, so the rows
        // are checked whenever it is enumerated, not here.
        AdMobManagerBuilder.Build(sponsor, static () => RewardDispatch.Run(), RewardDispatch.WaitingHandlers);

        var cutscene = new GameObject("StartingCutscene");
        cutscene.AddComponent<IntroCutscene>();

        var canvasObj = new GameObject("Canvas");
        canvasObj.AddComponent<UiCanvas>();
        var loading = LoadingPanelBuilder.Build(canvasObj);

        var manager = new GameObject("SplashManager").AddComponent<SplashManager>();
        manager.LoadingPanel = loading;
        manager.StartingCutsceneObj = cutscene;
    }
}
