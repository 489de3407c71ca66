using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.Ui;

/// <summary>
/// Keeps a small icon and the one-line amount after it together as one group in the middle of their parent,
/// so a price reads as "(coin) 1,200" in the centre of a button (or against the right of a row) whatever its length.
/// </summary>
public static class IconAndText
{
    /// <summary>Space between the icon and the amount, design pixels.</summary>
    public const float Gap = 8f;

    /// <summary>
    /// Centres the group in the parent of <paramref name="text"/>; the icon (anchored at the parent's left
    /// middle) counts only while <paramref name="showIcon"/>. Without a measurer the text spans what is left.
    /// </summary>
    public static void Centre(Scene scene, SceneObject? icon, Text? text, bool showIcon) => Pack(scene, icon, text, showIcon, 0.5f);

    /// <summary>
    /// As <see cref="Centre"/>, with the group against the parent's right edge; returns the group's width, so a
    /// caption beside it can take the rest of the line.
    /// </summary>
    public static float Right(Scene scene, SceneObject? icon, Text? text, bool showIcon) => Pack(scene, icon, text, showIcon, 1f);

    private static float Pack(Scene scene, SceneObject? icon, Text? text, bool showIcon, float align)
    {
        if (text?.Owner.Rect is not { } rect || text.Owner.Parent?.Rect is not { } parent)
        {
            return 0f;
        }

        var width = parent.Size.X;
        var iconWidth = showIcon && icon?.Rect is { } iconRect ? iconRect.SizeDelta.X : 0f;
        var iconRoom = iconWidth > 0 ? iconWidth + Gap : 0f;
        var measured = scene.Services.TryGet<ITextMeasurer>()?.Measure(text.Value, text.Font, text.FontSize).X;

        // Bold glyphs are a little wider than the measure says.
        var textWidth = Math.Min((measured ?? width) + (text.Bold ? 6f : 2f), width - iconRoom);
        var left = Math.Max(0f, (width - iconRoom - textWidth) * align);

        if (icon?.Rect is { } placed)
        {
            placed.AnchorMin = placed.AnchorMax = new Vector2(0, 0.5f);
            placed.Pivot = new Vector2(0.5f, 0.5f);
            placed.AnchoredPosition = new Vector2(left + (iconWidth / 2), placed.AnchoredPosition.Y);
        }

        rect.AnchorMin = new Vector2(0, rect.AnchorMin.Y);
        rect.AnchorMax = new Vector2(1, rect.AnchorMax.Y);
        rect.OffsetMin = new Vector2(left + iconRoom, rect.OffsetMin.Y);
        rect.OffsetMax = new Vector2(0, rect.OffsetMax.Y);
        text.Alignment = TextAnchor.MiddleLeft;
        return iconRoom + textWidth;
    }
}
