using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Menus;

/// <summary>Left and right arrows move a horizontal list by a step, so the keyboard alone can reach every level.</summary>
public sealed class ScrollKeys : Component
{
    public ScrollView? View;
    /// <summary>Pixels of content per key press.</summary>
    public float Step = 300f;

    protected override void Update()
    {
        if (View == null || View.Overflow <= 0f) return;
        int dir = (Input.GetKeyDown(KeyCode.RightArrow) ? 1 : 0) - (Input.GetKeyDown(KeyCode.LeftArrow) ? 1 : 0);
        if (dir != 0) View.Value += dir * Step / View.Overflow;
    }
}
