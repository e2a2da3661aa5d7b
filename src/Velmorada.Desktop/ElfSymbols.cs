using System.Buffers.Binary;
using System.Text;

namespace Velmorada.Desktop;

/// <summary>
/// Reads function symbols from the full symbol table of a 64-bit little-endian ELF shared library, including
/// local ones that the library does not export. Every offset is checked against the file, so a truncated, stripped
/// or foreign file yields no symbols instead of an error.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2; // SHT_SYMTAB
    private const int FunctionType = 2; // STT_FUNC
    private const int SymbolSize = 24;
    private const int SectionHeaderSize = 64;

    /// <summary>One function symbol: its address relative to the library's load base, and its size in bytes.</summary>
    public readonly record struct Symbol(ulong Value, ulong Size);

    /// <summary>The function symbols of <paramref name="names"/> that the file defines; missing names are left out.</summary>
    public static Dictionary<string, Symbol> FindFunctions(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, Symbol>(StringComparer.Ordinal);
        if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F') return found;
        if (file[4] != 2 || file[5] != 1) return found; // 64-bit, little-endian only
        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        if (entrySize < SectionHeaderSize || !Fits(file, sectionsAt, (ulong)entrySize * (ulong)count)) return found;

        var wanted = new List<(string Name, byte[] Bytes)>();
        foreach (var name in names) wanted.Add((name, Encoding.ASCII.GetBytes(name)));
        for (int s = 0; s < count; s++)
        {
            var section = file.Slice((int)sectionsAt + s * entrySize, SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable) continue;
            ulong symbolsAt = BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]);
            ulong symbolsSize = BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]);
            uint link = BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            if (link >= count || !Fits(file, symbolsAt, symbolsSize)) continue;
            var strings = file.Slice((int)sectionsAt + (int)link * entrySize, SectionHeaderSize);
            ulong stringsAt = BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            ulong stringsSize = BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]);
            if (!Fits(file, stringsAt, stringsSize)) continue;
            var table = file.Slice((int)stringsAt, (int)stringsSize);

            for (ulong at = symbolsAt; at + SymbolSize <= symbolsAt + symbolsSize; at += SymbolSize)
            {
                var symbol = file.Slice((int)at, SymbolSize);
                if ((symbol[4] & 0xF) != FunctionType || BinaryPrimitives.ReadUInt16LittleEndian(symbol[6..]) == 0) continue;
                uint nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (nameAt >= table.Length) continue;
                var rest = table[(int)nameAt..];
                int end = rest.IndexOf((byte)0);
                if (end <= 0) continue;
                string? name = Wanted(wanted, rest[..end]);
                if (name == null || found.ContainsKey(name)) continue;
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                ulong size = BinaryPrimitives.ReadUInt64LittleEndian(symbol[16..]);
                if (value != 0) found[name] = new Symbol(value, size);
            }
        }
        return found;
    }

    private static string? Wanted(List<(string Name, byte[] Bytes)> wanted, ReadOnlySpan<byte> name)
    {
        foreach (var (text, bytes) in wanted)
            if (name.SequenceEqual(bytes)) return text;
        return null;
    }

    private static bool Fits(ReadOnlySpan<byte> file, ulong offset, ulong length) =>
        offset <= (ulong)file.Length && length <= (ulong)file.Length - offset && offset <= int.MaxValue;
}
