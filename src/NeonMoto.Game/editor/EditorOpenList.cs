/*
 * Rebuilds a scrolling list of files on each Show, so tracks saved since the last time appear.
 * Show clears the old rows, then passes a running y through Heading and Row, each of which places
 * its widget there and moves y down. A row's click closes the dialog first and then hands its path
 * to Actions. View must be set before Show, which otherwise only activates the object; with no
 * Actions, a click only closes.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Editor;

/// <summary>
/// The open dialog: the player's own tracks (with the loader's word on each), then the game's own patches,
/// which open as a copy. Filled each time it opens.
/// </summary>
public sealed class EditorOpenList : Component
{
    public ScrollView? View;
    public EditorActions? Actions;

    private const float RowHeight = 76f;

    public void Show()
    {
        GameObject.SetActive(true);
        if (View == null) return;
        // Loops over a copy, as destroying a child may change the collection being walked.
        foreach (var child in View.GameObject.Children.ToArray()) Destroy(child);
        float y = 10f;
        var mine = MyTracks.List();
        Heading("MY TRACKS" + (mine.Count == 0 ? " - none saved yet" : ""), ref y);
        Button? first = null;
        foreach (var file in mine)
        {
            string path = MyTracks.PathOf(file.FileName)!;
            // A track the loader could not turn into a patch is still listed, with its problem
            // count, and can still be opened.
            var b = Row("Open_" + file.FileName, $"{file.Name}   {(file.Patch != null ? "rides" : file.Problems.Count + " problem(s)")}", ref y, file.Patch != null ? Palette.Acid : Palette.Warning);
            b.OnClick("EditorOpen", () => { Close(); Actions?.Open(path, mine: true); }, file.FileName);
            first ??= b;
        }
        Heading("THE GAME'S PATCHES (open as a copy)", ref y);
        // A missing folder gives an empty list, leaving just the heading.
        var shipped = Directory.Exists(TrackLibrary.Directory) ? Directory.GetFiles(TrackLibrary.Directory, "*.json") : [];
        // GetFiles promises no order, so the sort keeps the rows stable; ordinal order puts
        // capitals before small letters.
        Array.Sort(shipped, StringComparer.Ordinal);
        foreach (var path in shipped)
        {
            string p = path;
            var b = Row("Open_game_" + Path.GetFileName(path), Path.GetFileNameWithoutExtension(path), ref y, Palette.Cyan);
            b.OnClick("EditorOpenShipped", () => { Close(); Actions?.Open(p, mine: false); }, Path.GetFileName(path));
            first ??= b;
        }
        // y now stands below the last row. With no own tracks and three game patches it is 10 + 48
        // + 48 + 3 * 76 = 334, so the length is 344.
        View.ContentLength = y + 10f;
        View.Value = 0f;
        // Focus goes to the topmost file, the player's own before the game's; with no files at all
        // it is left alone.
        if (first != null) UiFocus.Focus(first);
    }

    public void Close() => GameObject.SetActive(false);

    private void Heading(string text, ref float y)
    {
        MenuWidgets.Text(View!.GameObject, "heading", text, 28f, Anchor.TopLeft, new Vector2(20, y), new Vector2(View.Size.X - 40, 40), Palette.Magenta, bold: true, align: TextAlign.Left);
        y += 48f;
    }

    private Button Row(string name, string text, ref float y, Color accent)
    {
        var b = MenuWidgets.Button(View!.GameObject, name, text, new Vector2(View.Size.X - 40, RowHeight - 10), Anchor.TopLeft, new Vector2(20, y), accent, 28f);
        b.Fill = Color.FromHex(0x0A0F24);
        // Moves on by the full row height while the button is 10 shorter, which leaves the gap
        // between rows.
        y += RowHeight;
        return b;
    }
}
