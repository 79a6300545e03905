using CritterPop.Desktop.Text;

namespace CritterPop.Desktop.Tests.Art;

/// <summary>
/// The codepoints every font load covers: the atlas is drawn for them in this order, and an atlas
/// kept in the art cache is trusted only for exactly this list.
/// </summary>
public sealed class UiFontCodepointTests
{
    [Fact]
    public void They_rise_without_a_repeat_and_cover_printable_ascii_latin_1_and_the_symbols_of_the_texts()
    {
        var codepoints = UiFont.Codepoints();

        // Symbols such as × and ½ are Latin-1 letters too, and still come once.
        Assert.Equal(codepoints.Distinct().Order(), codepoints);
        var needed = Enumerable.Range(32, 126 - 32 + 1).Concat(Enumerable.Range(160, 255 - 160 + 1)).Concat("×½★♫€…".Select(c => (int)c));
        Assert.Empty(needed.Except(codepoints));
    }
}
