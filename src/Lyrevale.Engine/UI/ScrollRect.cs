using System.Numerics;
using Lyrevale.Engine.Core;

namespace Lyrevale.Engine.UI;

/// <summary>
/// A vertical scroll view: <see cref="Content"/> (anchored at the top of <see cref="Viewport"/>) moves up and down,
/// and the renderer clips to the viewport. The pointer drag and the wheel scroll it.
/// </summary>
public sealed class ScrollRect : Component
{
    public SceneObject? Viewport { get; set; }

    public SceneObject? Content { get; set; }

    /// <summary>How far the content can move: content height minus viewport height, at least 0.</summary>
    public float ScrollRange
    {
        get
        {
            if (Viewport?.Rect is null || Content?.Rect is null)
            {
                return 0;
            }

            return Math.Max(0, Content.Rect.Size.Y - Viewport.Rect.Size.Y);
        }
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var range = ScrollRange;
            if (range <= 0 || Content?.Rect is null)
            {
                return 1;
            }

            return 1 - Math.Clamp(Content.Rect.AnchoredPosition.Y / range, 0, 1);
        }

        set
        {
            if (Content?.Rect is null)
            {
                return;
            }

            var range = ScrollRange;
            var y = (1 - Math.Clamp(value, 0, 1)) * range;
            Content.Rect.AnchoredPosition = new Vector2(Content.Rect.AnchoredPosition.X, y);
        }
    }

    /// <summary>Scrolls by design pixels (positive: content moves up, showing what is below).</summary>
    public void ScrollBy(float pixels)
    {
        if (Content?.Rect is null)
        {
            return;
        }

        var y = Math.Clamp(Content.Rect.AnchoredPosition.Y + pixels, 0, ScrollRange);
        Content.Rect.AnchoredPosition = new Vector2(Content.Rect.AnchoredPosition.X, y);
    }
}
