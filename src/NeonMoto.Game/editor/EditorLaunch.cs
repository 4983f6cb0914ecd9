/*
 * Sets up the editor session from a path, with the file's content or with an empty patch named
 * after it, and only then loads the editor scene, leaving the outcome as a message in
 * EditorSession.RideResult.
 */
using NeonMoto.Engine;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Editor;

/// <summary>Starting the game straight in the editor on a file (the command line's --edit FILE).</summary>
public static class EditorLaunch
{
    public static void OpenFile(string path)
    {
        string full = Path.GetFullPath(path);
        // Only a plainly named file directly in the tracks folder counts as the player's own; both
        // sides are made absolute so that relative paths compare, and case matters.
        bool mine = MyTracks.Folder is { } folder && string.Equals(Path.GetDirectoryName(full), Path.GetFullPath(folder), StringComparison.Ordinal)
            && MyTracks.IsPlainFileName(Path.GetFileName(full));
        string message;
        if (File.Exists(full)) message = EditorSession.OpenFile(full, mine).Message;
        else
        {
            EditorSession.Start(EditorPatch.Empty(Path.GetFileNameWithoutExtension(full)), null, null);
            message = $"{path} does not exist: a new patch of that name (SAVE writes it to tracks/).";
        }
        Log.Info("Editor: " + message);
        EditorSession.RideResult = message;
        SceneManager.LoadScene(SceneNames.Editor);
    }
}
