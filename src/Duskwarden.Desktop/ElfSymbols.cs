using System.Buffers.Binary;
using System.Text;

namespace Duskwarden.Desktop;

/// <summary>
/// Reads the full symbol table (local functions included) of a 64-bit little-endian ELF shared library,
/// for functions a library keeps to itself but the program must still reach.
/// </summary>
public static class ElfSymbols
{
    private const uint SymbolTableSection = 2; // SHT_SYMTAB

    /// <summary>
    /// The values (addresses relative to the library's load address) of the named symbols that the
    /// file's symbol table holds; empty when the file is no such library or carries no symbol table.
    /// </summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return found; }
        var f = file.AsSpan();
        // "\x7fELF", 64-bit, little-endian.
        if (f.Length < 64 || f[0] != 0x7f || f[1] != (byte)'E' || f[2] != (byte)'L' || f[3] != (byte)'F' || f[4] != 2 || f[5] != 1)
            return found;
        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(f[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(f[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(f[0x3C..]);
        if (sectionSize < 64 || sectionsAt + (ulong)(sectionSize * sectionCount) > (ulong)f.Length) return found;

        Span<byte> Section(int i) => file.AsSpan((int)sectionsAt + i * sectionSize, sectionSize);
        for (int i = 0; i < sectionCount; i++)
        {
            var s = Section(i);
            if (BinaryPrimitives.ReadUInt32LittleEndian(s[4..]) != SymbolTableSection) continue;
            ulong at = BinaryPrimitives.ReadUInt64LittleEndian(s[0x18..]);
            ulong size = BinaryPrimitives.ReadUInt64LittleEndian(s[0x20..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(s[0x28..]);
            ulong entry = BinaryPrimitives.ReadUInt64LittleEndian(s[0x38..]);
            if (entry < 24 || link >= sectionCount || at + size > (ulong)f.Length) continue;
            var strings = Section(link);
            ulong textAt = BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            ulong textSize = BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]);
            if (textAt + textSize > (ulong)f.Length) continue;
            var text = f.Slice((int)textAt, (int)textSize);
            for (ulong e = at; e + entry <= at + size; e += entry)
            {
                var sym = f[(int)e..];
                uint name = BinaryPrimitives.ReadUInt32LittleEndian(sym);
                if (name == 0 || name >= textSize) continue;
                var rest = text[(int)name..];
                int end = rest.IndexOf((byte)0);
                string symbol = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
                if (wanted.Contains(symbol) && !found.ContainsKey(symbol))
                    found[symbol] = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
            }
        }
        return found;
    }
}
