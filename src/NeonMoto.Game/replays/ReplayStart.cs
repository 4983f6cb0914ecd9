using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Remote;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Replays;

/// <summary>
/// Everything a story run starts from, taken as its scene is built: the seed of the run's random numbers,
/// the clocks, the input held a frame before, the whole save as it stood, the tuning values, the key
/// bindings, the class-wide run state and the level generator's patch list. A replay puts all of it back
/// before it builds the same scene.
/// </summary>
public sealed class ReplayStart
{
    public int Seed { get; init; }
    /// <summary>The riding bot rode the run (it presses the bike's buttons itself, so its presses are no input).</summary>
    public bool Autopilot { get; init; }
    /// <summary>False when the scene was built between frames (tests load scenes so): its objects start in the run's first frame.</summary>
    public bool BuiltInFrame { get; init; } = true;
    public ClockState Clocks { get; init; }
    public InputState PreviousInput { get; init; }
    public IReadOnlyList<KeyValuePair<string, StoreValue>> Save { get; init; } = Array.Empty<KeyValuePair<string, StoreValue>>();
    public IReadOnlyList<KeyValuePair<string, string>> Bindings { get; init; } = Array.Empty<KeyValuePair<string, string>>();
    public RemoteValues Remote { get; init; } = new();
    public int Score { get; init; }
    public int Lives { get; init; }
    public bool FreePlayOn { get; init; }
    public bool Restarted { get; init; }
    public int PatchCount { get; init; }
    public IReadOnlyList<PatchData> Patches { get; init; } = Array.Empty<PatchData>();
    /// <summary>The fire mode already chosen for this level while the game ran (-1 none, 0 manual, 1 automatic): it is not asked again.</summary>
    public int FireAnswer { get; init; } = -1;
    /// <summary>The level's double ammunition was taken earlier while the game ran.</summary>
    public bool AmmoDoubled { get; init; }
    /// <summary>The scene came back by a quick retry, which asks nothing.</summary>
    public bool QuickRetry { get; init; }

    public int Level => Int(StoreKeys.Current_Level);
    public int Bike => Int(StoreKeys.Selected_Bike);
    public int BikeLevel => Int(StoreKeys.UpgradeLevel(Bike), 1);
    public int Gun => Int(StoreKeys.Selected_Wepon);

    private int Int(string key, int fallback = 0)
    {
        foreach (var (k, v) in Save) if (k == key && v.Type == StoreType.Int) return v.Int;
        return fallback;
    }

    /// <summary>The start of the run whose scene is being built now, with <paramref name="seed"/> for its random numbers.</summary>
    public static ReplayStart Capture(int seed)
    {
        var gen = LevelGenerator.Shared;
        int level = Store.GetInt(StoreKeys.Current_Level);
        return new ReplayStart
        {
            FireAnswer = LevelStartAnswers.TryFire(level, out bool auto) ? (auto ? 1 : 0) : -1,
            AmmoDoubled = LevelStartAnswers.AmmoDoubled(level),
            QuickRetry = LevelStartAnswers.QuickRetry,
            Seed = seed,
            BuiltInFrame = GameLoop.InFrame,
            Autopilot = ReplaySystem.Autopilot,
            Clocks = Time.CaptureClocks(),
            PreviousInput = GameLoop.InFrame ? Input.Capture() : Input.CapturePrevious(),
            Save = Store.Backend.Snapshot().ToArray(),
            Bindings = CaptureBindings(),
            Remote = RemoteValues.Of(remoteConfigScript.Instance),
            Score = Motorcycle_Controller.score,
            Lives = GameManager.Total_Lives,
            FreePlayOn = GameManager.PreLevelFreePlayOnsLevel,
            Restarted = gen.Restarted,
            PatchCount = gen.totalPatchesToGenerate,
            Patches = gen.savedPatchData.Select(Copy).ToArray(),
        };
    }

    /// <summary>Puts the level's start answers as the run had them.</summary>
    public void ApplyAnswers()
    {
        LevelStartAnswers.Reset();
        if (FireAnswer >= 0) LevelStartAnswers.RememberFire(Level, FireAnswer == 1);
        if (AmmoDoubled) LevelStartAnswers.RememberAmmoDoubled(Level);
        LevelStartAnswers.QuickRetry = QuickRetry;
    }

    public static PatchData Copy(PatchData p) =>
        new() { patchIndex = p.patchIndex, isCheckpoint = p.isCheckpoint, isEndpoint = p.isEndpoint, isTutorial = p.isTutorial };

    private static KeyValuePair<string, string>[] CaptureBindings()
    {
        var list = new List<KeyValuePair<string, string>>();
        foreach (var a in KeyBindings.Actions)
            foreach (var slot in Enum.GetValues<BindingSlot>())
            {
                var name = KeyBindings.SettingName(a, slot);
                list.Add(new(name, GameSettings.GetString(name, "")));
            }
        return list.ToArray();
    }
}
