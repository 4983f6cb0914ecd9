using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.CutScenes;

/// <summary>
/// The intro dialogue at the start of play. A tap (a click, Enter or the pad's A) while it shows first brings up
/// the rest of the typed words, the next tap closes it; left alone it closes by itself after 20 s on screen (a
/// prompt ahead of it at the level's start holds it back, and its time with it). The first time it closes the
/// music starts and "FirstEntry" is set.
/// </summary>
public sealed class CelestCutScene : Component
{
    public const float AutoCloseSeconds = 20f;
    private const int PadA = 0;

    public GameObject? StartCutScene;
    /// <summary>Kept for the layouts that set it; taps are read as they come.</summary>
    public bool isClicked;
    /// <summary>The label object carrying the dialogue's typewriter.</summary>
    public GameObject? Dialgue_Text;

    private float _shownFor;

    protected override void Update()
    {
        if (StartCutScene == null || !StartCutScene.ActiveInHierarchy) return;
        _shownFor += Time.DeltaTime;
        // With no time limits the dialogue stays until the player taps it away.
        if (_shownFor >= AutoCloseSeconds && !Comfort.NoTimeLimits)
        {
            Hide();
            return;
        }
        if (!Tapped()) return;
        var writer = Dialgue_Text?.GetComponent<typewriterUI>();
        if (writer != null && !writer.IsComplete_Text)
        {
            writer.timeBtwChars = 0f;
            writer.Complete();
            return;
        }
        Hide();
    }

    private static bool Tapped() => Input.PointerDown || Input.GetKeyDown(KeyCode.Enter) || Input.GetJoystickButtonDown(PadA);

    private void Hide()
    {
        StartCutScene?.SetActive(false);
        if (Store.GetInt(StoreKeys.FirstEntry) != 0) return;
        AudioManager.instance?.Playsound(SoundNames.BG);
        Store.SetInt(StoreKeys.FirstEntry, 1);
    }
}
