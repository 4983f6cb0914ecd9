/*
 * Holds the fire key until the gun has spent a barrel ahead of the rider, then checks that the
 * level's core counter rises by one and the rider is unhurt.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Combat;

public class LevelRunTests : GameTest
{
    public LevelRunTests() => OpenTestTrack();

    [Fact]
    public void Shooting_a_barrel_down_in_a_level_pays_one_core_three_tenths_of_a_second_later()
    {
        Store.SetInt("LevelMode", 1);
        var barrel = BarrelBuilder.Build(new Vector2(Frame.X + 7f, 0f));
        var script = barrel.GetComponent<ExplosionEffectsScript>()!;
        Guns.Weapon!.Ammo = 50;
        int before = GameManager.Instance!.NeonCore_counter;

        Hold(KeyCode.Space); // the HUD's fire key
        Assert.True(RunUntil(() => script.Spent, 3f));
        double destroyed = HeadlessSession.Now;
        Release(KeyCode.Space);

        Assert.True(RunUntil(() => GameManager.Instance.NeonCore_counter > before, 1f));
        // Compared to one decimal, because RunUntil can only stop on a whole frame.
        Assert.Equal(0.3, HeadlessSession.Now - destroyed, 1);
        Assert.Equal(before + 1, GameManager.Instance.NeonCore_counter);
        Assert.Equal(100f, PlayerHealthSystem.Instance!.PlayerHealth);
        // The barrel object outlives its payment, so its removal is checked only after this
        // further run.
        Run(2.5f);
        Assert.True(barrel.IsDestroyed);
    }
}
