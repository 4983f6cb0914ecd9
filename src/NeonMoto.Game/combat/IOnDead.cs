namespace NeonMoto.Game.Combat;

/// <summary>A component that reacts when its enemy dies (the "OnDead" message).</summary>
public interface IOnDead
{
    void OnDead();
}
