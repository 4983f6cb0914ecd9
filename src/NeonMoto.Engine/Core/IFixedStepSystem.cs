namespace NeonMoto.Engine;

/// <summary>A system stepped once per fixed physics step, after every component's FixedUpdate.</summary>
public interface IFixedStepSystem
{
    void Step(float dt);
}
