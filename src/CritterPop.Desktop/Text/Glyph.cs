namespace CritterPop.Desktop.Text;

/// <summary>One glyph of the UI font, in the font's base pixels, with its place in the atlas (padding included).</summary>
public readonly record struct Glyph(float Advance, float Left, float Top, float Width, float Height, float U0, float V0, float U1, float V1);
