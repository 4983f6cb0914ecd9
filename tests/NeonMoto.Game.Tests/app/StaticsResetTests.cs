using NeonMoto.Game.App;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Tests.App;

/// <summary>
/// After a run of every kind, the reset between runs leaves each class-wide field of the game and the engine
/// as a fresh process has it, but for the few listed here with the reason they outlive a run.
/// </summary>
public sealed class StaticsResetTests : GameTest
{
    private const string Scratch = "a drawing's scratch list, cleared before every use so no frame sees another's points";

    /// <summary>Fields that keep their value from one run to the next on purpose.</summary>
    private static readonly Dictionary<string, string> MayOutliveARun = new(StringComparer.Ordinal)
    {
        ["NeonMoto.Engine.FrameOverrides.Known"] = "which frame calls each component type overrides: a fact of the code, the same in every run",
        ["NeonMoto.Game.Riding.Track.TrackDrawable.Slabs"] = Scratch,
        ["NeonMoto.Game.Riding.Track.TrackDrawable.Street"] = Scratch,
        ["NeonMoto.Game.Riding.Track.TrackDrawable.Ribs"] = Scratch,
        ["NeonMoto.Game.Riding.Track.TrackDrawable.Glow"] = Scratch,
        ["NeonMoto.Game.Riding.Track.TrackDrawable.Edge"] = Scratch,
        ["NeonMoto.Game.Riding.Track.TrackDrawable.RowLines"] = Scratch,
        ["NeonMoto.Game.Riding.Track.TrackLibrary._patches"] = "the shipped track files, read once: they do not change while the process runs",
    };

    [Fact]
    public void After_a_level_a_distance_run_and_the_garage_the_reset_leaves_every_static_as_a_fresh_start_has_it()
    {
        Boot(autopilot: true);
        EnterLevel(3, 3);
        Assert.True(RunUntil(() => Bike.body.Position.X > 40f, 20), "the bot never rode the level");
        EnterMode(ModeFlags.DistanceMode);
        Assert.True(RunUntil(() => Bike.body.Position.X > 40f, 20), "the bot never rode the Distance run");
        Reopen(SceneNames.BikeSelection);
        Run(0.5);
        Reopen(SceneNames.WeaponSelection);
        Run(0.5);
        Reopen(SceneNames.MainMenu);
        Run(0.5);
        Session.Dispose();
        BootList.ResetForNextRun();
        // What nothing reaches any more is not state: weak tables drop it once it is collected.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var after = StaticSnapshot.OfThisProcess();
        var fresh = StaticSnapshot.OfAFreshStart();
        var changed = fresh.Keys.Union(after.Keys)
            .Where(k => !MayOutliveARun.ContainsKey(k))
            .Where(k => fresh.GetValueOrDefault(k) != after.GetValueOrDefault(k))
            .Select(k => $"{k}: fresh {fresh.GetValueOrDefault(k) ?? "(missing)"}, after the reset {after.GetValueOrDefault(k) ?? "(missing)"}")
            .ToList();
        Assert.True(changed.Count == 0, $"{changed.Count} static(s) left changed by a run:{Environment.NewLine}{string.Join(Environment.NewLine, changed)}");
    }

    [Fact]
    public void Every_field_allowed_to_outlive_a_run_still_exists()
    {
        var fresh = StaticSnapshot.OfAFreshStart();
        Assert.All(MayOutliveARun.Keys, k => Assert.True(fresh.ContainsKey(k), $"{k} is gone: take it off the list"));
    }
}
