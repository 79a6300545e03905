namespace CritterPop.Desktop.Text;

/// <summary>
/// A rasterised font before upload: the glyphs' coverage, one byte a pixel (the glyphs are white, so
/// coverage is all the atlas holds), with its <paramref name="Levels"/> mipmap levels one after the
/// other, and the glyphs in it.
/// </summary>
public sealed record FontAtlas(string Family, int BaseSize, int Width, int Height, ReadOnlyMemory<byte> Coverage, int Levels, Glyph[] Glyphs, int[] Codepoints);
