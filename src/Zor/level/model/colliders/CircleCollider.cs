using System.Numerics;
using Zor.Level.Tools;

namespace Zor.Level;

/// <summary>A circle in grid space; ordinary field objects use radius 0.495, the hero's cell test 0.4.</summary>
public struct CircleCollider : ModelCollider
{
    public CircleCollider(Vector2 center, float radius)
    {
        Center = center;
        Radius = radius;
    }

    public CircleCollider(float x, float y, float radius)
        : this(new Vector2(x, y), radius)
    {
    }

    public readonly ColliderShape Shape => ColliderShape.Circle;

    public Vector2 Center { readonly get; set; }

    public float Radius { readonly get; set; }

    public readonly Vector3 WorldPosition => new(Center.X, 0, Center.Y);

    public readonly bool IsIntersects(ModelCollider? other)
    {
        // Circles meet circles most of all: read straight from the shape, not through the interface.
        if (other is CircleCollider circle)
        {
            return Intersection.CircleCircle(Center, Radius, circle.Center, circle.Radius).Intersected;
        }

        switch (other?.Shape)
        {
            case null:
                return false;
            case ColliderShape.Circle:
                return Intersection.CircleCircle(Center, Radius, other.Center, other.Radius).Intersected;
            case ColliderShape.Rect:
                RectCollider rect = ColliderCast.AsRect(other);
                return Intersection.IsRectCircleMet(rect.Center, rect.Size, Center, Radius);
            default:
                return MeetsPolyline(ColliderCast.AsPointSequence(other), Center, Radius);
        }
    }

    // Apart from the switch, so that the lambda's captures are not made on every call.
    private static bool MeetsPolyline(PointSequenceCollider polyline, Vector2 center, float radius) =>
        polyline.AnySegment((p1, p2) => Intersection.LineSegmentCircle(p1, p2, center, radius).Intersected);
}
