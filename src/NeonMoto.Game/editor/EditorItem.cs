namespace NeonMoto.Game.Editor;

public enum EditorItemKind { Point, Line, Prop, PropEnd }

/// <summary>
/// Something in the patch that can be selected: a ground point (its line and its index on it), a whole
/// ground line, a prop (its index), or the far end ("to") of a prop that spans a stretch. Indices are those
/// of the patch as it stands.
/// </summary>
public readonly record struct EditorItem(EditorItemKind Kind, int Line, int Index)
{
    public static EditorItem Point(int line, int index) => new(EditorItemKind.Point, line, index);
    public static EditorItem WholeLine(int line) => new(EditorItemKind.Line, line, -1);
    public static EditorItem Prop(int index) => new(EditorItemKind.Prop, -1, index);
    public static EditorItem PropEnd(int index) => new(EditorItemKind.PropEnd, -1, index);

    public override string ToString() => Kind switch
    {
        EditorItemKind.Point => $"ground[{Line}].points[{Index}]",
        EditorItemKind.Line => $"ground[{Line}]",
        EditorItemKind.PropEnd => $"props[{Index}].to",
        _ => $"props[{Index}]",
    };
}
