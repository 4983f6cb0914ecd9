using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Rewards;

/// <summary>W and S scroll the quest list, so rows below the fold can be reached without a mouse.</summary>
public sealed class QuestListKeys : Component
{
    public ScrollView? View;
    public float Step = 166f;

    protected override void Update()
    {
        if (View == null || View.Overflow <= 0f) return;
        int dir = (Input.GetKeyDown(KeyCode.S) ? 1 : 0) - (Input.GetKeyDown(KeyCode.W) ? 1 : 0);
        if (dir != 0) View.Value += dir * Step / View.Overflow;
    }
}
