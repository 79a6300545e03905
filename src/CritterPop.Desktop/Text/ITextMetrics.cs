namespace CritterPop.Desktop.Text;

/// <summary>What laying out a line needs of a font: its line height in base pixels and each letter's advance.</summary>
public interface ITextMetrics
{
    int BaseSize { get; }

    float Advance(int codepoint);
}
