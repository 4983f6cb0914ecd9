using System.Numerics;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Editor;

/// <summary>
/// A track patch as the editor holds it: the file's own fields, editable, plus whatever the editor cannot
/// edit (an unknown member, a prop of an unknown type, a ground line with a point that is not two numbers),
/// kept as it was read and written back in its place, so opening and saving a file loses nothing.
/// </summary>
public sealed class EditorPatch
{
    public string Name = "my-track";
    public string Set = "easy";
    public string? About;
    public List<EditorLine> Ground = new();
    public List<EditorProp> Props = new();
    /// <summary>Members of the file's root that the editor does not know, in their order.</summary>
    public List<(string Name, TrackJson Value)> Extras = new();

    /// <summary>The smallest patch a bike can ride: flat ground from start to end.</summary>
    public static EditorPatch Empty(string name) => new()
    {
        Name = name,
        Ground = [new EditorLine { Points = [Vector2.Zero, new Vector2(PatchTemplate.Length, 0f)] }],
    };

    public EditorPatch Clone() => new()
    {
        Name = Name, Set = Set, About = About,
        Ground = Ground.Select(static l => l.Clone()).ToList(),
        Props = Props.Select(static p => p.Clone()).ToList(),
        Extras = new(Extras),
    };
}

/// <summary>One ground polyline; <see cref="Raw"/> is set when the file's line could not be read into points.</summary>
public sealed class EditorLine
{
    public List<Vector2> Points = new();
    /// <summary>The accent by name (cyan when null), as the file spells it.</summary>
    public string? Accent;
    public TrackJson? Raw;

    public bool Editable => Raw == null;

    public EditorLine Clone() => new() { Points = new(Points), Accent = Accent, Raw = Raw };
}

/// <summary>
/// One prop: its type and its numbers, in the order the type lists them. Members the type does not use, or
/// that are not numbers, are kept in <see cref="Extras"/>; a prop that is not even an object with a known
/// type is kept whole in <see cref="Raw"/>.
/// </summary>
public sealed class EditorProp
{
    public string Type = "";
    public Dictionary<string, float> Values = new(StringComparer.Ordinal);
    public List<(string Name, TrackJson Value)> Extras = new();
    public TrackJson? Raw;

    public bool Editable => Raw == null;

    /// <summary>The fields its type needs, in order (none for a prop kept whole).</summary>
    public IReadOnlyList<string> FieldNames => Raw == null && PropSchema.Fields.TryGetValue(Type, out var f) ? f : [];

    public float X => Values.TryGetValue("x", out var x) ? x : 0f;
    public float Y => Values.TryGetValue("y", out var y) ? y : 0f;
    public bool HasY => Values.ContainsKey("y");

    public EditorProp Clone() => new() { Type = Type, Values = new(Values, StringComparer.Ordinal), Extras = new(Extras), Raw = Raw };
}
