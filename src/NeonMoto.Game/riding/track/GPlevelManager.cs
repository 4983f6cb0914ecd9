using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Remote;

namespace NeonMoto.Game.Riding.Track;

/// <summary>Starts the story level's generation when the gameplay scene starts, and captions the level.</summary>
public sealed class GPlevelManager : Component
{
    public static GPlevelManager? Instance;

    public GameObject? Level_1_Training;
    public int Currentlevel;
    public LevelGenerator LevelGenratorObj = LevelGenerator.Shared;
    /// <summary>The HUD's level caption (scene-set).</summary>
    public Label? Level_No_Text;

    protected override void Start()
    {
        if (!Instance.IsLive()) Instance = this;
        Level_1_Training?.SetActive(false);
        LevelGenratorObj = LevelGenerator.Shared;
        Invoke(Check_levelNumber, 0.1f);
    }

    public void Check_levelNumber()
    {
        Currentlevel = Store.GetInt(StoreKeys.Current_Level);
        if (Level_No_Text != null) Level_No_Text.Text = "Level " + (Currentlevel + 1);
        Set_EasypatchesAmount();
        if (Store.GetInt(StoreKeys.LevelMode) != 1) return;
        if (LevelGenratorObj.Restarted) LevelGenratorObj.RestartLevel();
        else LevelGenratorObj.Generate_EasyLevel();
    }

    /// <summary>The remote patch count of the level's bracket; levels past 999 keep the last count.</summary>
    public void Set_EasypatchesAmount()
    {
        int entry = Currentlevel switch
        {
            >= 0 and <= 9 => 0,
            <= 19 and >= 10 => 1,
            <= 29 and >= 20 => 2,
            <= 39 and >= 30 => 3,
            <= 49 and >= 40 => 4,
            <= 99 and >= 50 => 5,
            <= 999 and >= 100 => 6,
            _ => -1,
        };
        var remote = remoteConfigScript.Instance;
        // Before the remote values arrive every count reads 0, which the generator turns into 3 patches.
        int[] counts = remote?.EasyPatchesamount ?? new int[7];
        if (entry >= 0 && entry < counts.Length) LevelGenratorObj.totalPatchesToGenerate = counts[entry];
    }
}
