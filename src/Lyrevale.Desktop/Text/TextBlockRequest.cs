namespace Lyrevale.Desktop.Text;

/// <summary>
/// Everything a text's layout depends on. Sizes are design pixels; <see cref="RasterScale"/> is the window pixels
/// per design pixel that glyphs are drawn at, so the layout matches what the window shows.
/// </summary>
internal readonly record struct TextBlockRequest(
    string Text,
    float FontSize,
    float MinFontSize,
    bool BestFit,
    bool Wrap,
    float LineSpacing,
    float Width,
    float Height,
    float RasterScale);
