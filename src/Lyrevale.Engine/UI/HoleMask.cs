using System.Numerics;
using Lyrevale.Engine.Core;

namespace Lyrevale.Engine.UI;

/// <summary>
/// Cuts a hole in the graphics of its own object: inside the rectangle of <see cref="Hole"/> they are neither
/// drawn nor hit by the pointer, so a click there reaches whatever lies below. The cut holds while the hole's
/// object is shown; the object's children are not cut. A dark full-screen image with a hole is a spotlight on
/// the one control a player may press. The hole's rectangle is taken axis-aligned (its bounding box).
/// </summary>
public sealed class HoleMask : Component
{
    private RectTransform? _hole;

    /// <summary>The rectangle cut out, anywhere in the same canvas.</summary>
    public RectTransform? Hole
    {
        get => _hole;
        set
        {
            _hole = value;
            Owner?.Scene.InvalidateHitTest();
        }
    }

    /// <summary>True when the hole is shown and so cuts the graphics.</summary>
    public bool IsCutting => Enabled && Hole is { } h && !h.Owner.IsDestroyed && h.Owner.ActiveInHierarchy;

    /// <summary>The hole's lower-left and upper-right corners in canvas space (origin at the canvas centre, y up).</summary>
    public (Vector2 Min, Vector2 Max) HoleBounds()
    {
        if (Hole is null)
        {
            return (Vector2.Zero, Vector2.Zero);
        }

        var corners = Hole.WorldCorners();
        var min = corners[0];
        var max = corners[0];
        foreach (var c in corners)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }

        return (min, max);
    }

    /// <summary>Whether a canvas-space point falls in the hole while it cuts.</summary>
    public bool Cuts(Vector2 canvasPoint)
    {
        if (!IsCutting)
        {
            return false;
        }

        var (min, max) = HoleBounds();
        return canvasPoint.X >= min.X && canvasPoint.X <= max.X && canvasPoint.Y >= min.Y && canvasPoint.Y <= max.Y;
    }
}
