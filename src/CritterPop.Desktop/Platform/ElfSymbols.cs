using System.Buffers.Binary;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace CritterPop.Desktop.Platform;

/// <summary>
/// Reads the full symbol table of a 64-bit little-endian ELF shared library: the offsets of its
/// functions, the ones it keeps to itself included.
/// </summary>
public static class ElfSymbols
{
    private const uint SymbolTable = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>The offset of each wanted name that the library defines; absent names are left out.</summary>
    public static Dictionary<string, ulong> Find(string libraryPath, IReadOnlyCollection<string> names)
    {
        // Only the headers and the symbol and string tables are read: a small part of the library.
        using var file = File.OpenHandle(libraryPath);
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var header = Read(file, 0, 64);
        if (header.Length < 64 || header[0] != 0x7F || header[1] != (byte)'E' || header[2] != (byte)'L' || header[3] != (byte)'F' || header[4] != 2 || header[5] != 1)
        {
            return found;
        }

        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        var sections = Read(file, sectionsAt, (long)sectionCount * SectionHeaderSize);
        var wanted = names.Select(name => (Name: name, Bytes: Encoding.ASCII.GetBytes(name))).ToArray();
        for (var i = 0; i < sectionCount; i++)
        {
            var section = Slice(sections, (long)i * SectionHeaderSize, SectionHeaderSize);
            if (section.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable)
            {
                continue;
            }

            var link = BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
            var stringSection = Slice(sections, (long)link * SectionHeaderSize, SectionHeaderSize);
            if (stringSection.IsEmpty)
            {
                continue;
            }

            var symbols = ReadSection(file, section);
            var strings = ReadSection(file, stringSection);
            for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.AsSpan(at, SymbolSize);
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                var nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (value == 0 || nameAt >= (uint)strings.Length)
                {
                    continue;
                }

                var rest = strings.AsSpan((int)nameAt);
                var end = rest.IndexOf((byte)0);
                var name = end < 0 ? rest : rest[..end];
                foreach (var (text, bytes) in wanted)
                {
                    if (name.SequenceEqual(bytes))
                    {
                        found[text] = value;
                    }
                }
            }
        }

        return found;
    }

    /// <summary>The contents of the section a section header describes; none when it lies outside the file.</summary>
    internal static byte[] ReadSection(SafeFileHandle file, ReadOnlySpan<byte> section) =>
        Read(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(section[24..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(section[32..]));

    /// <summary>The bytes at a place in the file; none when the place lies outside it.</summary>
    internal static byte[] Read(SafeFileHandle file, long start, long length)
    {
        if (start < 0 || length < 0 || length > int.MaxValue || start + length > RandomAccess.GetLength(file))
        {
            return [];
        }

        var bytes = new byte[length];
        return RandomAccess.Read(file, bytes, start) == length ? bytes : [];
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> data, long start, long length) =>
        start < 0 || length < 0 || start + length > data.Length ? [] : data.Slice((int)start, (int)length);
}
