namespace NeonMoto.Game.Editor;

/// <summary>
/// The patch being edited and every change made to it, undoable and redoable without limit for as long as
/// the editor is open. Each change keeps the patch as it stood before (a patch is a few kilobytes), so an
/// undo restores exactly what was there. Changes with the same merge key in a row (one drag, one held key)
/// are one step.
/// </summary>
public sealed class EditorHistory
{
    private readonly List<(string Name, EditorPatch Before, string? Merge)> _undo = new();
    private readonly List<(string Name, EditorPatch After)> _redo = new();
    private int _savedAt;
    private bool _savedLost;

    public EditorHistory(EditorPatch patch) => Patch = patch;

    public EditorPatch Patch { get; private set; }

    public bool CanUndo => _undo.Count > 0;
    public bool CanRedo => _redo.Count > 0;
    public string? NextUndo => _undo.Count > 0 ? _undo[^1].Name : null;
    public string? NextRedo => _redo.Count > 0 ? _redo[^1].Name : null;
    public int Steps => _undo.Count;

    /// <summary>Raised after every change, undo and redo.</summary>
    public event Action? Changed;

    /// <summary>True when the patch differs from what was last saved (or opened).</summary>
    public bool Unsaved => _savedLost || _savedAt != _undo.Count;

    /// <summary>
    /// Makes a change: <paramref name="change"/> edits a copy of the patch and says whether it changed
    /// anything; a change that did nothing leaves no step.
    /// </summary>
    public bool Apply(string name, Func<EditorPatch, bool> change, string? merge = null)
    {
        var before = Patch;
        var after = Patch.Clone();
        if (!change(after)) return false;
        bool merged = merge != null && _undo.Count > 0 && _undo[^1].Merge == merge && _redo.Count == 0 && _savedAt != _undo.Count;
        if (!merged)
        {
            if (_savedAt > _undo.Count) _savedLost = true; // the saved state was undone and is now out of reach
            _undo.Add((name, before, merge));
        }
        _redo.Clear();
        Patch = after;
        Changed?.Invoke();
        return true;
    }

    /// <summary>Ends a run of merged changes: the next change is a step of its own.</summary>
    public void Seal()
    {
        if (_undo.Count > 0 && _undo[^1].Merge != null) _undo[^1] = (_undo[^1].Name, _undo[^1].Before, null);
    }

    public bool Undo()
    {
        if (_undo.Count == 0) return false;
        var (name, before, _) = _undo[^1];
        _undo.RemoveAt(_undo.Count - 1);
        _redo.Add((name, Patch));
        Patch = before;
        Changed?.Invoke();
        return true;
    }

    public bool Redo()
    {
        if (_redo.Count == 0) return false;
        var (name, after) = _redo[^1];
        _redo.RemoveAt(_redo.Count - 1);
        _undo.Add((name, Patch, null));
        Patch = after;
        Changed?.Invoke();
        return true;
    }

    /// <summary>The patch as it stands is what the file now holds.</summary>
    public void MarkSaved()
    {
        _savedAt = _undo.Count;
        _savedLost = false;
        Changed?.Invoke();
    }
}
