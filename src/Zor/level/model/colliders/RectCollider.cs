using System.Numerics;
using Zor.Level.Tools;

namespace Zor.Level;

/// <summary>An axis-aligned rectangle in grid space, given by its centre and its extents along x and y.</summary>
public struct RectCollider : ModelCollider
{
    /// <summary>The radius is half the shorter side, taken once: a later size change keeps it.</summary>
    public RectCollider(Vector2 center, Vector2 size)
    {
        Center = center;
        Size = size;
        Radius = 0.5f * Math.Min(size.X, size.Y);
    }

    public readonly ColliderShape Shape => ColliderShape.Rect;

    public Vector2 Center { readonly get; set; }

    public Vector2 Size { readonly get; set; }

    public float Radius { readonly get; set; }

    public readonly float Left => Center.X - (0.5f * Size.X);

    public readonly float Right => Center.X + (0.5f * Size.X);

    public readonly float Top => Center.Y - (0.5f * Size.Y);

    public readonly float Bottom => Center.Y + (0.5f * Size.Y);

    public readonly Vector3 WorldPosition => new(Center.X, 0, Center.Y);

    public readonly bool IsIntersects(ModelCollider? other)
    {
        switch (other?.Shape)
        {
            case null:
                return false;
            case ColliderShape.Circle:
                return Intersection.IsRectCircleMet(Center, Size, other.Center, other.Radius);
            case ColliderShape.Rect:
                RectCollider rect = ColliderCast.AsRect(other);
                return Intersection.RectRect(Center, Size, rect.Center, rect.Size).Intersected;
            default:
                return MeetsPolyline(ColliderCast.AsPointSequence(other), Center, Size);
        }
    }

    // Apart from the switch, so that the lambda's captures are not made on every call.
    private static bool MeetsPolyline(PointSequenceCollider polyline, Vector2 center, Vector2 size) =>
        polyline.AnySegment((p1, p2) => Intersection.LineSegmentRect(p1, p2, center, size).Intersected);
}
