using System.Diagnostics;
using CritterPop.Desktop.Rendering;
using CritterPop.Engine.Core;
using Raylib_cs;

namespace CritterPop.Desktop.Text;

/// <summary>
/// The UI typeface rasterised once at a large size into a mipmapped atlas (made off the main thread
/// while the window opens, or read back from the art cache), so text stays crisp from small captions
/// to big titles. Falls back to raylib's small built-in font only when the machine has no usable
/// typeface.
/// </summary>
public sealed class UiFont : ITextMetrics, IDisposable
{
    public const int LargeBaseSize = 112;
    public const int AtlasPadding = 10;
    private const string ExtraCharacters = "×÷−…–—‘’“”‚„•·★☆♥♡←→↑↓✓✔✕✖€°±½¼¾♪♫";

    private readonly Dictionary<int, int> _index;
    private readonly Glyph[] _glyphs;
    private readonly int _fallbackGlyph;
    private readonly HashSet<int> _warnedMissing = [];

    private UiFont(string family, Texture2D atlas, int baseSize, Glyph[] glyphs, int[] codepoints)
    {
        Family = family;
        Atlas = atlas;
        BaseSize = baseSize;
        _glyphs = glyphs;
        _index = new Dictionary<int, int>(codepoints.Length);
        for (var i = 0; i < codepoints.Length; i++)
        {
            _index.TryAdd(codepoints[i], i);
        }

        _fallbackGlyph = _index.TryGetValue('?', out var question) ? question : 0;
    }

    public string Family { get; }

    public Texture2D Atlas { get; }

    /// <summary>The pixel height of one line in the atlas.</summary>
    public int BaseSize { get; }

    public int GlyphCount => _glyphs.Length;

    /// <summary>The codepoints every font load covers: printable ASCII, Latin-1 and the symbols the game's texts use.</summary>
    public static int[] Codepoints()
    {
        // Marked in a table and read back in order, sorted and without repeats; a sorted set of them
        // was compiled at every start, for this one list.
        var highest = 255;
        foreach (var c in ExtraCharacters)
        {
            highest = Math.Max(highest, c);
        }

        var wanted = new bool[highest + 1];
        for (var c = 32; c <= 126; c++)
        {
            wanted[c] = true;
        }

        for (var c = 160; c <= 255; c++)
        {
            wanted[c] = true;
        }

        var count = (126 - 32 + 1) + (255 - 160 + 1);
        foreach (var c in ExtraCharacters)
        {
            count += wanted[c] ? 0 : 1;
            wanted[c] = true;
        }

        var codepoints = new int[count];
        var next = 0;
        for (var c = 0; c < wanted.Length; c++)
        {
            if (wanted[c])
            {
                codepoints[next++] = c;
            }
        }

        return codepoints;
    }

    public static FontAtlas? Rasterise(string family, byte[] data)
    {
        var watch = Stopwatch.StartNew();
        var atlas = TryRasterise(family, data);
        if (atlas != null)
        {
            Log.Info("UI font: " + family + " (" + atlas.Glyphs.Length + " glyphs at " + atlas.BaseSize + " px, " + atlas.Width + "x" + atlas.Height + " atlas, " + watch.ElapsedMilliseconds + " ms)");
        }

        return atlas;
    }

    /// <summary>Uploads a rasterised font; without one, raylib's small built-in font, with a warning.</summary>
    public static UiFont Load(FontAtlas? atlas, string? wantedFamily)
    {
        if (atlas != null)
        {
            return new UiFont(atlas.Family, CoverageTexture.Upload(atlas.Coverage.Span, atlas.Width, atlas.Height, atlas.Levels), atlas.BaseSize, atlas.Glyphs, atlas.Codepoints);
        }

        // Named with the package that brings the font the game prefers on Debian and Ubuntu.
        var install = OperatingSystem.IsLinux() ? " (on Debian and Ubuntu: apt-get install fonts-dejavu-core)" : string.Empty;
        Log.Warning(wantedFamily is null
            ? "No system typeface was found; text uses the small built-in font" + install + "."
            : "The typeface " + wantedFamily + " could not be loaded; text uses the small built-in font" + install + ".");
        return LoadBuiltIn();
    }

    /// <summary>The glyph of a codepoint; one the font lacks shows as '?', with one warning per codepoint.</summary>
    public ref readonly Glyph GlyphOf(int codepoint)
    {
        if (_index.TryGetValue(codepoint, out var i))
        {
            return ref _glyphs[i];
        }

        if (_warnedMissing.Add(codepoint))
        {
            Log.Warning("The UI font has no glyph for U+" + codepoint.ToString("X4", System.Globalization.CultureInfo.InvariantCulture) + "; it shows as '?'.");
        }

        return ref _glyphs[_fallbackGlyph];
    }

    public float Advance(int codepoint) => GlyphOf(codepoint).Advance;

    public void Dispose() => Raylib.UnloadTexture(Atlas);

    private static unsafe FontAtlas? TryRasterise(string family, byte[] data)
    {
        var codepoints = Codepoints();
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* cps = codepoints)
        {
            glyphs = Raylib.LoadFontData(bytes, data.Length, LargeBaseSize, cps, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return null;
        }

        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, LargeBaseSize, AtlasPadding, 0);
        try
        {
            if (image.Data == null || recs == null)
            {
                return null;
            }

            var metrics = new GlyphInfo[codepoints.Length];
            var rects = new Rectangle[codepoints.Length];
            for (var i = 0; i < codepoints.Length; i++)
            {
                metrics[i] = glyphs[i];
                rects[i] = recs[i];
            }

            // The mipmaps are made here on the worker thread: made by the GPU driver, they held up the first frame.
            var height = UsedHeight(rects, image.Height);
            var (coverage, levels) = MipmapChain.Build(CoverageOf(ref image), image.Width, height, channels: 1);
            return new FontAtlas(family, LargeBaseSize, image.Width, height, coverage, levels, Measure(metrics, rects, codepoints.Length, AtlasPadding, image.Width, height), codepoints);
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            if (recs != null)
            {
                Raylib.MemFree(recs);
            }

            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Raylib makes the atlas a square, of which the glyphs fill little more than the top half: it is
    /// cut below the lowest glyph, at the next power of two. The rows cut hold no glyph, each mipmap
    /// level of what is left is the top of the square's own, and the texture coordinates stay exact,
    /// so text samples the very texels it did; only letters a few pixels high, whose filtering reaches
    /// past the cut, could tell.
    /// </summary>
    private static int UsedHeight(Rectangle[] rects, int height)
    {
        var lowest = 1;
        foreach (var rect in rects)
        {
            lowest = Math.Max(lowest, (int)MathF.Ceiling(rect.Y + rect.Height));
        }

        var used = 1;
        while (used < lowest && used < height)
        {
            used *= 2;
        }

        return Math.Min(used, height);
    }

    private static unsafe UiFont LoadBuiltIn()
    {
        var font = Raylib.GetFontDefault();
        var image = Raylib.LoadImageFromTexture(font.Texture);
        try
        {
            var (pixels, levels) = MipmapChain.Build(ToPremultipliedRgba(ref image), image.Width, image.Height);
            var atlas = GpuTexture.CreateMipmapped(pixels, image.Width, image.Height, levels);
            var codepoints = new int[font.GlyphCount];
            var metrics = new GlyphInfo[font.GlyphCount];
            var rects = new Rectangle[font.GlyphCount];
            for (var i = 0; i < font.GlyphCount; i++)
            {
                metrics[i] = font.Glyphs[i];
                rects[i] = font.Recs[i];
                codepoints[i] = font.Glyphs[i].Value;
            }

            return new UiFont("raylib built-in", atlas, font.BaseSize, Measure(metrics, rects, font.GlyphCount, font.GlyphPadding, atlas.Width, atlas.Height), codepoints);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The coverage of raylib's atlas, whose glyphs are white: its alpha, one byte a pixel.</summary>
    private static unsafe byte[] CoverageOf(ref Image image)
    {
        fixed (Image* p = &image)
        {
            Raylib.ImageFormat(p, PixelFormat.UncompressedGrayAlpha);
        }

        var grayAlpha = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 2);
        var coverage = new byte[image.Width * image.Height];
        for (var i = 0; i < coverage.Length; i++)
        {
            coverage[i] = grayAlpha[(2 * i) + 1];
        }

        return coverage;
    }

    private static unsafe byte[] ToPremultipliedRgba(ref Image image)
    {
        fixed (Image* p = &image)
        {
            Raylib.ImageFormat(p, PixelFormat.UncompressedR8G8B8A8);
        }

        var pixels = new Span<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        Premultiplied.Convert(pixels);
        return pixels;
    }

    private static Glyph[] Measure(GlyphInfo[] metrics, Rectangle[] rects, int count, int padding, float w, float h)
    {
        var glyphs = new Glyph[count];
        for (var i = 0; i < count; i++)
        {
            var rect = rects[i];
            var info = metrics[i];
            var advance = info.AdvanceX != 0 ? info.AdvanceX : rect.Width;

            // Only the empty padding under a glyph of the atlas's lowest row can pass its bottom: it is left off.
            var height = MathF.Min(rect.Height + (2 * padding), h - (rect.Y - padding));
            glyphs[i] = new Glyph(
                advance,
                info.OffsetX - padding,
                info.OffsetY - padding,
                rect.Width + (2 * padding),
                height,
                (rect.X - padding) / w,
                (rect.Y - padding) / h,
                (rect.X + rect.Width + padding) / w,
                (rect.Y - padding + height) / h);
        }

        return glyphs;
    }
}
