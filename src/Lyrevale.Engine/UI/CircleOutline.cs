using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;

namespace Lyrevale.Engine.UI;

/// <summary>An outline around a text: copies of the glyphs drawn on a circle of <see cref="Distance"/> pixels.</summary>
public sealed class CircleOutline : Component
{
    public Color EffectColor { get; set; } = Color.Black;

    public float Distance { get; set; } = 2f;

    /// <summary>How many copies are spread around the circle.</summary>
    public int Copies { get; set; } = 8;
}
