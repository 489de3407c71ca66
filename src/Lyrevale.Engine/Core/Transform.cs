using System.Numerics;

namespace Lyrevale.Engine.Core;

/// <summary>
/// Placement of an object relative to its parent: position, rotation about the view axis (degrees) and scale.
/// In the room, units are world units (y up); under a canvas, design-space pixels (y up, see <see cref="RectTransform"/>).
/// <para>The layout is computed on first read and cached in two parts: the rect size and anchor offset, and the
/// local and world matrices. A change of the own placement drops the matrices of this object and its subtree; a
/// change of a rect's anchors, pivot or size, of the parent, or an added rect drops both parts. Sizes never depend
/// on placements, so a moving list keeps its rows' sizes. Invariant, for each part: an object whose cache is
/// dropped has every descendant's dropped too (a cache is only filled after its parent's), so dropping stops at
/// the first object already dropped.</para>
/// </summary>
public sealed class Transform : Component
{
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;

    private bool _sizeValid;
    private bool _layoutValid;
    private bool _inverseValid;
    private bool _invertible;
    private bool _translationOnly;
    private Vector2 _rectSize;
    private Vector2 _anchorOffset;
    private Matrix4x4 _localMatrix;
    private Matrix4x4 _worldMatrix;
    private Matrix4x4 _worldInverse;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition != value)
            {
                _localPosition = value;
                InvalidateLayout();
            }
        }
    }

    /// <summary>Rotation about z, in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation != value)
            {
                _localRotation = value;
                InvalidateLayout();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale != value)
            {
                _localScale = value;
                InvalidateLayout();
            }
        }
    }

    /// <summary>Local-to-world (or local-to-canvas) matrix, including every ancestor's placement and anchors.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            EnsureLayout();
            return _worldMatrix;
        }
    }

    /// <summary>Local-to-parent matrix: scale, rotation, then the local position plus the rect's anchor offset.</summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            EnsureLayout();
            return _localMatrix;
        }
    }

    /// <summary>Position in world (or canvas) space.</summary>
    public Vector3 Position
    {
        get
        {
            var m = WorldMatrix;
            return new Vector3(m.M41, m.M42, m.M43);
        }

        set
        {
            EnsureSize();
            var offset = _anchorOffset;
            var inParent = value;
            if (Owner.Parent is { } parent && parent.Transform.TryGetWorldInverse(out var inv))
            {
                inParent = Vector3.Transform(value, inv);
            }

            LocalPosition = inParent - new Vector3(offset, 0);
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

    /// <summary>The rect's size in its own units (zero without a rect), from the cache.</summary>
    internal Vector2 RectSize
    {
        get
        {
            EnsureSize();
            return _rectSize;
        }
    }

    /// <summary>The inverse of <see cref="WorldMatrix"/>, cached with it; false when the matrix is singular (a zero scale).</summary>
    internal bool TryGetWorldInverse(out Matrix4x4 inverse)
    {
        EnsureLayout();
        if (!_inverseValid)
        {
            _invertible = Matrix4x4.Invert(_worldMatrix, out _worldInverse);
            _inverseValid = true;
        }

        inverse = _worldInverse;
        return _invertible;
    }

    /// <summary>
    /// A world point in the own local space; false when the world matrix is singular. Objects that only move
    /// (no rotation or scale up the chain) skip the matrix product.
    /// </summary>
    internal bool TryWorldToLocal(Vector2 world, out Vector2 local)
    {
        EnsureLayout();
        if (_translationOnly)
        {
            local = new Vector2(world.X - _worldMatrix.M41, world.Y - _worldMatrix.M42);
            return true;
        }

        if (!TryGetWorldInverse(out var inv))
        {
            local = default;
            return false;
        }

        var p = Vector3.Transform(new Vector3(world, 0), inv);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>Drops the cached sizes and matrices of this object and its subtree.</summary>
    internal void InvalidateSize()
    {
        InvalidateLayout();
        DropSize();
    }

    private void DropSize()
    {
        if (!_sizeValid)
        {
            return;
        }

        _sizeValid = false;
        if (Owner.Rect is not null)
        {
            Owner.Scene.InvalidateHitTest();
        }

        var children = Owner.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Transform.DropSize();
        }
    }

    /// <summary>Drops the cached matrices of this object and its subtree.</summary>
    internal void InvalidateLayout()
    {
        if (!_layoutValid)
        {
            return;
        }

        _layoutValid = false;
        _inverseValid = false;
        if (Owner.Rect is not null)
        {
            Owner.Scene.InvalidateHitTest();
        }

        var children = Owner.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Transform.InvalidateLayout();
        }
    }

    private void EnsureSize()
    {
        if (_sizeValid)
        {
            return;
        }

        var parent = Owner.Parent;
        var parentRect = parent?.Rect;
        var parentSize = Vector2.Zero;
        var parentPivot = Vector2.Zero;
        if (parent is not null && parentRect is not null)
        {
            parentSize = parent.Transform.RectSize;
            parentPivot = parentRect.Pivot;
        }

        var rect = Owner.Rect;
        _rectSize = Vector2.Zero;
        _anchorOffset = Vector2.Zero;
        if (rect is not null)
        {
            _rectSize = ((rect.AnchorMax - rect.AnchorMin) * parentSize) + rect.SizeDelta;
            if (parentRect is not null)
            {
                // The anchor reference point, measured from the parent's pivot.
                var anchorRef = rect.AnchorMin + ((rect.AnchorMax - rect.AnchorMin) * rect.Pivot);
                _anchorOffset = (-parentPivot * parentSize) + (anchorRef * parentSize);
            }
        }

        _sizeValid = true;
    }

    private void EnsureLayout()
    {
        if (_layoutValid)
        {
            return;
        }

        EnsureSize();
        var parent = Owner.Parent;
        var parentWorld = Matrix4x4.Identity;
        var parentTranslationOnly = true;
        if (parent is not null)
        {
            var pt = parent.Transform;
            pt.EnsureLayout();
            parentWorld = pt._worldMatrix;
            parentTranslationOnly = pt._translationOnly;
        }

        var position = _localPosition + new Vector3(_anchorOffset, 0);
        var moveOnly = _localRotation == 0 && _localScale == Vector3.One;
        _localMatrix = moveOnly
            ? Matrix4x4.CreateTranslation(position) // most objects only move: skip the scale and rotation products
            : Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateRotationZ(_localRotation * MathF.PI / 180f) * Matrix4x4.CreateTranslation(position);
        _worldMatrix = parent is null ? _localMatrix : _localMatrix * parentWorld;
        _translationOnly = moveOnly && parentTranslationOnly;
        _inverseValid = false;
        _layoutValid = true;
    }
}
