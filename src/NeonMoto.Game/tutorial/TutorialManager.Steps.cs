using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Tutorial;

public sealed partial class TutorialManager
{
    /// <summary>Markers whose lesson is over once the bike is past them, with the key each one completes.</summary>
    private static readonly (string Marker, string Key)[] Lessons =
    {
        ("BarrelTutorial", StoreKeys.ShootTutorial),
        ("BarrelPracticeTrigger", StoreKeys.CoresTutorial),
    };

    private int _dialogueStep;

    /// <summary>
    /// A dialogue step: dialogue 1-4 shows alone, dialogue 5 replaces them; 2.5 s later dialogues 1-3 close
    /// by themselves (4 and 5 wait for the next step or a tap). A new step cancels the previous one's wait.
    /// </summary>
    public void ShowDialogue(int i)
    {
        if (!FirstLevel) return;
        var all = Dialogues;
        if (i < 1 || i > all.Length)
        {
            Log.Warning($"Tutorial dialogue {i} does not exist (1-{all.Length}); nothing shown.");
            return;
        }
        int step = ++_dialogueStep;
        for (int d = 0; d < all.Length; d++)
        {
            bool show = d == i - 1;
            if (show) ShowTyped(all[d]);
            else if (all[d].IsLive()) all[d]!.SetActive(false);
        }
        // With no time limits the words stay until the next step or the player's tap.
        if (Comfort.NoTimeLimits) return;
        Invoke(() =>
        {
            if (step != _dialogueStep) return;
            Hide(Dialogue_GreatShooting, Dialogue_BeforeAIKill, Dialogue_AfterAIkill);
        }, DialogueSeconds);
    }

    private static void ShowTyped(GameObject? dialogue)
    {
        if (!dialogue.IsLive()) return;
        dialogue!.SetActive(true);
        // Shown again: the words are typed anew (the first showing starts them by itself).
        var writers = new List<typewriterUI>();
        dialogue.GetComponentsInChildren(writers);
        foreach (var w in writers)
            if (w.writer.Length > 0) w.Retype(w.writer);
    }

    /// <summary>
    /// The bike came back at a checkpoint at <paramref name="x"/>: every control is there at once, and the
    /// lessons whose markers lie behind it count as done, so none of them stops the bike again.
    /// </summary>
    private void CatchUpTo(float x)
    {
        CancelInvoke();
        Store.SetInt(StoreKeys.RaceTutorial, 1);
        Store.SetInt(StoreKeys.BrakeeTutorial, 1);
        foreach (var (marker, key) in Lessons)
            if (MarkerX(marker) is { } at && at < x) Store.SetInt(key, 1);
        Show(RaceButton, BrakeButton, ShootButton, LeftButton, RightButton);
    }
}
