using System.Collections;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;

namespace NeonMoto.Game.Foundation;

/// <summary>
/// The splash scene's manager: writes the first-run defaults, plays the intro, then routes the very
/// first launch straight into story level 1 and every later one to the main menu.
/// </summary>
public sealed class SplashManager : Component
{
    /// <summary>Whole-second wait on the loading panel: 6, 7 or 8 s.</summary>
    public const int LoadWaitMin = 6, LoadWaitMaxExclusive = 9;

    public static SplashManager? Instance;

    public GameObject? LoadingPanel;
    public GameObject? StartingCutsceneObj;
    public float CS_Complete_timer;

    protected override void Awake() => FirstRunDefaults.Write();

    protected override void Start()
    {
        if (!Instance.IsLive()) Instance = this;
        LoadingPanel?.SetActive(false);
        StartingCutsceneObj?.SetActive(true);
    }

    /// <summary>Called by the intro when it ends, with the seconds to wait before the loading panel.</summary>
    public void CutsceneComplete(int Awaited_timer)
    {
        CS_Complete_timer = Awaited_timer;
        if (Store.GetInt(StoreKeys.FirstOpen) == 0)
        {
            ModeFlags.Select(ModeFlags.LevelMode);
            loadScene(SceneNames.GamePlay);
        }
        else
        {
            loadScene(SceneNames.MainMenu);
        }
        Store.SetInt(StoreKeys.FirstOpen, 1);
    }

    public void loadScene(string SceneName) => StartCoroutine(LoadAfterCutscene(SceneName));

    private IEnumerator LoadAfterCutscene(string sceneName)
    {
        yield return new WaitForSeconds(CS_Complete_timer);
        StartingCutsceneObj?.SetActive(false);
        yield return DelayedSceneLoad.Run(LoadingPanel, sceneName, LoadWaitMin, LoadWaitMaxExclusive, realTime: false);
    }
}
