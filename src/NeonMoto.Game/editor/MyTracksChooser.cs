using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Editor;

/// <summary>
/// My tracks in the level list: the player's saved patches; choosing them one after another makes a level of
/// them in that order, which PLAY rides with its own ghost and best time. A file the loader rejects cannot be
/// chosen; EDIT opens any of them in the editor. The choice is kept while the game runs.
/// </summary>
public sealed class MyTracksChooser : Component
{
    public ScrollView? View;
    public Label? Chosen, Best;
    public Button? Play;

    /// <summary>The files chosen, in riding order (kept across the ride and back).</summary>
    public static readonly List<string> Choice = new();
    /// <summary>Set when a ride of My tracks ends: the level list opens with this panel up again.</summary>
    public static bool Reopen;

    private List<MyTrackFile> _files = new();
    private const float RowHeight = 80f;

    public static void ResetClassState()
    {
        Choice.Clear();
        Reopen = false;
    }

    protected override void Start()
    {
        if (!Reopen) { GameObject.SetActive(false); return; }
        Reopen = false;
        Show();
    }

    public void Show()
    {
        GameObject.SetActive(true);
        _files = MyTracks.List();
        Choice.RemoveAll(f => !_files.Any(x => x.FileName == f && x.Patch != null));
        Fill();
    }

    public void Close() => GameObject.SetActive(false);

    private void Fill()
    {
        if (View == null) return;
        string? focused = UiFocus.Focused?.GameObject.Name;
        foreach (var child in View.GameObject.Children.ToArray()) Destroy(child);
        float y = 10f;
        if (_files.Count == 0)
            MenuWidgets.Text(View.GameObject, "none", "No tracks yet: NEW TRACK opens the editor, and what you save there shows here.", 30,
                Anchor.TopLeft, new Vector2(20, y), new Vector2(View.Size.X - 40, 50), Palette.Text.WithAlpha(0.7f), align: TextAlign.Left);
        Button? first = null;
        foreach (var file in _files)
        {
            var f = file;
            int order = Choice.IndexOf(f.FileName);
            string state = f.Patch == null ? $"{f.Problems.Count} problem(s): EDIT to fix" : order >= 0 ? $"#{order + 1} in the level" : "choose to add";
            var row = MenuWidgets.Button(View.GameObject, "MyTrack_" + f.FileName, $"{f.Name}   -   {state}", new Vector2(View.Size.X - 240, RowHeight - 12),
                Anchor.TopLeft, new Vector2(20, y), f.Patch == null ? Palette.Warning : order >= 0 ? Palette.Acid : Palette.Cyan, 28);
            row.Fill = order >= 0 ? Color.FromHex(0x12260A) : Color.FromHex(0x0A0F24);
            row.Interactable = f.Patch != null;
            row.OnClick("ChooseMyTrack", () => Toggle(f.FileName), f.FileName);
            var edit = MenuWidgets.Button(View.GameObject, "EditMyTrack_" + f.FileName, "EDIT", new Vector2(180, RowHeight - 12),
                Anchor.TopLeft, new Vector2(View.Size.X - 200, y), Palette.Amber, 28);
            edit.Fill = Color.FromHex(0x0A0F24);
            edit.OnClick("EditMyTrack", () => Edit(f.FileName), f.FileName);
            first ??= f.Patch != null ? row : edit;
            y += RowHeight;
        }
        View.ContentLength = y + 10f;
        var chosen = Choice.Select(c => _files.First(x => x.FileName == c)).ToList();
        if (Chosen != null) Chosen.Text = chosen.Count == 0 ? "Choose tracks in the order they are ridden." : "Level: " + string.Join("  >  ", chosen.Select(static c => c.Name));
        if (Best != null)
        {
            float? best = chosen.Count == 0 ? null : MyTrackGhost.BestSeconds(MyTracks.TrackKey(chosen));
            Best.Text = chosen.Count == 0 ? "" : best is { } b ? "Best " + Riding.Ghost.GhostSplits.Time(b) : "No best time yet";
        }
        if (Play != null) Play.Interactable = chosen.Count > 0;
        var again = focused == null ? null : View.GameObject.FindChild(focused)?.GetComponent<Button>();
        UiFocus.Focus(again ?? first ?? Play);
    }

    private void Toggle(string file)
    {
        if (!Choice.Remove(file)) Choice.Add(file);
        Fill();
    }

    private static void Edit(string file)
    {
        if (MyTracks.PathOf(file) is not { } path) return;
        var (_, message) = EditorSession.OpenFile(path, mine: true);
        EditorSession.RideResult = message;
        SceneManager.LoadScene(SceneNames.Editor);
    }

    public static void NewTrack()
    {
        EditorSession.Start(null, null, null);
        SceneManager.LoadScene(SceneNames.Editor);
    }

    /// <summary>Rides the chosen tracks as one level, then comes back here.</summary>
    public void PlayChosen()
    {
        var chosen = Choice.Select(c => _files.FirstOrDefault(x => x.FileName == c)).Where(static f => f?.Patch != null).Select(static f => f!).ToList();
        if (chosen.Count == 0) return;
        EditorRideSetup.BeginLevel(chosen.Select(static f => f.Patch!).ToList(), MyTracks.TrackKey(chosen), SceneNames.LevelSelection);
        Reopen = true;
        SceneManager.LoadScene(SceneNames.EditorRide);
    }
}
