using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Editor;

public enum EditorTool { Select, Ground, NewLine, Prop }

/// <summary>
/// The editor's state while it is open: the patch and its history, the file it came from, the view, the
/// selection and the tool. It outlives a test ride (the ride is a scene of its own), so the editor comes
/// back exactly as it was left; it is forgotten when the player leaves the editor or the game boots.
/// </summary>
public static class EditorSession
{
    public static readonly float[] GridSteps = [0.25f, 0.5f, 1f, 2f, 5f];
    public static readonly string[] PropTypes = PropSchema.Fields.Keys.ToArray();

    private static EditorCommands? _commands;

    public static bool Open => _commands != null;

    public static EditorCommands Commands => _commands ??= new EditorCommands(new EditorHistory(EditorPatch.Empty(MyTracks.Folder == null ? "my-track" : FreshName())));
    public static EditorHistory History => Commands.History;
    public static EditorPatch Patch => History.Patch;

    /// <summary>The file of the player's folder the patch was opened from or saved to; null for a patch never saved.</summary>
    public static string? FileName;
    /// <summary>Where a patch opened from outside the folder came from (the game's own patches, a file on the command line).</summary>
    public static string? OpenedFrom;

    public static Vector2 ViewCenter = new(PatchTemplate.Length / 2f, 2f);
    public static float PixelsPerUnit = 11f;
    public static readonly HashSet<EditorItem> Selection = new();
    public static EditorTool Tool = EditorTool.Select;
    public static int PropType = Array.IndexOf(PropTypes, "NeonCore");
    public static int Grid = 1;
    public static Vector2 Cursor = new(10f, 0f);

    /// <summary>The last word of a test ride or a bot's ride ("The bot finished in 31.2 s").</summary>
    public static string? RideResult;

    private static EditorPatch? _checked;
    private static List<EditorWarning> _warnings = new();

    /// <summary>What the loader would say of the patch as it stands (worked out once per change).</summary>
    public static IReadOnlyList<EditorWarning> Warnings
    {
        get
        {
            if (!ReferenceEquals(_checked, Patch))
            {
                _warnings = EditorChecks.Check(Patch);
                _checked = Patch;
            }
            return _warnings;
        }
    }

    public static float GridStep => GridSteps[Math.Clamp(Grid, 0, GridSteps.Length - 1)];

    public static float Snap(float v) => MathF.Round(v / GridStep) * GridStep;
    public static Vector2 Snap(Vector2 p) => new(Snap(p.X), Snap(p.Y));

    /// <summary>Starts the editor on <paramref name="patch"/> (a new empty one when null).</summary>
    public static void Start(EditorPatch? patch, string? fileName, string? openedFrom)
    {
        _commands = new EditorCommands(new EditorHistory(patch ?? EditorPatch.Empty(FreshName())));
        FileName = fileName;
        OpenedFrom = openedFrom;
        Selection.Clear();
        RideResult = null;
        if (fileName != null) History.MarkSaved();
    }

    /// <summary>
    /// Opens a patch file into the editor. A file of the player's folder is saved back in place; any other
    /// (the game's own, one given on the command line) opens as a copy that saves into the folder.
    /// </summary>
    public static (bool Opened, string Message) OpenFile(string path, bool mine)
    {
        string name = Path.GetFileName(path);
        var (patch, problem) = MyTracks.Open(path);
        if (patch == null) return (false, $"{name} cannot be opened: {problem}");
        Start(patch, mine ? name : null, mine ? null : path);
        int problems = Warnings.Count(static w => w.Rejects);
        string copy = mine ? "" : " (a copy: SAVE writes it to tracks/)";
        return (true, problems == 0 ? $"Opened {name}{copy}." : $"Opened {name}{copy}: {problems} problem(s) listed below; nothing of the file is lost.");
    }

    /// <summary>The file a patch left unsaved at quit is kept in: its own name after "unsaved-".</summary>
    public static string UnsavedFileName => "unsaved-" + (FileName ?? MyTracks.FileNameFor(Patch.Name));

    /// <summary>
    /// The game is closing with the editor open and changes unsaved: they are written beside the player's
    /// files as "unsaved-NAME.json" (the saved file itself is left as the player last saved it).
    /// </summary>
    public static void KeepUnsavedAtQuit()
    {
        if (!Open || !History.Unsaved) return;
        if (MyTracks.Save(Patch, UnsavedFileName) == null) Log.Warning($"The editor closed with unsaved changes; they are kept in tracks/{UnsavedFileName}.");
    }

    /// <summary>"track-1", "track-2" ...: the first name no file of the folder has.</summary>
    public static string FreshName()
    {
        for (int i = 1; ; i++)
        {
            string name = "track-" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var path = MyTracks.PathOf(MyTracks.FileNameFor(name));
            if (path == null || !File.Exists(path)) return name;
        }
    }

    public static void Reset()
    {
        _commands = null;
        _checked = null;
        _warnings = new();
        FileName = OpenedFrom = null;
        ViewCenter = new Vector2(PatchTemplate.Length / 2f, 2f);
        PixelsPerUnit = 11f;
        Selection.Clear();
        Tool = EditorTool.Select;
        PropType = Array.IndexOf(PropTypes, "NeonCore");
        Grid = 1;
        Cursor = new Vector2(10f, 0f);
        RideResult = null;
    }
}
