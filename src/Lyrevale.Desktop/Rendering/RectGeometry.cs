using System.Numerics;
using Lyrevale.Engine.Core;

namespace Lyrevale.Desktop.Rendering;

/// <summary>
/// The engine's rect layout computed top-down in one step per object (the engine's own properties walk up to the
/// root on every call, which a long list would pay for thousands of times per frame). Must match
/// <see cref="Transform.LocalMatrix"/> and <see cref="RectTransform.Size"/>.
/// </summary>
internal static class RectGeometry
{
    /// <summary>Size of a rect given its parent's rect size (zero when the parent has no rect).</summary>
    public static Vector2 Size(RectTransform rect, Vector2 parentSize) => ((rect.AnchorMax - rect.AnchorMin) * parentSize) + rect.SizeDelta;

    /// <summary>Local matrix of an object whose parent has a rect of <paramref name="parentSize"/> and <paramref name="parentPivot"/> (or none).</summary>
    public static Matrix4x4 LocalMatrix(Transform transform, RectTransform? rect, bool parentHasRect, Vector2 parentSize, Vector2 parentPivot)
    {
        var offset = Vector2.Zero;
        if (rect is not null && parentHasRect)
        {
            var anchorRef = rect.AnchorMin + ((rect.AnchorMax - rect.AnchorMin) * rect.Pivot);
            offset = (-parentPivot * parentSize) + (anchorRef * parentSize);
        }

        var position = transform.LocalPosition + new Vector3(offset, 0);
        if (transform.LocalRotation == 0 && transform.LocalScale == Vector3.One)
        {
            // Most interface objects only move: skip the scale and rotation products.
            return Matrix4x4.CreateTranslation(position);
        }

        return Matrix4x4.CreateScale(transform.LocalScale)
            * Matrix4x4.CreateRotationZ(transform.LocalRotation * MathF.PI / 180f)
            * Matrix4x4.CreateTranslation(position);
    }
}
