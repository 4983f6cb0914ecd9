namespace NeonMoto.Game.Editor;

public enum EditorItemKind { Point, Line, Prop }

/// <summary>
/// Something in the patch that can be selected: a ground point (its line and its index on it), a whole
/// ground line, or a prop (its index). Indices are those of the patch as it stands.
/// </summary>
public readonly record struct EditorItem(EditorItemKind Kind, int Line, int Index)
{
    public static EditorItem Point(int line, int index) => new(EditorItemKind.Point, line, index);
    public static EditorItem WholeLine(int line) => new(EditorItemKind.Line, line, -1);
    public static EditorItem Prop(int index) => new(EditorItemKind.Prop, -1, index);

    /// <summary>True when this item is <paramref name="other"/> or lies within it (a point of a line).</summary>
    public bool Within(EditorItem other) => this == other || (other.Kind == EditorItemKind.Line && Kind == EditorItemKind.Point && Line == other.Line);

    public override string ToString() => Kind switch
    {
        EditorItemKind.Point => $"ground[{Line}].points[{Index}]",
        EditorItemKind.Line => $"ground[{Line}]",
        _ => $"props[{Index}]",
    };
}
