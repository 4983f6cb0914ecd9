using NeonMoto.Desktop.CommandLine;

namespace NeonMoto.Desktop.Window;

/// <summary>The screenshots still to take, in time order; the ones without a time wait for quit.</summary>
public sealed class ScreenshotSchedule(IEnumerable<ScreenshotRequest> requests)
{
    private readonly List<ScreenshotRequest> _timed = requests.Where(r => r.AtSeconds != null).OrderBy(r => r.AtSeconds).ToList();
    private readonly List<ScreenshotRequest> _atQuit = requests.Where(r => r.AtSeconds == null).ToList();

    /// <summary>Takes the timed screenshots that are due at <paramref name="seconds"/> since start.</summary>
    public IReadOnlyList<ScreenshotRequest> Due(double seconds)
    {
        // Asked every frame: nothing is allocated until a screenshot is actually due.
        if (_timed.Count == 0 || _timed[0].AtSeconds > seconds) return [];
        var due = new List<ScreenshotRequest>();
        while (_timed.Count > 0 && _timed[0].AtSeconds <= seconds)
        {
            due.Add(_timed[0]);
            _timed.RemoveAt(0);
        }
        return due;
    }

    /// <summary>Everything left: the at-quit screenshots, and timed ones the run ended before.</summary>
    public List<ScreenshotRequest> AtQuit()
    {
        var all = _atQuit.Concat(_timed).ToList();
        _atQuit.Clear();
        _timed.Clear();
        return all;
    }
}
