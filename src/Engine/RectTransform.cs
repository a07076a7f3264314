using System.Numerics;

namespace Quorin.Engine;

public enum RectAxis
{
    Horizontal,
    Vertical,
}

/// <summary>
/// A transform that is a rectangle placed in its parent's rectangle by anchors (fractions of the
/// parent's rectangle), a pivot (fraction of its own), an anchored position (pivot to anchor
/// reference point) and a size delta (size minus the anchors' span). A root rectangle, or one
/// under a plain transform, is placed in the screen rectangle.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private Rect _rect;

    internal RectTransform()
    {
    }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetLayout(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetLayout(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => SetLayout(ref _pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => SetLayout(ref _anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetLayout(ref _sizeDelta, value);
    }

    /// <summary>The rectangle in its own local space, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return _rect;
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            if (offset == Vector2.Zero) return;
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            MarkDirty();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            if (offset == Vector2.Zero) return;
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            MarkDirty();
        }
    }

    /// <summary>The local position follows from the anchors; setting it moves the anchored position.</summary>
    public override Vector3 LocalPosition
    {
        get
        {
            Refresh();
            return StoredLocalPosition;
        }
        set
        {
            var reference = AnchorReference(ParentRect(Parent));
            _anchoredPosition = new Vector2(value.X, value.Y) - reference;
            StoreLocalPosition(value);
            MarkDirty();
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = ParentRect(Parent).Size;
        var span = (_anchorMax - _anchorMin) * parentSize;
        var sizeDelta = _sizeDelta;
        if (axis == RectAxis.Horizontal) sizeDelta.X = size - span.X;
        else sizeDelta.Y = size - span.Y;
        SetLayout(ref _sizeDelta, sizeDelta);
    }

    /// <summary>Stretches the rectangle over its parent's (anchors 0 to 1, no offsets).</summary>
    public void Stretch()
    {
        if (_anchorMin == Vector2.Zero && _anchorMax == Vector2.One && _anchoredPosition == Vector2.Zero && _sizeDelta == Vector2.Zero) return;
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = Vector2.Zero;
        MarkDirty();
    }

    /// <summary>The four corners in world space: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var rect = Rect;
        var matrix = LocalToWorldMatrix;
        corners[0] = Project(new(rect.X, rect.Y), matrix);
        corners[1] = Project(new(rect.X, rect.YMax), matrix);
        corners[2] = Project(new(rect.XMax, rect.YMax), matrix);
        corners[3] = Project(new(rect.XMax, rect.Y), matrix);
    }

    /// <summary>The axis-aligned bounds of the world corners (the screen rectangle of a screen-space UI element).</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            GetWorldCorners(corners);
            var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Whether a world point lies inside the (possibly rotated or scaled) rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        var local = Vector3.Transform(new Vector3(point, 0f), WorldToLocalMatrix);
        var rect = Rect;
        return local.X >= rect.X && local.X <= rect.XMax && local.Y >= rect.Y && local.Y <= rect.YMax;
    }

    private protected override void UpdateLayout(Transform? parent)
    {
        var parentRect = ParentRect(parent);
        var anchorMin = parentRect.Min + parentRect.Size * _anchorMin;
        var anchorMax = parentRect.Min + parentRect.Size * _anchorMax;
        var size = anchorMax - anchorMin + _sizeDelta;
        _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        var position = AnchorReference(parentRect) + _anchoredPosition;
        StoreLocalPosition(new Vector3(position, StoredLocalPosition.Z));
    }

    private Vector2 AnchorReference(Rect parentRect)
    {
        var anchorMin = parentRect.Min + parentRect.Size * _anchorMin;
        var anchorMax = parentRect.Min + parentRect.Size * _anchorMax;
        return anchorMin + (anchorMax - anchorMin) * _pivot;
    }

    private static Rect ParentRect(Transform? parent) => parent switch
    {
        RectTransform rect => rect.Rect,
        null => new Rect(0f, 0f, Screen.Width, Screen.Height),
        _ => default,
    };

    private static Vector2 Project(Vector2 point, Matrix4x4 matrix)
    {
        var world = Vector3.Transform(new Vector3(point, 0f), matrix);
        return new(world.X, world.Y);
    }

    private void SetLayout(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        MarkDirty();
    }
}
