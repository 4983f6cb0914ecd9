namespace NeonMoto.Engine.Weapons;

/// <summary>A component that takes damage from projectiles hitting its object or any of its children.</summary>
public interface IDamageable
{
    void ApplyDamage(DamagePack pack);
}
