using NeonMoto.Engine;
using NeonMoto.Engine.Audio;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.Track;

/// <summary>
/// The game's track patches: read once from content/tracks, handed to the level generator's template lists
/// at every boot. A broken file is reported and left out; the game plays on with the rest.
/// </summary>
public static class TrackLibrary
{
    private static List<TrackPatch>? _patches;

    public static string Directory => Path.Combine(AppContext.BaseDirectory, "content", "tracks");

    /// <summary>The patches that loaded (the files are read on first use).</summary>
    public static IReadOnlyList<TrackPatch> Patches => _patches ??= LoadAll();

    private static List<TrackPatch> LoadAll()
    {
        var (patches, errors) = TrackLoader.LoadDirectory(Directory);
        foreach (var e in errors) Log.Error("Track patch left out: " + e);
        Log.Info($"Track patches: {patches.Count} loaded, {errors.Count} problem(s).");
        return patches;
    }

    public static PatchTemplate[] Templates(PatchSet set) => Templates(Patches, set);

    private static PatchTemplate[] Templates(IReadOnlyList<TrackPatch> patches, PatchSet set) =>
        patches.Where(p => p.Set == set).Select(PatchBuilder.Template).ToArray();

    /// <summary>Fills the level generator's lists.</summary>
    public static void Register() => Register(Patches);

    /// <summary>Fills the level generator's lists from <paramref name="patches"/>; a missing finish is replaced by the built-in one.</summary>
    internal static void Register(IReadOnlyList<TrackPatch> patches)
    {
        var g = LevelGenerator.Shared;
        g.BasicPatches = Templates(patches, PatchSet.Basic);
        g.BasicCheckPointPatches = Templates(patches, PatchSet.BasicCheckpoint);
        g.EasyLevelPacthes = Templates(patches, PatchSet.Easy);
        g.CheckPointPatches = Templates(patches, PatchSet.EasyCheckpoint);
        g.Endpoint_patch = Templates(patches, PatchSet.Finish);
        g.TutorialPatches = Templates(patches, PatchSet.Tutorial);
        if (g.Endpoint_patch.Length == 0)
        {
            // Without a finish a level never ends and the bike rides off the last patch for ever.
            Log.Error($"No finish patch loaded from {Directory}; every level ends with the {BuiltInFinish.Name} instead.");
            g.Endpoint_patch = [PatchBuilder.Template(BuiltInFinish.Patch)];
        }
    }

    /// <summary>The scene objects the wheels' coin rule plays: the coin sound and the coin smoke.</summary>
    public static void BuildSceneObjects()
    {
        var sources = new GameObject("AudioSources");
        new GameObject("coin sound", sources).AddComponent(new AudioSource { Clip = SoundNames.CoinsCollectedsound });
        var smoke = new GameObject("CoinSmoke");
        smoke.AddComponent(new ParticleEmitter
        {
            Rate = 0f, Lifetime = 0.5f, Speed = 1.6f, Spread = 180f, Gravity = new System.Numerics.Vector2(0f, 1f),
            StartSize = 0.14f, EndSize = 0.02f, StartColor = Palette.Amber, EndColor = Palette.Amber.WithAlpha(0), DrawOrder = 16, Capacity = 48,
        });
    }
}
