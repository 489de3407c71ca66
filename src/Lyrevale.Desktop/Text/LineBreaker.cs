namespace Lyrevale.Desktop.Text;

/// <summary>
/// Greedy line breaking for mixed Latin and CJK text: Latin breaks at spaces, CJK between any two characters
/// except before closing marks and after opening brackets; a word wider than the line breaks where it overflows;
/// a CJK text never ends with one character alone on its last line.
/// </summary>
internal static class LineBreaker
{
    private const string NoLineStart = "、。，．,.:;!?！？）」』】〉》〕］｝)]}ー…‥・〜～ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々ゝゞヽヾ％%";
    private const string NoLineEnd = "（「『【〈《〔［｛([{";

    /// <summary>
    /// Fills <paramref name="lines"/>; a <paramref name="maxWidth"/> of infinity only breaks at line feeds.
    /// Returns true when a word wider than the line had to be split inside it.
    /// </summary>
    public static bool Break(string text, IGlyphWidths widths, float pixelSize, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        var splitWord = false;
        var lineStart = 0;
        float x = 0;
        float contentWidth = 0; // x without trailing spaces
        var breakAt = -1; // where the next line would start
        var breakEnd = 0; // where this line would end
        float breakEndWidth = 0;
        float widthAtBreak = 0;
        var prev = '\n';
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\n')
            {
                lines.Add(new TextLine(lineStart, TrimEnd(text, lineStart, i), contentWidth));
                i++;
                lineStart = i;
                x = contentWidth = 0;
                breakAt = -1;
                prev = '\n';
                continue;
            }

            var len = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
            var codepoint = len == 2 ? char.ConvertToUtf32(c, text[i + 1]) : c;
            if (c == '\r')
            {
                i++;
                continue;
            }

            var advance = widths.Advance(codepoint, pixelSize);
            if (c == ' ' || c == '\u3000')
            {
                if (prev != ' ' && prev != '\u3000')
                {
                    breakEnd = i;
                    breakEndWidth = contentWidth;
                }

                x += advance;
                breakAt = i + len;
                widthAtBreak = x;
                prev = c;
                i += len;
                continue;
            }

            if (i > lineStart && prev != ' ' && prev != '\u3000' && CanBreakBetween(prev, c))
            {
                breakAt = breakEnd = i;
                breakEndWidth = contentWidth;
                widthAtBreak = x;
            }

            if (x + advance > maxWidth && contentWidth > 0)
            {
                if (breakAt > lineStart && breakAt <= i)
                {
                    lines.Add(new TextLine(lineStart, breakEnd - lineStart, breakEndWidth));
                    lineStart = breakAt;
                    x -= widthAtBreak;
                    contentWidth = x;
                }
                else
                {
                    lines.Add(new TextLine(lineStart, i - lineStart, contentWidth));
                    lineStart = i;
                    x = contentWidth = 0;
                    splitWord = true;
                }

                breakAt = -1;
            }

            x += advance;
            contentWidth = x;
            prev = c;
            i += len;
        }

        lines.Add(new TextLine(lineStart, TrimEnd(text, lineStart, text.Length), contentWidth));
        KeepLastCharacterCompany(text, widths, pixelSize, lines);
        return splitWord;
    }

    /// <summary>
    /// A CJK text whose last line would hold one character alone takes one (or, where the marks forbid that
    /// break, two or three) from the line above: a lone character at the end reads as a mistake.
    /// </summary>
    private static void KeepLastCharacterCompany(string text, IGlyphWidths widths, float pixelSize, List<TextLine> lines)
    {
        if (lines.Count < 2)
        {
            return;
        }

        var last = lines[^1];
        var above = lines[^2];
        if (last.Length != 1 || !IsCjk(text[last.Start]) || above.Start + above.Length != last.Start)
        {
            return;
        }

        for (var take = 1; take <= 3 && above.Length - take >= 2; take++)
        {
            var newStart = last.Start - take;
            if (!IsCjk(text[newStart]) || !CanBreakBetween(text[newStart - 1], text[newStart]))
            {
                continue;
            }

            float moved = 0;
            for (var k = newStart; k < last.Start; k++)
            {
                moved += widths.Advance(text[k], pixelSize);
            }

            lines[^2] = new TextLine(above.Start, above.Length - take, above.Width - moved);
            lines[^1] = new TextLine(newStart, last.Length + take, last.Width + moved);
            return;
        }
    }

    /// <summary>Width of the widest line, in pixels.</summary>
    public static float MaxWidth(List<TextLine> lines)
    {
        float w = 0;
        foreach (var l in lines)
        {
            w = MathF.Max(w, l.Width);
        }

        return w;
    }

    private static int TrimEnd(string text, int start, int end)
    {
        while (end > start && (text[end - 1] == ' ' || text[end - 1] == '\u3000' || text[end - 1] == '\r'))
        {
            end--;
        }

        return end - start;
    }

    private static bool CanBreakBetween(char before, char after)
    {
        if (NoLineStart.Contains(after) || NoLineEnd.Contains(before))
        {
            return false;
        }

        // A hyphenated word may end a line after its hyphen ("One-" / "way love").
        return IsCjk(before) || IsCjk(after) || (before == '-' && char.IsLetterOrDigit(after));
    }

    private static bool IsCjk(char c) => Lyrevale.Engine.Services.ApproximateTextMeasurer.IsWide(c);
}
