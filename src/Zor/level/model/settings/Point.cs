using System.Globalization;
using System.Numerics;
using System.Text.Json.Serialization;
using Engine;
using Zor.Level;

namespace Zor.Level.Settings;

/// <summary>
/// A cell of the level grid, an offset between cells or a direction. x is the row (growing downwards),
/// y the column (growing to the right), so Up is (-1, 0).
/// </summary>
[JsonConverter(typeof(PointJsonConverter))]
public struct Point : IEquatable<Point>
{
    public int x;
    public int y;

    /// <summary>The eight directions with their words and arrows; level data stores the words.</summary>
    private static readonly (Point Direction, string Word, string Arrow)[] DirectionNames =
    {
        (new Point(-1, 0), "up", "↑"),
        (new Point(1, 0), "down", "↓"),
        (new Point(0, -1), "left", "←"),
        (new Point(0, 1), "right", "→"),
        (new Point(-1, -1), "leftup", "↖"),
        (new Point(1, -1), "leftdown", "↙"),
        (new Point(-1, 1), "rightup", "↗"),
        (new Point(1, 1), "rightdown", "↘"),
    };

    public Point(int row, int column)
    {
        x = row;
        y = column;
    }

    public Point(Vector2 v)
        : this(RoundToInt(v.X), RoundToInt(v.Y))
    {
    }

    /// <summary>The world's horizontal plane: x stays the row, z becomes the column.</summary>
    public Point(Vector3 v)
        : this(RoundToInt(v.X), RoundToInt(v.Z))
    {
    }

    public static Point Zero => new(0, 0);

    public static Point One => new(1, 1);

    public static Point Max => new(int.MaxValue, int.MaxValue);

    /// <summary>No point: what failed position look-ups give.</summary>
    public static Point Default => new(int.MaxValue, int.MaxValue);

    public static Point DefaultDirection => Left;

    public static Point Up => new(-1, 0);

    public static Point Down => new(1, 0);

    public static Point Left => new(0, -1);

    public static Point Right => new(0, 1);

    public static Point LeftUp => new(-1, -1);

    public static Point RightUp => new(-1, 1);

    public static Point RightDown => new(1, 1);

    public static Point LeftDown => new(1, -1);

    /// <summary>The eight unit directions, Down first, turning counter-clockwise on screen.</summary>
    public static Point[] ZeroNeighbours => Zero.Neighbours;

    public int row
    {
        readonly get => x;
        set => x = value;
    }

    public int col
    {
        readonly get => y;
        set => y = value;
    }

    /// <summary>The eight neighbours in the fixed order every direction search inherits.</summary>
    public readonly Point[] Neighbours => new[]
    {
        new Point(x + 1, y),
        new Point(x + 1, y + 1),
        new Point(x, y + 1),
        new Point(x - 1, y + 1),
        new Point(x - 1, y),
        new Point(x - 1, y - 1),
        new Point(x, y - 1),
        new Point(x + 1, y - 1),
    };

    public readonly Vector2 AsVector2 => new(x, y);

    /// <summary>A row maps to the world x axis, a column to the world z axis.</summary>
    public readonly Vector3 AsVector3 => new(x, 0, y);

    public readonly Point Abs => new(Math.Abs(x), Math.Abs(y));

    /// <summary>Each coordinate reduced to its sign: an offset turned into a direction.</summary>
    public readonly Point Normalized => new(Math.Sign(x), Math.Sign(y));

    public readonly Point Opposite => new(-x, -y);

    public readonly Point Inverted => new(y, x);

    public readonly int MaxLength => Math.Max(Math.Abs(x), Math.Abs(y));

    public readonly int MinLength => Math.Min(Math.Abs(x), Math.Abs(y));

    /// <summary>The number of cells of the rectangle spanned by this offset.</summary>
    public readonly int Square => (Math.Abs(x) + 1) * (Math.Abs(y) + 1);

    public readonly int SquareLength => (x * x) + (y * y);

    public readonly float Length => (float)Math.Sqrt(((double)x * x) + ((double)y * y));

    public readonly bool IsDiagonal => IsDiagonalDirection(this);

    public readonly bool IsHorizontal => IsHorizontalDirection(this);

    public readonly bool IsVertical => IsVerticalDirection(this);

    /// <summary>The arrow of one of the eight directions, else "*".</summary>
    public readonly string AsArrow
    {
        get
        {
            foreach ((Point direction, _, string arrow) in DirectionNames)
            {
                if (direction == this)
                {
                    return arrow;
                }
            }

            return "*";
        }
    }

    public static Point operator +(Point a, Point b) => new(a.x + b.x, a.y + b.y);

    public static Point operator +(Point a, int n) => new(a.x + n, a.y + n);

    public static Point operator -(Point a, Point b) => new(a.x - b.x, a.y - b.y);

    public static Point operator -(Point a, int n) => new(a.x - n, a.y - n);

    public static Point operator *(Point a, Point b) => new(a.x * b.x, a.y * b.y);

    public static Point operator *(Point a, int n) => new(a.x * n, a.y * n);

    public static Point operator *(int n, Point a) => new(a.x * n, a.y * n);

    public static Point operator /(Point a, Point b) => new(a.x / b.x, a.y / b.y);

    public static Point operator /(Point a, int n) => new(a.x / n, a.y / n);

    public static Point operator %(Point a, Point b) => new(a.x % b.x, a.y % b.y);

    public static bool operator ==(Point a, Point b) => a.x == b.x && a.y == b.y;

    public static bool operator !=(Point a, Point b) => !(a == b);

    /// <summary>Dominance, not a total order: both coordinates must be smaller.</summary>
    public static bool operator <(Point a, Point b) => a.x < b.x && a.y < b.y;

    public static bool operator >(Point a, Point b) => a.x > b.x && a.y > b.y;

    public static bool operator <=(Point a, Point b) => a.x <= b.x && a.y <= b.y;

    public static bool operator >=(Point a, Point b) => a.x >= b.x && a.y >= b.y;

    public static Point Invert(Point p) => p.Inverted;

    public static int SquateDistance(Point from, Point to) =>
        ((to.x - from.x) * (to.x - from.x)) + ((to.y - from.y) * (to.y - from.y));

    public static float Distance(Point from, Point to) => (to - from).Length;

    public static bool IsDiagonalDirection(Point p) => Math.Abs(p.x) == 1 && Math.Abs(p.y) == 1;

    public static bool IsHorizontalDirection(Point p) => p.x == 0 && Math.Abs(p.y) == 1;

    public static bool IsVerticalDirection(Point p) => Math.Abs(p.x) == 1 && p.y == 0;

    /// <summary>The four straight unit directions; diagonals and Zero are not.</summary>
    public static bool IsDirection(Point p) => IsHorizontalDirection(p) || IsVerticalDirection(p);

    /// <summary>"[x,y]" or "x,y"; anything else fails in the integer reader.</summary>
    public static Point Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.StartsWith('[') && text.EndsWith(']'))
        {
            text = text[1..^1];
        }

        string[] parts = text.Split(',');
        if (parts.Length < 2)
        {
            throw new FormatException($"'{text}' is not a point: two integers separated by a comma are expected");
        }

        return new Point(ParseInt(parts[0]), ParseInt(parts[1]));
    }

    /// <summary>The point of a direction word; any other text, or none, gives Up.</summary>
    public static Point ParseDirection(string? text)
    {
        foreach ((Point direction, string word, _) in DirectionNames)
        {
            if (word == text)
            {
                return direction;
            }
        }

        return Up;
    }

    /// <summary>The word of a unit direction; any other point gives "up".</summary>
    public static string ToDirectionString(Point p)
    {
        foreach ((Point direction, string word, _) in DirectionNames)
        {
            if (direction == p)
            {
                return word;
            }
        }

        return "up";
    }

    public static Dictionary<Point, string> NeighboursArrowStrings()
    {
        var arrows = new Dictionary<Point, string>();
        foreach ((Point direction, _, string arrow) in DirectionNames)
        {
            arrows[direction] = arrow;
        }

        return arrows;
    }

    /// <summary>The column part of a diagonal: Left or Right.</summary>
    public static Point DiagonalToHorizontal(Point p) => IsDiagonalDirection(p) ? new Point(0, p.y) : NotDiagonal(p);

    /// <summary>The row part of a diagonal: Up or Down.</summary>
    public static Point DiagonalToVertical(Point p) => IsDiagonalDirection(p) ? new Point(p.x, 0) : NotDiagonal(p);

    /// <summary>Turns by the angle; positive angles turn counter-clockwise on screen.</summary>
    public static Point Rotate(Point p, float degrees)
    {
        double angle = degrees * Math.PI / 180;
        double cos = Math.Cos(angle);
        double sin = Math.Sin(angle);
        double rx = (p.x * cos) - (p.y * sin);
        double ry = (p.x * sin) + (p.y * cos);
        return new Point(RoundToInt(rx), RoundToInt(ry));
    }

    public readonly Point Rotate(float degrees) => Rotate(this, degrees);

    public readonly Point Clone() => new(x, y);

    /// <summary>True when the point lies outside the inclusive box.</summary>
    public readonly bool IsClamped(int minX, int maxX, int minY, int maxY) => x < minX || x > maxX || y < minY || y > maxY;

    /// <summary>Same row, same column or one of the diagonals through this point.</summary>
    public readonly bool IsOnLine(Point position) =>
        x == position.x || y == position.y || Math.Abs(x - position.x) == Math.Abs(y - position.y);

    /// <summary>The unit direction in which this point lies from the centre; off the lines the longer axis wins.</summary>
    public readonly Point DirectionFromCenterByNeighbour(Point center)
    {
        Point d = this - center;
        int ax = Math.Abs(d.x);
        int ay = Math.Abs(d.y);
        if (ax == ay || x == center.x || y == center.y)
        {
            return new Point(Math.Sign(d.x), Math.Sign(d.y));
        }

        int m = Math.Min(ax, ay);
        return new Point(Math.Sign(Math.Sign(d.x) * (ax - m)), Math.Sign(Math.Sign(d.y) * (ay - m)));
    }

    public readonly bool Equals(Point other) => this == other;

    public override readonly bool Equals(object? obj) => obj is Point other && this == other;

    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() => $"[{x},{y}]";

    private static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static int RoundToInt(double value) => (int)Math.Round(value, MidpointRounding.ToEven);

    private static Point NotDiagonal(Point p)
    {
        Log.Warning($"Point {p} is not diagonal, return itself");
        return p;
    }
}
