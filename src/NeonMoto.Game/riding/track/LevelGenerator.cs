using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Riding.Track;

/// <summary>
/// Assembles story levels from track patches. One shared object per run of the app: it outlives scene
/// loads, so a restart or a revive rebuilds exactly the stored list.
/// </summary>
public sealed partial class LevelGenerator
{
    public const string SaveKey = StoreKeys.LevelGenerator_SaveData;
    private static LevelGenerator? _shared;

    /// <summary>The generator of this run of the app.</summary>
    public static LevelGenerator Shared => _shared ??= new LevelGenerator();

    /// <summary>The shared generator if this run has made one.</summary>
    public static LevelGenerator? Current => _shared;

    /// <summary>The most patches a level is built from (the rider's whole run stays a few minutes long).</summary>
    public const int MaxPatches = GameServices.Remote.remoteConfigScript.MaximumEasyPatches;

    public bool Restarted;
    public int totalPatchesToGenerate = 3;
    public PatchTemplate[] Endpoint_patch = Array.Empty<PatchTemplate>();
    public PatchTemplate[] EasyLevelPacthes = Array.Empty<PatchTemplate>();
    public PatchTemplate[] BasicPatches = Array.Empty<PatchTemplate>();
    public PatchTemplate[] CheckPointPatches = Array.Empty<PatchTemplate>();
    public PatchTemplate[] BasicCheckPointPatches = Array.Empty<PatchTemplate>();
    /// <summary>The first level's own track, in order: the lessons' markers are placed along it.</summary>
    public PatchTemplate[] TutorialPatches = Array.Empty<PatchTemplate>();
    public readonly List<GameObject> GeneratedLevelPatches = new();
    public readonly List<PatchData> savedPatchData = new();

    /// <summary>The basic band is "Current_Level" 4 or below; the easy band 5 and above.</summary>
    public static bool BasicBand => Store.GetInt(StoreKeys.Current_Level) <= 4;

    /// <summary>The first level rides its own track when the build has one.</summary>
    public bool TutorialLevel =>
        Store.GetInt(StoreKeys.Current_Level) == 0 && Store.GetInt(StoreKeys.LevelMode) == 1 && TutorialPatches.Length > 0;

    /// <summary>Chooses, builds and saves a new level.</summary>
    public void Generate_EasyLevel()
    {
        if (TutorialLevel)
        {
            ClearExistingPatches();
            savedPatchData.Clear();
            for (int i = 0; i < TutorialPatches.Length; i++)
                savedPatchData.Add(new PatchData { patchIndex = i, isTutorial = true, isEndpoint = i == TutorialPatches.Length - 1 });
            InstantiateBasicPatchesFromData();
            Save();
            return;
        }
        int n = totalPatchesToGenerate;
        if (n > MaxPatches)
        {
            Log.Warning($"totalPatchesToGenerate {n} is more than a level holds; {MaxPatches} are built.");
            n = MaxPatches;
        }
        if (n < 3) n = 3;
        else if (n % 2 == 0)
        {
            n += 1;
            Log.Warning("totalPatchesToGenerate should be odd for middle checkpoint. Adjusted to " + n);
        }
        totalPatchesToGenerate = n;

        ClearExistingPatches();
        savedPatchData.Clear();
        bool basic = BasicBand;
        var checkpoints = basic ? BasicCheckPointPatches : CheckPointPatches;
        var ordinary = basic ? BasicPatches : EasyLevelPacthes;
        int c = GameRandom.Range(0, checkpoints.Length);
        int e = GameRandom.Range(0, Endpoint_patch.Length);
        for (int i = 0; i < n; i++)
        {
            if (i == n / 2) savedPatchData.Add(new PatchData { patchIndex = c, isCheckpoint = true });
            else if (i == n - 1) savedPatchData.Add(new PatchData { patchIndex = e, isEndpoint = true });
            else savedPatchData.Add(new PatchData { patchIndex = GameRandom.Range(0, ordinary.Length) });
        }
        if (basic) InstantiateBasicPatchesFromData();
        else InstantiatePatchesFromData();
        Save();
    }

    /// <summary>Removes the live patches and rebuilds the stored list with the band's templates.</summary>
    public void RestartLevel()
    {
        ClearExistingPatches();
        if (BasicBand) InstantiateBasicPatchesFromData();
        else InstantiatePatchesFromData();
        Restarted = false;
    }

    public void ClearExistingPatches()
    {
        foreach (var patch in GeneratedLevelPatches)
            if (patch.IsLive()) GameObject.DestroyImmediate(patch);
        GeneratedLevelPatches.Clear();
    }

    public void InstantiatePatchesFromData() => Build(GetPatchTemplate);

    public void InstantiateBasicPatchesFromData() => Build(GetBasicPatchTemplate);

    public PatchTemplate? GetPatchTemplate(PatchData data) => data.isTutorial ? Pick(TutorialPatches, data.patchIndex) :
        Pick(data.isEndpoint ? Endpoint_patch : data.isCheckpoint ? CheckPointPatches : EasyLevelPacthes, data.patchIndex);

    public PatchTemplate? GetBasicPatchTemplate(PatchData data) => data.isTutorial ? Pick(TutorialPatches, data.patchIndex) :
        Pick(data.isEndpoint ? Endpoint_patch : data.isCheckpoint ? BasicCheckPointPatches : BasicPatches, data.patchIndex);

    private static PatchTemplate? Pick(PatchTemplate[] templates, int index) =>
        index >= 0 && index < templates.Length ? templates[index] : null;

    private void Build(Func<PatchData, PatchTemplate?> templateOf)
    {
        if (savedPatchData.Count == 0) return;
        GameObject? previous = null;
        foreach (var data in savedPatchData)
        {
            var template = templateOf(data);
            if (template == null)
            {
                // A template list that is shorter than the stored index (no content for that band): skip it.
                Log.Warning($"Track patch {data.patchIndex} (checkpoint {data.isCheckpoint}, finish {data.isEndpoint}) has no template; skipped.");
                continue;
            }
            var instance = template.Instantiate();
            var p = template.Position;
            instance.Transform.Position = previous == null ? p : new System.Numerics.Vector3(previous.Transform.Position.X + PatchTemplate.Length, p.Y, p.Z);
            if (previous == null) PatchBuilder.AddRunUp(instance);
            GeneratedLevelPatches.Add(instance);
            GameObject.DontDestroyOnLoad(instance);
            previous = instance;
        }
    }

    /// <summary>Called when the generator goes away with the app: the record is written once more.</summary>
    public void OnDisable() => Save();

    /// <summary>Forgets the run's generator (tests; a fresh app start).</summary>
    public static void ResetShared() => _shared = null;
}
