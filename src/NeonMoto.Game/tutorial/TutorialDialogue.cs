using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Tutorial;

/// <summary>A tap on a guide's dialogue: the first shows the rest of the words at once, the next closes it.</summary>
public sealed class TutorialDialogue : Component
{
    public typewriterUI? Writer;

    public void Tap()
    {
        if (Writer != null && Writer.Complete()) return;
        GameObject.SetActive(false);
    }
}
