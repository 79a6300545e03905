/*
 * Checks how text is broken into lines, shrunk to fit a rectangle and kept until its input
 * changes. A fake font makes every letter 10 wide at base size 10, so expected breaks and sizes
 * follow from counting letters.
 */
using CritterPop.Desktop.Text;

namespace CritterPop.Desktop.Tests.Window;

public class TextLayoutTests
{
    /// <summary>
    /// Columns are text, width, wrap and expected lines. At width 115 "hello world" takes 110 and
    /// fits, while adding " foo" would need 150. At 45 a long word is cut after four letters, since
    /// five need 50. Width 0 sets no limit, trailing spaces are dropped, and empty text still
    /// yields one empty line.
    /// </summary>
    public static TheoryData<string, float, bool, string[]> Breaks() => new()
    {
        { "hello world", 0f, true, ["hello world"] },
        { "hello world foo", 1000f, false, ["hello world foo"] },
        { "hello world foo", 55f, true, ["hello", "world", "foo"] },
        { "hello world foo", 115f, true, ["hello world", "foo"] },
        { "abcdefghij", 45f, true, ["abcd", "efgh", "ij"] },
        { "one\ntwo three", 1000f, true, ["one", "two three"] },
        { "tail   ", 1000f, true, ["tail"] },
        { "", 100f, true, [""] },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Lines_break_at_spaces_within_the_width_and_long_words_where_they_overflow(string text, float width, bool wrap, string[] expected)
    {
        var layout = new TextLayout();

        layout.Build(new FixedWidth(), text, 10f, width, 0f, wrap, shrink: false);

        Assert.Equal(expected, layout.Lines.Select(l => text.Substring(l.Start, l.Length)));
        Assert.All(layout.Lines, l => Assert.Equal(l.Length * 10f, l.BaseWidth));
        Assert.Equal(10f, layout.Size);
    }

    /// <summary>
    /// "hello" is 50 wide at size 10, so a width of 25 allows a size of about 5 at most. The last
    /// case breaks into "aa bb" and "cc dd", each exactly 50 wide.
    /// </summary>
    [Theory]
    [InlineData("hello", 25f, 100f, false, 1)]
    [InlineData("hello", 1000f, 5f, false, 1)]
    [InlineData("aa bb cc dd", 50f, 20f, true, 2)]
    public void Shrinking_to_fit_makes_the_text_just_small_enough_for_its_rectangle(string text, float width, float height, bool wrap, int expectedLines)
    {
        var layout = new TextLayout();

        layout.Build(new FixedWidth(), text, 10f, width, height, wrap, shrink: true);

        Assert.Equal(expectedLines, layout.Lines.Count);
        // BaseWidth is measured at base size 10, so size / 10 scales it to the real width; the
        // factor 1.001 absorbs float rounding.
        Assert.True(layout.Lines.Max(l => l.BaseWidth) * layout.Size / 10f <= width * 1.001f, "too wide at size " + layout.Size);
        Assert.True(layout.BlockHeight <= height * 1.001f, "too tall at size " + layout.Size);

        // One step bigger would not fit: the text is as large as it can be.
        var bigger = new TextLayout();
        // Shrinking is off here, so the layout keeps the larger size and must overflow in width or
        // height.
        bigger.Build(new FixedWidth(), text, layout.Size / 0.95f, width, height, wrap, shrink: false);
        Assert.True(bigger.Lines.Max(l => l.BaseWidth) * bigger.Size / 10f > width * 1.001f || bigger.BlockHeight > height * 1.001f);
    }

    [Fact]
    public void A_layout_is_rebuilt_only_when_its_text_or_rectangle_changes()
    {
        var layout = new TextLayout();
        layout.Build(new FixedWidth(), "score 10", 10f, 100f, 20f, true, true);

        // Adding the number builds a new string at run time, so this passes only if text is
        // compared by content, not by reference.
        Assert.True(layout.IsFor("score " + 10, 10f, 100f, 20f, true, true));
        Assert.False(layout.IsFor("score 11", 10f, 100f, 20f, true, true));
        Assert.False(layout.IsFor("score 10", 10f, 90f, 20f, true, true));
        Assert.False(layout.IsFor("score 10", 12f, 100f, 20f, true, true));
    }

    // Every letter ten base pixels wide, lines ten pixels high.
    private sealed class FixedWidth : ITextMetrics
    {
        public int BaseSize => 10;

        public float Advance(int codepoint) => 10f;
    }
}
