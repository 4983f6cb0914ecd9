using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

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
        // The words say ahead or behind as well as the colours do; a slower world is said, never hidden.
        string ahead = Palette.Hex(Palette.Acid), behind = Palette.Hex(Palette.Warning);
        string speed = Time.WorldSpeed < 1f ? $" · at {Math.Round(Time.WorldSpeed * 100f).ToString(System.Globalization.CultureInfo.InvariantCulture)} % speed" : "";
        if (o.BestBefore is not { } best) return $"Time {time} · <color={ahead}>first best</color>{speed}";
        if (o.NewBest) return $"Time <color={ahead}>{time}</color> · Best was {GhostSplits.Time(best)} · <color={ahead}>new best</color>{speed}";
        return $"Time <color={behind}>{time}</color> · Best {GhostSplits.Time(best)} · behind{speed}";
    }
}
