/*
 * Fills a scrolling panel with one level's best replays, or with the replay files found on disk,
 * and passes the chosen run on to be watched, raced or exported. Show, MoveLevel and ToggleFiles
 * change Level or ShowingFiles and then call Fill, which destroys the old rows and builds new ones
 * from those two values. The row builders share a ref y that runs down the list and ends up as the
 * scroll view's content length. Each returns the first row's button, so that Fill can put the
 * focus there.
 */
using System.Globalization;
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Ghost;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Replays;

/// <summary>
/// A level's best runs (time, date, bike, version), each to WATCH in the viewer, RACE as the ghost or EXPORT
/// to a file; the last run ridden when it was on this level; and FILES, the .nmreplay files in the data
/// dir's replays folder, each to open.
/// </summary>
public sealed class ReplayList : Component
{
    public const float RowHeight = 84f;
    public ScrollView? View;
    public Label? Title, Hint, Message;
    public Button? FilesButton;

    /// <summary>The level shown (0-based).</summary>
    public int Level { get; private set; }
    /// <summary>
    /// Chooses which of the two lists Fill builds; opening the panel or changing level goes back to
    /// the runs.
    /// </summary>
    public bool ShowingFiles { get; private set; }

    public void Show()
    {
        GameObject.SetActive(true);
        // The stored level may lie past the unlocked range, so it is held within 0 to Highest
        // before any run is looked up.
        Level = Math.Clamp(Store.GetInt(StoreKeys.Current_Level), 0, Highest);
        ShowingFiles = false;
        if (Message != null) Message.Text = "";
        Fill();
    }

    public void Close() => GameObject.SetActive(false);

    /// <summary>
    /// Floored at 0 because Math.Clamp throws when its upper bound is below its lower one.
    /// </summary>
    private static int Highest => Math.Max(0, Store.GetInt(StoreKeys.TotalLevels_Unlocked));

    public void MoveLevel(int by)
    {
        // At either end the level stays put: level 0 moved by -1 is still 0, and the list is
        // simply filled again.
        Level = Math.Clamp(Level + by, 0, Highest);
        ShowingFiles = false;
        Fill();
    }

    public void ToggleFiles()
    {
        ShowingFiles = !ShowingFiles;
        Fill();
    }

    private void Fill()
    {
        if (View == null) return;
        // The children are copied first, so the walk does not run over the live collection while
        // rows are being destroyed.
        foreach (var child in View.GameObject.Children.ToArray()) Destroy(child);
        if (FilesButton != null) FilesButton.Text = ShowingFiles ? "BEST RUNS" : "FILES";
        float y = 10f;
        // Each row or note adds RowHeight to y: three rows take it from 10 to 262, and the content
        // length becomes 272.
        Button? first = ShowingFiles ? FillFiles(ref y) : FillRuns(ref y);
        View.ContentLength = y + 10f;
        // The button focused before may have just been destroyed, so focus is placed anew; an
        // empty list falls back to the FILES button.
        UiFocus.Focus(first ?? FilesButton);
    }

    private Button? FillRuns(ref float y)
    {
        if (Title != null) Title.Text = $"Best runs · Level {Level + 1}";
        if (Hint != null) Hint.Text = "WATCH plays a run with pause, scrub and take over; RACE rides its track against it.";
        Button? first = null;
        var runs = ReplayLibrary.Best(Level);
        // The last run gets its own row only when it belongs to this level and is not already
        // among the best runs.
        if (ReplayRecorder.Last is { } last && last.Level == Level && !runs.Contains(last))
            first = Row(ref y, "Last", $"Last run   {Result(last)}   {Date(last)}   {Bike(last)}   v{last.GameVersion}", last, race: false);
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var row = Row(ref y, (i + 1).ToString(CultureInfo.InvariantCulture), $"#{i + 1}   {GhostSplits.Time(run.Seconds)}   {Date(run)}   {Bike(run)}   v{run.GameVersion}", run, race: true);
            // Keeps the "Last" row's button when there is one, so the focus starts at the top row.
            first ??= row;
        }
        if (runs.Count == 0 && first == null) Note(ref y, "No finished run of this level yet: ride it, and its best runs are kept here.");
        return first;
    }

    /// <summary>
    /// Adds one run's label and buttons at y, moves y on to the next row and returns WATCH as the
    /// button to focus. Needs View set, which Fill has checked. The key makes the widget names
    /// distinct within the list and also words the race: "1" is the best run, because the runs come
    /// fastest first.
    /// </summary>
    private Button? Row(ref float y, string key, string text, ReplayRun run, bool race)
    {
        var parent = View!.GameObject;
        var label = MenuWidgets.Text(parent, "ReplayRow_" + key, text, 30, Anchor.TopLeft, new Vector2(20, y + 14), new Vector2(860, 50), Palette.Text, align: TextAlign.Left);
        label.BlocksPointer = false;
        var watch = Small(parent, "WatchReplay_" + key, "WATCH", 900, y, Palette.Magenta, () => ReplayLaunch.Watch(run));
        if (race) Small(parent, "RaceReplay_" + key, "RACE", 1100, y, Palette.Acid, () => ReplayRace.Start(run, key == "1" ? "the best run" : "best run " + key));
        Small(parent, "ExportReplay_" + key, "EXPORT", 1300, y, Palette.Amber, () => Export(run));
        y += RowHeight;
        return watch;
    }

    /// <summary>
    /// Twelve units less than RowHeight leave a gap between the buttons of neighbouring rows.
    /// </summary>
    private static Button Small(GameObject parent, string name, string text, float x, float y, Color accent, Action act)
    {
        var b = MenuWidgets.Button(parent, name, text, new Vector2(180, RowHeight - 12), Anchor.TopLeft, new Vector2(x, y), accent, 28);
        b.Fill = Color.FromHex(0x0A0F24);
        b.OnClick(name, act);
        return b;
    }

    private Button? FillFiles(ref float y)
    {
        string? dir = ReplaySystem.DataDir is { } d ? Path.Combine(d, "replays") : null;
        if (Title != null) Title.Text = "Replay files";
        if (Hint != null) Hint.Text = dir == null ? "This game keeps no files." : $"Put a .nmreplay file in {dir} and open it here; EXPORT writes there.";
        Button? first = null;
        // A folder that does not exist yet counts as empty, since listing it would throw;
        // otherwise the 50 files written last are shown, newest first.
        var files = dir != null && Directory.Exists(dir)
            ? Directory.GetFiles(dir, "*" + ReplayCodec.Extension).OrderByDescending(File.GetLastWriteTimeUtc).Take(50).ToList() : new List<string>();
        foreach (var file in files)
        {
            string name = Path.GetFileName(file);
            var label = MenuWidgets.Text(View!.GameObject, "ReplayFile_" + name, name, 30, Anchor.TopLeft, new Vector2(20, y + 14), new Vector2(1220, 50), Palette.Text, align: TextAlign.Left);
            label.BlocksPointer = false;
            var open = Small(View.GameObject, "OpenReplay_" + name, "OPEN", 1300, y, Palette.Magenta, () => ReplayLaunch.Defer(() => Open(file)));
            first ??= open;
            y += RowHeight;
        }
        if (files.Count == 0) Note(ref y, "No replay files yet.");
        return first;
    }

    private void Open(string file)
    {
        // Only a failed open writes here, showing the newest notice, or nothing when there is
        // none.
        if (!ReplayLaunch.OpenFile(file) && Message != null) Message.Text = Notices.Shown.LastOrDefault() ?? "";
    }

    private void Export(ReplayRun run)
    {
        if (Message == null) return;
        if (ReplaySystem.DataDir is not { } dir) { Message.Text = "This game keeps no files."; return; }
        // A null error means the file was written, and decides both the colour and the text.
        var (path, error) = ReplayExport.ToFolder(dir, run);
        Message.Color = error == null ? Palette.Acid : Palette.Warning;
        Message.Text = error ?? "Written to " + path;
    }

    private void Note(ref float y, string text)
    {
        MenuWidgets.Text(View!.GameObject, "none", text, 30, Anchor.TopLeft, new Vector2(20, y), new Vector2(1400, 50), Palette.Text.WithAlpha(0.7f), align: TextAlign.Left);
        y += RowHeight;
    }

    private static string Result(ReplayRun run) => run.Outcome switch
    {
        ReplayOutcome.Finished => GhostSplits.Time(run.Seconds),
        ReplayOutcome.Crashed => "crashed at " + GhostSplits.Time(run.Seconds),
        _ => "left at " + GhostSplits.Time(run.Seconds),
    };

    /// <summary>
    /// The invariant culture keeps the month names the same whatever the system's language.
    /// </summary>
    private static string Date(ReplayRun run) => run.Recorded.ToString("dd MMM yyyy HH:mm", CultureInfo.InvariantCulture);

    /// <summary>
    /// A bike index outside the known names shows as "?" instead of throwing, so the row can still
    /// be listed.
    /// </summary>
    private static string Bike(ReplayRun run) =>
        (run.Start.Bike >= 0 && run.Start.Bike < BikeBuilder.PlayerBikeNames.Length ? BikeBuilder.PlayerBikeNames[run.Start.Bike] : "?") + " L" + run.Start.BikeLevel;
}
