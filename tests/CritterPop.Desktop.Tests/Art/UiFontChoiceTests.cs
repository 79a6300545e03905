/*
 * Checks that UiFontChoice.Find serves the font from the art cache while the entry is whole and
 * the font folders are unchanged, and otherwise asks the font list again. The list is a delegate
 * that counts its calls in _asked, so the tests tell a cached answer from a fresh one by that
 * count. The constructor builds a small font tree under a temporary root that also holds the
 * cache, and Dispose deletes both.
 */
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
    /// <summary>
    /// The data is a byte pattern rather than a real font, as the tests only compare it byte for
    /// byte.
    /// </summary>
    private static readonly FoundFont Font = new("Test Sans", [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 7))]);
    private readonly string _root = Path.Combine(Path.GetTempPath(), "critterpop-font-choice-" + Guid.NewGuid().ToString("N"));
    private readonly string _fonts;
    private int _asked;

    public UiFontChoiceTests()
    {
        _fonts = Path.Combine(_root, "fonts");
        // The font lies two folders below the one given to Find, so changes deep in the tree must
        // be noticed too.
        Directory.CreateDirectory(Path.Combine(_fonts, "truetype", "dejavu"));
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
        // Fills the entry and brings _asked to 1, so the change below meets a kept font.
        Find(cache);
        var path = cache.DataPathOf(UiFontChoice.EntryId);
        var bytes = File.ReadAllBytes(path);
        switch (change)
        {
            case "font folder added":
                Directory.CreateDirectory(Path.Combine(_fonts, "truetype", "nunito"));
                break;
            case "font folder removed":
                Directory.Delete(Path.Combine(_fonts, "truetype", "dejavu"), recursive: true);
                break;
            case "font added to a folder":
                // What the file system does when a file is added; set outright so no clock tick can hide it.
                Directory.SetLastWriteTimeUtc(Path.Combine(_fonts, "truetype", "dejavu"), DateTime.UtcNow.AddMinutes(1));
                break;
            case "flipped byte":
                // The length stays the same, unlike in the two cases below, so the damage shows
                // only in the content.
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
        // One call filled the entry and one followed the change. The next Find must leave the
        // count at 2, which shows that the entry was mended.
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
        Assert.Equal(3, _asked);

        var cache = new ArtCache(_root, "v1");
        // This call has its own delegate, which finds no font, so _asked does not move. Keeping
        // that result would hide a font installed later.
        Assert.Null(UiFontChoice.Find(cache, [_fonts], () => null));
        Assert.False(File.Exists(cache.DataPathOf(UiFontChoice.EntryId)), "a missing font was remembered");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// The second folder does not exist, so each search also shows that Find copes with a missing
    /// font folder.
    /// </summary>
    private FoundFont? Find(ArtCache? cache) => UiFontChoice.Find(cache, [_fonts, Path.Combine(_root, "no-such-folder")], () =>
    {
        _asked++;
        return Font;
    });

    private static void AssertFont(FoundFont? found)
    {
        Assert.NotNull(found);
        Assert.Equal(Font.Family, found.Family);
        Assert.Equal(Font.Data, found.Data);
    }
}
