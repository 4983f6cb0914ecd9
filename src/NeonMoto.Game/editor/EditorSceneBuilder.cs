/*
 * Builds the editor's canvas and wires its parts together. Build first makes the components that
 * do the work, because the widgets' handlers refer to them. TopBar, Bottom, NameBox and OpenDialog
 * then each make a piece of the interface and return, or store on the status component, what the
 * rest needs. Some links, such as controller.Help and controller.OpenPanel, are set only late in
 * Build, so a handler must read them when it runs and not when it is made.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Editor;

/// <summary>
/// The editor's interface: the bar of operations on top, the side panel, the warnings and the status line
/// under the view, the help card and the open dialog. Every panel is opaque: the patch shows only in the view.
/// </summary>
public static class EditorSceneBuilder
{
    private static readonly Color Solid = Color.FromHex(0x070A1C);

    public static void Build()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var editor = new GameObject("Editor");
        var actions = editor.AddComponent<EditorActions>();
        var preview = editor.AddComponent<EditorPreview>();
        var overlay = new GameObject("EditorOverlay").AddComponent(new EditorOverlay { DrawOrder = 50 });
        var controller = editor.AddComponent(new EditorController { Actions = actions, Preview = preview, Overlay = overlay });

        // An invisible button covers the view. EditorPointer accepts a hit on it as the view
        // itself and reads the mouse from Input, so the hold action stays empty.
        var viewport = MenuWidgets.Button(canvas, "EditorView", "", new Vector2(EditorLayout.World.Width, EditorLayout.World.Height), Anchor.TopLeft, new Vector2(EditorLayout.World.X, EditorLayout.World.Y), Palette.Cyan);
        viewport.Invisible = true;
        viewport.OnHold("EditorView", static _ => { });
        // EditorPointer compares this with the hit widget by reference, so both must be the same
        // Button object.
        controller.Viewport = viewport.GetComponent<Button>();
        controller.Pointer = editor.AddComponent(new EditorPointer { Controller = controller, Overlay = overlay, Viewport = controller.Viewport });

        var status = editor.AddComponent(new EditorStatus { Actions = actions });
        TopBar(canvas, actions, controller, status);
        var (line, where) = Bottom(canvas, controller);
        status.Line = line;
        status.Where = where;

        var side = Opaque(canvas, "EditorSide", new Vector2(EditorLayout.PanelWidth, 1080f - EditorLayout.BarHeight), Anchor.TopRight, new Vector2(0, EditorLayout.BarHeight));
        // Made ahead of the side panel, which needs the entry and shares it with the controller.
        var entry = NameBox(canvas, actions);
        controller.NameEntry = entry;
        side.AddComponent(new EditorSidePanel { Controller = controller, NameEntry = entry });

        controller.Help = EditorHelpBuilder.Build(canvas);
        controller.Kinds = EditorKindPickerBuilder.Build(canvas, controller);
        var open = OpenDialog(canvas, actions);
        controller.OpenPanel = open.GameObject;
        // The event lets EditorActions ask for the list without holding the dialog, which is built
        // after it.
        actions.OpenListRequested += open.Show;

        // EditorRide leaves its result here before it loads the next scene. It is shown once: the
        // field is cleared below, so a later build without a ride shows the key hint.
        if (EditorSession.RideResult is { } result) actions.Say(result);
        else actions.Say("F1 lists the keys. F5 rides the patch, F7 lets the bot try it.");
        EditorSession.RideResult = null;
    }

    /// <summary>
    /// Returns the panel's object, not the Panel, so callers can use it as the parent of labels and
    /// buttons.
    /// </summary>
    private static GameObject Opaque(GameObject parent, string name, Vector2 size, Anchor anchor, Vector2 offset)
    {
        var panel = new GameObject(name, parent).AddComponent<Panel>();
        panel.Anchor = anchor;
        panel.Offset = offset;
        panel.Size = size;
        panel.Fill = Solid;
        panel.Border = Palette.Cyan.WithAlpha(0.35f);
        panel.CornerRadius = 0f;
        return panel.GameObject;
    }

    private static void TopBar(GameObject canvas, EditorActions a, EditorController c, EditorStatus status)
    {
        var bar = Opaque(canvas, "EditorBar", new Vector2(1920, EditorLayout.BarHeight), Anchor.TopLeft, Vector2.Zero);
        MenuWidgets.Text(bar, "caption", "TRACK EDITOR", 26, Anchor.TopLeft, new Vector2(24, 10), new Vector2(400, 34), Palette.Magenta, bold: true, align: TextAlign.Left);
        status.Title = MenuWidgets.Text(bar, "EditorTitle", "", 40, Anchor.TopLeft, new Vector2(24, 42), new Vector2(520, 50), Palette.Cyan, bold: true, align: TextAlign.Left);
        // Name is the widget's and Op is the one given to OnClick; the two can differ, as
        // EditorHelpButton and EditorHelp do. The help action looks up c.Help on the click, since
        // Build assigns it after this bar is made.
        var buttons = new (string Name, string Text, string Op, Action Act, Color Accent)[]
        {
            ("EditorNew", "NEW", "EditorNew", a.New, Palette.Cyan),
            ("EditorOpenButton", "OPEN", "EditorOpenList", a.OpenList, Palette.Cyan),
            ("EditorSave", "SAVE", "EditorSave", a.Save, Palette.Acid),
            ("EditorRide", "RIDE F5", "EditorRide", () => a.Ride(false, false), Palette.Magenta),
            ("EditorRideHere", "FROM CURSOR F6", "EditorRideHere", () => a.Ride(true, false), Palette.Magenta),
            ("EditorBot", "BOT F7", "EditorBot", () => a.Ride(false, true), Palette.Amber),
            ("EditorUndo", "UNDO", "EditorUndo", a.Undo, Palette.Cyan),
            ("EditorRedo", "REDO", "EditorRedo", a.Redo, Palette.Cyan),
            ("EditorHelpButton", "HELP F1", "EditorHelp", () => c.Help?.SetActive(true), Palette.Cyan),
            ("EditorBack", "BACK", "EditorBack", a.Back, Palette.Magenta),
        };
        float x = 560f;
        foreach (var (name, text, op, act, accent) in buttons)
        {
            // Width goes by label length: SAVE (4) gets 104, RIDE F5 (7) gets 130, FROM CURSOR F6
            // (14) gets 210. With gaps of 12 the ten buttons run from 560 to 1892, so a longer
            // label or another button has just 28 to spare in the bar's 1920.
            float w = text.Length > 8 ? 210f : text.Length > 5 ? 130f : 104f;
            var b = MenuWidgets.Button(bar, name, text, new Vector2(w, 70), Anchor.TopLeft, new Vector2(x, 15), accent, 24);
            b.Fill = Color.FromHex(0x0A0F24);
            b.OnClick(op, act);
            x += w + 12f;
        }
    }

    private static (Label Line, Label Where) Bottom(GameObject canvas, EditorController c)
    {
        var w = EditorLayout.World;
        var strip = Opaque(canvas, "EditorBottom", new Vector2(w.Width, EditorLayout.BottomHeight), Anchor.TopLeft, new Vector2(0, w.Bottom));
        var title = MenuWidgets.Text(strip, "WarningsTitle", "", 26, Anchor.TopLeft, new Vector2(24, 8), new Vector2(w.Width - 200, 34), Palette.Warning, bold: true, align: TextAlign.Left);
        var list = strip.AddComponent(new EditorWarningList { Title = title, Controller = c });
        var rows = new Button[2];
        for (int i = 0; i < rows.Length; i++)
        {
            // Each handler needs its own copy: a for loop has a single i, which would be 2 by the
            // time of a click.
            int row = i;
            // Rows stand 68 apart, at 44 and 112, level with the UP and DOWN buttons. A row ends
            // 170 from the right edge and those buttons begin at 160, which leaves a gap of 10.
            var b = MenuWidgets.Button(strip, "EditorWarning" + i, "", new Vector2(w.Width - 190, 64), Anchor.TopLeft, new Vector2(20, 44 + i * 68), Palette.Warning, 24);
            b.Fill = Color.FromHex(0x1A0A12);
            b.OnClick("EditorShowWarning", () => list.Choose(row), i);
            rows[i] = b;
        }
        list.Rows = rows;
        var up = MenuWidgets.Button(strip, "WarningsUp", "UP", new Vector2(140, 64), Anchor.TopRight, new Vector2(-20, 44), Palette.Cyan, 24);
        up.OnClick("EditorWarningsUp", () => list.Page(-1));
        var down = MenuWidgets.Button(strip, "WarningsDown", "DOWN", new Vector2(140, 64), Anchor.TopRight, new Vector2(-20, 112), Palette.Cyan, 24);
        down.OnClick("EditorWarningsDown", () => list.Page(1));
        var line = MenuWidgets.Text(strip, "EditorStatusLine", "", 24, Anchor.TopLeft, new Vector2(24, 178), new Vector2(w.Width - 520, 30), Palette.Text.WithAlpha(0.85f), align: TextAlign.Left);
        var where = MenuWidgets.Text(strip, "EditorCursor", "", 24, Anchor.TopRight, new Vector2(-24, 178), new Vector2(480, 30), Palette.Cyan, align: TextAlign.Right);
        return (line, where);
    }

    private static EditorTextEntry NameBox(GameObject canvas, EditorActions actions)
    {
        var dim = MenuWidgets.Dimmer(canvas, "NameEntry");
        var card = MenuWidgets.Card(dim.GameObject, "NameCard", new Vector2(1100, 300), Anchor.Center, Vector2.Zero, Palette.Cyan);
        // Replaces the card's own fill with the solid colour, so the patch behind does not show
        // through.
        card.Fill = Solid;
        MenuWidgets.Title(card.GameObject, "Name the patch", Palette.Cyan);
        var field = MenuWidgets.Text(card.GameObject, "NameField", "", 44, Anchor.Top, new Vector2(0, 120), new Vector2(1020, 60), Palette.Acid, bold: true);
        MenuWidgets.Text(card.GameObject, "NameHint", "Type a new name, or Backspace to edit this one. Enter keeps it, Esc drops it.", 26, Anchor.Top, new Vector2(0, 210), new Vector2(1020, 40), Palette.Text.WithAlpha(0.7f));
        // The box starts hidden, and the entry holds this same dimmer in Box.
        dim.GameObject.SetActive(false);
        return dim.GameObject.AddComponent(new EditorTextEntry { Field = field, Box = dim.GameObject, Actions = actions });
    }

    private static EditorOpenList OpenDialog(GameObject canvas, EditorActions actions)
    {
        var dim = MenuWidgets.Dimmer(canvas, "OpenPanel");
        var card = MenuWidgets.Card(dim.GameObject, "OpenCard", new Vector2(1100, 900), Anchor.Center, Vector2.Zero, Palette.Cyan);
        card.Fill = Solid;
        MenuWidgets.Title(card.GameObject, "Open a patch", Palette.Cyan);
        var view = MenuWidgets.ScrollList(card.GameObject, "OpenListView", new Vector2(0, 120), new Vector2(1040, 750));
        // Comes before the close button, whose action is list.Close. It sits on the dimmer, so the
        // list's GameObject that Build passes to the controller is the whole dialog.
        var list = dim.GameObject.AddComponent(new EditorOpenList { View = view, Actions = actions });
        MenuWidgets.CloseButton(card.GameObject, "EditorCloseOpen", list.Close);
        dim.GameObject.SetActive(false);
        return list;
    }
}
