using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Editor;

/// <summary>
/// Typing the patch's name: letters, digits, spaces and dashes, Backspace to take one back; Enter keeps it,
/// Esc drops it. The old name stands whole until the first key: a letter starts a new name, Backspace
/// edits the old one. While it is open every key is a letter, not a shortcut.
/// </summary>
public sealed class EditorTextEntry : Component
{
    public const int MaxLength = MyTracks.MaxNameLength;

    public Label? Field;
    public GameObject? Box;
    public EditorActions? Actions;

    public bool Typing { get; private set; }
    private string _text = "";
    private bool _fresh, _whole;

    public void Begin()
    {
        _text = EditorSession.Patch.Name;
        Typing = true;
        _fresh = true;
        _whole = true;
        Box?.SetActive(true);
        Show();
    }

    protected override void Update()
    {
        if (!Typing) return;
        // The key that opened the entry (Enter on the button) is not its first letter.
        if (_fresh) { _fresh = false; return; }
        bool shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        for (var k = KeyCode.A; k <= KeyCode.Z; k++)
            if (Input.GetKeyDown(k)) Add((char)((shift ? 'A' : 'a') + (k - KeyCode.A)));
        for (var k = KeyCode.Alpha0; k <= KeyCode.Alpha9; k++)
            if (Input.GetKeyDown(k)) Add((char)('0' + (k - KeyCode.Alpha0)));
        if (Input.GetKeyDown(KeyCode.Space)) Add(' ');
        if (Input.GetKeyDown(KeyCode.Minus)) Add('-');
        if (Input.GetKeyDown(KeyCode.Backspace) && _text.Length > 0) { _text = _text[..^1]; _whole = false; }
        if (Input.GetKeyDown(KeyCode.Enter) || Input.GetJoystickButtonDown(0)) Finish(true);
        else if (Input.GetKeyDown(KeyCode.Escape) || Input.GetJoystickButtonDown(1)) Finish(false);
        Show();
    }

    private void Add(char c)
    {
        if (_whole) { _text = ""; _whole = false; }
        if (_text.Length < MaxLength) _text += c;
    }

    private void Finish(bool keep)
    {
        Typing = false;
        Box?.SetActive(false);
        if (!keep) { Actions?.Say("Name unchanged."); return; }
        var name = _text.Trim();
        if (name.Length == 0) { Actions?.Say("A patch needs a name; it keeps \"" + EditorSession.Patch.Name + "\"."); return; }
        if (EditorSession.Commands.SetName(name))
            Actions?.Say(EditorSession.FileName == null ? $"Named \"{name}\": it saves as tracks/{MyTracks.FileNameFor(name)}." : $"Named \"{name}\" (still saved in tracks/{EditorSession.FileName}).");
    }

    private void Show()
    {
        if (Field == null) return;
        Field.Text = _whole ? "[" + _text + "]" : _text + (Typing && (int)(Time.RealTimeSinceStart * 2) % 2 == 0 ? "_" : " ");
    }
}
