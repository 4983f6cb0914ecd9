using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Riding.Ghost;

/// <summary>
/// The level-complete panel's line of times: this run against the best ("Time 41.20 s · Best 42.37 s"),
/// in green for a new best. Empty when the run was not timed (resumed at a checkpoint).
/// </summary>
public sealed class GhostTimesCaption : Component
{
    public Label? Text;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (Text == null) return;
        var outcome = World.FindObjectOfType<GhostRecorder>()?.Outcome;
        Text.Rich = true;
        Text.Text = Caption(outcome);
    }

    public static string Caption(GhostOutcome? o)
    {
        if (o == null) return "";
        string time = GhostSplits.Time(o.Seconds);
        if (o.BestBefore is not { } best) return $"Time {time} · <color=#7CFF4F>first best</color>";
        if (o.NewBest) return $"Time <color=#7CFF4F>{time}</color> · Best was {GhostSplits.Time(best)} · <color=#7CFF4F>new best</color>";
        return $"Time <color=#FF3B3B>{time}</color> · Best {GhostSplits.Time(best)}";
    }
}
