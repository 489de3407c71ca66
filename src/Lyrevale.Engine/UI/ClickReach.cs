using System.Numerics;
using Lyrevale.Engine.Core;

namespace Lyrevale.Engine.UI;

/// <summary>
/// Where a player's click on a control lands, in screen design points (origin lower left, y up): a rectangle's
/// centre and bounds, and what keeps a click at a point from reaching a button. The keyboard's focus and the test
/// harness's clicks judge reach the same way.
/// </summary>
public static class ClickReach
{
    private static readonly Vector2 CanvasOrigin = new(Canvas.DesignWidth / 2, Canvas.DesignHeight / 2);

    /// <summary>The rectangle's centre in screen design points.</summary>
    public static Vector2 ScreenCentre(RectTransform rect)
    {
        var corners = rect.WorldCorners();
        return ((corners[0] + corners[2]) / 2) + CanvasOrigin;
    }

    /// <summary>Lower-left and upper-right corners of the rectangle in screen design points.</summary>
    public static (Vector2 Min, Vector2 Max) ScreenBounds(RectTransform rect)
    {
        var corners = rect.WorldCorners();
        var min = corners[0];
        var max = corners[0];
        foreach (var c in corners)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }

        return (min + CanvasOrigin, max + CanvasOrigin);
    }

    /// <summary>Whether a click at <paramref name="p"/> (screen design points) would reach <paramref name="button"/>.</summary>
    public static bool Reaches(Scene scene, Button button, Vector2 p) => Check(scene, button, p, out _, out _) == Block.None;

    /// <summary>
    /// Why a click at <paramref name="p"/> (screen design points) would not reach <paramref name="button"/>: off the
    /// screen, outside a mask above it, on nothing, or on something else; null when it would.
    /// </summary>
    public static string? Unreachable(Scene scene, Button button, Vector2 p)
    {
        switch (Check(scene, button, p, out var mask, out var hit))
        {
            case Block.OffScreen:
                return $"its centre {Describe(p)} is off the screen";
            case Block.MaskedOut:
                return $"its centre {Describe(p)} is outside the visible area of {mask!.Path} (scrolled or masked out of view)";
            case Block.Nothing:
                return $"nothing catches the pointer at its centre {Describe(p)}";
            case Block.Covered:
                var hitButton = hit!.Owner.GetComponentInParent<Button>();
                var what = hitButton is null || hitButton.Owner == hit.Owner ? hit.Owner.Path : $"{hit.Owner.Path} (of button {hitButton.Owner.Path})";
                return $"{what} covers its centre {Describe(p)}";
            default:
                return null;
        }
    }

    /// <summary>A screen point as the messages write it.</summary>
    public static string Describe(Vector2 p) => FormattableString.Invariant($"({p.X:0.#}, {p.Y:0.#})");

    // Reach is judged every frame for the keyboard's focus, so the check itself builds no text.
    private static Block Check(Scene scene, Button button, Vector2 p, out SceneObject? mask, out Graphic? hit)
    {
        mask = null;
        hit = null;
        if (p.X < 0 || p.Y < 0 || p.X > Canvas.DesignWidth || p.Y > Canvas.DesignHeight)
        {
            return Block.OffScreen;
        }

        var canvasPoint = p - CanvasOrigin;
        for (var o = button.Owner.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<RectMask>() is not null && o.Rect is not null && !o.Rect.Contains(canvasPoint))
            {
                mask = o;
                return Block.MaskedOut;
            }
        }

        hit = scene.RaycastInterface(p);
        return hit is null ? Block.Nothing : hit.Owner.GetComponentInParent<Button>() != button ? Block.Covered : Block.None;
    }

    private enum Block
    {
        None,
        OffScreen,
        MaskedOut,
        Nothing,
        Covered,
    }
}
