using NeonMoto.Engine;
using NeonMoto.Game.App;
using NeonMoto.Game.Editor;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Bench;

/// <summary>
/// The editor's test ride, headless: from the ride key to the first frame of the ride, and from the ride
/// key again to the first frame of the editor, on one of the game's busiest patches. The first switch of a
/// run (cold: the runtime compiles each scene's code) and the median of the next twenty are printed.
/// </summary>
public static class EditorBench
{
    private const float Dt = 1f / 60f;
    private const int Runs = 20;

    public static IEnumerable<Figure> Run()
    {
        BenchGame.Boot("editor", 7);
        GameLoop.Frame(Dt);
        EditorSession.OpenFile(Path.Combine(TrackLibrary.Directory, "easy-springboard-pit.json"), mine: false);
        SceneManager.LoadNow(SceneNames.Editor);
        GameLoop.Frame(Dt);

        var there = new List<double>();
        var back = new List<double>();
        for (int i = 0; i <= Runs; i++)
        {
            there.Add(Switch(SceneNames.EditorRide));
            GameLoop.Frame(Dt);
            back.Add(Switch(SceneNames.Editor));
            GameLoop.Frame(Dt);
        }
        GameApp.Shutdown();
        yield return new Figure("editor.to_ride.cold", there[0], "ms");
        yield return new Figure("editor.to_ride.median", StoryRide.Median(there.Skip(1)), "ms");
        yield return new Figure("editor.back_to_editor.cold", back[0], "ms");
        yield return new Figure("editor.back_to_editor.median", StoryRide.Median(back.Skip(1)), "ms");
    }

    /// <summary>Milliseconds from F5 going down to the end of the first frame of <paramref name="scene"/>.</summary>
    private static double Switch(string scene)
    {
        var (ms, _) = KeyPress.Time(KeyCode.F5, () => SceneManager.ActiveSceneName == scene && !SceneManager.LoadPending, 10, framesAfter: 1);
        if (SceneManager.ActiveSceneName != scene) throw new InvalidOperationException($"never reached {scene}");
        return ms;
    }
}
