namespace Lyrevale.Desktop.Text;

/// <summary>Advance widths of one font role, in pixels at a pixel size (what drawing that role at that size uses).</summary>
internal interface IGlyphWidths
{
    float Advance(int codepoint, float pixelSize);
}
