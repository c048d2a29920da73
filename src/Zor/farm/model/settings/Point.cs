using System.Globalization;
using System.Numerics;
using System.Text.Json.Serialization;

namespace Zor.MergeFarm.Settings;

/// <summary>
/// A cell of the farm grid: h is the row, v the column. The cell stands at the local scene
/// position (v, 0, h), one unit per cell. Saved as { "h": row, "v": column }.
/// </summary>
public struct Point : IEquatable<Point>
{
    public int h;
    public int v;

    public Point(int h, int v)
    {
        this.h = h;
        this.v = v;
    }

    /// <summary>From a 2D vector: h is y, v is x, each rounded (halves to even).</summary>
    public Point(Vector2 vector)
        : this(Round(vector.Y), Round(vector.X))
    {
    }

    /// <summary>From a scene position: h is z, v is x, each rounded (halves to even).</summary>
    public Point(Vector3 vector)
        : this(Round(vector.Z), Round(vector.X))
    {
    }

    public static Point Zero => new(0, 0);

    public static Point One => new(1, 1);

    public static Point Max => new(int.MaxValue, int.MaxValue);

    [JsonIgnore]
    public readonly Vector2 AsVector2 => new(v, h);

    [JsonIgnore]
    public readonly Vector3 AsVector3 => new(v, 0, h);

    [JsonIgnore]
    public readonly int SquareLength => (h * h) + (v * v);

    [JsonIgnore]
    public readonly float Length => MathF.Sqrt(SquareLength);

    public static float Distance(Point from, Point to) => (to - from).Length;

    public static Point operator +(Point a, Point b) => new(a.h + b.h, a.v + b.v);

    public static Point operator -(Point a, Point b) => new(a.h - b.h, a.v - b.v);

    public static Point operator /(Point a, int divisor) => new(a.h / divisor, a.v / divisor);

    public static bool operator ==(Point a, Point b) => a.Equals(b);

    public static bool operator !=(Point a, Point b) => !a.Equals(b);

    public readonly bool Equals(Point other) => h == other.h && v == other.v;

    public override readonly bool Equals(object? obj) => obj is Point other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(h, v);

    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "[{0},{1}]", h, v);

    private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
