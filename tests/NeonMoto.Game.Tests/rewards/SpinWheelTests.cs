/*
 * Spins the prize wheel with the button or Space and compares four things that must agree: the
 * wedge drawn under the needle, the reported result, the text shown and the cores paid. OpenWheel
 * must run first, since Wheel looks the controller up in the loaded scene; its seed varies the
 * spins. Each test then steps frames until _isStarted falls back to false. The prize is paid when
 * the wheel starts, so balances are read before the press. The last tests call ShowResult and the
 * needle directly, without a spin.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Audio;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Rewards;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Rewards;

/// <summary>The spin wheel: it always comes to rest, on the wedge it then shows and pays.</summary>
public class SpinWheelTests : GameTest
{
    private static SpinWheelController Wheel => World.FindObjectOfType<SpinWheelController>()!;

    /// <summary>The cores of the wheel's wedges, in wedge order: pinned here, not read from the table the wheel reads.</summary>
    private static readonly int[] Prizes = [25, 200, 50, 100, 75, 300, 40, 150];

    private void OpenWheel(int seed = 1)
    {
        Boot(seed: seed);
        Store.SetInt(StoreKeys.FirstEnter, 1);
        Reopen(SceneNames.MainMenu);
        Click("DailyRewardButton");
        Click("OnClickSpinwheelButton");
        Assert.True(Shown(Wheel.GameObject));
    }

    /// <summary>The wedge whose centre lies under the needle at the top, read off the drawn wheel.</summary>
    private static int WedgeUnderNeedle(WheelDisc disc)
    {
        for (int i = 0; i < disc.Segments; i++)
        {
            // The remainder keeps the sign of a negative difference, so a full turn is added and
            // the remainder taken again: -45 becomes 315. Angles from 0 up to 360 result.
            float off = ((disc.WedgeCentreDeg(i) - WheelDisc.NeedleDeg) % 360f + 360f) % 360f;
            // Both ends of the range count as aligned, because a centre half a degree short of the
            // needle gives 359.5, not -0.5.
            if (off < 1f || off > 359f) return i;
        }
        return -1;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void Every_spin_comes_to_rest_and_pays_the_wedge_under_the_needle(int seed)
    {
        OpenWheel(seed);
        for (int spin = 0; spin < 3; spin++)
        {
            if (spin > 0) MoveClock(TimeSpan.FromDays(1)); // the wheel turns once a day
            int before = Store.GetInt(StoreKeys.NeonCore);
            if (spin == 0) Click("SpinButton");
            else Tap(KeyCode.Space);
            Assert.True(Wheel._isStarted);
            Assert.InRange(Wheel._maxRotationTime, 5f, 9f);
            // The angle falls as the wheel turns, so start minus end is positive and dividing by
            // 360 gives whole and part turns.
            float turns = (Wheel._startAngle - Wheel._endAngle) / 360f;
            Assert.InRange(turns, 10f, 16f); // 10 to 14 turns, the wedge, and the way back from where the last spin stopped
            double started = HeadlessSession.Now;
            Assert.True(RunUntil(() => !Wheel._isStarted, 10), "the wheel never stopped");
            // A tenth of a second is allowed on either side of the 5 to 9 second range, as the
            // stop is only noticed on a frame.
            Assert.InRange(HeadlessSession.Now - started, 4.9, 9.1);

            int shown = Wheel.LastResult;
            Assert.Equal(WedgeUnderNeedle(Wheel.Wheel!), shown);
            Assert.Equal("x" + Prizes[shown], Wheel.ResultCount!.Text);
            Assert.True(Shown(Wheel.ResultPanel));
            Assert.Equal(before + Prizes[shown], Store.GetInt(StoreKeys.NeonCore));
        }
        Assert.True(RunUntil(() => !Shown(Wheel.ResultPanel), 4));
    }

    [Fact]
    public void The_wheel_pays_once_a_day_and_leaving_mid_spin_keeps_the_prize()
    {
        OpenWheel();
        int before = Store.GetInt(StoreKeys.NeonCore);
        Click("SpinButton");
        // Measured before any further frame is run on purpose: leaving the scene must neither lose
        // this payment nor repeat it.
        int paid = Store.GetInt(StoreKeys.NeonCore) - before;
        Assert.True(paid > 0, "the prize is paid as the wheel starts");
        Reopen(SceneNames.MainMenu); // left mid-spin
        Click("DailyRewardButton");
        Click("OnClickSpinwheelButton");
        Frames(2);
        Assert.Null(Control("SpinButton"));
        Tap(KeyCode.Space);
        Assert.False(Wheel._isStarted);
        Assert.StartsWith("Next spin in ", Wheel.SpinKeyHint!.Text, StringComparison.Ordinal);
        Assert.Equal(before + paid, Store.GetInt(StoreKeys.NeonCore));

        MoveClock(TimeSpan.FromHours(24));
        Frames(2);
        Click("SpinButton");
        Assert.True(Wheel._isStarted);
    }

    [Fact]
    public void A_curve_that_never_reaches_one_still_stops_on_the_chosen_wedge_when_the_time_is_up()
    {
        OpenWheel();
        // At the end of the time this curve is only at 0.5, halfway to the target, so the wheel
        // can match _endAngle exactly only if the stop sets the angle itself.
        Wheel.Curve = t => 0.5f * t;
        Click("SpinButton");
        Assert.True(RunUntil(() => !Wheel._isStarted, 10), "the wheel never stopped");
        Assert.Equal(Wheel._endAngle, Wheel.Wheel!.Angle);
        Assert.Equal(WedgeUnderNeedle(Wheel.Wheel), Wheel.LastResult);
    }

    [Fact]
    public void A_second_spin_during_a_spin_is_ignored_and_pegs_tick_only_while_it_turns()
    {
        OpenWheel();
        int clipsBefore = AudioSystem.PlayedClips.Count(c => c == SoundNames.spin_tuk);
        Click("SpinButton");
        // Kept to prove that Space during the spin neither picks a new wedge nor restarts the
        // time.
        float end = Wheel._endAngle, time = Wheel._maxRotationTime;
        Run(1);
        Tap(KeyCode.Space);
        Assert.Equal(end, Wheel._endAngle);
        Assert.Equal(time, Wheel._maxRotationTime);
        Assert.True(RunUntil(() => !Wheel._isStarted, 10));
        // The difference from the count taken before the spin leaves this spin's ticks alone; a
        // further second at rest must add none.
        int ticks = AudioSystem.PlayedClips.Count(c => c == SoundNames.spin_tuk) - clipsBefore;
        Assert.InRange(ticks, 20, 10_000);
        Assert.Equal(1, AudioSystem.PlayedClips.Count(c => c == SoundNames.spin_win));
        Run(1);
        Assert.Equal(ticks, AudioSystem.PlayedClips.Count(c => c == SoundNames.spin_tuk) - clipsBefore);
    }

    /// <summary>
    /// With eight wedges the result is (8 - k) % 8: 1 gives wedge 7 and its 150 cores, 3 gives
    /// wedge 5 and its 300, and 0 wraps round to wedge 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 7)]
    [InlineData(3, 5)]
    public void Result_k_shows_the_wedge_n_minus_k(int k, int shown)
    {
        OpenWheel();
        Wheel.ShowResult(k);
        Assert.Equal(shown, Wheel.LastResult);
        Assert.Equal("x" + Prizes[shown], Wheel.ResultCount!.Text);
    }

    [Fact]
    public void The_needle_ignores_a_peg_it_has_just_met_and_falls_back_after_a_kick()
    {
        OpenWheel();
        var needle = World.FindObjectOfType<Needle>()!;
        needle.OnPegContact(3);
        Assert.True(needle._rotationStarted);
        Run(1);
        Assert.Equal(0f, needle.Angle);
        Assert.False(needle._rotationStarted);
        // The needle has already fallen back to zero, yet it still remembers peg 3, so only a
        // different peg can kick it again.
        needle.OnPegContact(3);
        Assert.False(needle._rotationStarted);
        needle.OnPegContact(4);
        Assert.True(needle._rotationStarted);
        // The contact only starts the movement; the angle grows as frames pass.
        Frames(3);
        Assert.True(needle.Angle > 0f);
    }
}
