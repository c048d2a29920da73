using System.Numerics;
using Zor.Level.Tools;

namespace Zor.Level;

/// <summary>
/// A polyline: segments between consecutive points. Fewer than two points make no segment, so such a
/// polyline meets nothing. Only the developer's collider tool builds these.
/// </summary>
public sealed class PointSequenceCollider : ModelCollider
{
    private readonly Vector2[] points;

    public PointSequenceCollider(Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        this.points = (Vector2[])points.Clone();
    }

    public ColliderShape Shape => ColliderShape.PointSequence;

    public Vector2 Center { get; set; }

    public float Radius { get; set; }

    public Vector3 WorldPosition => Vector3.Zero;

    public IReadOnlyList<Vector2> Points => points;

    public bool IsIntersects(ModelCollider? other)
    {
        switch (other?.Shape)
        {
            case null:
                return false;
            case ColliderShape.Circle:
                Vector2 center = other.Center;
                float radius = other.Radius;
                return AnySegment((p1, p2) => Intersection.LineSegmentCircle(p1, p2, center, radius).Intersected);
            case ColliderShape.Rect:
                RectCollider rect = ColliderCast.AsRect(other);
                return AnySegment((p1, p2) => Intersection.LineSegmentRect(p1, p2, rect.Center, rect.Size).Intersected);
            default:
                PointSequenceCollider polyline = ColliderCast.AsPointSequence(other);
                return AnySegment((p1, p2) => polyline.AnySegment(
                    (p3, p4) => Intersection.LineSegmentLineSegment(p1, p2, p3, p4).Intersected));
        }
    }

    /// <summary>Whether the test holds for some segment (points[i], points[i + 1]).</summary>
    public bool AnySegment(Func<Vector2, Vector2, bool> test)
    {
        for (int i = 0; i + 1 < points.Length; i++)
        {
            if (test(points[i], points[i + 1]))
            {
                return true;
            }
        }

        return false;
    }
}
