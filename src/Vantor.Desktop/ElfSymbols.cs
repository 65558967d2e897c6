/*
 * Looks up symbol values by walking the section table of a file held wholly in memory. Find checks
 * the identification bytes, then Read goes from each symbol table to its linked string table and
 * fills the dictionary that Find returns. An unreadable or malformed file gives an empty result,
 * so callers must check that each name is present.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vantor.Desktop;

/// <summary>
/// Reads the addresses of named functions from a 64-bit little-endian ELF file's full symbol table, including
/// the library's own internal functions that it does not export.
/// </summary>
static class ElfSymbols
{
    const int SymbolTable = 2;   // SHT_SYMTAB
    const int SymbolSize = 24;

    /// <summary>The value of each name found, by name; names absent (or a file that is not such an ELF) are left out.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (IOException) { return found; }
        catch (UnauthorizedAccessException) { return found; }
        var span = file.AsSpan();
        // 64 bytes is the size of the ELF header, so the fixed header reads in Read stay in range;
        // byte 4 being 2 means 64-bit and byte 5 being 1 little-endian.
        if (span.Length < 64 || !span[..4].SequenceEqual(Magic) || span[4] != 2 || span[5] != 1) return found;
        // Offsets come from the file, and one that points outside it makes a slice throw. Names
        // found before that are dropped too, so a damaged file never gives a partial answer.
        try { Read(span, names, found); }
        catch (ArgumentOutOfRangeException) { found.Clear(); }
        return found;
    }

    static void Read(ReadOnlySpan<byte> span, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {

        var sectionOffset = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (var i = 0; i < count; i++)
        {
            var header = span.Slice((int)(sectionOffset + (long)i * entrySize), entrySize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
            var offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            var size = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            // For a symbol table, this field is the index of the section holding its names.
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            var strings = span.Slice((int)(sectionOffset + (long)link * entrySize), entrySize);
            var stringsOffset = (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            // A trailing partial entry is skipped: a size of 60 yields the entries at 0 and 24
            // only.
            for (var s = offset; s + SymbolSize <= offset + size; s += SymbolSize)
            {
                var symbol = span.Slice((int)s, SymbolSize);
                var nameAt = (int)(stringsOffset + BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                var end = span[nameAt..].IndexOf((byte)0);
                // Zero is an unnamed symbol, and -1 means no terminator before the end of the
                // file.
                if (end <= 0) continue;
                var name = Encoding.ASCII.GetString(span.Slice(nameAt, end));
                // If several symbols share a name, the last one read wins.
                foreach (var wanted in names)
                    if (wanted == name) { found[name] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]); break; }
            }
        }
    }

    static readonly byte[] Magic = [0x7F, (byte)'E', (byte)'L', (byte)'F'];
}
