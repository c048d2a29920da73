using System.Numerics;

namespace Zor.MergeFarm.Settings;

/// <summary>
/// A rectangle of farm cells from <see cref="Min"/> to <see cref="Max"/>, Max exclusive on both axes.
/// Its cell order (h outer, v inner) decides every choice of "the first" cell on the farm.
/// </summary>
public readonly struct FarmRect : IEquatable<FarmRect>
{
    public FarmRect(Point position, Point size)
    {
        Min = position;
        Max = position + size;
    }

    public Point Min { get; }

    public Point Max { get; }

    public Point Size => Max - Min;

    /// <summary>The middle cell, the halves truncated toward zero.</summary>
    public Point Center => Min + (Size / 2);

    /// <summary>The middle in the scene, halves kept.</summary>
    public Vector3 WorldCenter => new(Min.v + (Size.v / 2f), 0, Min.h + (Size.h / 2f));

    public bool Contains(Point p) => Min.h <= p.h && p.h < Max.h && Min.v <= p.v && p.v < Max.v;

    /// <summary>The cell of the rectangle nearest to the point on each axis.</summary>
    public Point GetValidInnerPoint(Point p) =>
        new(Math.Clamp(p.h, Min.h, Max.h - 1), Math.Clamp(p.v, Min.v, Max.v - 1));

    /// <summary>Every cell, h from Min upward as the outer loop, v from Min upward inside it.</summary>
    public IEnumerable<Point> AsPoints()
    {
        for (int h = Min.h; h < Max.h; h++)
        {
            for (int v = Min.v; v < Max.v; v++)
            {
                yield return new Point(h, v);
            }
        }
    }

    public bool Equals(FarmRect other) => Min == other.Min && Max == other.Max;

    public override bool Equals(object? obj) => obj is FarmRect other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Min, Max);

    public override string ToString() => $"{Min}..{Max}";
}
