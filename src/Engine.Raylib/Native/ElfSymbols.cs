using System.Buffers.Binary;
using System.Text;

namespace Engine.Raylib.Native;

/// <summary>Reads the address of a symbol from the full symbol table of a 64-bit little-endian ELF shared library.</summary>
/// <remarks>The table also lists the library's own inner functions, which its export table leaves out.</remarks>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;

    /// <summary>The symbol's value (its offset from where the library is loaded), or null when the file has no such symbol or is no such library.</summary>
    public static ulong? Find(ReadOnlySpan<byte> elf, string name)
    {
        if (elf.Length < 64 || !elf[..4].SequenceEqual("\u007fELF"u8) || elf[4] != 2 || elf[5] != 1) return null;
        var sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        var size = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        if (size < 64 || sections <= 0 || sections + (long)size * count > elf.Length) return null;
        var wanted = Encoding.ASCII.GetBytes(name);
        for (var i = 0; i < count; i++)
        {
            var header = elf.Slice((int)(sections + (long)i * size), size);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            if (link >= count) return null;
            var strings = elf.Slice((int)(sections + (long)link * size), size);
            var symbols = Section(elf, header);
            var names = Section(elf, strings);
            if (symbols.IsEmpty || names.IsEmpty) return null;
            for (var s = 0; s + 24 <= symbols.Length; s += 24)
            {
                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbols[s..]);
                if (nameAt >= names.Length || !IsName(names[nameAt..], wanted)) continue;
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbols[(s + 8)..]);
                if (value != 0) return value;
            }
        }
        return null;
    }

    private static ReadOnlySpan<byte> Section(ReadOnlySpan<byte> elf, ReadOnlySpan<byte> header)
    {
        var offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
        var length = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
        return offset < 0 || length < 0 || offset + length > elf.Length ? default : elf.Slice((int)offset, (int)length);
    }

    private static bool IsName(ReadOnlySpan<byte> at, ReadOnlySpan<byte> wanted) =>
        at.Length > wanted.Length && at[..wanted.Length].SequenceEqual(wanted) && at[wanted.Length] == 0;
}
