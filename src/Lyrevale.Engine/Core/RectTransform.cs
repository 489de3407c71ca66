using System.Numerics;

namespace Lyrevale.Engine.Core;

/// <summary>
/// Layout of an interface element inside its parent's rectangle, in design-space pixels (y up).
/// Anchors and pivot are fractions of the parent's and the own rectangle. The object's
/// <see cref="Transform.LocalPosition"/> is the anchored position: the pivot's offset from the anchor reference point.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100, 100);

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>Size beyond what the anchors span; equals the size when both anchors coincide.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>The rectangle's size in its own (unscaled) units, from the cached layout.</summary>
    public Vector2 Size
    {
        get => Transform.RectSize;
        set => SizeDelta = value - ((AnchorMax - AnchorMin) * ParentSize());
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (SizeDelta * (Vector2.One - Pivot));
        set
        {
            var delta = value - (AnchoredPosition + (SizeDelta * (Vector2.One - Pivot)));
            SizeDelta += delta;
            AnchoredPosition += delta * Pivot;
        }
    }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set
        {
            var delta = value - (AnchoredPosition - (SizeDelta * Pivot));
            SizeDelta -= delta;
            AnchoredPosition += delta * (Vector2.One - Pivot);
        }
    }

    /// <summary>Stretches to fill the parent with the given insets.</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return this;
    }

    /// <summary>Lower-left and upper-right corners in the own local space (origin at the pivot).</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            var size = Size;
            var min = -_pivot * size;
            return (min, min + size);
        }
    }

    private Vector2 ParentSize() => Owner.Parent is { Rect: not null } parent ? parent.Transform.RectSize : Vector2.Zero;

    /// <summary>Tests whether a point in canvas space lies inside this rectangle (rotation and scale included).</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        if (!Transform.TryWorldToLocal(canvasPoint, out var p))
        {
            return false;
        }

        var (min, max) = LocalRect;
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
    }

    /// <summary>The four corners in canvas space: lower-left, upper-left, upper-right, lower-right.</summary>
    public Vector2[] WorldCorners()
    {
        var m = Transform.WorldMatrix;
        var (min, max) = LocalRect;
        Vector2 T(float x, float y)
        {
            var v = Vector3.Transform(new Vector3(x, y, 0), m);
            return new Vector2(v.X, v.Y);
        }

        return [T(min.X, min.Y), T(min.X, max.Y), T(max.X, max.Y), T(max.X, min.Y)];
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;

        // Before the rect is added to an object there is no layout to drop.
        Owner?.Transform.InvalidateSize();
    }
}
