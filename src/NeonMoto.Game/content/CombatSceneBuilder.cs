using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Engine.Weapons;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Riding;

namespace NeonMoto.Game.Content;

/// <summary>
/// The fight's share of the gameplay scene: the pools, the guns on every player bike, the player's health,
/// the Neon Core notice, and (while the story's track patches are not part of the build) a few targets on
/// the practice track.
/// </summary>
public static class CombatSceneBuilder
{
    public static void Build(GameManager manager)
    {
        CombatLayers.Ensure();
        new GameObject("ObjectPool").AddComponent<PoolManager>();
        foreach (var bike in manager.Player_Bikers) GunBuilder.Mount(bike);
        new GameObject("PlayerHealthSystem").AddComponent<PlayerHealthSystem>();
        BuildNotice();
        if (LevelGenerator.Shared.BasicPatches.Length == 0 && manager.TotalLevels != null) PracticeTargets(manager.TotalLevels);
    }

    private static void BuildNotice()
    {
        var canvas = new GameObject("BulletCanvas");
        canvas.AddComponent(new UiCanvas { SortOrder = 5 });
        var notice = new GameObject("NeonCoreCanvas", canvas);
        notice.AddComponent(new Label
        {
            Anchor = Anchor.Top, Offset = new Vector2(0, 150), Size = new Vector2(700, 70), FontSize = 46f, Bold = true,
            Color = Palette.Cyan, Glow = Palette.Cyan.WithAlpha(0.5f), Text = "+5 NEON CORES",
        });
        canvas.AddComponent(new BulletCanvas { NeonCoreCanvas = notice });
    }

    /// <summary>Something to shoot at on the practice track: a barrel, a drone, a turret and a gunship.</summary>
    private static void PracticeTargets(GameObject level)
    {
        var targets = new GameObject("practice targets", level);
        BarrelBuilder.Build(new Vector2(34f, 0f), targets);
        EnemyBuilder.Drone(new Vector2(48f, 4.6f), 0f, targets);
        BarrelBuilder.Build(new Vector2(112f, 0f), targets);
        EnemyBuilder.Turret(new Vector2(126f, 0f), 0f, targets);
        EnemyBuilder.Gunship(new Vector2(205f, 6.5f), 0.2f, targets);
    }
}
