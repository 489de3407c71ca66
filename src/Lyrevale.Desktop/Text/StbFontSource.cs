using FontStashSharp.Interfaces;
using StbTrueTypeSharp;

namespace Lyrevale.Desktop.Text;

/// <summary>
/// One face of a font file for FontStashSharp, opened by its index so a collection's Japanese and Chinese
/// faces can be told apart. Sizes are em sizes (a full-width character is one size wide), and every face
/// reports the same ascent for a size, so lines of mixed faces share one baseline.
/// </summary>
internal sealed unsafe class StbFontSource : IFontSource
{
    /// <summary>Baseline below the line top, as a fraction of the size: the ideographic em box's top.</summary>
    public const float AscentFraction = 0.88f;

    private readonly StbTrueType.stbtt_fontinfo _font;

    public StbFontSource(byte[] data, int faceIndex)
    {
        int offset;
        fixed (byte* p = data)
        {
            offset = StbTrueType.stbtt_GetFontOffsetForIndex(p, faceIndex);
        }

        if (offset < 0)
        {
            throw new ArgumentException($"The font file has no face {faceIndex}.", nameof(faceIndex));
        }

        _font = StbTrueType.CreateFont(data, offset) ?? throw new ArgumentException($"Face {faceIndex} of the font file cannot be read.", nameof(data));
        FaceIndex = faceIndex;
    }

    /// <summary>A face read straight from a mapped file, which must outlive this source (no copy is made).</summary>
    public StbFontSource(MappedFontFile file, int faceIndex)
    {
        var offset = StbTrueType.stbtt_GetFontOffsetForIndex(file.Pointer, faceIndex);
        if (offset < 0)
        {
            throw new ArgumentException($"The font file has no face {faceIndex}.", nameof(faceIndex));
        }

        _font = new StbTrueType.stbtt_fontinfo();
        if (StbTrueType.stbtt_InitFont(_font, file.Pointer, offset) == 0)
        {
            throw new ArgumentException($"Face {faceIndex} of the font file cannot be read.", nameof(file));
        }

        FaceIndex = faceIndex;
    }

    public int FaceIndex { get; }

    public int? GetGlyphId(int codepoint)
    {
        var id = StbTrueType.stbtt_FindGlyphIndex(_font, codepoint);
        return id == 0 ? null : id;
    }

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
        (int)MathF.Round(StbTrueType.stbtt_GetGlyphKernAdvance(_font, previousGlyphId, glyphId) * Scale(fontSize));

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        var scale = Scale(fontSize);
        int advanceWidth, leftBearing, ix0, iy0, ix1, iy1;
        StbTrueType.stbtt_GetGlyphHMetrics(_font, glyphId, &advanceWidth, &leftBearing);
        StbTrueType.stbtt_GetGlyphBitmapBoxSubpixel(_font, glyphId, scale, scale, 0, 0, &ix0, &iy0, &ix1, &iy1);
        advance = (int)MathF.Round(advanceWidth * scale);
        x0 = ix0;
        y0 = iy0;
        x1 = ix1;
        y1 = iy1;
    }

    /// <summary>Advance of a glyph in pixels at <paramref name="fontSize"/>, rounded as drawing rounds it.</summary>
    public int Advance(int glyphId, float fontSize)
    {
        int advanceWidth, leftBearing;
        StbTrueType.stbtt_GetGlyphHMetrics(_font, glyphId, &advanceWidth, &leftBearing);
        return (int)MathF.Round(advanceWidth * Scale(fontSize));
    }

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        ascent = (int)MathF.Round(fontSize * AscentFraction);
        descent = ascent - (int)MathF.Round(fontSize);
        lineHeight = ascent - descent;
    }

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        var scale = Scale(fontSize);
        fixed (byte* p = &buffer[startIndex])
        {
            StbTrueType.stbtt_MakeGlyphBitmapSubpixel(_font, p, outWidth, outHeight, outStride, scale, scale, 0, 0, glyphId);
        }
    }

    private float Scale(float fontSize) => StbTrueType.stbtt_ScaleForMappingEmToPixels(_font, fontSize);

    public void Dispose() => _font.Dispose();
}
