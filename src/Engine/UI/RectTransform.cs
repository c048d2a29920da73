using System.Numerics;

namespace Engine;

/// <summary>
/// The layout rectangle of a UI object: anchors in the parent's rectangle (0 to 1), a pivot, a size
/// delta and an anchored position. The object's <see cref="Transform"/> stays the one truth for its
/// place: its local position is the pivot's point in the parent's rectangle, so tweens of the
/// transform move UI too. Changing a rectangle keeps the anchored positions of it and its children.
/// </summary>
public class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);

    public RectTransform? ParentRect => SceneObject.Parent?.GetComponent<RectTransform>();

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetLayout(value, _anchorMax, _pivot, _sizeDelta, AnchoredPosition);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetLayout(_anchorMin, value, _pivot, _sizeDelta, AnchoredPosition);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => SetLayout(_anchorMin, _anchorMax, value, _sizeDelta, AnchoredPosition);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetLayout(_anchorMin, _anchorMax, _pivot, value, AnchoredPosition);
    }

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Vector3 local = Transform.LocalPosition;
            return new Vector2(local.X, local.Y) - AnchorReference();
        }

        set
        {
            Vector2 p = AnchorReference() + value;
            Transform.LocalPosition = new Vector3(p.X, p.Y, Transform.LocalPosition.Z);
        }
    }

    /// <summary>The rectangle's size: the anchors' share of the parent plus the size delta.</summary>
    public Vector2 Size
    {
        get
        {
            RectTransform? parent = ParentRect;
            return parent == null ? _sizeDelta : ((_anchorMax - _anchorMin) * parent.Size) + _sizeDelta;
        }
    }

    /// <summary>The rectangle in its own local space (the pivot at the origin).</summary>
    public FloatRect Rect
    {
        get
        {
            Vector2 size = Size;
            return new FloatRect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (_sizeDelta * _pivot);
        set
        {
            Vector2 offset = value - OffsetMin;
            SetLayout(_anchorMin, _anchorMax, _pivot, _sizeDelta - offset, AnchoredPosition + (offset * (Vector2.One - _pivot)));
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            Vector2 offset = value - OffsetMax;
            SetLayout(_anchorMin, _anchorMax, _pivot, _sizeDelta + offset, AnchoredPosition + (offset * _pivot));
        }
    }

    /// <summary>Sets the size along one axis (0 x, 1 y) as the anchors now are.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        RectTransform? parent = ParentRect;
        float parentSize = parent == null ? 0f : (axis == 0 ? parent.Size.X : parent.Size.Y);
        float share = axis == 0 ? _anchorMax.X - _anchorMin.X : _anchorMax.Y - _anchorMin.Y;
        Vector2 delta = _sizeDelta;
        if (axis == 0)
        {
            delta.X = size - (parentSize * share);
        }
        else
        {
            delta.Y = size - (parentSize * share);
        }

        SizeDelta = delta;
    }

    /// <summary>Anchors at the parent's corners and no offsets: the same rectangle as the parent.</summary>
    public void StretchToParent() => SetLayout(Vector2.Zero, Vector2.One, _pivot, Vector2.Zero, Vector2.Zero);

    /// <summary>Sets the whole layout at once; every descendant keeps its anchored position.</summary>
    public void SetLayout(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        var descendants = new List<(RectTransform Rect, Vector2 Position)>();
        CollectDescendants(SceneObject, descendants);
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _sizeDelta = sizeDelta;
        AnchoredPosition = anchoredPosition;
        foreach ((RectTransform rect, Vector2 position) in descendants)
        {
            rect.AnchoredPosition = position;
        }
    }

    /// <summary>The four corners in world space (screen pixels for an overlay canvas): bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] GetWorldCorners()
    {
        FloatRect r = Rect;
        Matrix4x4 m = Transform.LocalToWorld;
        return new[]
        {
            Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m),
            Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m),
            Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m),
            Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m),
        };
    }

    /// <summary>
    /// A screen point (overlay canvases: world space is screen pixels) in this rectangle's local space:
    /// where the line through the point along z meets the rectangle's plane. Only the x and y axes
    /// count, so a flat element keeps its hits whatever its z scale (an x/y-only scale animation
    /// leaves z at its start, often 0); an element seen edge-on or folded to a line has none.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screen, out Vector2 local)
    {
        Matrix4x4 m = Transform.LocalToWorld;
        float determinant = (m.M11 * m.M22) - (m.M21 * m.M12);
        if (MathF.Abs(determinant) < 1e-12f)
        {
            local = Vector2.Zero;
            return false;
        }

        float dx = screen.X - m.M41;
        float dy = screen.Y - m.M42;
        local = new Vector2(((dx * m.M22) - (dy * m.M21)) / determinant, ((dy * m.M11) - (dx * m.M12)) / determinant);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screen) => ScreenPointToLocalPoint(screen, out Vector2 local) && Rect.Contains(local);

    /// <summary>The point of the anchors (at the pivot's share) in the parent's local space.</summary>
    private Vector2 AnchorReference()
    {
        RectTransform? parent = ParentRect;
        if (parent == null)
        {
            return Vector2.Zero;
        }

        FloatRect pr = parent.Rect;
        Vector2 share = Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        return pr.Position + (share * pr.Size);
    }

    private static void CollectDescendants(SceneObject node, List<(RectTransform Rect, Vector2 Position)> into)
    {
        foreach (SceneObject child in node.ChildList)
        {
            RectTransform? rect = child.GetComponent<RectTransform>();
            if (rect != null)
            {
                into.Add((rect, rect.AnchoredPosition));
            }

            CollectDescendants(child, into);
        }
    }
}
