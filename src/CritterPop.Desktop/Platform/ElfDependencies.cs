using System.Buffers.Binary;
using System.Text;

namespace CritterPop.Desktop.Platform;

/// <summary>The shared libraries a 64-bit little-endian ELF library names as its own needs (its DT_NEEDED entries).</summary>
public static class ElfDependencies
{
    private const uint DynamicSection = 6;
    private const int SectionHeaderSize = 64;
    private const long Needed = 1;

    /// <summary>The library names it needs, in its order; none when the file is not such a library or cannot be read.</summary>
    public static List<string> Of(string libraryPath)
    {
        var names = new List<string>();
        try
        {
            // Only the headers and the dynamic section with its strings are read: a small part of the library.
            using var file = File.OpenHandle(libraryPath);
            var header = ElfSymbols.Read(file, 0, 64);
            if (header.Length < 64 || !header.AsSpan(0, 4).SequenceEqual("\u007FELF"u8) || header[4] != 2 || header[5] != 1)
            {
                return names;
            }

            var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
            int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
            var sections = ElfSymbols.Read(file, sectionsAt, (long)sectionCount * SectionHeaderSize);
            for (var i = 0; i < sectionCount && sections.Length > 0; i++)
            {
                var section = sections.AsSpan(i * SectionHeaderSize, SectionHeaderSize);
                var link = BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
                if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) == DynamicSection && link < sectionCount)
                {
                    AddNeeded(names, ElfSymbols.ReadSection(file, section), ElfSymbols.ReadSection(file, sections.AsSpan((int)link * SectionHeaderSize, SectionHeaderSize)));
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // An unreadable file names nothing.
        }

        return names;
    }

    private static void AddNeeded(List<string> names, ReadOnlySpan<byte> entries, ReadOnlySpan<byte> strings)
    {
        for (var at = 0; at + 16 <= entries.Length; at += 16)
        {
            var tag = BinaryPrimitives.ReadInt64LittleEndian(entries[at..]);
            var value = BinaryPrimitives.ReadUInt64LittleEndian(entries[(at + 8)..]);
            if (tag == 0)
            {
                return;
            }

            if (tag == Needed && value < (ulong)strings.Length)
            {
                var rest = strings[(int)value..];
                var end = rest.IndexOf((byte)0);
                names.Add(Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]));
            }
        }
    }
}
