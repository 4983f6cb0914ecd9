using System.Collections;
using System.Text;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Ui;

/// <summary>
/// Types its label's text one character at a time, with an optional cursor kept at the end while typing.
/// Starts the first time the label is shown; hidden while typing (a prompt ahead of it took its place), it
/// goes on from where it was when it is shown again. A rich label's tags appear whole, so a half-typed colour
/// never shows as raw text. <see cref="Complete"/> shows the rest at once (a tap on a dialogue).
/// </summary>
public sealed class typewriterUI : Component
{
    public const string CompleteLine = "TextComplete";

    public float delayBeforeStart;
    public float timeBtwChars = 0.1f;
    public string leadingChar = "";
    public bool leadingCharBeforeDelay;

    /// <summary>Set once the whole text is on the label, typed out or completed by hand.</summary>
    public bool IsComplete_Text;

    /// <summary>The full text, taken from the label when typing starts.</summary>
    public string writer = "";

    private Label? _label;
    private bool _started;
    private Coroutine? _typing;
    // Pieces of the text on the label so far (a tag is one piece).
    private int _typed;

    protected override void OnEnable()
    {
        if (_started)
        {
            if (!IsComplete_Text && _typing == null && _label != null) _typing = StartCoroutine(Type(_label, _typed));
            return;
        }
        _label = GetComponent<Label>();
        if (_label == null)
        {
            Log.Warning($"typewriterUI on \"{GameObject.Name}\" has no label to type into.");
            return;
        }
        _started = true;
        writer = _label.Text;
        _label.Text = "";
        _typing = StartCoroutine(Type(_label, 0));
    }

    // Hiding the label ends its coroutine; showing it again starts a new one from where this one was.
    protected override void OnDisable()
    {
        if (_typing == null) return;
        StopCoroutine(_typing);
        _typing = null;
    }

    /// <summary>Types <paramref name="text"/> from the start (a dialogue shown again with new words).</summary>
    public void Retype(string text)
    {
        if (_label == null) _label = GetComponent<Label>();
        if (_label == null) return;
        if (_typing != null) StopCoroutine(_typing);
        _started = true;
        IsComplete_Text = false;
        writer = text;
        _label.Text = "";
        _typing = StartCoroutine(Type(_label, 0));
    }

    /// <summary>Shows the whole text at once; true if it was still typing.</summary>
    public bool Complete()
    {
        if (IsComplete_Text || _label == null) return false;
        if (_typing != null) StopCoroutine(_typing);
        _typing = null;
        Finish(_label);
        return true;
    }

    private IEnumerator Type(Label label, int from)
    {
        _typed = from;
        var shown = new StringBuilder();
        if (from == 0)
        {
            label.Text = leadingCharBeforeDelay ? leadingChar : "";
            if (delayBeforeStart > 0f) yield return new WaitForSeconds(delayBeforeStart);
        }
        int index = 0;
        foreach (var piece in Pieces(writer, label.Rich))
        {
            shown.Append(piece);
            if (index++ < from) continue;
            _typed = index;
            label.Text = shown + leadingChar;
            // A tag takes no time: only visible characters are typed.
            if (piece.Length == 1 || !label.Rich) yield return new WaitForSeconds(timeBtwChars);
        }
        _typing = null;
        Finish(label);
    }

    private void Finish(Label label)
    {
        // Only the cursor is cut: an empty text, or one that happens to end in the cursor's text, stays whole.
        label.Text = writer;
        IsComplete_Text = true;
        Log.Error(CompleteLine);
    }

    /// <summary>The text's characters, with each tag of a rich text kept as one piece.</summary>
    private static IEnumerable<string> Pieces(string text, bool rich)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (rich && text[i] == '<')
            {
                int end = text.IndexOf('>', i);
                if (end > i)
                {
                    yield return text[i..(end + 1)];
                    i = end;
                    continue;
                }
            }
            yield return text[i].ToString();
        }
    }
}
