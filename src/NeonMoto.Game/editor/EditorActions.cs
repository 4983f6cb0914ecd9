using NeonMoto.Engine;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Editor;

/// <summary>
/// The editor's operations, the same whether a button, a key or the pad asks: new, open, save, ride, undo
/// and redo, leave. Each says what it did in the status line.
/// </summary>
public sealed class EditorActions : Component
{
    /// <summary>The one-line answer of the last operation, shown under the view.</summary>
    public string Status = "";
    /// <summary>Set by an operation that wants its answer confirmed by doing it again (leaving with unsaved changes).</summary>
    private string? _armed;
    private EditorPatch? _armedOn;

    public event Action? PatchReplaced;
    public event Action? OpenListRequested;

    public void Say(string text) => Status = text;

    /// <summary>True when the operation may go ahead: nothing unsaved, or asked twice in a row.</summary>
    private bool Confirmed(string what, string question)
    {
        // Asked again for the same patch: a change made in between asks once more.
        if (!EditorSession.History.Unsaved || (_armed == what && ReferenceEquals(_armedOn, EditorSession.Patch))) { _armed = null; return true; }
        _armed = what;
        _armedOn = EditorSession.Patch;
        Say(question);
        return false;
    }

    public void New()
    {
        if (!Confirmed("new", "Unsaved changes: NEW again (Ctrl+N) drops them.")) return;
        EditorSession.Start(null, null, null);
        PatchReplaced?.Invoke();
        Say("A new patch: flat ground from start to end.");
    }

    public void OpenList() => OpenListRequested?.Invoke();

    /// <summary>Opens a file: one of the player's (by file name) or any other path (the game's own patches, the command line).</summary>
    public void Open(string path, bool mine)
    {
        if (!Confirmed("open " + path, "Unsaved changes: open it again to drop them.")) return;
        var (opened, message) = EditorSession.OpenFile(path, mine);
        Say(message);
        if (opened) PatchReplaced?.Invoke();
    }

    public void Save()
    {
        var patch = EditorSession.Patch;
        string file = EditorSession.FileName ?? FreeFileName(patch.Name);
        if (MyTracks.Save(patch, file) is { } problem) { Say("Not saved: " + problem); return; }
        EditorSession.FileName = file;
        EditorSession.History.MarkSaved();
        int problems = EditorSession.Warnings.Count(static w => w.Rejects);
        Say(problems == 0 ? $"Saved as tracks/{file}." : $"Saved as tracks/{file}, with {problems} problem(s): it rides once they are fixed.");
    }

    /// <summary>The patch's own file name, or the first "-2", "-3" ... that no other file of the folder holds.</summary>
    private static string FreeFileName(string name)
    {
        string file = MyTracks.FileNameFor(name);
        for (int i = 2; MyTracks.PathOf(file) is { } path && File.Exists(path); i++)
            file = MyTracks.FileNameFor(name + "-" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return file;
    }

    public void Undo()
    {
        string? name = EditorSession.History.NextUndo;
        if (EditorSession.History.Undo()) Say("Undone: " + name);
        else Say("Nothing to undo.");
    }

    public void Redo()
    {
        string? name = EditorSession.History.NextRedo;
        if (EditorSession.History.Redo()) Say("Redone: " + name);
        else Say("Nothing to redo.");
    }

    /// <summary>Rides the patch from its start, from the cursor, or with the bot; refused while the loader would reject it.</summary>
    public void Ride(bool fromCursor, bool bot)
    {
        EditorChecks.Check(EditorSession.Patch, out TrackPatch? loaded);
        if (loaded == null)
        {
            Say("The loader would reject this patch: fix the warnings below first.");
            return;
        }
        EditorRideSetup.Begin(loaded, fromCursor ? EditorSession.Cursor.X : null, bot);
        SceneManager.LoadScene(SceneNames.EditorRide);
    }

    public void Back()
    {
        if (!Confirmed("back", "Unsaved changes: BACK again (Esc) leaves without saving.")) return;
        EditorSession.Reset();
        SceneManager.LoadScene(SceneNames.MainMenu);
    }
}
