/*
 * Checks when labels and buttons measure their text again and how the interface groups its
 * drawing. MeasuringCanvas paints nothing: it counts measurements and records texts and groups.
 * The tests draw an element, change one thing, draw again and compare the counts. For labels the
 * result is also compared with that of a newly made label, so a layout kept too long shows up as a
 * wrong position.
 */
using System.Numerics;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Engine.Tests;

/// <summary>A label lays its lines out again only when what they depend on changes; the interface draws each widget as a group of its own.</summary>
public class LabelLayoutTests : EngineTest
{
    public sealed class MeasuringCanvas : ICanvas2D
    {
        public int Measures;
        public int Epoch;
        public readonly List<(string Text, Vector2 At, float Size, bool Bold)> Texts = new();
        public readonly List<string> Groups = new();

        public void FillRect(Rect r, Color color) { }
        public void FillRectGradientV(Rect r, Color top, Color bottom) { }
        public void FillRoundedRect(Rect r, float radius, Color color) { }
        public void StrokeRoundedRect(Rect r, float radius, float thickness, Color color) { }
        public void Line(Vector2 a, Vector2 b, float thickness, Color color) { }
        public void FillCircle(Vector2 center, float radius, Color color) { }
        public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) { }
        public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color color) { }
        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { }
        public void FillConvex(ReadOnlySpan<Vector2> points, Color color) { }
        public void Text(string text, Vector2 position, float size, Color color, bool bold = false) => Texts.Add((text, position, size, bold));
        public void PushClip(Rect r) { }
        public void PopClip() { }
        /// <summary>
        /// A higher value tells elements that widths they kept from an earlier epoch no longer
        /// hold.
        /// </summary>
        public int MeasureEpoch => Epoch;

        // Wider at a later epoch, as text is once the window grows; bold is wider too.
        public Vector2 MeasureText(string text, float size, bool bold = false)
        {
            Measures++;
            // Four letters at size 20 are 40 wide at epoch 0, 44 in bold and 48 at epoch 1, so a
            // width kept from before such a change is visibly wrong.
            return new Vector2(text.Length * size * (0.5f + 0.1f * Epoch + (bold ? 0.05f : 0f)), size);
        }

        /// <summary>
        /// The cast demands that the key is a Component; another kind of key throws and fails the
        /// test.
        /// </summary>
        public void BeginGroup(object key) => Groups.Add("begin " + ((Component)key).GameObject.Name);
        public void EndGroup() => Groups.Add("end");
    }

    private static Label MakeLabel(GameObject canvas, string text)
    {
        var label = new GameObject("label", canvas).AddComponent<Label>();
        label.Size = new Vector2(400, 60);
        // Aligned right, a line's position depends on its measured width, so a stale width moves
        // the recorded text.
        label.Align = TextAlign.Right;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// Each row's action runs between two draws of the same label. The second row joins its words
    /// at run time, giving an equal string that is another object, so the label has to compare text
    /// by value. Colour is expected to cause a new layout although it does not change the widths
    /// here.
    /// </summary>
    public static TheoryData<string, Action<Label, MeasuringCanvas>, bool> Changes => new()
    {
        // what changes between two frames, whether the lines are measured again
        { "nothing", (_, _) => { }, false },
        { "the same words set again", (l, _) => l.Text = string.Concat("SCORE", " : 12"), false },
        { "the words", (l, _) => l.Text = "SCORE : 13", true },
        { "the text size", (l, _) => l.FontSize = 40f, true },
        { "the box", (l, _) => l.Size = new Vector2(500, 60), true },
        { "the drawn scale (a pulse)", (l, _) => l.Scale = 1.2f, true },
        { "the larger text setting", (_, _) => UiLook.TextScale = 1.5f, true },
        { "the canvas's measure (the window resized)", (_, c) => c.Epoch++, true },
        { "the colour", (l, _) => l.Color = Color.White, true },
        { "made bold", (l, _) => l.Bold = true, true },
        { "read as rich text", (l, _) => l.Rich = true, true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_label_is_laid_out_again_only_when_its_lines_can_come_out_otherwise(string what, Action<Label, MeasuringCanvas> change, bool again)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var label = MakeLabel(canvas, "SCORE : 12");
        var draw = new MeasuringCanvas();
        label.Draw(draw);
        int first = draw.Measures;
        // Without a measurement in the first draw, the comparison below would prove nothing.
        Assert.True(first > 0);
        change(label, draw);
        // Leaves only the second draw's texts for the comparison with the fresh label.
        draw.Texts.Clear();
        label.Draw(draw);
        // Only whether more was measured counts, not how often: a layout may measure several
        // pieces.
        Assert.True((draw.Measures > first) == again, what);
        // Kept or laid again, the words stand where a fresh layout puts them.
        var fresh = MakeLabel(canvas, label.Text);
        (fresh.FontSize, fresh.Size, fresh.Scale, fresh.Color, fresh.Bold, fresh.Rich) = (label.FontSize, label.Size, label.Scale, label.Color, label.Bold, label.Rich);
        // The fresh label must measure at the same epoch, or its widths would differ after the row
        // that raises it.
        var check = new MeasuringCanvas { Epoch = draw.Epoch };
        fresh.Draw(check);
        // Compares words, position, size and boldness in drawing order; colour is not recorded.
        Assert.Equal(check.Texts, draw.Texts);
    }

    [Fact]
    public void A_button_measures_its_caption_again_only_when_it_or_the_measure_changes()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var button = new GameObject("play", canvas).AddComponent<Button>();
        button.Text = "PLAY";
        var draw = new MeasuringCanvas();
        button.Draw(draw);
        button.Draw(draw);
        // The second draw reuses the first one's measurement. The new caption and the raised epoch
        // below cost one more each, which makes three.
        Assert.Equal(1, draw.Measures);
        var centred = draw.Texts[^1];
        button.Text = "RETRY";
        button.Draw(draw);
        draw.Epoch++;
        // At an unchanged text size s the widths run from 2s (PLAY) to 2.5s (RETRY) to 3s (RETRY
        // at epoch 1), so a centred caption starts s/4 further left each time.
        button.Draw(draw);
        Assert.Equal(3, draw.Measures);
        // Measured again at the wider epoch, the caption moves left to stay centred.
        Assert.True(draw.Texts[^1].At.X < draw.Texts[^2].At.X && draw.Texts[^2].At.X < centred.At.X);
    }

    [Fact]
    public void The_interface_draws_each_widget_as_a_group_and_nothing_a_cover_hides()
    {
        var root = new GameObject("Canvas");
        root.AddComponent<UiCanvas>();
        var panel = new GameObject("plate", root).AddComponent<Panel>();
        MakeLabel(panel.GameObject, "Level 60").GameObject.Name = "caption";
        var draw = new MeasuringCanvas();
        UiSystem.Draw(draw);
        // The caption is a child of the plate, yet its group begins after the plate's has ended:
        // groups follow one another and do not nest.
        Assert.Equal(["begin plate", "end", "begin caption", "end"], draw.Groups);

        var cover = new GameObject("cover", root).AddComponent<Panel>();
        // Added last and as large as the canvas, the cover lies over both earlier widgets, so
        // neither may open a group.
        cover.Size = new Vector2(UiCanvas.Width, UiCanvas.Height);
        cover.HidesBeneath = true;
        draw.Groups.Clear();
        UiSystem.Draw(draw);
        Assert.Equal(["begin cover", "end"], draw.Groups);
    }
}
