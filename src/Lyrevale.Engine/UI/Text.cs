using Lyrevale.Engine.Services;

namespace Lyrevale.Engine.UI;

/// <summary>
/// An interface text label. Sizes are design-space pixels. Text wraps at the rect's width and, with
/// <see cref="BestFit"/>, shrinks down to <see cref="MinFontSize"/> until it fits the rect.
/// </summary>
public sealed class Text : Graphic
{
    public Text()
    {
        RaycastTarget = false;
    }

    public string Value { get; set; } = string.Empty;

    public FontFace Font { get; set; } = FontFace.Japanese;

    public float FontSize { get; set; } = 28;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1f;

    public bool Wrap { get; set; } = true;

    public bool BestFit { get; set; } = true;

    public float MinFontSize { get; set; } = 10;

    public bool Bold { get; set; }
}
