using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Combat;

/// <summary>
/// The fight's share of the gameplay scene: the pools, the guns on every player bike, the player's health,
/// the pre-level offers' countdown and the Neon Core notice.
/// </summary>
public static class CombatSceneBuilder
{
    public static void Build(GameManager manager)
    {
        CombatLayers.Ensure();
        CombatPools.Build();
        foreach (var bike in manager.Player_Bikers) GunBuilder.Mount(bike);
        new GameObject("PlayerHealthSystem").AddComponent<PlayerHealthSystem>();
        // The pre-level offers close when this countdown runs out.
        new GameObject("AmmoCounter").AddComponent<AmmoCounter>();
        BuildNotice();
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
}
