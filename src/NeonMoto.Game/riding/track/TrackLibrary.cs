using NeonMoto.Engine;
using NeonMoto.Engine.Audio;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Riding.Track.Props;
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

    public static PatchTemplate[] Templates(PatchSet set) =>
        Patches.Where(p => p.Set == set).Select(PatchBuilder.Template).ToArray();

    /// <summary>Fills the level generator's lists and links the checkpoint respawn.</summary>
    public static void Register()
    {
        var g = LevelGenerator.Shared;
        g.BasicPatches = Templates(PatchSet.Basic);
        g.BasicCheckPointPatches = Templates(PatchSet.BasicCheckpoint);
        g.EasyLevelPacthes = Templates(PatchSet.Easy);
        g.CheckPointPatches = Templates(PatchSet.EasyCheckpoint);
        g.Endpoint_patch = Templates(PatchSet.Finish);
        g.TutorialPatches = Templates(PatchSet.Tutorial);
        Checkpoint.Link();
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
