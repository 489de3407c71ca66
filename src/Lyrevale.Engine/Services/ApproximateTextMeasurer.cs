/*
 * Estimates the size of a text block from its character codes and line breaks alone, ignoring the
 * font face.
 */
using System.Numerics;

namespace Lyrevale.Engine.Services;

/// <summary>
/// A font-free measurer for headless runs: wide (CJK) characters count one em, others about half an em.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, FontFace face, float fontSize, float lineSpacing = 1f)
    {
        var lines = text.Split('\n');
        float widest = 0;
        foreach (var line in lines)
        {
            float w = 0;
            foreach (var c in line)
            {
                w += IsWide(c) ? fontSize : fontSize * 0.55f;
            }

            widest = Math.Max(widest, w);
        }

        // The first line takes a full font size and each further one adds fontSize × lineSpacing:
        // two lines at size 10 and spacing 1.5 give 25. Empty text still counts as one line, with
        // zero width.
        var height = fontSize * (1 + ((lines.Length - 1) * lineSpacing));
        return new Vector2(widest, height);
    }

    public static bool IsWide(char c) => c >= 0x1100 && (c <= 0x115F || (c >= 0x2E80 && c <= 0xA4CF) || (c >= 0xAC00 && c <= 0xD7A3) || (c >= 0xF900 && c <= 0xFAFF) || (c >= 0xFE30 && c <= 0xFE4F) || (c >= 0xFF00 && c <= 0xFF60) || (c >= 0xFFE0 && c <= 0xFFE6));
}
