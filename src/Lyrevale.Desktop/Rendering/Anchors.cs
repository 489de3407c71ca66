/*
 * Turns a text anchor into a horizontal fraction and a vertical row index with one stateless
 * switch.
 */
using Lyrevale.Engine.UI;

namespace Lyrevale.Desktop.Rendering;

/// <summary>
/// The default arm is the lower right, (1, 2), so a value without its own arm lands there instead
/// of throwing.
/// </summary>
internal static class Anchors
{
    /// <summary>Horizontal fraction (0 left, 0.5 centre, 1 right) and vertical row (0 upper, 1 middle, 2 lower).</summary>
    public static (float Horizontal, int Vertical) Fractions(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => (0, 0),
        TextAnchor.UpperCenter => (0.5f, 0),
        TextAnchor.UpperRight => (1, 0),
        TextAnchor.MiddleLeft => (0, 1),
        TextAnchor.MiddleCenter => (0.5f, 1),
        TextAnchor.MiddleRight => (1, 1),
        TextAnchor.LowerLeft => (0, 2),
        TextAnchor.LowerCenter => (0.5f, 2),
        _ => (1, 2),
    };
}
