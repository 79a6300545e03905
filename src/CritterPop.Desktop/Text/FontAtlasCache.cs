using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Hashing;
using System.Runtime.InteropServices;
using System.Text;
using CritterPop.Assets;
using CritterPop.Desktop.Rendering;
using CritterPop.Engine.Core;
using Raylib_cs;

namespace CritterPop.Desktop.Text;

/// <summary>
/// The UI font's atlas kept in the art cache, so a start reads a few megabytes back instead of
/// rasterising the typeface again. An entry is taken only for the very font file, glyph set and
/// rasteriser this build uses (all hashed into its key) and only when it is whole; anything else
/// rasterises the font again and writes the entry anew. A whole entry is still checked for what
/// the labels need before it is used: every codepoint the game draws, a space that moves the pen,
/// and glyphs whose sizes are real numbers with their places inside the atlas.
/// </summary>
public static class FontAtlasCache
{
    public const string EntryId = "ui-font";
    private const int KeyLength = 16;
    private const int MaxSide = 16384;
    private const int MaxGlyphs = 65536;
    private static readonly int GlyphSize = Marshal.SizeOf<Glyph>();
    private static readonly Lazy<int[]> DrawnCodepoints = new(UiFont.Codepoints);

    /// <summary>The font's atlas: read from the cache when a sound entry holds it, else rasterised and kept there. Null when the bytes are not a usable font.</summary>
    public static FontAtlas? Obtain(FoundFont font, ArtCache? cache)
    {
        if (cache is null)
        {
            return UiFont.Rasterise(font.Family, font.Data);
        }

        var watch = Stopwatch.StartNew();
        var key = KeyOf(font);
        if (cache.TryReadData(EntryId, out var entry))
        {
            if (Decode(entry, key) is { } cached)
            {
                Log.Info("UI font: " + cached.Family + " from the art cache (" + cached.Glyphs.Length + " glyphs, " + cached.Width + "x" + cached.Height + " atlas, " + watch.ElapsedMilliseconds + " ms)");
                return cached;
            }

            Log.Info("The art cache's UI font is for another font or build; it is rasterised again.");
        }

        var atlas = UiFont.Rasterise(font.Family, font.Data);
        if (atlas != null)
        {
            cache.WriteData(EntryId, Encode(atlas, key));
        }

        return atlas;
    }

    /// <summary>What the atlas is made from: the font file and its family, this build of the rasteriser's code and raylib's.</summary>
    private static byte[] KeyOf(FoundFont font)
    {
        var build = typeof(UiFont).Assembly.ManifestModule.ModuleVersionId.ToString("N") + "|" + typeof(Raylib).Assembly.GetName().Version + "|" + font.Family + "|";
        var hash = new XxHash128();
        hash.Append(Encoding.UTF8.GetBytes(build));
        hash.Append(font.Data);
        return hash.GetHashAndReset();
    }

    private static byte[] Encode(FontAtlas atlas, byte[] key)
    {
        var family = Encoding.UTF8.GetBytes(atlas.Family);
        var glyphs = MemoryMarshal.AsBytes(atlas.Glyphs.AsSpan());
        var codepoints = MemoryMarshal.AsBytes(atlas.Codepoints.AsSpan());
        var entry = new byte[KeyLength + (6 * 4) + family.Length + codepoints.Length + glyphs.Length + atlas.Coverage.Length];
        var at = new Span<byte>(entry);
        key.CopyTo(at);
        at = at[KeyLength..];
        foreach (var value in (int[])[atlas.BaseSize, atlas.Width, atlas.Height, atlas.Levels, atlas.Glyphs.Length, family.Length])
        {
            BinaryPrimitives.WriteInt32LittleEndian(at, value);
            at = at[4..];
        }

        family.CopyTo(at);
        at = at[family.Length..];
        codepoints.CopyTo(at);
        at = at[codepoints.Length..];
        glyphs.CopyTo(at);
        at = at[glyphs.Length..];
        atlas.Coverage.Span.CopyTo(at);
        return entry;
    }

    /// <summary>The atlas an entry holds, or null when it was made from anything else or does not add up.</summary>
    private static FontAtlas? Decode(ReadOnlyMemory<byte> entry, byte[] key)
    {
        var at = entry.Span;
        if (at.Length < KeyLength + (6 * 4) || !at[..KeyLength].SequenceEqual(key))
        {
            return null;
        }

        at = at[KeyLength..];
        var header = new int[6];
        for (var i = 0; i < header.Length; i++)
        {
            header[i] = BinaryPrimitives.ReadInt32LittleEndian(at);
            at = at[4..];
        }

        var (baseSize, width, height, levels, glyphCount, familyLength) = (header[0], header[1], header[2], header[3], header[4], header[5]);
        if (baseSize <= 0 || width is <= 0 or > MaxSide || height is <= 0 or > MaxSide || glyphCount is <= 0 or > MaxGlyphs || familyLength < 0)
        {
            return null;
        }

        // Every mipmap level is kept, down to one pixel.
        var (chainLevels, chainBytes) = MipmapChain.SizeOf(width, height, channels: 1);
        if (levels != chainLevels || at.Length != familyLength + (glyphCount * (4L + GlyphSize)) + chainBytes)
        {
            return null;
        }

        var family = Encoding.UTF8.GetString(at[..familyLength]);
        at = at[familyLength..];
        var codepoints = MemoryMarshal.Cast<byte, int>(at[..(glyphCount * 4)]).ToArray();
        at = at[(glyphCount * 4)..];
        var glyphs = MemoryMarshal.Cast<byte, Glyph>(at[..(glyphCount * GlyphSize)]).ToArray();
        if (!codepoints.AsSpan().SequenceEqual(DrawnCodepoints.Value) || glyphs[Array.IndexOf(codepoints, ' ')].Advance <= 0 || !glyphs.All(g => IsSound(g, baseSize)))
        {
            Log.Info("The art cache's UI font atlas lacks glyphs the labels need or has glyphs that cannot be drawn; it is rasterised again.");
            return null;
        }

        return new FontAtlas(family, baseSize, width, height, entry[^(int)chainBytes..], levels, glyphs, codepoints);
    }

    /// <summary>A glyph that can be drawn: finite sizes no bigger than a few lines, its picture inside the atlas.</summary>
    private static bool IsSound(Glyph glyph, int baseSize)
    {
        var limit = 4f * baseSize;
        float[] values = [glyph.Advance, glyph.Left, glyph.Top, glyph.Width, glyph.Height, glyph.U0, glyph.V0, glyph.U1, glyph.V1];
        return values.All(float.IsFinite)
            && glyph.Advance >= 0 && glyph.Advance <= limit
            && glyph.Width >= 0 && glyph.Width <= limit && glyph.Height >= 0 && glyph.Height <= limit
            && Math.Abs(glyph.Left) <= limit && Math.Abs(glyph.Top) <= limit
            && glyph.U0 >= 0 && glyph.U0 <= glyph.U1 && glyph.U1 <= 1 && glyph.V0 >= 0 && glyph.V0 <= glyph.V1 && glyph.V1 <= 1;
    }
}
