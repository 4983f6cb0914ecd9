/*
 * Exercises the mounted gun through the Guns calls and the HUD: where its ammunition comes from,
 * which gun is active, manual and automatic fire, the low ammunition offer and the reload. Tests
 * set Ammo, canShoot or stored values first, then run frames so that the gun acts on them. Volleys
 * and Ammo show whether it fired, and the HUD text and panels show what the player is told.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Weapons;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Flow;
using NeonMoto.Game.GameServices.Remote;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Combat;

public class ShootingTests : GameTest
{
    public ShootingTests() => OpenTestTrack();

    private static int[] RemoteAmmo => remoteConfigScript.Instance!.Ammocount;

    [Theory]
    [InlineData(0, 31)]
    [InlineData(4, 35)]
    [InlineData(9, 40)]
    [InlineData(10, 120)] // from level 10 on the gun keeps its own magazine
    public void Early_levels_take_their_ammunition_from_the_remote_values(int level, int expected)
    {
        // Levels 0 to 9 get 31 to 40 rounds, so level 4 must give 35. Level 10 lies past these ten
        // entries and keeps the 120 set below.
        for (int i = 0; i < 10; i++) RemoteAmmo[i] = 31 + i;
        Store.SetInt("Current_Level", level);
        Guns.Weapon!.Ammo = Guns.Weapon.AmmoMax = 120;
        Guns.Set_Ammo_RemoteConfig();
        Assert.Equal(expected, Guns.Weapon.Ammo);
        Assert.Equal(expected, Guns.Weapon.AmmoMax);
    }

    [Fact]
    public void Before_the_remote_values_arrive_an_early_level_starts_with_an_empty_gun_that_cannot_fire()
    {
        // Level 2 takes its amount from this zeroed array, so both the rounds and the magazine
        // size become 0 and canShoot alone cannot make the gun fire.
        Array.Clear(RemoteAmmo);
        Store.SetInt("Current_Level", 2);
        Guns.Set_Ammo_RemoteConfig();
        Guns.canShoot = true;
        Run(6f); // longer than any reload: a magazine of 0 refills to 0
        Assert.Equal(0, Guns.Weapon!.Volleys);
        Assert.Equal(0, Guns.Weapon.Ammo);
    }

    [Theory]
    [InlineData(0, "Pulse gun")]
    [InlineData(1, "Plasma gun")]
    [InlineData(2, "Nova gun")]
    public void The_selected_gun_is_the_only_one_mounted(int index, string name)
    {
        Store.SetInt("Selected_Wepon", index);
        Guns.GetActiveWeapon();
        Assert.Equal(name, Guns.Weapon!.Name);
        // Compares the whole list of active guns, so a second gun left mounted fails as well as a
        // wrong one.
        Assert.Equal(new[] { name }, Guns.GameWapons.Where(g => g.ActiveSelf).Select(g => g.Name));
    }

    [Fact]
    public void The_three_guns_differ_in_pace_speed_and_damage()
    {
        var launchers = Guns.GameWapons.Select(g => g.GetComponent<Launcher>()!).ToArray();
        // Three distinct values among three guns means that no two share one.
        Assert.Equal(3, launchers.Select(l => l.FireInterval).Distinct().Count());
        Assert.Equal(3, launchers.Select(l => l.ProjectileSpeed).Distinct().Count());
        Assert.Equal(3, launchers.Select(l => l.Damage).Distinct().Count());
        Assert.Equal(3, launchers.Select(l => l.FireSound).Distinct().Count());
    }

    [Fact]
    public void Holding_the_hud_fire_control_fires_and_the_read_out_follows()
    {
        Guns.Weapon!.Ammo = 40;
        GPuiManager.Instance!.Shoot(true);
        Run(0.5f);
        GPuiManager.Instance.Shoot(false);
        Assert.False(Guns.canShoot);
        int left = Guns.Weapon.Ammo;
        // Half a second of fire may use 3 to 6 of the 40 rounds. The exact count is left open, and
        // the later checks use whatever was left.
        Assert.InRange(left, 34, 37);
        Assert.Equal("=  " + left, GPuiManager.Instance.AmmoLeft_Text!.Text);
        // With the control released, another half second must not cost a round.
        Run(0.5f);
        Assert.Equal(left, Guns.Weapon.Ammo);
    }

    [Fact]
    public void Boosting_adds_rounds_plays_the_ammunition_animation_and_refreshes_the_read_out()
    {
        Guns.Weapon!.Ammo = 12;
        Guns.Boots_Ammo(12);
        Assert.Equal(24, Guns.Weapon.Ammo);
        // Read without running a frame, so Boots_Ammo has to refresh the text itself.
        Assert.Equal("=  24", GPuiManager.Instance!.AmmoLeft_Text!.Text);
        Assert.Equal(1, GPuiManager.Instance.AddingBulletAnimator!.TriggerCounts.GetValueOrDefault("canPlay"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)] // the refill advert was already used
    public void The_low_ammunition_offer_is_raised_once_at_ten_rounds_while_the_refill_is_available(bool available, bool shown)
    {
        var hud = GPuiManager.Instance!;
        hud.InGame_2xAmmo_button!.Interactable = available;
        // Clears the flag and closes the panel, so that only the drop from 11 to 10 rounds can
        // raise the offer.
        Guns.LowBullet = false;
        hud.LessAmmo_Panel!.SetActive(false);
        Guns.Weapon!.Ammo = 11;
        Frames(2);
        Assert.False(Guns.LowBullet);
        Guns.Weapon.Ammo = 10;
        Frames(1);
        // The flag is set in both cases; only the panel depends on whether the refill button is
        // interactable.
        Assert.True(Guns.LowBullet);
        Assert.Equal(shown, hud.LessAmmo_Panel!.ActiveSelf);
        // Closed by hand while LowBullet stays set: falling further to 3 rounds must not open it
        // again.
        hud.LessAmmo_Panel.SetActive(false);
        Guns.Weapon.Ammo = 3;
        Frames(2);
        Assert.False(hud.LessAmmo_Panel.ActiveSelf);
    }

    [Fact]
    public void Choosing_automatic_fire_switches_the_guns_look_ahead_on()
    {
        var auto = Guns.Weapon!.GetComponent<AutoShoot>()!;
        Assert.False(auto.Enabled);
        GPuiManager.Instance!.Auto_Manual_shoot(true);
        Assert.True(auto.Enabled);
        GPuiManager.Instance.Auto_Manual_shoot(false);
        Assert.False(auto.Enabled);
    }

    [Fact]
    public void Automatic_fire_keeps_firing_after_the_enemy_until_the_look_meets_something_else()
    {
        Guns.AutoShoot_On_Off(true);
        var muzzle = Guns.Weapon!.Transform.Position2D;
        // A solid, tall target 10 units ahead of the muzzle, so that the look along the line of
        // fire meets it.
        var enemy = Thing("Enemy", muzzle + new Vector2(10f, 0f), trigger: false, size: new Vector2(0.5f, 3f));
        Frames(2);
        Assert.True(Guns.canShoot);

        GameObject.Destroy(enemy.GameObject); // nothing in line: the last decision stands
        Frames(3);
        Assert.True(Guns.canShoot);

        // Being met, this untagged thing forces a new decision, unlike the empty line before it,
        // and fire stops.
        Thing("Untagged", muzzle + new Vector2(12f, 0f), trigger: false, size: new Vector2(0.5f, 3f));
        Frames(2);
        Assert.False(Guns.canShoot);
    }

    [Fact]
    public void An_empty_gun_waits_for_its_own_reload_then_fires_again()
    {
        var gun = Guns.Weapon!;
        gun.Ammo = 1;
        gun.AmmoMax = 15;
        Guns.canShoot = true;
        // Two frames are enough to fire the single round left, which starts the reload.
        Frames(2);
        Assert.Equal(0, gun.Ammo);
        int volleys = gun.Volleys;
        // Checks either side of the gun's own ReloadTime: no volley up to 0.3 s before it ends,
        // and a new one by 0.2 s after.
        Run(gun.ReloadTime - 0.3f);
        Assert.Equal(volleys, gun.Volleys);
        Run(0.5f);
        Assert.True(gun.Volleys > volleys);
    }
}
