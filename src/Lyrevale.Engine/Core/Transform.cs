using System.Numerics;

namespace Lyrevale.Engine.Core;

/// <summary>
/// Placement of an object relative to its parent: position, rotation about the view axis (degrees) and scale.
/// In the room, units are world units (y up); under a canvas, design-space pixels (y up, see <see cref="RectTransform"/>).
/// </summary>
public sealed class Transform : Component
{
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    /// <summary>Rotation about z, in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set => _localRotation = value;
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    /// <summary>Local-to-world (or local-to-canvas) matrix, computed from the ancestors.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            var local = LocalMatrix;
            var parent = Owner.Parent;
            return parent is null ? local : local * parent.Transform.WorldMatrix;
        }
    }

    public Matrix4x4 LocalMatrix
    {
        get
        {
            var offset = Owner.Rect?.AnchorOffset() ?? Vector2.Zero;
            return Matrix4x4.CreateScale(_localScale)
                * Matrix4x4.CreateRotationZ(_localRotation * MathF.PI / 180f)
                * Matrix4x4.CreateTranslation(_localPosition + new Vector3(offset, 0));
        }
    }

    /// <summary>Position in world (or canvas) space.</summary>
    public Vector3 Position
    {
        get => Vector3.Transform(Vector3.Zero, WorldMatrix);
        set
        {
            var parent = Owner.Parent;
            var offset = Owner.Rect?.AnchorOffset() ?? Vector2.Zero;
            Vector3 inParent = value;
            if (parent is not null && Matrix4x4.Invert(parent.Transform.WorldMatrix, out var inv))
            {
                inParent = Vector3.Transform(value, inv);
            }

            _localPosition = inParent - new Vector3(offset, 0);
        }
    }

    /// <summary>Scale accumulated over the ancestors (x and y only matter to drawing).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = Owner.Parent; p is not null; p = p.Parent)
            {
                s *= p.Transform._localScale;
            }

            return s;
        }
    }

    public float Rotation
    {
        get
        {
            var r = _localRotation;
            for (var p = Owner.Parent; p is not null; p = p.Parent)
            {
                r += p.Transform._localRotation;
            }

            return r;
        }
    }
}
