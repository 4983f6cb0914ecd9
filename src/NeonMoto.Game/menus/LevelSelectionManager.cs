using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Sound;

namespace NeonMoto.Game.Menus;

/// <summary>
/// The level list: completed levels and the next one can be chosen, later ones are locked. A choice is
/// written to the store at once and "GamePlay" loads 3 or 4 s later, in the mode last launched.
/// </summary>
public sealed class LevelSelectionManager : Component
{
    public const int LoadWaitMin = 3, LoadWaitMaxExclusive = 5;
    /// <summary>Seconds after the scene starts before the buttons take their states.</summary>
    public const float LockSystemDelay = 0.2f;
    /// <summary>The scroll value is the completed count over this many levels.</summary>
    public const float ScrollLevels = 20f;
    public const int TargetFrameRate = 60;

    /// <summary>Child marks of each level button.</summary>
    public const int LockedMark = 0, NextMark = 1, CompletedMark = 2;

    private static LevelSelectionManager? _instance;

    /// <summary>Empties the slot between runs (it would otherwise hold the last run's destroyed instance).</summary>
    internal static void ResetSlot() => _instance = null;

    public static LevelSelectionManager? Instance => _instance.OrNull();

    public List<Button> Levels = new();
    public GameObject? LoadingScreen;
    public Scrollbar? ScrolBar_Levels;

    /// <summary>The scroll value last set (kept unclamped, as computed).</summary>
    public float ScrollValue { get; private set; }

    protected override void Awake()
    {
        if (!Store.HasKey(StoreKeys.TotalLevels)) Store.SetInt(StoreKeys.TotalLevels, 20);
        if (!Store.HasKey(StoreKeys.Current_Level)) Store.SetInt(StoreKeys.Current_Level, 0);
        if (!Store.HasKey(StoreKeys.TotalLevels_Unlocked)) Store.SetInt(StoreKeys.TotalLevels_Unlocked, 0);
    }

    protected override void Start()
    {
        _instance = this;
        Time.TimeScale = 1f;
        Invoke(Level_Lock_Unlock_system, LockSystemDelay);
        LoadingScreen?.SetActive(false);
        Time.TargetFrameRate = TargetFrameRate;
    }

    public void Level_Lock_Unlock_system()
    {
        int u = Store.GetInt(StoreKeys.TotalLevels_Unlocked);
        ScrollValue = u / ScrollLevels;
        if (ScrolBar_Levels != null) ScrolBar_Levels.Value = ScrollValue;
        if (Store.GetInt(StoreKeys.TotalLevels) < u) return;
        for (int i = 0; i < Levels.Count; i++)
        {
            var button = Levels[i];
            if (!button.IsLive()) continue;
            int mark = i < u ? CompletedMark : i == u ? NextMark : LockedMark;
            button.Interactable = mark != LockedMark;
            var obj = button.GameObject;
            if (obj.ChildCount < 3)
            {
                Log.Warning($"Level button {i} has {obj.ChildCount} marks, not 3; its marks are left as they are.");
                continue;
            }
            for (int c = 0; c < 3; c++) obj.GetChild(c).SetActive(c == mark);
        }
    }

    public void SelectedLevel(int level)
    {
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        LoadingScreen?.SetActive(true);
        Store.SetInt(StoreKeys.Current_Level, level);
        StartCoroutine(DelayedSceneLoad.Run(null, SceneNames.GamePlay, LoadWaitMin, LoadWaitMaxExclusive, realTime: false));
    }

    public void BackButton()
    {
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        SceneManager.LoadScene(SceneNames.MainMenu);
    }

    public void LoadNextScene() => SceneManager.LoadScene(SceneNames.GamePlay);
}
