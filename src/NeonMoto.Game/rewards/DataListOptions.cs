namespace NeonMoto.Game.Rewards;

/// <summary>What a <see cref="DataList"/> shows: the template of its item views and the records in order.</summary>
public sealed class DataListOptions
{
    public Func<NeonMoto.Engine.GameObject, UIBehaviour>? itemTemplate;
    public List<UIBehaviourOptions> list = new();
}
