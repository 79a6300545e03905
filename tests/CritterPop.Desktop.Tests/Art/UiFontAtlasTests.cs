/*
 * Compares the atlas from UiFont.Rasterise with a reference that Pack has raylib make from the
 * same font bytes, codepoints, size and padding. Both are built once, on first use, and shared by
 * the tests, which only read them. The first test settles how high the cut atlas may be; the
 * others then rely on both atlases having the same width and the same top rows, for the pixels of
 * each level and for the glyphs' texture coordinates.
 */
using CritterPop.Assets;
using CritterPop.Desktop.Rendering;
using CritterPop.Desktop.Text;
using Raylib_cs;

namespace CritterPop.Desktop.Tests.Art;

/// <summary>
/// The UI font's atlas takes no more rows than its glyphs need, and text is drawn from it exactly as
/// from the square atlas raylib packs: the same texels at every mipmap level, found through the same
/// texture coordinates.
/// </summary>
public sealed class UiFontAtlasTests
{
    private const int Padding = UiFont.AtlasPadding;
    /// <summary>
    /// A machine without a UI font fails these tests with this message instead of passing them
    /// unchecked.
    /// </summary>
    private static readonly FoundFont Font = FontLocator.FindUiFont() ?? throw new InvalidOperationException("no UI font on this machine");
    private static readonly Lazy<FontAtlas> Atlas = new(() => UiFont.Rasterise(Font.Family, Font.Data)!);
    private static readonly Lazy<Packed> Square = new(Pack);

    [Fact]
    public void The_atlas_is_cut_at_the_power_of_two_below_its_lowest_glyph()
    {
        var square = Square.Value;
        // The lowest row a glyph itself covers, rounded up and without padding, since the padding
        // below may be cut.
        var lowest = square.Rects.Max(r => (int)MathF.Ceiling(r.Y + r.Height));

        // Guards the test itself: if raylib's atlas had no spare rows, there would be no cut to
        // check.
        Assert.True(square.Height > Atlas.Value.Height, "raylib's atlas has rows to spare: " + square.Height + " high, glyphs down to row " + lowest);
        Assert.Equal(square.Width, Atlas.Value.Width);
        Assert.True(Atlas.Value.Height >= lowest, "a glyph was cut: atlas " + Atlas.Value.Height + " high, glyphs down to row " + lowest);
        // With glyphs down to row 600, a height of 1024 passes since 512 would cut them, while
        // 2048 fails since 1024 would do.
        Assert.True(Atlas.Value.Height / 2 < lowest, "the atlas is " + Atlas.Value.Height + " high, twice what glyphs down to row " + lowest + " need");
        // A power of two shares no bit with the number below it, as in 1024 & 1023 = 0.
        Assert.Equal(0, Atlas.Value.Height & (Atlas.Value.Height - 1));
    }

    [Fact]
    public void Every_mipmap_level_is_the_top_of_the_square_atlas_level()
    {
        var atlas = Atlas.Value;
        var square = Square.Value;
        var (squareChain, squareLevels) = MipmapChain.Build(square.Coverage, square.Width, square.Height, channels: 1);
        Assert.Equal(squareLevels, atlas.Levels);

        var chain = atlas.Coverage.Span;
        // The chains need separate offsets because their levels differ in height: after a first
        // level of 1024 by 512 against 1024 by 1024, they stand at 524288 and 1048576.
        long at = 0, squareAt = 0;
        for (int level = 0, w = atlas.Width, h = atlas.Height, sh = square.Height; level < atlas.Levels; level++)
        {
            // The last level averages the whole picture, cut rows and all; text is never drawn that small.
            if (w > 1)
            {
                // Rows are equally wide in both, so the first w * h bytes of the square level are
                // exactly its top h rows.
                Assert.True(chain.Slice((int)at, w * h).SequenceEqual(squareChain.AsSpan((int)squareAt, w * h)), "level " + level + " differs");
            }

            at += (long)w * h;
            squareAt += (long)w * sh;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            sh = Math.Max(1, sh / 2);
        }
    }

    [Fact]
    public void Each_glyph_is_found_at_the_texels_it_had_in_the_square_atlas()
    {
        var atlas = Atlas.Value;
        var square = Square.Value;
        Assert.Equal(square.Rects.Length, atlas.Glyphs.Length);
        for (var i = 0; i < atlas.Glyphs.Length; i++)
        {
            var glyph = atlas.Glyphs[i];
            var rect = square.Rects[i];
            var name = "U+" + atlas.Codepoints[i].ToString("X4", System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(rect.X - Padding, glyph.U0 * atlas.Width);
            Assert.Equal(rect.X + rect.Width + Padding, glyph.U1 * atlas.Width);
            // Compared without tolerance: the height is a power of two, so dividing by it and
            // multiplying back loses nothing in a float.
            Assert.Equal(rect.Y - Padding, glyph.V0 * atlas.Height);
            // A glyph near the cut may lose padding below it, but its coordinates must stop at the
            // edge and its own rows must remain.
            Assert.True(glyph.V1 <= 1f, name + " reaches past the atlas");
            Assert.True(glyph.V1 * atlas.Height >= rect.Y + rect.Height, name + " lost a row of its own");

            // The glyph is drawn as tall as the rows it samples, so its texels keep their size on screen.
            Assert.Equal((glyph.V1 - glyph.V0) * atlas.Height, glyph.Height);
            // Where the padding fits above the cut, it has to be sampled in full.
            if (rect.Y + rect.Height + Padding <= atlas.Height)
            {
                Assert.Equal(rect.Y + rect.Height + Padding, glyph.V1 * atlas.Height);
            }
        }
    }

    /// <summary>Raylib's own packing of the same glyphs, as the atlas was before it was cut.</summary>
    private static unsafe Packed Pack()
    {
        var codepoints = UiFont.Codepoints();
        GlyphInfo* glyphs;
        // The arrays are pinned only while raylib reads them; the glyphs it returns are its own
        // memory.
        fixed (byte* bytes = Font.Data)
        fixed (int* cps = codepoints)
        {
            glyphs = Raylib.LoadFontData(bytes, Font.Data.Length, UiFont.LargeBaseSize, cps, codepoints.Length, FontType.Default);
        }

        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, UiFont.LargeBaseSize, Padding, 0);
        try
        {
            // Fixes the layout at two bytes a pixel, gray then alpha, which the loop below relies
            // on: pixel 3 has its coverage at byte 7.
            Raylib.ImageFormat(&image, PixelFormat.UncompressedGrayAlpha);
            var grayAlpha = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 2);
            var coverage = new byte[image.Width * image.Height];
            for (var i = 0; i < coverage.Length; i++)
            {
                coverage[i] = grayAlpha[(2 * i) + 1];
            }

            // The rectangles are copied into a managed array before the finally block frees
            // raylib's memory.
            return new Packed(image.Width, image.Height, coverage, new ReadOnlySpan<Rectangle>(recs, codepoints.Length).ToArray());
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            Raylib.MemFree(recs);
            Raylib.UnloadImage(image);
        }
    }

    private sealed record Packed(int Width, int Height, byte[] Coverage, Rectangle[] Rects);
}
