/*
 * Tests FontAtlasCache.Obtain, which returns the UI font's atlas from the art cache or rasterises
 * it. Results are compared with one atlas rasterised directly and shared by the tests. Since both
 * routes give equal atlases, the log tells them apart: ReadsFromCache counts the lines that report
 * a cache read. The damage tests spoil an entry, then call Obtain twice, expecting no cache read
 * after the first call and one after the second, which proves that the entry was refused and then
 * replaced.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using CritterPop.Assets;
using CritterPop.Desktop.Rendering;
using CritterPop.Desktop.Text;
using CritterPop.Engine.Core;

namespace CritterPop.Desktop.Tests.Art;

/// <summary>
/// The UI font's atlas in the art cache may only speed a start up: an entry for another font or
/// build, a damaged one or a folder that cannot be written all end in the atlas rasterised afresh.
/// </summary>
public sealed class FontAtlasCacheTests : IDisposable
{
    /// <summary>
    /// On a machine without a UI font this throws while the class is initialised, so the tests here
    /// fail rather than being skipped.
    /// </summary>
    private static readonly FoundFont Font = FontLocator.FindUiFont() ?? throw new InvalidOperationException("no UI font on this machine");
    /// <summary>
    /// Rasterised on first use and then kept, so the cost is paid once for the whole class.
    /// </summary>
    private static readonly Lazy<FontAtlas> Rasterised = new(() => UiFont.Rasterise(Font.Family, Font.Data)!);
    private readonly string _root = Path.Combine(Path.GetTempPath(), "critterpop-font-cache-" + Guid.NewGuid().ToString("N"));

    public static TheoryData<string> Damages() => ["another font file", "flipped byte", "cut short", "empty file", "whole entry that does not add up"];

    [Fact]
    public void A_second_start_reads_the_very_atlas_that_was_rasterised()
    {
        var cache = new ArtCache(_root, "v1");
        using var log = new LogWatch();

        // The first call finds an empty cache and has to rasterise and write; the second reads
        // that entry, hence a single cache read after both.
        AssertSame(Rasterised.Value, FontAtlasCache.Obtain(Font, cache));
        AssertSame(Rasterised.Value, FontAtlasCache.Obtain(Font, cache));

        Assert.Equal(1, ReadsFromCache(log));
        Assert.Empty(Directory.EnumerateFiles(cache.Folder, "*.tmp"));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_stale_or_damaged_entry_is_never_trusted_but_rasterised_again_and_mended(string damage)
    {
        var cache = new ArtCache(_root, "v1");
        var path = cache.DataPathOf(FontAtlasCache.EntryId);
        if (damage == "another font file")
        {
            // The same family with other bytes: an updated font package.
            FontAtlasCache.Obtain(Font with { Data = [.. Font.Data, 0] }, cache);
        }
        else if (damage == "whole entry that does not add up")
        {
            // Goes through WriteData, so the cache itself accepts the entry and only its content
            // can be found wrong.
            cache.WriteData(FontAtlasCache.EntryId, new byte[4096]);
        }
        else
        {
            FontAtlasCache.Obtain(Font, cache);
            var bytes = File.ReadAllBytes(path);
            File.WriteAllBytes(path, damage switch
            {
                "flipped byte" => Flip(bytes, bytes.Length / 2),
                "cut short" => bytes[..^1000],
                _ => [],
            });
        }

        // Opened after the entry has been prepared, so the Obtain calls above are not counted.
        using var log = new LogWatch();
        AssertSame(Rasterised.Value, FontAtlasCache.Obtain(Font, cache));
        Assert.Equal(0, ReadsFromCache(log));

        AssertSame(Rasterised.Value, FontAtlasCache.Obtain(Font, cache));
        Assert.Equal(1, ReadsFromCache(log));
        Assert.DoesNotContain(log.Capture.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains("font", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Atlases that a whole, checksummed entry may still hold, each of which would leave labels blank or garbled.</summary>
    public static TheoryData<string> UndrawableAtlases() => ["glyph heights not a number", "no space glyph", "a space that does not move the pen", "glyph outside the atlas"];

    [Theory]
    [MemberData(nameof(UndrawableAtlases))]
    public void A_whole_entry_whose_atlas_the_labels_cannot_use_is_rasterised_again_and_mended(string damage)
    {
        var cache = new ArtCache(_root, "v1");
        FontAtlasCache.Obtain(Font, cache);
        Assert.True(cache.TryReadData(FontAtlasCache.EntryId, out var kept));
        // A private copy, because the spans below write straight into this array.
        var entry = kept.ToArray();
        // The layout read here must match what FontAtlasCache writes. After 16 bytes comes a
        // 24-byte header, with the glyph count at its byte 16 and the length of a variable block
        // at its byte 20. That block follows the header, then four bytes per codepoint, then the
        // glyphs. With a block of 10 bytes and 100 glyphs, the codepoints start at 50 and the
        // glyphs at 450.
        var glyphCount = BinaryPrimitives.ReadInt32LittleEndian(entry.AsSpan(16 + 16));
        var codepointsAt = 16 + 24 + BinaryPrimitives.ReadInt32LittleEndian(entry.AsSpan(16 + 20));
        var codepoints = MemoryMarshal.Cast<byte, int>(entry.AsSpan(codepointsAt, glyphCount * 4));
        var glyphs = MemoryMarshal.Cast<byte, Glyph>(entry.AsSpan(codepointsAt + (glyphCount * 4), glyphCount * Marshal.SizeOf<Glyph>()));
        // Codepoints and glyphs run in parallel, so this index serves both. Were there no space it
        // would be -1, and using it below would throw.
        var space = codepoints.IndexOf(' ');
        switch (damage)
        {
            case "glyph heights not a number":
                for (var i = 0; i < glyphs.Length; i++)
                {
                    glyphs[i] = glyphs[i] with { Height = float.NaN };
                }

                break;
            case "no space glyph":
                // Relabels the glyph instead of removing it, so counts and offsets still add up
                // and only the space is missing.
                codepoints[space] = 0x2603;
                break;
            case "a space that does not move the pen":
                glyphs[space] = glyphs[space] with { Advance = 0 };
                break;
            case "glyph outside the atlas":
                glyphs[codepoints.IndexOf('A')] = glyphs[codepoints.IndexOf('A')] with { U1 = 3 };
                break;
        }

        // Written anew through the cache so that the entry is whole again; only a check of the
        // atlas's own values can refuse it.
        cache.WriteData(FontAtlasCache.EntryId, entry);

        using var log = new LogWatch();
        AssertSame(Rasterised.Value, FontAtlasCache.Obtain(Font, cache));
        Assert.Equal(0, ReadsFromCache(log));
        AssertSame(Rasterised.Value, FontAtlasCache.Obtain(Font, cache));
        Assert.Equal(1, ReadsFromCache(log));
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_written_costs_only_the_speed_up()
    {
        var cache = UnwritableCache.In(_root);
        using var log = new LogWatch();

        AssertSame(Rasterised.Value, FontAtlasCache.Obtain(Font, cache));
        AssertSame(Rasterised.Value, FontAtlasCache.Obtain(Font, cache));

        // Obtain ran twice against the same folder, but one warning is expected in all.
        Assert.Equal(1, log.Capture.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains(cache.Folder, StringComparison.Ordinal)));
        Assert.DoesNotContain(log.Capture.Entries, e => e.Level == LogLevel.Error);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
            // Nothing was written.
        }
    }

    /// <summary>
    /// Relies on the wording of the log line. If that changes, the assertions expecting 1 fail,
    /// while those expecting 0 would pass without proving anything, so keep the two in step.
    /// </summary>
    private static int ReadsFromCache(LogWatch log) =>
        log.Capture.Entries.Count(e => e.Message.StartsWith("UI font: " + Font.Family + " from the art cache", StringComparison.Ordinal));

    private static byte[] Flip(byte[] bytes, int at)
    {
        // XOR with a nonzero value is certain to change the byte; the array is edited in place.
        bytes[at] ^= 0x10;
        return bytes;
    }

    private static void AssertSame(FontAtlas expected, FontAtlas? actual)
    {
        Assert.NotNull(actual);
        Assert.Equal((expected.Family, expected.BaseSize, expected.Width, expected.Height, expected.Levels), (actual.Family, actual.BaseSize, actual.Width, actual.Height, actual.Levels));
        Assert.Equal(expected.Codepoints, actual.Codepoints);
        Assert.Equal(expected.Glyphs, actual.Glyphs);
        // Compared as one yes or no, so a failure prints this message and not the pixels.
        Assert.True(expected.Coverage.Span.SequenceEqual(actual.Coverage.Span), "the atlas's pixels differ");
    }
}
