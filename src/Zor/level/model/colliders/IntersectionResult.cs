using System.Numerics;

namespace Zor.Level.Tools;

/// <summary>Whether two shapes meet, and the crossing points found on the way (never null).</summary>
public sealed class IntersectionResult
{
    public static readonly IntersectionResult None = new(false);

    /// <summary>Met, with no points: one shape lies inside the other, or the test finds no points.</summary>
    public static readonly IntersectionResult Inside = new(true);

    public IntersectionResult(bool intersected)
        : this(intersected, Array.Empty<Vector2>())
    {
    }

    public IntersectionResult(bool intersected, Vector2[] points)
    {
        Intersected = intersected;
        Points = points ?? Array.Empty<Vector2>();
    }

    public bool Intersected { get; }

    public Vector2[] Points { get; }

    /// <summary>Met when at least one point was found.</summary>
    public static IntersectionResult FromPoints(List<Vector2> points) =>
        points.Count == 0 ? None : new IntersectionResult(true, points.ToArray());
}
