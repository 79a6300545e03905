namespace CritterPop.Desktop.Text;

/// <summary>
/// The line breaks and the final size of one label's text, kept per label and rebuilt only when its
/// text, size or rectangle changes, so drawing a frame measures nothing.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Distance between line tops, as a share of the font size.</summary>
    public const float LineAdvance = 1.08f;

    private const int MaxShrinkSteps = 60;
    private readonly List<TextLine> _lines = new(4);
    private string? _text;
    private float _fontSize;
    private float _width;
    private float _height;
    private bool _wrap;
    private bool _shrink;

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>Goes up each time the layout is built again, so a picture made of it can tell it is stale.</summary>
    public int Version { get; private set; }

    /// <summary>The font size the text is drawn at, after shrinking to fit.</summary>
    public float Size { get; private set; }

    /// <summary>
    /// The last line adds its full size, not a line advance: three lines at size 20 make 20 * (1 +
    /// 2 * 1.08) = 63.2.
    /// </summary>
    public float BlockHeight => _lines.Count == 0 ? 0f : Size * (1f + ((_lines.Count - 1) * LineAdvance));

    /// <summary>
    /// Compares the size that was asked for, not the shrunk Size, or a shrunk label would be
    /// rebuilt every frame.
    /// </summary>
    public bool IsFor(string text, float fontSize, float width, float height, bool wrap, bool shrink) =>
        string.Equals(text, _text, StringComparison.Ordinal) && fontSize == _fontSize && width == _width && height == _height && wrap == _wrap && shrink == _shrink;

    /// <summary>Forgets the text it was built for, keeping the room of its lines, so it can serve another label.</summary>
    public void Forget()
    {
        _text = null;
        _lines.Clear();
        Size = 0f;
    }

    public void Build(ITextMetrics font, string text, float fontSize, float width, float height, bool wrap, bool shrink)
    {
        Version++;
        _text = text;
        _fontSize = fontSize;
        _width = width;
        _height = height;
        _wrap = wrap;
        _shrink = shrink;

        var size = fontSize;
        for (var step = 0; ; step++)
        {
            // The limit is turned into base pixels: width 200 at size 32 with base size 64 allows
            // 400. Smaller text allows more, so lines are broken anew at each size.
            BreakLines(font, text, wrap && width > 0f ? width * font.BaseSize / size : float.PositiveInfinity);
            Size = size;
            if (!shrink || step >= MaxShrinkSteps || Fits(font, width, height))
            {
                return;
            }

            size *= 0.95f;
        }
    }

    private bool Fits(ITextMetrics font, float width, float height)
    {
        var scale = Size / font.BaseSize;
        foreach (var line in _lines)
        {
            // The 0.1% slack keeps float rounding from forcing a shrink; a width or height of zero
            // or less sets no limit.
            if (width > 0f && line.BaseWidth * scale > width * 1.001f)
            {
                return false;
            }
        }

        return height <= 0f || BlockHeight <= height * 1.001f;
    }

    private void BreakLines(ITextMetrics font, string text, float maxBaseWidth)
    {
        _lines.Clear();
        var lineStart = 0;
        // Running one past the end closes the last paragraph, so an empty text still gives one
        // empty line.
        for (var i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                WrapParagraph(font, text, lineStart, i - lineStart, maxBaseWidth);
                lineStart = i + 1;
            }
        }
    }

    private void WrapParagraph(ITextMetrics font, string text, int start, int length, float maxBaseWidth)
    {
        var end = start + length;
        var lineStart = start;
        var lineWidth = 0f;
        var lastBreak = -1;
        var widthAtBreak = 0f;
        for (var i = start; i < end; i++)
        {
            var advance = Advance(font, text, i);
            if (text[i] == ' ')
            {
                lastBreak = i;
                widthAtBreak = lineWidth;
            }

            // A space may overhang the limit, and a line takes at least one character, so even a
            // tiny width makes progress.
            if (lineWidth + advance > maxBaseWidth && i > lineStart && text[i] != ' ')
            {
                if (lastBreak > lineStart)
                {
                    // The space at the break belongs to neither line. With advances of 10 and a
                    // limit of 45, "ab cd" overflows at d: "ab" is stored with width 20 and c is
                    // measured again as the new line's start.
                    _lines.Add(new TextLine(lineStart, lastBreak - lineStart, widthAtBreak));
                    lineStart = lastBreak + 1;
                    lineWidth = Measure(font, text, lineStart, i - lineStart);
                }
                else
                {
                    // A word longer than the line is broken where it overflows.
                    _lines.Add(new TextLine(lineStart, i - lineStart, lineWidth));
                    lineStart = i;
                    lineWidth = 0f;
                }

                lastBreak = -1;
            }

            lineWidth += advance;
        }

        // Spaces ending a paragraph don't count towards its width, which would shift centred or
        // right-aligned text.
        var trimmed = end;
        while (trimmed > lineStart && text[trimmed - 1] == ' ')
        {
            trimmed--;
        }

        _lines.Add(new TextLine(lineStart, trimmed - lineStart, Measure(font, text, lineStart, trimmed - lineStart)));
    }

    private static float Measure(ITextMetrics font, string text, int start, int length)
    {
        var width = 0f;
        for (var i = start; i < start + length; i++)
        {
            width += Advance(font, text, i);
        }

        return width;
    }

    private static float Advance(ITextMetrics font, string text, int i)
    {
        var c = text[i];
        if (char.IsLowSurrogate(c))
        {
            // A surrogate pair's whole advance is counted at its high half.
            return 0f;
        }

        var codepoint = char.IsHighSurrogate(c) && i + 1 < text.Length ? char.ConvertToUtf32(c, text[i + 1]) : c;
        return font.Advance(codepoint);
    }
}
