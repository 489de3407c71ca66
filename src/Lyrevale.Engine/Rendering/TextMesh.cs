using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.UI;

namespace Lyrevale.Engine.Rendering;

/// <summary>A text in the room (world space). <see cref="FontSize"/> is the line height in world units.</summary>
public sealed class TextMesh : Component
{
    public string Value { get; set; } = string.Empty;

    public FontFace Font { get; set; } = FontFace.Japanese;

    public float FontSize { get; set; } = 0.3f;

    public float LineSpacing { get; set; } = 1f;

    public Color Color { get; set; } = Color.Black;

    /// <summary>Which point of the text block sits on the transform.</summary>
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    public int SortingOrder { get; set; } = 100;

    /// <summary>Size of the laid-out text in world units (before the transform's scale).</summary>
    public Vector2 MeasureBounds()
    {
        var m = Scene.Services.TryGet<ITextMeasurer>() ?? new ApproximateTextMeasurer();
        return m.Measure(Value, Font, FontSize, LineSpacing);
    }
}
