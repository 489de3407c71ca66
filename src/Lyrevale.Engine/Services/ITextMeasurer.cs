using System.Numerics;

namespace Lyrevale.Engine.Services;

/// <summary>Measures laid-out text; the desktop uses its real fonts, tests an approximation.</summary>
public interface ITextMeasurer
{
    /// <summary>Size of <paramref name="text"/> (line breaks honoured, no wrapping) in the units of <paramref name="fontSize"/>.</summary>
    Vector2 Measure(string text, FontFace face, float fontSize, float lineSpacing = 1f);
}
