using NeonMoto.Engine;
using NeonMoto.Engine.Weapons;

namespace NeonMoto.Game.Combat;

/// <summary>
/// The scene's pools of shots and blasts, filled as the scene is built with as many as can be out at once,
/// so the ride takes them from the pools and never builds one in the middle of a fight.
/// </summary>
public static class CombatPools
{
    /// <summary>Enemy shots and blasts out at once on a busy stretch (several guns in range, a boss volley).</summary>
    public const int EnemyShots = 12, Blasts = 4, BossBlasts = 1;

    public static PoolManager Build()
    {
        var manager = new GameObject("ObjectPool").AddComponent<PoolManager>();
        for (int i = 0; i < GunKind.All.Length; i++) manager.PoolFor(ShotTemplates.ForGun(i)).Prewarm(InFlight(GunKind.All[i]));
        manager.PoolFor(ShotTemplates.Drone).Prewarm(EnemyShots);
        manager.PoolFor(ShotTemplates.Heavy).Prewarm(EnemyShots);
        manager.PoolFor(EffectTemplates.Blast).Prewarm(Blasts);
        manager.PoolFor(EffectTemplates.DroneDeath).Prewarm(Blasts);
        manager.PoolFor(EffectTemplates.BossDeath).Prewarm(BossBlasts);
        return manager;
    }

    /// <summary>A gun's shots in the air at most: a shot's lifetime of volleys, plus one volley of slack.</summary>
    public static int InFlight(GunKind kind) =>
        ((int)MathF.Ceiling(ShotTemplates.PlayerShotLifetime / MathF.Max(kind.FireInterval, 0.05f)) + 1) * Math.Max(1, kind.PerVolley);
}
