/*
 * Runs EditorCommands against a small fixture patch and watches the EditorHistory behind it.
 * Commands return false, null or an empty result when they do nothing, and otherwise add to the
 * history's steps. Whole patches are compared as the text EditorPatchWriter produces, so a
 * difference anywhere in the written file counts. Tests measure steps relative to the fixture,
 * whose own edits are already in the history.
 */
using System.Numerics;
using NeonMoto.Game.Editor;

namespace NeonMoto.Game.Tests.Editor;

/// <summary>Undo and redo: every command is taken back exactly, a drag is one step, and the "unsaved" mark follows what the file holds.</summary>
public sealed class EditorHistoryTests
{
    private static readonly Dictionary<string, Action<EditorCommands>> Commands = new()
    {
        ["add line"] = static e => e.AddLine(new Vector2(40, 5), new Vector2(20, 5)),
        ["add point"] = static e => e.AddPoint(0, new Vector2(60, 2)),
        ["add prop"] = static e => e.AddProp("sinking deck", new Vector2(30, 1)),
        ["move prop"] = static e => e.Move([EditorItem.Prop(0)], new Vector2(3, 1)),
        ["move line"] = static e => e.Move([EditorItem.WholeLine(0)], new Vector2(0, -1)),
        ["delete point"] = static e => e.Delete([EditorItem.Point(0, 1)]),
        ["delete the last point"] = static e => e.Delete([EditorItem.Point(0, 2)]),
        ["delete prop and point"] = static e => e.Delete([EditorItem.Prop(0), EditorItem.Point(0, 0)]),
        ["drag a span's end"] = static e => { e.AddProp("pipe", new Vector2(20, 0)); e.Move([EditorItem.PropEnd(1)], new Vector2(5, 3)); },
        ["duplicate a prop and a line"] = static e => e.Duplicate([EditorItem.Prop(0), EditorItem.Point(0, 1)], new Vector2(2, 0)),
        ["set field"] = static e => e.SetValue(0, "y", 2.5f),
        ["rename"] = static e => e.SetName("renamed"),
        ["set and accent"] = static e => { e.SetSet("finish"); e.SetAccent(0, "magenta"); },
    };

    /// <summary>
    /// Passes names rather than delegates, so each test case is listed under a readable name.
    /// </summary>
    public static TheoryData<string> CommandNames() => new(Commands.Keys);

    /// <summary>A line with three points and a coin.</summary>
    private static EditorCommands Fixture()
    {
        var e = new EditorCommands(new EditorHistory(EditorPatch.Empty("fixture")));
        e.AddPoint(0, new Vector2(50, 1));
        e.AddProp("coin", new Vector2(10, 0.45f));
        return e;
    }

    [Theory]
    [MemberData(nameof(CommandNames))]
    public void Each_command_is_undone_to_the_patch_before_it_and_redone_to_the_patch_after(string name)
    {
        var e = Fixture();
        string before = EditorPatchWriter.Write(e.History.Patch);
        // Undo has to stop at this count; going on would take the fixture itself apart.
        int steps = e.History.Steps;

        Commands[name](e);
        string after = EditorPatchWriter.Write(e.History.Patch);
        // Some entries run two commands and may leave more than one step, so the undo and redo
        // below are loops. Redo returns false once nothing is left.
        Assert.NotEqual(before, after);

        while (e.History.Steps > steps) e.History.Undo();
        Assert.Equal(before, EditorPatchWriter.Write(e.History.Patch));
        while (e.History.Redo()) { }
        Assert.Equal(after, EditorPatchWriter.Write(e.History.Patch));
    }

    [Fact]
    public void A_drag_is_one_step_and_a_change_after_an_undo_drops_what_could_be_redone()
    {
        var e = Fixture();
        int steps = e.History.Steps;
        // Moves with the same merge key join into one step. Seal closes that step, so the next
        // move starts another even under the same key, which makes two.
        for (int i = 0; i < 30; i++) e.Move([EditorItem.Prop(0)], new Vector2(0.5f, 0), merge: "drag 1");
        e.History.Seal();
        e.Move([EditorItem.Prop(0)], new Vector2(0.5f, 0), merge: "drag 1");

        Assert.Equal(steps + 2, e.History.Steps);
        e.History.Undo();
        e.History.Undo();
        // The moves took the coin from 10 to 25.5; two undos must bring back all 31 of them.
        Assert.Equal(10f, e.History.Patch.Props[0].X);

        Assert.True(e.History.CanRedo);
        e.AddProp("barrel", new Vector2(5, 0));
        Assert.False(e.History.CanRedo);
    }

    [Fact]
    public void A_command_that_changes_nothing_leaves_no_step()
    {
        var e = Fixture();
        int steps = e.History.Steps;

        // In turn: a move by nothing, a prop that does not exist, a value already set, a field the
        // coin does not take, an empty selection and an unknown prop type.
        Assert.False(e.Move([EditorItem.Prop(0)], Vector2.Zero));
        Assert.False(e.Move([EditorItem.Prop(9)], Vector2.One));
        Assert.False(e.SetValue(0, "y", e.History.Patch.Props[0].Y));
        Assert.False(e.SetValue(0, "radius", 2f));
        Assert.False(e.Delete([]));
        Assert.Null(e.AddProp("rocket", Vector2.Zero));

        Assert.Equal(steps, e.History.Steps);
    }

    [Fact]
    public void A_copy_lands_where_asked_and_is_what_gets_selected_not_the_original()
    {
        var e = Fixture();
        // The same prop is named twice but copied once, from x 10 to 16.
        var copies = e.Duplicate([EditorItem.Prop(0), EditorItem.Prop(0)], new Vector2(6, 0));

        var copy = Assert.Single(copies);
        Assert.Equal((16f, 10f), (e.History.Patch.Props[copy.Index].X, e.History.Patch.Props[0].X));
    }

    [Fact]
    public void Deleting_all_but_one_point_of_a_line_removes_the_line()
    {
        var e = Fixture();
        // Both indices count from the line as it was before the delete. Only the middle point
        // would remain, which is too little for a line.
        e.Delete([EditorItem.Point(0, 0), EditorItem.Point(0, 2)]);
        Assert.Empty(e.History.Patch.Ground);
    }

    [Fact]
    public void The_unsaved_mark_clears_on_a_save_and_returns_on_any_change_even_one_undone_back_to_the_same_step_count()
    {
        var e = Fixture();
        // A history that was never saved counts as unsaved.
        Assert.True(e.History.Unsaved);
        e.History.MarkSaved();
        Assert.False(e.History.Unsaved);

        e.History.Undo();
        Assert.True(e.History.Unsaved);
        e.History.Redo();
        Assert.False(e.History.Unsaved);

        // Undo past the save, then a different change: the saved patch is out of reach.
        e.History.Undo();
        // This brings the step count back to what it was at the save, but with other content, so
        // comparing counts would wrongly clear the mark.
        e.SetName("other");
        Assert.True(e.History.Unsaved);
    }
}
