/*
 * Checks UiFontChoice.Find, which answers from an entry in the art cache while that entry still
 * fits the font folders, and otherwise calls the lookup it is given and stores the result. Each
 * test gets its own temporary root holding both the cache and a small font folder tree. The
 * private Find passes a lookup that counts its calls in _asked, and that count is how the tests
 * tell a cached answer from a fresh one. Damage tests therefore look twice: the first call must
 * raise the count to 2, and the second must leave it there because the entry was mended.
 */
using System.Buffers.Binary;
using System.Text;
using CritterPop.Assets;
using CritterPop.Desktop.Rendering;
using CritterPop.Desktop.Text;

namespace CritterPop.Desktop.Tests.Art;

/// <summary>
/// The UI font kept in the art cache may only spare a start the machine's font list: once fonts come
/// or go, or the entry is not whole, the list is asked again and the entry mended.
/// </summary>
public sealed class UiFontChoiceTests : IDisposable
{
    private static readonly FoundFont Font = FontLocator.FindUiFont() ?? throw new InvalidOperationException("no UI font on this machine");
    /// <summary>
    /// A fresh name for each instance keeps tests that run side by side out of each other's
    /// folders.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "critterpop-font-choice-" + Guid.NewGuid().ToString("N"));
    private readonly string _fonts;
    /// <summary>
    /// Starts at zero for each case, because xUnit makes a new instance of the class for each one.
    /// </summary>
    private int _asked;

    public UiFontChoiceTests()
    {
        _fonts = Path.Combine(_root, "fonts");
        Directory.CreateDirectory(Path.Combine(_fonts, "truetype", "dejavu"));
        // The folder must hold a file for the changes to act on; the font the lookup returns comes
        // from Font, not from here.
        File.WriteAllBytes(Path.Combine(_fonts, "truetype", "dejavu", "Sans.ttf"), Font.Data);
    }

    public static TheoryData<string> Changes() => ["font folder added", "font folder removed", "font added to a folder", "flipped byte", "cut short", "empty file"];

    [Fact]
    public void A_second_start_takes_the_kept_font_without_asking_the_font_list()
    {
        var cache = new ArtCache(_root, "v1");

        AssertFont(Find(cache));
        AssertFont(Find(cache));

        Assert.Equal(1, _asked);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Fonts_that_came_or_went_or_a_damaged_entry_ask_the_font_list_again_and_mend_the_entry(string change)
    {
        var cache = new ArtCache(_root, "v1");
        // Fills the cache and brings the count to 1, which the numbers below build on.
        Find(cache);
        var path = cache.DataPathOf(UiFontChoice.EntryId);
        var bytes = File.ReadAllBytes(path);
        switch (change)
        {
            case "font folder added":
                Directory.CreateDirectory(Path.Combine(_fonts, "truetype", "nunito"));
                break;
            case "font folder removed":
                // The kept entry itself is untouched here; only the folders it was stored for have
                // changed.
                Directory.Delete(Path.Combine(_fonts, "truetype", "dejavu"), recursive: true);
                break;
            case "font added to a folder":
                // What the file system does when a file is added; set outright so no clock tick can hide it.
                Directory.SetLastWriteTimeUtc(Path.Combine(_fonts, "truetype", "dejavu"), DateTime.UtcNow.AddMinutes(1));
                break;
            case "flipped byte":
                // The length stays the same, so the damage can only be found by checking the
                // contents.
                bytes[bytes.Length / 2] ^= 0x10;
                File.WriteAllBytes(path, bytes);
                break;
            case "cut short":
                File.WriteAllBytes(path, bytes[..^100]);
                break;
            case "empty file":
                File.WriteAllBytes(path, []);
                break;
        }

        AssertFont(Find(cache));
        Assert.Equal(2, _asked);

        AssertFont(Find(cache));
        Assert.Equal(2, _asked);
    }

    /// <summary>Font files that a whole, checksummed entry may still hold, each of which the rasteriser would read past its end.</summary>
    public static TheoryData<string> BrokenFontFiles() =>
    [
        "table offset past the end", "table length past the end", "table directory past the end", "no character map",
        "character map subtable past its table", "glyph location past the glyph table", "not a font at all",
    ];

    [Theory]
    [MemberData(nameof(BrokenFontFiles))]
    public void A_whole_entry_holding_a_font_file_that_does_not_hold_together_is_never_used_but_looked_up_again(string damage)
    {
        var cache = new ArtCache(_root, "v1");
        Find(cache);
        Assert.True(cache.TryReadData(UiFontChoice.EntryId, out var kept));
        var entry = kept.ToArray();
        // The entry has 16 bytes, then a little-endian length, then that many bytes, then the font
        // file. With a length of 11 the font starts at 16 + 4 + 11 = 31.
        var fontAt = 16 + 4 + BinaryPrimitives.ReadInt32LittleEndian(entry.AsSpan(16));
        var font = entry.AsSpan(fontAt);
        switch (damage)
        {
            case "table offset past the end":
                // A table record is a tag, a checksum, an offset at byte 8 and a length at byte
                // 12. The table now starts four bytes before the end, so its start lies inside the
                // file but its length runs out of it.
                BinaryPrimitives.WriteUInt32BigEndian(font[(TableRecord(font, "glyf") + 8)..], (uint)font.Length - 4);
                break;
            case "table length past the end":
                // Still positive as a signed 32-bit number, but adding the table's offset to it
                // can overflow one.
                BinaryPrimitives.WriteUInt32BigEndian(font[(TableRecord(font, "hmtx") + 12)..], 0x7FFFFFF0);
                break;
            case "table directory past the end":
                // Bytes 4 and 5 hold the number of tables; 65535 records of 16 bytes would take
                // about a megabyte.
                BinaryPrimitives.WriteUInt16BigEndian(font[4..], 0xFFFF);
                break;
            case "no character map":
                // Renaming the tag makes the table impossible to find while the directory stays
                // well formed.
                Encoding.ASCII.GetBytes("xmap").CopyTo(font[TableRecord(font, "cmap")..]);
                break;
            case "character map subtable past its table":
                var cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(TableRecord(font, "cmap") + 8)..]);
                // The table has a 4 byte header, and its first record has 4 bytes of ids before
                // the subtable's offset, which is what gets overwritten.
                BinaryPrimitives.WriteUInt32BigEndian(font[(cmap + 4 + 4)..], 0x00FFFF00);
                break;
            case "glyph location past the glyph table":
                var loca = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(TableRecord(font, "loca") + 8)..]);
                // These four bytes are one location in the long format or two in the short one;
                // either way they become the largest value the format can hold.
                font.Slice(loca + 8, 4).Fill(0xFF);
                break;
            case "not a font at all":
                font.Fill(0x41);
                break;
        }

        // Writing through the cache makes the entry whole again around the broken font, so only a
        // look into the font itself can reject it.
        cache.WriteData(UiFontChoice.EntryId, entry);

        AssertFont(Find(cache));
        Assert.Equal(2, _asked);
        AssertFont(Find(cache));
        Assert.Equal(2, _asked);
    }

    [Fact]
    public void Without_a_usable_cache_or_a_font_the_font_list_answers_every_time()
    {
        var unwritable = UnwritableCache.In(_root);
        AssertFont(Find(unwritable));
        AssertFont(Find(unwritable));
        AssertFont(Find(null));
        // Three calls and three lookups: a cache that cannot be written and no cache at all both
        // still give the font.
        Assert.Equal(3, _asked);

        var cache = new ArtCache(_root, "v1");
        // A null answer must not be stored, or a font installed later could be missed.
        Assert.Null(UiFontChoice.Find(cache, [_fonts], () => null));
        Assert.False(File.Exists(cache.DataPathOf(UiFontChoice.EntryId)), "a missing font was remembered");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// One of the two folders does not exist, so each lookup also covers a font folder missing from
    /// the machine.
    /// </summary>
    private FoundFont? Find(ArtCache? cache) => UiFontChoice.Find(cache, [_fonts, Path.Combine(_root, "no-such-folder")], () =>
    {
        _asked++;
        return Font;
    });

    /// <summary>Where the table directory's record of a table starts.</summary>
    private static int TableRecord(ReadOnlySpan<byte> font, string tag)
    {
        var wanted = Encoding.ASCII.GetBytes(tag);
        // Records follow the 12 byte header at 16 bytes each, so the third one, i = 2, starts at
        // 12 + 32 = 44.
        for (var i = 0; i < BinaryPrimitives.ReadUInt16BigEndian(font[4..]); i++)
        {
            if (font.Slice(12 + (i * 16), 4).SequenceEqual(wanted))
            {
                return 12 + (i * 16);
            }
        }

        throw new InvalidOperationException("the test font has no " + tag + " table");
    }

    private static void AssertFont(FoundFont? found)
    {
        Assert.NotNull(found);
        Assert.Equal(Font.Family, found.Family);
        // Compares the font's bytes one by one, so a kept font that differs anywhere from the
        // looked-up one fails.
        Assert.Equal(Font.Data, found.Data);
    }
}
