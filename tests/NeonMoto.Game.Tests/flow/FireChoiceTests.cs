/*
 * Opens a level past the first, leaves the fire-mode question standing, answers it with keys, and
 * then checks the weapon's AutoShoot and the level timer.
 */
using NeonMoto.Engine;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Riding;

using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Flow;

/// <summary>The fire-mode question at the start of a level: answered from the keyboard, and the level's time stands while it is up.</summary>
public sealed class FireChoiceTests : GameTest
{
    /// <summary>
    /// One frame down and one frame up, so that repeated keys count as separate presses.
    /// </summary>
    private void Press(KeyCode key)
    {
        Hold(key);
        Frames(1);
        Release(key);
        Frames(1);
    }

    /// <summary>
    /// Automatic is picked at the start: Enter alone takes it, right or D moves to manual, and left
    /// moves back.
    /// </summary>
    [Theory]
    [InlineData(new KeyCode[0], true)]
    [InlineData(new[] { KeyCode.RightArrow }, false)]
    [InlineData(new[] { KeyCode.RightArrow, KeyCode.LeftArrow }, true)]
    [InlineData(new[] { KeyCode.D }, false)]
    public void Arrows_pick_and_Enter_answers_the_question_while_the_timer_waits_for_the_answer(KeyCode[] moves, bool auto)
    {
        OpenLevel(2, 2);
        Run(2);
        Assert.True(Shown(Hud.LevelStart_choices_Panel));
        Assert.Equal(0f, GP_LevelTimer.GamePlayTimer);

        foreach (var key in moves) Press(key);
        Press(KeyCode.Enter);

        Assert.False(Shown(Hud.LevelStart_choices_Panel));
        Assert.Equal(auto, BikeShootingsystem.Instance!.Weapon!.GetComponent<AutoShoot>()!.Enabled);
        Run(1.5);
        // Only the 1.5 s after the answer count; with the 2 s of waiting included the timer would
        // read about 3.5.
        Assert.InRange(GP_LevelTimer.GamePlayTimer, 1.4f, 1.6f);
    }
}
