namespace NeonMoto.Game.Rewards;

/// <summary>One record of a list: the key of its item view and an optional id.</summary>
public class UIBehaviourOptions
{
    public int index;
    public string itemId = "";
}
