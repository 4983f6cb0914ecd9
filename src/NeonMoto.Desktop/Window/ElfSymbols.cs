/*
 * Maps function names to their symbol values by reading the library's file, without loading the
 * library. Find walks the section headers, and for each symbol table follows its link to the
 * string table that holds its names. Section cuts out one header, or an empty span that Find
 * skips. Names not found are absent from the result, so callers must check for each.
 */
using System.Buffers.Binary;
using System.Text;

namespace NeonMoto.Desktop.Window;

/// <summary>
/// Reads the addresses of named functions from the full symbol table of a 64-bit little-endian ELF shared
/// library, local ones included (the dynamic table lists only what the library exports).
/// </summary>
public static class ElfSymbols
{
    private const int SymbolTable = 2, SymbolSize = 24, SectionSize = 64;

    /// <summary>The symbol values (offsets from the library's load address) of those of <paramref name="names"/> found.</summary>
    public static Dictionary<string, ulong> Find(string path, params string[] names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var bytes = File.ReadAllBytes(path);
        var span = bytes.AsSpan();
        // "\x7fELF", 64-bit, little-endian
        if (span.Length < 64 || BinaryPrimitives.ReadUInt32BigEndian(span) != 0x7F454C46 || span[4] != 2 || span[5] != 1) return found;
        long sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        // Encoded once so symbols compare as raw bytes, with no string made per symbol; wanted[w]
        // must stay parallel to names[w].
        var wanted = names.Select(n => Encoding.ASCII.GetBytes(n)).ToArray();
        for (int s = 0; s < count; s++)
        {
            var header = Section(span, sections, s);
            if (header.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
            // The header's link field, at byte 40, is the index of the section holding this
            // table's names.
            var strings = Section(span, sections, (int)BinaryPrimitives.ReadUInt32LittleEndian(header[40..]));
            if (strings.IsEmpty) continue;
            long table = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[24..]), size = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[32..]);
            long names0 = (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[24..]), namesSize = (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[32..]);
            if (table < 0 || table + size > span.Length || names0 < 0 || names0 + namesSize > span.Length) continue;
            var nameTable = span.Slice((int)names0, (int)namesSize);
            for (long at = table; at + SymbolSize <= table + size; at += SymbolSize)
            {
                var symbol = span.Slice((int)at, SymbolSize);
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                // Value 0 marks undefined symbols and name offset 0 an unnamed one; an offset past
                // int.MaxValue turns negative in the cast and is dropped here too.
                if (value == 0 || nameAt <= 0 || nameAt >= nameTable.Length) continue;
                var rest = nameTable[nameAt..];
                int end = rest.IndexOf((byte)0);
                var name = end < 0 ? rest : rest[..end];
                for (int w = 0; w < wanted.Length; w++)
                    if (name.SequenceEqual(wanted[w])) found.TryAdd(names[w], value);
            }
        }
        return found;
    }

    private static ReadOnlySpan<byte> Section(ReadOnlySpan<byte> file, long sections, int index)
    {
        // With headers starting at 1000, index 3 gives 1000 + 3 * 64 = 1192.
        long at = sections + (long)index * SectionSize;
        return index < 0 || at < 0 || at + SectionSize > file.Length ? default : file.Slice((int)at, SectionSize);
    }
}
