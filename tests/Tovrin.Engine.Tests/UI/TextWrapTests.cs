/*
 * Breaks strings into lines with TextWrap.Break and a made-up measure, so the widths can be worked
 * out by counting characters. The result is a list of start and length pairs into the text, which
 * the tests cut out again and compare.
 */
using Tovrin.Engine.UI;
using Xunit;

namespace Tovrin.Engine.Tests.UI;

public class TextWrapTests
{
    // Every character ten units wide, spaces too: a 60-unit line holds six.
    private static readonly TextMeasure tenEach = run => run.Length * 10f;

    /// <summary>
    /// "one two" is 70 units and breaks at 60, while "ab cd" is 50 and stays. Spaces at a break or
    /// at the end are dropped, but those inside or at the start of a line are kept. A word too long
    /// for a line is cut into pieces, and a line takes at least one character even at width 5.
    /// </summary>
    [Theory]
    [InlineData("hello", 60, "hello")]
    [InlineData("hello world", 200, "hello world")]
    [InlineData("one two three", 60, "one|two|three")]
    [InlineData("ab cd ef gh", 60, "ab cd|ef gh")]
    [InlineData("ab cdef", 60, "ab|cdef")]
    [InlineData("first\nsecond", 200, "first|second")]
    [InlineData("a\n\nb", 200, "a||b")]
    [InlineData("end\n", 200, "end|")]
    [InlineData("one two\nthree four", 60, "one|two|three|four")]
    [InlineData("abcdefghijklmn", 60, "abcdef|ghijkl|mn")]
    [InlineData("abcdefghijkl", 60, "abcdef|ghijkl")]
    [InlineData("ab abcdefghij cd", 60, "ab|abcdef|ghij|cd")]
    [InlineData("", 60, "")]
    [InlineData("word   ", 60, "word")]
    [InlineData("   ", 60, "")]
    [InlineData("a   b", 60, "a   b")]
    [InlineData("ab    cd", 60, "ab|cd")]
    [InlineData("  indented", 200, "  indented")]
    [InlineData("abc", 5, "a|b|c")]
    [InlineData("a b", 5, "a|b")]
    public void Breaks_into_lines_that_fit(string text, float width, string expected)
    {
        var lines = new List<TextLine>();
        TextWrap.Break(text, width, tenEach, lines);

        var drawn = new string[lines.Count];
        for (int i = 0; i < lines.Count; i++) drawn[i] = text.Substring(lines[i].Start, lines[i].Length);
        Assert.Equal(expected, string.Join("|", drawn));
        // Joining gives "" both for no lines and for one empty line, so empty text is checked
        // separately.
        if (text.Length == 0) Assert.Empty(lines);
    }

    [Fact]
    public void A_letter_outside_the_basic_plane_is_never_cut_in_half()
    {
        // The middle letter takes two chars and so measures 20, wider than the line of 15. Each
        // half would fit at 10, yet the pair has to stay whole on its own line.
        const string text = "a\U0001F600b";
        var lines = new List<TextLine>();
        TextWrap.Break(text, 15, run => run.Length * 10f, lines);

        Assert.Equal(["a", "\U0001F600", "b"], lines.Select(l => text.Substring(l.Start, l.Length)));
    }
}
