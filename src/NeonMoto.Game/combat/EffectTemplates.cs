using NeonMoto.Engine.Weapons;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Combat;

/// <summary>The blasts of the fight, pooled: a barrel or enemy part going up, a drone's and a gunship's death.</summary>
public static class EffectTemplates
{
    public static readonly ObjectTemplate Blast = new("blast", () => ExplosionEffect.Build(1.2f, Palette.Amber));
    public static readonly ObjectTemplate DroneDeath = new("drone death", () => ExplosionEffect.Build(0.8f, Palette.Warning));
    public static readonly ObjectTemplate BossDeath = new("boss death", () => ExplosionEffect.Build(2f, Palette.Magenta));
}
