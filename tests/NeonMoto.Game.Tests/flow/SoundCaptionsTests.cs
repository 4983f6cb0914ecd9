/*
 * Checks the on-screen captions that stand in for sounds. The setting is written to disk before
 * the game boots, a test track is opened, and sounds are played from plain audio sources or
 * captions are shown directly. The kinds in Showing, and in one test the chip object itself, tell
 * the result.
 */
using System.Text.Json.Nodes;
using NeonMoto.Engine;
using NeonMoto.Engine.Audio;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Flow.Hud;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Flow;

public class SoundCaptionsTests : GameTest
{
    private SoundCaptions OpenWithCaptions(bool on)
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, GameSettings.FileName), new JsonObject { [ComfortKeys.Captions] = on }.ToJsonString());
        Boot();
        OpenTestTrack();
        return World.FindObjectOfType<SoundCaptions>()!;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Enemy_fire_is_captioned_only_when_captions_are_on(bool on)
    {
        var captions = OpenWithCaptions(on);
        new GameObject("turret").AddComponent<AudioSource>().PlayOneShot(CombatSounds.TurretShot, 1f);
        Frames(1);
        Assert.Equal(on, captions.Showing.Contains(SoundCaptions.Kind.EnemyFire));
        // With captions off the chip may not exist at all, so a missing object counts as not
        // shown.
        Assert.Equal(on, GameObject.Find("caption0")?.ActiveInHierarchy ?? false);
    }

    [Fact]
    public void A_caption_fades_after_its_moment_and_the_same_sound_again_keeps_one_chip()
    {
        var captions = OpenWithCaptions(true);
        var gun = new GameObject("drone").AddComponent<AudioSource>();
        gun.PlayOneShot(CombatSounds.DroneShot, 1f);
        Run(1);
        gun.PlayOneShot(CombatSounds.DroneShot, 1f);
        Frames(1);
        Assert.Single(captions.Showing, k => k == SoundCaptions.Kind.EnemyFire);
        // Timed from the second shot, one second after the first, so the caption must be gone
        // whichever of the two its time runs from.
        Run(SoundCaptions.ShownSeconds + 0.1);
        Assert.DoesNotContain(SoundCaptions.Kind.EnemyFire, captions.Showing);
    }

    [Fact]
    public void The_newest_of_more_captions_than_fit_replaces_the_oldest()
    {
        var captions = OpenWithCaptions(true);
        // Drops whatever opening the track put up, so the loop alone fills the list.
        captions.Clear();
        foreach (var kind in Enum.GetValues<SoundCaptions.Kind>()) captions.Show(kind);
        // Three captions fit. Enum.GetValues goes by ascending value, so a kind added with the
        // highest value would change this expectation.
        Assert.Equal([SoundCaptions.Kind.LowAmmo, SoundCaptions.Kind.Checkpoint, SoundCaptions.Kind.Countdown], captions.Showing);
    }
}
