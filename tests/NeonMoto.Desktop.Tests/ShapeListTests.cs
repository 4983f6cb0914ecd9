/*
 * Tests ShapeList, a record of the drawing calls made by a widget. SameAs compares two records
 * call by call, which tells whether an earlier picture can still be shown, and Bounds gives the
 * box that the drawing covers. Plate builds a sample widget, and the tests change one thing about
 * it at a time. No window or font is needed, since Bounds is given its text measure as a function.
 */
using System.Numerics;
using NeonMoto.Desktop.Rendering;
using NeonMoto.Engine;

namespace NeonMoto.Desktop.Tests;

/// <summary>What a widget drew, noted to tell whether its picture still shows it and where that picture lies.</summary>
public sealed class ShapeListTests
{
    private static readonly Color Cyan = new(0, 240, 255);

    /// <summary>
    /// Without arguments it builds an equal list each time. x moves the plate, its border and its
    /// text together, and more adds its shapes last.
    /// </summary>
    private static ShapeList Plate(Action<ShapeList>? more = null, string text = "SCORE : 0", Color? border = null, float x = 100f)
    {
        var list = new ShapeList();
        list.Add(new ShapeList.Shape { Kind = ShapeList.Kind.Rounded, R = new Rect(x, 50, 280, 52), F0 = 26, Color = new Color(10, 15, 36, 217) });
        list.Add(new ShapeList.Shape { Kind = ShapeList.Kind.RoundedStroke, R = new Rect(x, 50, 280, 52), F0 = 26, F1 = 2, Color = border ?? Cyan });
        list.Add(new ShapeList.Shape { Kind = ShapeList.Kind.Text, Text = text, A = new Vector2(x + 20, 60), F0 = 32, Color = Color.White, Bold = true });
        more?.Invoke(list);
        return list;
    }

    /// <summary>
    /// A convex shape keeps its points apart from the Shape itself, so tip changes nothing but the
    /// points.
    /// </summary>
    private static void Heart(ShapeList list, float tip) =>
        list.Add(new ShapeList.Shape { Kind = ShapeList.Kind.Convex, Color = Cyan }, [new Vector2(0, 0), new Vector2(20, 0), new Vector2(10, tip)]);

    /// <summary>
    /// The second row joins its text at run time, giving a different string object with equal
    /// characters: text must be compared by content. The rows after it each change one detail, down
    /// to half a pixel, and must count as different.
    /// </summary>
    public static TheoryData<string, Func<ShapeList>, bool> Frames => new()
    {
        // what the next frame drew, whether it is the same as the plate drawn before
        { "the same calls", () => Plate(), true },
        { "the same words in another string", () => Plate(text: string.Concat("SCORE", " : 0")), true },
        { "other words", () => Plate(text: "SCORE : 10"), false },
        { "another colour (a fade, a press)", () => Plate(border: Cyan with { A = 200 }), false },
        { "moved half a pixel", () => Plate(x: 100.5f), false },
        { "a shape more", () => Plate(l => Heart(l, 18)), false },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_widget_is_the_same_only_when_every_call_is(string what, Func<ShapeList> next, bool same)
    {
        Assert.True(next().SameAs(Plate()) == same, what);
    }

    [Fact]
    public void Points_count_in_the_comparison()
    {
        // Both lists hold the same Shape values, so only a comparison of the points can tell a tip
        // of 18 from one of 19.
        Assert.True(Plate(l => Heart(l, 18)).SameAs(Plate(l => Heart(l, 18))));
        Assert.False(Plate(l => Heart(l, 18)).SameAs(Plate(l => Heart(l, 19))));
    }

    [Fact]
    public void The_picture_holds_strokes_and_texts_whole()
    {
        var list = new ShapeList();
        list.Add(new ShapeList.Shape { Kind = ShapeList.Kind.CircleStroke, A = new Vector2(100, 100), F0 = 40, F1 = 6, Color = Cyan });
        list.Add(new ShapeList.Shape { Kind = ShapeList.Kind.Text, Text = "WIDE WORDS", A = new Vector2(90, 150), F0 = 20, Color = Color.White });
        // The stroke is centred on the radius: half of 6 added to 40 is 43, so the box must start
        // at 57 or before.
        var box = list.Bounds((text, size, _) => new Vector2(text.Length * size, size), 0f);
        // The ring reaches its radius plus its stroke; the text its measured width past where it starts.
        Assert.True(box.X <= 100 - 43 && box.Y <= 100 - 43, box.ToString());
        // The measure makes each character as wide as the text size: 10 characters at 20 are 200
        // wide, so the right edge is at least 290.
        Assert.True(box.Right >= 90 + 200 && box.Bottom >= 150 + 20, box.ToString());
        // An empty list gives the default box, even when the second argument is 2.
        Assert.Equal(default, new ShapeList().Bounds((_, s, _) => new Vector2(s, s), 2f));
    }
}
