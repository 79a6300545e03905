namespace CritterPop.Desktop.Text;

/// <summary>One laid-out line: a slice of the label's text and its width in the font's base pixels.</summary>
public readonly record struct TextLine(int Start, int Length, float BaseWidth);
