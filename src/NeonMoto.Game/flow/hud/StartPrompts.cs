using NeonMoto.Engine;

namespace NeonMoto.Game.Flow.Hud;

/// <summary>
/// The prompts that open a level come one after another, never stacked: the fire-mode choice first, then the
/// pre-level offers, then the guide's intro. A prompt that comes up while an earlier one is still on screen
/// waits, hidden, and comes up when everything ahead of it has gone, so the one in front is the only one that
/// takes Enter. Prompts of one step (the two offers) show together.
/// </summary>
public sealed class StartPrompts : Component
{
    /// <summary>The steps in order; each holds the prompts shown together at that step.</summary>
    public readonly List<GameObject[]> Steps = new();

    private readonly HashSet<GameObject> _waiting = new();

    /// <summary>True while <paramref name="prompt"/> is held back behind an earlier one.</summary>
    public bool Waiting(GameObject? prompt) => prompt != null && _waiting.Contains(prompt);

    protected override void LateUpdate()
    {
        bool ahead = false;
        foreach (var step in Steps)
        {
            bool up = false;
            foreach (var prompt in step)
            {
                if (!prompt.IsLive()) continue;
                if (_waiting.Contains(prompt))
                {
                    if (ahead) continue;
                    _waiting.Remove(prompt);
                    prompt.SetActive(true);
                    up = true;
                }
                else if (prompt.ActiveSelf)
                {
                    if (!ahead) { up = true; continue; }
                    prompt.SetActive(false);
                    _waiting.Add(prompt);
                }
            }
            ahead |= up;
        }
    }
}
