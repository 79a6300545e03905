namespace CritterPop.Desktop.Text;

/// <summary>
/// A rasterised font before upload: premultiplied RGBA8 atlas pixels with their <paramref name="Levels"/>
/// mipmap levels one after the other, and the glyphs in it.
/// </summary>
public sealed record FontAtlas(string Family, int BaseSize, int Width, int Height, byte[] Pixels, int Levels, Glyph[] Glyphs, int[] Codepoints);
