using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// The quest list scrolls without a mouse: W and S move it a row, and moving the focus down (or up) from
/// the last (or first) row in view brings the next row in, so keyboard and gamepad reach every quest.
/// </summary>
public sealed class QuestListKeys : Component
{
    public ScrollView? View;
    public float Step = 166f;

    protected override void Update()
    {
        if (View == null || View.Overflow <= 0f) return;
        int dir = (Input.GetKeyDown(KeyCode.S) ? 1 : 0) - (Input.GetKeyDown(KeyCode.W) ? 1 : 0);
        if (dir == 0) dir = FocusAtEdge();
        if (dir != 0) View.Value += dir * Step / View.Overflow;
    }

    /// <summary>1 or -1 when the focus was asked to move past the bottom or the top row in view.</summary>
    private int FocusAtEdge()
    {
        bool down = Input.GetKeyDown(KeyCode.DownArrow) || Input.GetJoystickButtonDown(UiFocus.PadDown);
        bool up = Input.GetKeyDown(KeyCode.UpArrow) || Input.GetJoystickButtonDown(UiFocus.PadUp);
        var focused = UiFocus.Focused;
        if (!(down || up) || focused == null || !IsInView(focused.GameObject)) return 0;
        var r = focused.ScreenRect;
        var v = View!.ScreenRect;
        if (down && r.Bottom > v.Bottom - Step) return 1;
        if (up && r.Y < v.Y + Step) return -1;
        return 0;
    }

    private bool IsInView(GameObject obj)
    {
        for (var o = obj.Parent; o != null; o = o.Parent)
            if (ReferenceEquals(o, View!.GameObject)) return true;
        return false;
    }
}
