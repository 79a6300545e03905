using System.Buffers.Binary;

namespace CritterPop.Desktop.Text;

/// <summary>
/// Checks that a TrueType or OpenType font file holds together before it is handed to the
/// rasteriser, which trusts every offset it reads: the table directory, and inside the tables it
/// reads (the character map, the glyph locations, the metrics), every offset and length lies within
/// the file. A font kept in the art cache is checked so: a file whose checksum matches can still have
/// been written wrong, and a table running past its end would crash the program at every start.
/// </summary>
public static class FontFileCheck
{
    private const uint TrueTypeVersion = 0x00010000;
    private const uint AppleTrueType = 0x74727565; // "true"
    private const uint OpenTypeCff = 0x4F54544F; // "OTTO"
    private const uint Collection = 0x74746366; // "ttcf"

    /// <summary>True when the file's structure is whole enough for the rasteriser to read it safely.</summary>
    public static bool IsSound(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12)
        {
            return false;
        }

        // A collection's first font is the one rasterised.
        var start = 0L;
        if (U32(font, 0) == Collection)
        {
            if (font.Length < 16 || U32(font, 8) == 0)
            {
                return false;
            }

            start = U32(font, 12);
        }

        if (!Inside(font, start, 12) || U32(font, start) is not (TrueTypeVersion or AppleTrueType or OpenTypeCff))
        {
            return false;
        }

        var tables = new Dictionary<uint, (long Offset, long Length)>();
        int count = U16(font, start + 4);
        if (count == 0 || !Inside(font, start + 12, count * 16L))
        {
            return false;
        }

        for (var i = 0; i < count; i++)
        {
            var record = start + 12 + (i * 16L);
            var (offset, length) = ((long)U32(font, record + 8), (long)U32(font, record + 12));
            if (!Inside(font, offset, length))
            {
                return false;
            }

            tables.TryAdd(U32(font, record), (offset, length));
        }

        return Tables(font, tables);
    }

    private static bool Tables(ReadOnlySpan<byte> font, Dictionary<uint, (long Offset, long Length)> tables)
    {
        if (!tables.TryGetValue(Tag("cmap"), out var cmap) || !tables.TryGetValue(Tag("head"), out var head)
            || !tables.TryGetValue(Tag("hhea"), out var hhea) || !tables.TryGetValue(Tag("hmtx"), out var hmtx)
            || !tables.TryGetValue(Tag("maxp"), out var maxp)
            || head.Length < 54 || hhea.Length < 36 || maxp.Length < 6)
        {
            return false;
        }

        int glyphCount = U16(font, maxp.Offset + 4);
        int longMetrics = U16(font, hhea.Offset + 34);
        if (glyphCount == 0 || longMetrics == 0 || hmtx.Length < (4L * longMetrics) + (2L * Math.Max(0, glyphCount - longMetrics)))
        {
            return false;
        }

        if (!CharacterMap(font.Slice((int)cmap.Offset, (int)cmap.Length)))
        {
            return false;
        }

        if (!tables.TryGetValue(Tag("glyf"), out var glyf))
        {
            // Outlines in a CFF table, which the rasteriser reads with checks of its own.
            return tables.ContainsKey(Tag("CFF "));
        }

        int locationFormat = (short)U16(font, head.Offset + 50);
        return tables.TryGetValue(Tag("loca"), out var loca) && locationFormat is 0 or 1
            && GlyphLocations(font.Slice((int)loca.Offset, (int)loca.Length), locationFormat == 1, glyphCount, glyf.Length);
    }

    /// <summary>Every glyph's place inside the glyph table, in order, each outline at least its header long.</summary>
    private static bool GlyphLocations(ReadOnlySpan<byte> loca, bool long32, int glyphCount, long glyfLength)
    {
        var size = long32 ? 4 : 2;
        if (loca.Length < (glyphCount + 1L) * size)
        {
            return false;
        }

        var previous = 0L;
        for (var i = 0; i <= glyphCount; i++)
        {
            long at = long32 ? U32(loca, i * 4L) : U16(loca, i * 2L) * 2L;
            if (at < previous || at > glyfLength || (i > 0 && at > previous && at - previous < 10))
            {
                return false;
            }

            previous = at;
        }

        return true;
    }

    /// <summary>The character map's subtables of the kinds the rasteriser reads, each inside the table.</summary>
    private static bool CharacterMap(ReadOnlySpan<byte> cmap)
    {
        if (cmap.Length < 4)
        {
            return false;
        }

        int count = U16(cmap, 2);
        if (count == 0 || !Inside(cmap, 4, count * 8L))
        {
            return false;
        }

        for (var i = 0; i < count; i++)
        {
            long offset = U32(cmap, 4 + (i * 8L) + 4);
            if (!Inside(cmap, offset, 4) || !Subtable(cmap[(int)offset..]))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Subtable(ReadOnlySpan<byte> table) => U16(table, 0) switch
    {
        0 => table.Length >= 262,
        4 => SegmentMap(table),
        6 => Inside(table, 0, 10) && Inside(table, 10, U16(table, 8) * 2L),
        12 or 13 => Inside(table, 0, 16) && U32(table, 4) <= table.Length && 16 + (U32(table, 12) * 12L) <= U32(table, 4),
        _ => true, // not read by the rasteriser
    };

    /// <summary>A segment map: its arrays, and every glyph index a segment looks up, inside the subtable.</summary>
    private static bool SegmentMap(ReadOnlySpan<byte> table)
    {
        if (!Inside(table, 0, 14))
        {
            return false;
        }

        int length = U16(table, 2);
        var segments = U16(table, 6) / 2;
        if (length > table.Length || segments == 0 || 16 + (segments * 8L) > length)
        {
            return false;
        }

        var ends = 14L;
        var starts = ends + (segments * 2L) + 2;
        var rangeOffsets = starts + (segments * 4L);
        for (var i = 0; i < segments; i++)
        {
            int end = U16(table, ends + (i * 2L));
            int first = U16(table, starts + (i * 2L));
            int rangeOffset = U16(table, rangeOffsets + (i * 2L));
            if (first > end)
            {
                return false;
            }

            if (rangeOffset != 0 && rangeOffsets + (i * 2L) + rangeOffset + ((end - first + 1L) * 2) > length)
            {
                return false;
            }
        }

        return true;
    }

    private static bool Inside(ReadOnlySpan<byte> data, long offset, long length) =>
        offset >= 0 && length >= 0 && offset + length <= data.Length;

    private static uint U32(ReadOnlySpan<byte> data, long at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice((int)at, 4));

    private static ushort U16(ReadOnlySpan<byte> data, long at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice((int)at, 2));

    private static uint Tag(string name) => ((uint)name[0] << 24) | ((uint)name[1] << 16) | ((uint)name[2] << 8) | name[3];
}
