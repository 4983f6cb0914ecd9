/*
 * Checks that each comfort setting has its effect and, where a row or a value allows it, that the
 * effect is absent without it. BootComfort writes the settings file first and then boots, so the
 * game starts with the values under test. Most tests then open a test track and measure time, a
 * control or an effect. The volume test swaps in an audio backend that records the clip and volume
 * of what is played or changed.
 */
using System.Text.Json.Nodes;
using NeonMoto.Engine;
using NeonMoto.Engine.Audio;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Foundation;

/// <summary>The comfort settings change the ride as they promise, and only when they are on.</summary>
public class ComfortSettingsTests : GameTest
{
    /// <summary>
    /// Creates the data directory itself, because the file has to exist before Boot runs. Keys left
    /// out of the file stay unset.
    /// </summary>
    private void BootComfort(params (string Key, JsonNode Value)[] settings)
    {
        var json = new JsonObject();
        foreach (var (key, value) in settings) json[key] = value;
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, GameSettings.FileName), json.ToJsonString());
        Boot();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tap_to_hold_keeps_the_throttle_open_until_the_next_tap(bool latch)
    {
        BootComfort((ComfortKeys.HoldToToggle, latch));
        OpenTestTrack();
        Run(0.5);
        var throttle = Control("AccButton")!;
        Tap(KeyCode.W);
        Frames(2);
        // The tap has ended by now, so a button that is still pressed is being held by the latch.
        // The second tap must release it in the one case and change nothing in the other.
        Assert.Equal(latch, throttle.Pressed);
        Tap(KeyCode.W);
        Frames(2);
        Assert.False(throttle.Pressed);
    }

    [Theory]
    [InlineData(1f, 1.0)]
    [InlineData(0.5f, 0.5)]
    [InlineData(0.1f, 0.5)] // a hand-edited value below the slowest step is brought back to it
    public void Game_speed_slows_the_ride_against_real_time(float speed, double gameSecondsPerSecond)
    {
        BootComfort((ComfortKeys.GameSpeed, speed));
        OpenTestTrack();
        double start = Time.TimeSinceStart, realStart = Time.RealTimeSinceStart;
        Run(2);
        // Compares game time with real time as a ratio, to two decimals, so the exact length of
        // the run does not matter: at half speed, two real seconds hold about one game second.
        Assert.Equal(gameSecondsPerSecond, (Time.TimeSinceStart - start) / (Time.RealTimeSinceStart - realStart), 2);
    }

    [Fact]
    public void The_world_speed_is_the_ride_only_menus_keep_their_pace()
    {
        BootComfort((ComfortKeys.GameSpeed, 0.5f));
        OpenMenu(SceneNames.MainMenu);
        Assert.Equal(1f, Time.WorldSpeed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_time_limits_the_offer_countdown_waits(bool noLimits)
    {
        BootComfort((ComfortKeys.NoTimeLimits, noLimits));
        OpenTestTrack();
        var counter = new GameObject("OfferCountdown").AddComponent<AmmoCounter>();
        Run(2);
        // After two seconds a countdown above 5.99 has not moved; a running one must have dropped
        // to that or below.
        Assert.Equal(noLimits, counter.CountDown > 5.99f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reduce_flashing_stops_the_screen_shake(bool reduce)
    {
        BootComfort((ComfortKeys.ReduceFlashing, reduce));
        OpenTestTrack();
        CameraShake.Kick(0.5f, 1f);
        Frames(1);
        Assert.Equal(!reduce, CameraShake.IsShaking);
    }

    [Theory]
    [InlineData(false, 3.0)]
    [InlineData(true, 0.0)]
    public void A_seen_loading_screen_is_skipped_when_the_player_asks(bool skip, double wait)
    {
        BootComfort((ComfortKeys.SkipWaits, skip));
        // This first entry shows the loading screen once, so the restart below meets one that has
        // been seen.
        EnterLevel(1, 1);
        Tap(KeyCode.P);
        Click("Restart");
        Assert.InRange(SecondsUntilNextLoad(), wait, wait + 0.2);
    }

    [Fact]
    public void Channel_volumes_reach_the_sounds_already_playing()
    {
        var played = new List<(string Clip, float Volume)>();
        // In place before the boot and before the sources play, so the recorder receives their
        // calls.
        AudioSystem.Backend = new RecordingBackend(played);
        BootComfort((ComfortKeys.MusicVolume, 0.5f));
        var music = new GameObject("music").AddComponent<AudioSource>();
        music.Clip = SoundNames.BG;
        music.Loop = true;
        music.Play();
        var click = new GameObject("click").AddComponent<AudioSource>();
        click.Clip = SoundNames.ButtonClick;
        click.Play();
        Assert.Contains((SoundNames.BG, 0.5f), played);
        Assert.Contains((SoundNames.ButtonClick, 1f), played);

        int before = played.Count;
        GameSettings.Set(ComfortKeys.MusicVolume, 0.25f);
        // Keeps just the entries added by the setting change. The click may be sent again, but its
        // volume must still be 1.
        var changed = played.Skip(before).ToList();
        Assert.Contains((SoundNames.BG, 0.25f), changed);
        Assert.DoesNotContain(changed, p => p.Clip == SoundNames.ButtonClick && p.Volume != 1f);
    }

    /// <summary>
    /// Records Play and SetVolume as clip and volume pairs. SetVolume receives a handle alone, so
    /// the dictionary keeps the clip behind it; handles count up from 1.
    /// </summary>
    private sealed class RecordingBackend(List<(string Clip, float Volume)> played) : IAudioBackend
    {
        private readonly Dictionary<int, string> _clips = new();
        private int _next;
        public int Play(string clip, float volume, float pitch, bool loop) { played.Add((clip, volume)); _clips[++_next] = clip; return _next; }
        public void Stop(int handle) => _clips.Remove(handle);
        public void SetPitch(int handle, float pitch) { }
        public void SetVolume(int handle, float volume) => played.Add((_clips[handle], volume));
        /// <summary>
        /// A sound counts as playing until Stop is called, as no clip ends by itself here. That
        /// keeps both test sources alive when the volume changes.
        /// </summary>
        public bool IsPlaying(int handle) => _clips.ContainsKey(handle);
        public void SetPaused(bool paused) { }
    }
}
