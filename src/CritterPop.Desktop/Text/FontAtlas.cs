namespace CritterPop.Desktop.Text;

/// <summary>A rasterised font before upload: premultiplied RGBA8 atlas pixels and the glyphs in it.</summary>
public sealed record FontAtlas(string Family, int BaseSize, int Width, int Height, byte[] Pixels, Glyph[] Glyphs, int[] Codepoints);
