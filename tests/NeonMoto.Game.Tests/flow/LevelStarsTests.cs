using NeonMoto.Engine;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Menus;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Flow;

/// <summary>
/// Stars by a rule the panel states: the finish, a run without a crash, a time within par; the level list
/// shows each level's most stars and best time.
/// </summary>
public sealed class LevelStarsTests : GameTest
{
    private static int LitStars => Hud.LevelComplete_Stars.Count(s => s.ActiveSelf);

    [Theory]
    [InlineData(false, false, 3)]
    [InlineData(true, false, 2)]  // a crash (revived) in the run
    [InlineData(false, true, 2)]  // slower than par
    [InlineData(true, true, 1)]
    public void The_stars_count_the_finish_a_clean_run_and_the_par(bool crash, bool slow, int stars)
    {
        OpenLevel(3, 3);
        ChooseFire();
        Assert.True(RunUntil(() => GameObject.FindWithTag(Tags.Finish) != null, 10), "no track was laid");
        if (crash)
        {
            GameManager.Total_Lives = 2;
            Crash();
            Hud.RevivePanel!.SetActive(false);
        }
        int par = LevelStars.ParSeconds(GameObject.FindWithTag(Tags.Finish)!.Transform.Position.X);
        GP_LevelTimer.GamePlayTimer = slow ? par + 1f : par - 1f;
        WinThroughTheBox();
        Assert.Equal(stars, LitStars);
        Assert.Contains("UNDER PAR " + par + " s", Hud.LevelComplete_StarsRule!.Text, StringComparison.Ordinal);
        Assert.Equal(stars, LevelStars.Best(3));
    }

    [Fact]
    public void A_quick_restart_is_a_fresh_run_and_the_level_keeps_its_best()
    {
        OpenLevel(3, 3);
        ChooseFire();
        GP_LevelTimer.GamePlayTimer = 9999f;
        WinThroughTheBox();
        Assert.Equal(2, LevelStars.Best(3));
        Assert.Equal(9999f, LevelStars.BestTime(3));

        EnterLevel(3, 4);
        Crash();
        Assert.Equal(1, LevelStars.RunCrashes);
        Tap(KeyCode.R);
        Assert.Equal(0, LevelStars.RunCrashes);
        GP_LevelTimer.GamePlayTimer = 4f;
        WinThroughTheBox();
        Assert.Equal(3, LevelStars.Best(3));
        Assert.Equal(4f, LevelStars.BestTime(3));

        // A poorer run later keeps the best.
        LevelStars.Record(3, 1, 50f);
        Assert.Equal((3, 4f), (LevelStars.Best(3), LevelStars.BestTime(3)));

        SceneManager.LoadNow(SceneNames.LevelSelection);
        Frames(1);
        var card = GameObject.Find("Level4")!.FindChild("StarsRow")!.GetComponent<LevelCardStars>()!;
        Assert.Equal((3, 4f), (card.Stars, card.BestTime));
        Assert.Equal(0, GameObject.Find("Level5")!.FindChild("StarsRow")!.GetComponent<LevelCardStars>()!.Stars);
    }

    [Theory]
    [InlineData(0f, 10)]
    [InlineData(360f, 55)] // 51.4 s at the steady pace, up to the next five
    [InlineData(float.NaN, 10)]
    public void The_par_is_the_track_at_a_steady_pace_in_fives(float finishX, int par) =>
        Assert.Equal(par, LevelStars.ParSeconds(finishX));
}
