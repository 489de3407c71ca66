using System.Numerics;
using Lyrevale.Engine.Services;

namespace Lyrevale.Desktop.Text;

/// <summary>
/// The game's text measurer, backed by the fonts the window draws with. Sizes of 8 and more are measured at
/// that pixel size (as the 720 × 1280 picture draws them); smaller ones (world units) at a reference size, scaled.
/// </summary>
internal sealed class FontTextMeasurer : ITextMeasurer
{
    private const float ReferenceSize = 64f;
    private readonly FontLibrary _fonts;
    private readonly List<TextLine> _lines = new();

    public FontTextMeasurer(FontLibrary fonts)
    {
        _fonts = fonts;
    }

    public Vector2 Measure(string text, FontFace face, float fontSize, float lineSpacing = 1f)
    {
        if (fontSize <= 0)
        {
            return Vector2.Zero;
        }

        var px = fontSize >= 8 ? TextLayout.PixelSize(fontSize, 1) : ReferenceSize;
        LineBreaker.Break(text, _fonts.Role(face), px, float.PositiveInfinity, _lines);
        var width = LineBreaker.MaxWidth(_lines) * (fontSize / px);
        return new Vector2(width, TextBlock.BlockHeight(fontSize, _lines.Count, lineSpacing));
    }
}
