using System.Buffers.Binary;

namespace BeautyDuel.Platform.Raylib;

/// <summary>
/// Reads function addresses from the full symbol table (.symtab) of a 64-bit little-endian ELF
/// shared library. raylib links GLFW in without exporting it; its symbol table still names the
/// GLFW functions (and its state), so their load addresses follow from one exported function's address.
/// </summary>
internal static class ElfSymbols
{
    private const uint SymTab = 2;
    private const int FunctionType = 2;
    private const int ObjectType = 1;

    /// <summary>Offsets from the load base of the functions named, those found; empty when the file is no such library.</summary>
    public static Dictionary<string, ulong> Functions(ReadOnlySpan<byte> elf, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        foreach (var (name, at) in Find(elf, names, FunctionType)) found[name] = at.Offset;
        return found;
    }

    /// <summary>Offsets from the load base and sizes of the data objects (variables) named, those found.</summary>
    public static Dictionary<string, (ulong Offset, ulong Size)> Objects(ReadOnlySpan<byte> elf, IReadOnlyCollection<string> names) =>
        Find(elf, names, ObjectType);

    private static Dictionary<string, (ulong Offset, ulong Size)> Find(ReadOnlySpan<byte> elf, IReadOnlyCollection<string> names, int type)
    {
        var found = new Dictionary<string, (ulong Offset, ulong Size)>(StringComparer.Ordinal);
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F') return found;
        if (elf[4] != 2 || elf[5] != 1) return found; // 64-bit, little-endian only
        ulong shoff = BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        int shentsize = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        int shnum = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        if (shentsize < 64 || shoff == 0 || shoff + (ulong)(shnum * shentsize) > (ulong)elf.Length) return found;
        for (int i = 0; i < shnum; i++)
        {
            var sh = elf.Slice((int)shoff + i * shentsize, 64);
            if (BinaryPrimitives.ReadUInt32LittleEndian(sh[4..]) != SymTab) continue;
            ulong offset = BinaryPrimitives.ReadUInt64LittleEndian(sh[0x18..]);
            ulong size = BinaryPrimitives.ReadUInt64LittleEndian(sh[0x20..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(sh[0x28..]);
            ulong entsize = BinaryPrimitives.ReadUInt64LittleEndian(sh[0x38..]);
            if (link >= shnum || entsize < 24 || offset + size > (ulong)elf.Length) return found;
            var strHeader = elf.Slice((int)shoff + link * shentsize, 64);
            ulong strOffset = BinaryPrimitives.ReadUInt64LittleEndian(strHeader[0x18..]);
            ulong strSize = BinaryPrimitives.ReadUInt64LittleEndian(strHeader[0x20..]);
            if (strOffset + strSize > (ulong)elf.Length) return found;
            var strings = elf.Slice((int)strOffset, (int)strSize);
            for (ulong at = offset; at + entsize <= offset + size; at += entsize)
            {
                var sym = elf.Slice((int)at, 24);
                if ((sym[4] & 0xF) != type) continue;
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
                if (value == 0) continue;
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(sym);
                if (nameAt >= strings.Length) continue;
                var rest = strings[nameAt..];
                int end = rest.IndexOf((byte)0);
                if (end < 0) continue;
                var name = System.Text.Encoding.ASCII.GetString(rest[..end]);
                if (names.Contains(name)) found[name] = (value, BinaryPrimitives.ReadUInt64LittleEndian(sym[16..]));
            }
            return found;
        }
        return found;
    }
}
