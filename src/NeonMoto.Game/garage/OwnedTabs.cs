using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Garage;

/// <summary>
/// Keeps a panel's tabs usable only for the bikes or guns that are owned, each time the panel is shown, and
/// lights the tab of the machine on view: filled in its colour and marked, the others plain.
/// </summary>
public sealed class OwnedTabs : Component
{
    public List<Button> Tabs = new();
    public Func<int, bool> Owned = static _ => true;
    /// <summary>The tab on view (optional).</summary>
    public Func<int>? Current;

    private readonly List<Color> _fills = new();

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    /// <summary>True when tab <paramref name="i"/> is the one on view.</summary>
    public bool IsCurrent(int i) => Current != null && Current() == i;

    private void Refresh()
    {
        while (_fills.Count < Tabs.Count) _fills.Add(Tabs[_fills.Count].Fill);
        for (int i = 0; i < Tabs.Count; i++)
        {
            var tab = Tabs[i];
            tab.Interactable = Owned(i);
            bool current = IsCurrent(i);
            tab.Fill = current ? Color.Lerp(Palette.Card, tab.Accent, 0.55f) : _fills[i];
            tab.TextColor = current ? Palette.Text : Palette.Text.WithAlpha(0.7f);
            tab.Icon = current ? CurrentMark : null;
        }
    }

    /// <summary>A bright bar under the label of the tab on view.</summary>
    private static void CurrentMark(ICanvas2D g, Rect r, Color accent)
    {
        var bar = new Rect(r.X + r.Width * 0.2f, r.Bottom - 10f, r.Width * 0.6f, 5f);
        g.FillRoundedRect(bar, 2.5f, Palette.Text);
    }
}
