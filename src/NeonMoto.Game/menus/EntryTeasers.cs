using NeonMoto.Engine;

namespace NeonMoto.Game.Menus;

/// <summary>Shows each locked-entry teaser only while its entry is hidden, so the two never show through each other.</summary>
public sealed class EntryTeasers : Component
{
    public readonly List<(GameObject Entry, GameObject Teaser)> Pairs = new();

    protected override void LateUpdate()
    {
        foreach (var (entry, teaser) in Pairs)
        {
            bool show = !entry.ActiveSelf;
            if (teaser.ActiveSelf != show) teaser.SetActive(show);
        }
    }
}
