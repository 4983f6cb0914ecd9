namespace NeonMoto.Engine.Weapons;

/// <summary>What a projectile hands to what it hits: how much damage and who fired it.</summary>
public readonly record struct DamagePack(int Damage, GameObject? Owner);
