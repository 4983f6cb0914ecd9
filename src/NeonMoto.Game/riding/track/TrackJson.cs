/*
 * Turns UTF-8 JSON bytes into a tree of nodes that each carry a 1-based line number. Parse first
 * records where the lines start, then drives a Utf8JsonReader through ReadValue, which calls
 * itself for nested objects and arrays. Syntax errors leave as a JsonException whose message
 * begins with "line N: ", a form TrackLoader takes apart again, so both sides must agree on that
 * prefix.
 */
using System.Text;
using System.Text.Json;

namespace NeonMoto.Game.Riding.Track;

/// <summary>
/// A parsed JSON value that remembers the line it starts on, so a track file's errors can point at the line.
/// (The framework's DOM forgets positions once parsed.)
/// </summary>
public sealed class TrackJson
{
    public JsonValueKind Kind { get; private init; }
    public int Line { get; private init; }
    public string? Text { get; private init; }
    public double Number { get; private init; }
    public List<TrackJson> Items { get; } = new();
    public List<(string Name, TrackJson Value)> Members { get; } = new();

    /// <summary>
    /// Scans the members in file order, so the first of two equal names wins. Null means the name
    /// is absent or this node is not an object; a JSON null gives a node of kind Null instead.
    /// </summary>
    public TrackJson? this[string name]
    {
        get
        {
            foreach (var (n, v) in Members) if (n == name) return v;
            return null;
        }
    }

    /// <summary>Parses a whole document; a syntax error throws <see cref="JsonException"/> with its 1-based line in the message.</summary>
    public static TrackJson Parse(byte[] utf8)
    {
        var lineStarts = new List<long> { 0 };
        for (int i = 0; i < utf8.Length; i++) if (utf8[i] == (byte)'\n') lineStarts.Add(i + 1);
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        try
        {
            if (!reader.Read()) throw new JsonException("the file is empty");
            var root = ReadValue(ref reader, lineStarts);
            if (reader.Read()) throw new JsonException($"line {LineOf(reader.TokenStartIndex, lineStarts)}: text after the end of the document");
            return root;
        }
        catch (JsonException ex) when (ex.LineNumber is long line && !ex.Message.StartsWith("line ", StringComparison.Ordinal))
        {
            throw new JsonException($"line {line + 1}: {FirstSentence(ex.Message)}");
        }
    }

    public static TrackJson Parse(string text) => Parse(Encoding.UTF8.GetBytes(text));

    private static string FirstSentence(string message)
    {
        // The framework ends its messages with " LineNumber: ... | BytePositionInLine: ...", which
        // would repeat the line, counted from 0.
        int cut = message.IndexOf(" LineNumber", StringComparison.Ordinal);
        return (cut > 0 ? message[..cut] : message).TrimEnd(' ', '.');
    }

    private static int LineOf(long offset, List<long> lineStarts)
    {
        int i = lineStarts.BinarySearch(offset);
        return (i >= 0 ? i : ~i - 1) + 1;
    }

    /// <summary>
    /// Expects the reader on the value's first token and leaves it on the last, so the caller's
    /// next Read reaches the following sibling or the closing bracket. The reader is a struct:
    /// without ref, nested calls would advance a copy.
    /// </summary>
    private static TrackJson ReadValue(ref Utf8JsonReader reader, List<long> lineStarts)
    {
        int line = LineOf(reader.TokenStartIndex, lineStarts);
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
            {
                var node = new TrackJson { Kind = JsonValueKind.Object, Line = line };
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    string name = reader.GetString()!;
                    reader.Read();
                    node.Members.Add((name, ReadValue(ref reader, lineStarts)));
                }
                return node;
            }
            case JsonTokenType.StartArray:
            {
                var node = new TrackJson { Kind = JsonValueKind.Array, Line = line };
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) node.Items.Add(ReadValue(ref reader, lineStarts));
                return node;
            }
            case JsonTokenType.String:
                return new TrackJson { Kind = JsonValueKind.String, Line = line, Text = reader.GetString() };
            case JsonTokenType.Number:
                return new TrackJson { Kind = JsonValueKind.Number, Line = line, Number = reader.GetDouble() };
            case JsonTokenType.True:
                return new TrackJson { Kind = JsonValueKind.True, Line = line };
            case JsonTokenType.False:
                return new TrackJson { Kind = JsonValueKind.False, Line = line };
            default:
                return new TrackJson { Kind = JsonValueKind.Null, Line = line };
        }
    }
}
