namespace Lyrevale.Desktop.Text;

/// <summary>
/// A laid-out text: the chosen size and the lines with their strings, ready to draw each frame without
/// allocating. Pixel figures are window pixels at the request's raster scale.
/// </summary>
internal sealed class TextBlock
{
    public TextBlock(TextBlockRequest request, float fontSize, float pixelSize, TextLine[] lines, string[] lineTexts)
    {
        Request = request;
        FontSize = fontSize;
        PixelSize = pixelSize;
        Lines = lines;
        LineTexts = lineTexts;
        float w = 0;
        foreach (var l in lines)
        {
            w = MathF.Max(w, l.Width);
        }

        PixelWidth = w;
        PixelHeight = BlockHeight(pixelSize, lines.Length, request.LineSpacing);
    }

    public TextBlockRequest Request { get; }

    /// <summary>The design font size after best fit.</summary>
    public float FontSize { get; }

    /// <summary>The size glyphs are rasterised at.</summary>
    public float PixelSize { get; }

    public TextLine[] Lines { get; }

    public string[] LineTexts { get; }

    public float PixelWidth { get; }

    public float PixelHeight { get; }

    /// <summary>Distance between line tops in pixels.</summary>
    public float LineAdvance => PixelSize * Request.LineSpacing;

    /// <summary>Height of <paramref name="lineCount"/> lines: one size for the first, the line spacing for each further one.</summary>
    public static float BlockHeight(float size, int lineCount, float lineSpacing) =>
        lineCount <= 0 ? 0 : size * (1 + ((lineCount - 1) * lineSpacing));
}
