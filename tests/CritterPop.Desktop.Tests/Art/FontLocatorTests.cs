/*
 * Checks that the UI font found here has a name, a plausible size and a known file signature.
 */
using CritterPop.Assets;

namespace CritterPop.Desktop.Tests.Art;

public class FontLocatorTests
{
    [Fact]
    public void A_ui_font_file_is_found_on_this_machine()
    {
        var font = FontLocator.FindUiFont();

        Assert.NotNull(font);
        Assert.False(string.IsNullOrWhiteSpace(font.Family));
        Assert.True(font.Data.Length > 10_000, "font file too small: " + font.Data.Length);
        // The bytes go in reversed so that a little-endian machine gets the file's big-endian
        // number.
        var tag = BitConverter.ToUInt32([font.Data[3], font.Data[2], font.Data[1], font.Data[0]]);
        Assert.Contains(tag, new uint[] { 0x00010000, 0x4F54544F, 0x74727565, 0x74746366 });
    }
}
