namespace CritterPop.Desktop.Text;

/// <summary>
/// The UI typeface found at start and its glyph image, none where it could not be rasterised. A class,
/// not a tuple: a task of a value type has no ahead-of-time code and was compiled at every start.
/// </summary>
public sealed record UiFontAtlas(string Family, FontAtlas? Atlas);
