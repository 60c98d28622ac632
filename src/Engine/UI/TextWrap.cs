namespace Tovrin.Engine.UI;

/// <summary>How wide a piece of text is drawn, in the units the wrap width is given in.</summary>
public delegate float TextMeasure(ReadOnlySpan<char> text);

/// <summary>One wrapped line: where it starts in the text and how many characters it draws (break spaces left out).</summary>
public readonly record struct TextLine(int Start, int Length);

/// <summary>
/// Breaks a text into lines no wider than a width: at spaces, at every '\n', and inside a word only
/// when the word alone is wider than the line. The spaces a line breaks at are dropped, and so are
/// spaces at the end of a line; spaces inside a line and at the start of a paragraph stay.
/// </summary>
public static class TextWrap
{
    /// <summary>Fills <paramref name="lines"/> (cleared first) with the lines of <paramref name="text"/>; an empty text has none.</summary>
    public static void Break(string text, float width, TextMeasure measure, List<TextLine> lines)
    {
        lines.Clear();
        if (text.Length == 0) return;
        int start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            BreakParagraph(text, start, end < 0 ? text.Length : end, width, measure, lines);
            if (end < 0) return;
            start = end + 1;
        }
    }

    private static void BreakParagraph(string text, int start, int end, float width, TextMeasure measure, List<TextLine> lines)
    {
        int lineStart = start;
        int lineEnd = start; // end of the last whole word that fits on the line
        int i = start;
        while (true)
        {
            while (i < end && text[i] == ' ') i++;
            if (i == end) break;
            int wordEnd = text.IndexOf(' ', i, end - i);
            if (wordEnd < 0) wordEnd = end;
            if (measure(text.AsSpan(lineStart, wordEnd - lineStart)) <= width)
            {
                lineEnd = i = wordEnd;
                continue;
            }
            if (lineEnd > lineStart)
            {
                // The word goes down to the next line; the spaces before it are the break.
                lines.Add(new TextLine(lineStart, lineEnd - lineStart));
                lineStart = lineEnd = i;
                continue;
            }
            // A word wider than the whole line is cut where it stops fitting; a single letter wider
            // than the line still takes the line, as a word of its own.
            int cut = Cut(text, lineStart, wordEnd, width, measure);
            if (cut == wordEnd)
            {
                lineEnd = i = cut;
                continue;
            }
            lines.Add(new TextLine(lineStart, cut - lineStart));
            lineStart = lineEnd = i = cut;
        }
        lines.Add(new TextLine(lineStart, lineEnd - lineStart));
    }

    /// <summary>The end of the longest piece of text[start..end] that fits, at least one letter long; a surrogate pair is never split.</summary>
    private static int Cut(string text, int start, int end, float width, TextMeasure measure)
    {
        int fits = Next(text, start);
        while (fits < end)
        {
            int next = Next(text, fits);
            if (measure(text.AsSpan(start, next - start)) > width) break;
            fits = next;
        }
        return fits;
    }

    private static int Next(string text, int i) =>
        char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? i + 2 : i + 1;
}
