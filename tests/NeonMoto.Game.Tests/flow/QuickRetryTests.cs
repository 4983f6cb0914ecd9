using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Track.Props;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Flow;

/// <summary>
/// Retry as racers expect: R while riding a story level is back at the start at once and asks nothing again;
/// the fire mode is remembered for the level while the game runs, and a new level still asks.
/// </summary>
public sealed class QuickRetryTests : GameTest
{
    private static bool AutoFire => BikeShootingsystem.Instance!.Weapon!.GetComponent<AutoShoot>()!.Enabled;

    [Fact]
    public void R_while_riding_is_back_on_the_start_line_within_a_few_frames_with_the_answers_kept()
    {
        BootWithAds();
        Remote.PreLevelRewardedAd = true;
        EnterLevel(4, 4);
        ChooseFire(auto: false);
        Assert.True(RunUntil(() => Shown(Hud.Level_Start_2X_Ammo_Panel), 1), "no ammunition offer after the fire choice");
        var gun = BikeShootingsystem.Instance!.Weapon!;
        Click("Func_L_S_2x_Ammo");
        WatchAdvert();
        int doubled = gun.Ammo;
        Hold(KeyCode.UpArrow);
        Run(2);
        Release(KeyCode.UpArrow);
        Cores(4);
        int balance = Store.GetInt(StoreKeys.NeonCore);
        GameManager.Total_Lives = 2;
        int loads = SceneManager.LoadCount;

        Tap(KeyCode.R);
        Assert.Equal(loads + 1, SceneManager.LoadCount);
        Assert.False(Shown(Hud.LoadingPanel));
        Run(0.3);
        Assert.Equal(loads + 1, SceneManager.LoadCount);
        Assert.True(Hud.Riding, "the rider is not riding again");
        Assert.InRange(Frame.X, -1f, 3f);
        Assert.False(Shown(Hud.LevelStart_choices_Panel), "the fire mode was asked again");
        Assert.False(AutoFire, "the fire mode chosen before was not kept");
        Assert.False(Shown(Hud.Level_Start_2X_Ammo_Panel), "the offer was made again");
        Assert.Equal(doubled, BikeShootingsystem.Instance!.Weapon!.Ammo);
        Assert.Equal(balance + 4, Store.GetInt(StoreKeys.NeonCore)); // banked as a restart banks them
        Assert.Equal(3, GameManager.Total_Lives);
        Assert.False(Breaks.OpenBreak.IsLive(), "a quick retry shows no sponsor break");
    }

    [Fact]
    public void The_fire_mode_is_asked_once_per_level_while_the_game_runs()
    {
        OpenLevel(2, 2);
        ChooseFire(auto: true);

        // The pause panel's restart keeps its own way (the loading card) but asks no more.
        Tap(KeyCode.P);
        Click("Restart");
        Assert.True(RunUntil(() => SceneManager.ActiveSceneName == SceneNames.GamePlay && Hud.PendingScene == null && Time.TimeScale == 1f, 6));
        Run(0.2);
        Assert.False(Shown(Hud.LevelStart_choices_Panel));
        Assert.True(AutoFire);

        // Another level asks again.
        EnterLevel(3, 3);
        Assert.True(Shown(Hud.LevelStart_choices_Panel));
        // ... and a new run of the game forgets the answers.
        Boot();
        EnterLevel(2, 2);
        Assert.True(Shown(Hud.LevelStart_choices_Panel));
    }

    [Fact]
    public void C_while_riding_is_back_at_the_checkpoint_at_once_with_the_lives_kept()
    {
        OpenLevel(3, 3);
        Assert.True(RunUntil(() => World.FindObjectsOfType<Checkpoint>().Count > 0, 10), "no track was laid");
        ChooseFire();
        var gate = World.FindObjectsOfType<Checkpoint>().OrderBy(static c => c.Transform.Position.X).First();
        float gateX = gate.Transform.Position.X;
        PlaceBikeAt(gateX - 6f, gate.Transform.Position.Y);
        Hold(KeyCode.UpArrow);
        Assert.True(RunUntil(() => Checkpoint.HasLastPoint, 5), "the gate never took the bike");
        Run(1);
        Release(KeyCode.UpArrow);
        GameManager.Total_Lives = 2;
        int loads = SceneManager.LoadCount;

        Tap(KeyCode.C);
        Assert.Equal(loads + 1, SceneManager.LoadCount);
        Run(0.3);
        Assert.True(Hud.Riding);
        Assert.InRange(Frame.X, gateX - 2f, gateX + 2f);
        Assert.Equal(2, GameManager.Total_Lives);
        Assert.False(Shown(Hud.LevelStart_choices_Panel));
    }
}
