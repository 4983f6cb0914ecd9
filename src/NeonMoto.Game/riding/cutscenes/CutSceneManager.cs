using NeonMoto.Engine;
using NeonMoto.Game.GameServices.Sound;

namespace NeonMoto.Game.Riding.CutScenes;

/// <summary>
/// The gameplay scene's cut-scenes: the opening one and one ending per chapter. At start every ending is put
/// away (and the music starts); <see cref="Active_LevelEndCutScene"/> plays one ending.
/// </summary>
public sealed class CutSceneManager : Component
{
    private static CutSceneManager? _instance;

    public static CutSceneManager? Instance => _instance.OrNull();

    public GameObject? GameStartcutScene;
    public GameObject[] GameEndCutScenes = [];

    protected override void Start()
    {
        if (!_instance.IsLive()) _instance = this;
        Disable_gameEndCutScenes();
    }

    public void Disable_gameEndCutScenes()
    {
        foreach (var scene in GameEndCutScenes) scene?.SetActive(false);
        AudioManager.instance?.Playsound(SoundNames.BG);
        GameStartcutScene?.SetActive(false);
    }

    /// <summary>Puts every cut-scene away and plays ending <paramref name="LevelNo"/>; an index with no ending is logged and skipped.</summary>
    public void Active_LevelEndCutScene(int LevelNo)
    {
        Disable_gameEndCutScenes();
        if (LevelNo < 0 || LevelNo >= GameEndCutScenes.Length || GameEndCutScenes[LevelNo] == null)
        {
            Log.Warning($"No level-end cut-scene {LevelNo} (there are {GameEndCutScenes.Length}); none is played.");
            return;
        }
        GameEndCutScenes[LevelNo].SetActive(true);
    }

    /// <summary>The ending a story level plays: the chapters' endings in turn.</summary>
    public static int EndingFor(int level)
    {
        int count = Instance?.GameEndCutScenes.Length ?? 0;
        return count == 0 ? 0 : ((level % count) + count) % count;
    }

    public static void ResetClassState() => _instance = null;
}
