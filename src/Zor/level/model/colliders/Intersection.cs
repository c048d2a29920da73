using System.Numerics;

namespace Zor.Level.Tools;

/// <summary>
/// The geometry behind the collision shapes. Rectangles are given by centre and size, circles by
/// centre and radius, segments and lines by two points. The strict and inclusive comparisons are
/// part of the game's feel (touching cells do not meet), so they stay exactly as they are.
/// </summary>
public static class Intersection
{
    /// <summary>Strict overlap: rectangles that only touch do not meet.</summary>
    public static IntersectionResult RectRect(Vector2 rectCenter1, Vector2 rectSize1, Vector2 rectCenter2, Vector2 rectSize2)
    {
        Vector2 min1 = rectCenter1 - (rectSize1 / 2);
        Vector2 max1 = rectCenter1 + (rectSize1 / 2);
        Vector2 min2 = rectCenter2 - (rectSize2 / 2);
        Vector2 max2 = rectCenter2 + (rectSize2 / 2);
        bool overlap = max1.X > min2.X && min1.X < max2.X && min1.Y < max2.Y && max1.Y > min2.Y;
        return overlap ? IntersectionResult.Inside : IntersectionResult.None;
    }

    /// <summary>Edges included.</summary>
    public static bool IsPointInsideRect(Vector2 point, Vector2 rectCenter, Vector2 rectSize) =>
        rectCenter.X - (rectSize.X / 2) <= point.X && point.X <= rectCenter.X + (rectSize.X / 2)
        && rectCenter.Y - (rectSize.Y / 2) <= point.Y && point.Y <= rectCenter.Y + (rectSize.Y / 2);

    public static bool IsPointInsideCircle(Vector2 point, Vector2 circleCenter, float circleRadius) =>
        circleRadius >= Vector2.Distance(point, circleCenter);

    /// <summary>
    /// The centre lies strictly inside the rectangle shrunk by half the radius on every side, so a
    /// circle that pokes a little over an edge still counts as inside.
    /// </summary>
    public static bool IsCircleInsideRect(Vector2 rectCenter, Vector2 rectSize, Vector2 circleCenter, float circleRadius)
    {
        float h = 0.5f * circleRadius;
        Corners corners = new(rectCenter, rectSize);
        return circleCenter.X < corners.CX.X - h
            && circleCenter.X > corners.C0.X + h
            && circleCenter.Y > corners.C0.Y + h
            && circleCenter.Y < corners.CXY.Y - h;
    }

    public static IntersectionResult RectCircle(Vector2 rectCenter, Vector2 rectSize, Vector2 circleCenter, float circleRadius)
    {
        if (IsCircleInsideRect(rectCenter, rectSize, circleCenter, circleRadius))
        {
            return IntersectionResult.Inside;
        }

        Corners corners = new(rectCenter, rectSize);
        if (AreCornersInsideCircle(corners, circleCenter, circleRadius))
        {
            return IntersectionResult.Inside;
        }

        var points = new List<Vector2>();
        for (int edge = 0; edge < Corners.EdgeCount; edge++)
        {
            (Vector2 from, Vector2 to) = corners.Edge(edge);
            points.AddRange(LineSegmentCircle(from, to, circleCenter, circleRadius).Points);
        }

        return IntersectionResult.FromPoints(points);
    }

    /// <summary>
    /// Whether <see cref="RectCircle"/> meets, found without building its points: colliders ask this of
    /// every nearby shape every frame.
    /// </summary>
    public static bool IsRectCircleMet(Vector2 rectCenter, Vector2 rectSize, Vector2 circleCenter, float circleRadius)
    {
        if (IsCircleInsideRect(rectCenter, rectSize, circleCenter, circleRadius))
        {
            return true;
        }

        Corners corners = new(rectCenter, rectSize);
        if (AreCornersInsideCircle(corners, circleCenter, circleRadius))
        {
            return true;
        }

        for (int edge = 0; edge < Corners.EdgeCount; edge++)
        {
            (Vector2 from, Vector2 to) = corners.Edge(edge);
            if (HasPointOnSegment(from, to, circleCenter, circleRadius))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The infinite line through p1 and p2 against the circle: two, one or no points.</summary>
    public static IntersectionResult LineCircle(Vector2 p1, Vector2 p2, Vector2 circleCenter, float circleRadius)
    {
        int count = LineCirclePoints(p1, p2, circleCenter, circleRadius, out Vector2 first, out Vector2 second);
        var points = new List<Vector2>(2);
        if (count > 0)
        {
            points.Add(first);
        }

        if (count > 1)
        {
            points.Add(second);
        }

        return IntersectionResult.FromPoints(points);
    }

    /// <summary>
    /// A segment wholly inside the circle meets it without points; otherwise the line's points that
    /// lie on the segment. A segment of zero length is a point: it meets only from inside.
    /// </summary>
    public static IntersectionResult LineSegmentCircle(Vector2 p1, Vector2 p2, Vector2 circleCenter, float circleRadius)
    {
        if (IsPointInsideCircle(p1, circleCenter, circleRadius) && IsPointInsideCircle(p2, circleCenter, circleRadius))
        {
            return IntersectionResult.Inside;
        }

        IntersectionResult line = LineCircle(p1, p2, circleCenter, circleRadius);
        if (!line.Intersected)
        {
            return IntersectionResult.None;
        }

        var points = new List<Vector2>(2);
        foreach (Vector2 q in line.Points)
        {
            if (IsOnSegment(q, p1, p2))
            {
                points.Add(q);
            }
        }

        return IntersectionResult.FromPoints(points);
    }

    public static IntersectionResult LineSegmentRect(Vector2 p1, Vector2 p2, Vector2 rectCenter, Vector2 rectSize)
    {
        if (IsPointInsideRect(p1, rectCenter, rectSize) && IsPointInsideRect(p2, rectCenter, rectSize))
        {
            return IntersectionResult.Inside;
        }

        var points = new List<Vector2>();
        Corners corners = new(rectCenter, rectSize);
        for (int edge = 0; edge < Corners.EdgeCount; edge++)
        {
            (Vector2 from, Vector2 to) = corners.Edge(edge);
            points.AddRange(LineSegmentLineSegment(p1, p2, from, to).Points);
        }

        return IntersectionResult.FromPoints(points);
    }

    public static IntersectionResult LineSegmentLineSegment(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4)
    {
        IntersectionResult line = LineLine(p1, p2, p3, p4);
        if (!line.Intersected)
        {
            return IntersectionResult.None;
        }

        Vector2 q = line.Points[0];
        return IsOnSegment(q, p1, p2) && IsOnSegment(q, p3, p4)
            ? new IntersectionResult(true, new[] { q })
            : IntersectionResult.None;
    }

    /// <summary>The crossing of the infinite lines through p1, p2 and p3, p4; parallel lines do not meet.</summary>
    public static IntersectionResult LineLine(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4)
    {
        Vector2 d1 = p2 - p1;
        Vector2 d2 = p4 - p3;
        float den = (d1.Y * d2.X) - (d1.X * d2.Y);
        if (den == 0)
        {
            return IntersectionResult.None;
        }

        float x = ((d1.X * d2.X * p3.Y) + (d1.Y * d2.X * p1.X) - (d1.X * d2.Y * p3.X) - (d1.X * d2.X * p1.Y)) / den;
        float y = d1.X == 0
            ? p3.Y + (d2.Y * (x - p3.X) / d2.X)
            : p1.Y + (d1.Y * (x - p1.X) / d1.X);
        return new IntersectionResult(true, new[] { new Vector2(x, y) });
    }

    /// <summary>Strict: circles that only touch do not meet.</summary>
    public static IntersectionResult CircleCircle(Vector2 circleCenter1, float circleRadius1, Vector2 circleCenter2, float circleRadius2) =>
        Vector2.Distance(circleCenter1, circleCenter2) < Math.Abs(circleRadius1) + Math.Abs(circleRadius2)
            ? IntersectionResult.Inside
            : IntersectionResult.None;

    private static bool AreCornersInsideCircle(Corners corners, Vector2 circleCenter, float circleRadius) =>
        IsPointInsideCircle(corners.C0, circleCenter, circleRadius)
        && IsPointInsideCircle(corners.CX, circleCenter, circleRadius)
        && IsPointInsideCircle(corners.CY, circleCenter, circleRadius)
        && IsPointInsideCircle(corners.CXY, circleCenter, circleRadius);

    /// <summary>Whether <see cref="LineSegmentCircle"/> gives the segment at least one point.</summary>
    private static bool HasPointOnSegment(Vector2 p1, Vector2 p2, Vector2 circleCenter, float circleRadius)
    {
        if (IsPointInsideCircle(p1, circleCenter, circleRadius) && IsPointInsideCircle(p2, circleCenter, circleRadius))
        {
            return false;
        }

        int count = LineCirclePoints(p1, p2, circleCenter, circleRadius, out Vector2 first, out Vector2 second);
        return (count > 0 && IsOnSegment(first, p1, p2)) || (count > 1 && IsOnSegment(second, p1, p2));
    }

    /// <summary>The points of the line through p1 and p2 on the circle, in the order <see cref="LineCircle"/> gives them.</summary>
    private static int LineCirclePoints(Vector2 p1, Vector2 p2, Vector2 circleCenter, float circleRadius, out Vector2 first, out Vector2 second)
    {
        float cx = circleCenter.X;
        float cy = circleCenter.Y;
        float r = circleRadius;
        first = default;
        second = default;

        // The comparisons are written as the tests for adding a point, so a NaN adds none.
        if (p2.X != p1.X)
        {
            float a = (p2.Y - p1.Y) / (p2.X - p1.X);
            float b = p1.Y - (p1.X * a);
            float qa = (a * a) + 1;
            float qb = (2 * a * b) - (2 * a * cy) - (2 * cx);
            float qc = (b * b) - (2 * cy * b) - ((r * r) - (cx * cx) - (cy * cy));
            float d = (qb * qb) - (4 * qa * qc);
            if (!(d >= 0))
            {
                return 0;
            }

            float x1 = (MathF.Sqrt(d) - qb) / (2 * qa);
            first = new Vector2(x1, b + (a * x1));
            if (!(d > 0))
            {
                return 1;
            }

            float x2 = (-qb - MathF.Sqrt(d)) / (2 * qa);
            second = new Vector2(x2, b + (a * x2));
            return 2;
        }

        float x = p1.X;
        float qbv = -2 * cy;
        float dv = (qbv * qbv) - (4 * ((cy * cy) + ((x - cx) * (x - cx)) - (r * r)));
        if (!(dv >= 0))
        {
            return 0;
        }

        first = new Vector2(x, (MathF.Sqrt(dv) - qbv) / 2);
        if (!(dv > 0))
        {
            return 1;
        }

        second = new Vector2(x, (-qbv - MathF.Sqrt(dv)) / 2);
        return 2;
    }

    /// <summary>
    /// q, known to lie on the line through the segment, lies between its ends. A zero-length segment
    /// has no direction to measure along, so nothing lies on it.
    /// </summary>
    private static bool IsOnSegment(Vector2 q, Vector2 from, Vector2 to)
    {
        float length = Vector2.Distance(from, to);
        if (length == 0)
        {
            return false;
        }

        float along = Vector2.Dot(q - from, (to - from) / length);
        return along >= 0 && along <= length;
    }

    /// <summary>The corners of a rectangle and its four edges in the fixed order every edge test uses.</summary>
    private readonly struct Corners
    {
        public Corners(Vector2 center, Vector2 size)
        {
            C0 = center - (size / 2);
            CX = C0 + new Vector2(size.X, 0);
            CY = C0 + new Vector2(0, size.Y);
            CXY = C0 + size;
        }

        public Vector2 C0 { get; }

        public Vector2 CX { get; }

        public Vector2 CY { get; }

        public Vector2 CXY { get; }

        public const int EdgeCount = 4;

        /// <summary>c0 to cY, cX to cXY, c0 to cX, cY to cXY.</summary>
        public (Vector2 From, Vector2 To) Edge(int index) => index switch
        {
            0 => (C0, CY),
            1 => (CX, CXY),
            2 => (C0, CX),
            _ => (CY, CXY),
        };
    }
}
