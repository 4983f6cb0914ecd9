using System.Numerics;
using NeonMoto.Game.Editor;

namespace NeonMoto.Game.Tests.Editor;

/// <summary>What a click takes: a ground point before a prop, a prop before the end of a span, a span's end before the line beneath.</summary>
public sealed class EditorGeometryTests
{
    /// <summary>Flat ground with a point at 50, a pipe from 20 to 32 and a drone hovering at (80, 5).</summary>
    private static EditorPatch Fixture()
    {
        var e = new EditorCommands(new EditorHistory(EditorPatch.Empty("hits")));
        e.AddPoint(0, new Vector2(50, 0));
        e.AddProp("pipe", new Vector2(20, 0));
        e.AddProp("drone", new Vector2(80, 5));
        return e.History.Patch;
    }

    public static TheoryData<float, float, string?> Clicks() => new()
    {
        { 50.3f, 0.2f, "ground[0].points[1]" },
        { 20.4f, 0f, "props[0]" },
        { 32f, 0.3f, "props[0].to" },
        { 80f, 5.5f, "props[1]" },
        { 70f, 0.4f, "ground[0]" },
        { 70f, 3f, null },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void A_click_takes_the_nearest_thing_of_the_first_kind_in_reach(float x, float y, string? item)
    {
        Assert.Equal(item, EditorGeometry.Hit(Fixture(), new Vector2(x, y), 1f)?.ToString());
    }

    [Fact]
    public void A_box_takes_the_points_and_prop_handles_inside_it_but_never_a_whole_line()
    {
        var inside = EditorGeometry.Inside(Fixture(), new Vector2(45, -1), new Vector2(85, 6));
        Assert.Equal(["ground[0].points[1]", "props[1]"], inside.Select(static i => i.ToString()));
    }

    [Fact]
    public void Moving_a_prop_with_its_end_selected_too_moves_the_end_once()
    {
        var e = new EditorCommands(new EditorHistory(Fixture()));
        e.Move([EditorItem.Prop(0), EditorItem.PropEnd(0)], new Vector2(4, 0));
        Assert.Equal((24f, 36f), (e.History.Patch.Props[0].X, e.History.Patch.Props[0].Values["to"]));
    }
}
