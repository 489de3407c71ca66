namespace Lyrevale.Desktop.Text;

/// <summary>Lays a text out in its rect: wrapping at the width and, with best fit, shrinking until it fits.</summary>
internal static class TextLayout
{
    public static TextBlock Layout(TextBlockRequest r, IGlyphWidths widths, List<TextLine> scratch)
    {
        var size = r.FontSize;
        if (r.BestFit && !Fits(r, widths, size, scratch))
        {
            size = LargestFitting(r, widths, scratch);
        }

        var px = PixelSize(size, r.RasterScale);
        LineBreaker.Break(r.Text, widths, px, MaxWidth(r), scratch);
        var lines = scratch.ToArray();
        var texts = new string[lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            texts[i] = r.Text.Substring(lines[i].Start, lines[i].Length);
        }

        return new TextBlock(r, size, px, lines, texts);
    }

    /// <summary>Glyph size in window pixels: whole pixels, so a size is rasterised once.</summary>
    public static float PixelSize(float designSize, float rasterScale) => MathF.Max(1, MathF.Round(designSize * rasterScale));

    private static float MaxWidth(TextBlockRequest r) => r.Wrap ? MathF.Max(1, r.Width * r.RasterScale) : float.PositiveInfinity;

    private static bool Fits(TextBlockRequest r, IGlyphWidths widths, float size, List<TextLine> scratch)
    {
        var px = PixelSize(size, r.RasterScale);

        // A size at which a word must be split inside it does not fit: shrinking keeps words whole.
        var splitWord = LineBreaker.Break(r.Text, widths, px, MaxWidth(r), scratch);
        const float slack = 0.5f;
        return !splitWord && TextBlock.BlockHeight(px, scratch.Count, r.LineSpacing) <= (r.Height * r.RasterScale) + slack
            && LineBreaker.MaxWidth(scratch) <= (r.Width * r.RasterScale) + slack;
    }

    /// <summary>The largest whole design size from the minimum up to the font size that fits; the minimum when none does.</summary>
    private static float LargestFitting(TextBlockRequest r, IGlyphWidths widths, List<TextLine> scratch)
    {
        var lo = (int)MathF.Ceiling(MathF.Max(1, MathF.Min(r.MinFontSize, r.FontSize)));
        var hi = (int)MathF.Floor(r.FontSize);
        if (hi >= r.FontSize - 0.001f)
        {
            // The font size itself was already tried.
            hi--;
        }

        if (hi < lo || !Fits(r, widths, lo, scratch))
        {
            return lo;
        }

        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (Fits(r, widths, mid, scratch))
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return lo;
    }
}
