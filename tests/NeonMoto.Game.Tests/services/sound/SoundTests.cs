/*
 * Covers the sound toggle, the AudioManager of a scene and the SoundController with its ring of
 * sources. The constructor installs a recording backend before a test builds anything, so the
 * calls can be read back in order. The toggle keeps its setting in Store under "Sound", and its
 * tests compare that value with AudioSystem.Paused and the two indicator objects. Frames are
 * stepped where a component has to start or a duplicate has to go.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Audio;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.GameServices.Sound;

public sealed class SoundTests : GameTest
{
    private readonly RecordingAudioBackend _audio = new();

    public SoundTests() => AudioSystem.Backend = _audio;

    private static SoundManager BuildToggle(out GameObject on, out GameObject off)
    {
        on = new GameObject("Sound_On");
        off = new GameObject("Sound_Off");
        var manager = new GameObject("SoundManager").AddComponent<SoundManager>();
        manager.Sound_On = on;
        manager.Sound_Off = off;
        return manager;
    }

    [Fact]
    public void Sound_off_plays_the_click_then_pauses_and_on_resumes()
    {
        SceneAudio.BuildAudioManager();
        var toggle = BuildToggle(out var on, out var off);
        // The fallback of -1 tells a stored 1 from a key that was never written.
        Assert.Equal(1, Store.GetInt("Sound", -1)); // written as the setting loads
        Frames(1);
        Assert.Equal((true, false), (on.ActiveSelf, off.ActiveSelf));
        // Drops what was recorded during start-up, so the comparison below sees the toggle's calls
        // alone.
        _audio.Calls.Clear();

        toggle.SoundCheck();
        // The click must start before the pause; the other way round, switching the sound off
        // would hold back its own click. Stop lines are filtered out because they say nothing
        // about that order.
        Assert.Equal(new[] { "play ButtonClick", "pause" }, _audio.Calls.Where(static c => !c.StartsWith("stop")));
        Assert.Equal((0, true), (Store.GetInt("Sound"), AudioSystem.Paused));
        Assert.Equal((false, true), (on.ActiveSelf, off.ActiveSelf));

        _audio.Calls.Clear();
        toggle.SoundCheck();
        Assert.Equal(new[] { "play ButtonClick", "resume" }, _audio.Calls.Where(static c => !c.StartsWith("stop")));
        Assert.Equal((1, false), (Store.GetInt("Sound"), AudioSystem.Paused));
        Assert.Equal((true, false), (on.ActiveSelf, off.ActiveSelf));
    }

    [Theory]
    [InlineData(0, true, false, true)]
    [InlineData(7, false, true, true)] // an unknown value changes nothing: indicators as built, audio as it was
    public void The_stored_setting_applies_when_the_toggle_starts(int stored, bool paused, bool onShown, bool offShown)
    {
        // Stored before the toggle is built, because the setting is read as the toggle starts up.
        Store.SetInt("Sound", stored);
        BuildToggle(out var on, out var off);
        Frames(1);

        Assert.Equal((paused, onShown, offShown), (AudioSystem.Paused, on.ActiveSelf, off.ActiveSelf));
        // Starting must not replace a value it does not know with a default: 7 is still 7
        // afterwards.
        Assert.Equal(stored, Store.GetInt("Sound"));
    }

    [Fact]
    public void Every_source_of_the_name_plays_and_stops_and_other_names_do_nothing()
    {
        var manager = SceneAudio.BuildAudioManager();
        // The built manager already has one source of this name. The twin makes two, so a single
        // Playsound call must give two play lines, and the unknown name adds none.
        var twin = new GameObject("NeonPickSound").AddComponent<AudioSource>();
        twin.Clip = "NeonPickSound";
        twin.Loop = true;
        manager.sounds = manager.sounds.Append(twin).ToArray();

        manager.Playsound("NeonPickSound");
        manager.Playsound("NoSuchSound");
        Assert.Equal(new[] { "play NeonPickSound", "play NeonPickSound" }, _audio.Calls);

        manager.Stop("NeonPickSound");
        Assert.All(manager.sounds.Where(static s => s.Name == "NeonPickSound"), s => Assert.False(s.IsPlaying));
    }

    [Fact]
    public void Each_scene_has_its_own_manager_and_a_second_in_one_scene_is_removed()
    {
        SceneManager.Register("Menu", static () => SceneAudio.BuildAudioManager());
        var first = SceneAudio.BuildAudioManager();
        var extra = SceneAudio.BuildAudioManager();
        // The duplicate is gone after this frame, while the manager that came first stays the
        // instance.
        Frames(1);
        Assert.Same(first, AudioManager.instance);
        Assert.False(extra.IsLive());

        SceneManager.LoadNow("Menu");
        Assert.NotNull(AudioManager.instance);
        // The manager belongs to its scene: loading another replaces the instance, unlike the
        // wrappers that outlive a load.
        Assert.NotSame(first, AudioManager.instance);
    }

    [Fact]
    public void The_reward_ring_reuses_the_oldest_of_three_sources()
    {
        var controller = SceneAudio.BuildSoundController();
        var a = controller.PlaySoundEffect("spin_tuk", false, 1f);
        var b = controller.PlaySoundEffect("spin_tuk", false, 1f);
        var c = controller.PlaySoundEffect("spin_win", true, 0.5f);
        // The fourth request finds the three sources handed out, so the ring comes round to the
        // one a received. That is why a and d are the same object.
        var d = controller.PlaySoundEffect("spin_tuk", false, 1f);

        Assert.Equal(3, new[] { a, b, c }.Distinct().Count());
        Assert.Same(a, d);
        // Reusing a's source must leave c's loop and volume as they were.
        Assert.Equal((true, 0.5f), (c!.Loop, c.Volume));
        Assert.Null(controller.PlaySoundEffect("", false, 1f));
        Assert.Null(controller.PlaySoundEffect("unknown", false, 1f));
        // The two refused names must not use up places in the ring. After d the next places are
        // b's and c's, so a refused call that took one would have reached c on the second.
        Assert.Same(c, controller.GetAudioSource("spin_win"));

        controller.StopAllSounds();
        Assert.All(controller.audioSourceSlots, s => Assert.False(s.IsPlaying));
    }

    [Fact]
    public void A_clip_name_listed_twice_is_a_warning_not_a_broken_scene()
    {
        var obj = new GameObject("SoundController");
        // The component is passed in with its names already set, because adding it is what builds
        // the slots and gives the warning; no frame is stepped here.
        var controller = obj.AddComponent(new SoundController { sounds = new[] { "spin_tuk", "spin_tuk", "spin_win" } });

        Assert.Equal(3, controller.audioSourceSlots.Length);
        // The name after the repeated one must still be playable, so set-up may not stop at the
        // duplicate.
        Assert.NotNull(controller.PlaySoundEffect("spin_win", false, 1f));
        Assert.Contains(Log.WarningsAndErrors, l => l.Contains("spin_tuk is listed twice"));
    }
}
