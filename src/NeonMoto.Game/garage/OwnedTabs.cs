using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Garage;

/// <summary>Keeps a panel's tabs usable only for the bikes or guns that are owned, each time the panel is shown.</summary>
public sealed class OwnedTabs : Component
{
    public List<Button> Tabs = new();
    public Func<int, bool> Owned = static _ => true;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        for (int i = 0; i < Tabs.Count; i++) Tabs[i].Interactable = Owned(i);
    }
}
