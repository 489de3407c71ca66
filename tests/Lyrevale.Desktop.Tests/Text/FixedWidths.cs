using Lyrevale.Desktop.Text;
using Lyrevale.Engine.Services;

namespace Lyrevale.Desktop.Tests.Text;

/// <summary>Monospaced fake: wide (CJK) characters one size, everything else half a size.</summary>
internal sealed class FixedWidths : IGlyphWidths
{
    public float Advance(int codepoint, float pixelSize) =>
        codepoint < 0x10000 && ApproximateTextMeasurer.IsWide((char)codepoint) ? pixelSize : pixelSize / 2;
}
