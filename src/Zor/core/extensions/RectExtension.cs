/*
 * Divides a rectangle into smaller ones by plain arithmetic and returns new rectangles, leaving
 * the input as it is. The splits share a length out by weights, and the overloads taking a number
 * of pieces pass equal weights to them. The cuts take a fixed length off one side and return two
 * rectangles, the cut piece first and the leftover second, whichever side is cut. Sizes are not
 * clamped, so a length or space larger than the rectangle gives a negative width or height.
 */
using System.Numerics;
using Engine;

namespace Zor.Extensions;

/// <summary>Cutting rectangles for the developer panels (y grows downwards, yMax = y + height).</summary>
public static class RectExtension
{
    /// <summary>
    /// The length that one unit of weight stands for: 100 over weights 1 and 3 gives 25.
    /// </summary>
    public static float CalculateWeightsUnit(float length, int[] weights) => length / weights.Sum();

    /// <summary>Columns left to right, each a whole number of pixels wide minus the space; the last one gets the space back.</summary>
    public static FloatRect[] SplitHorizontally(this FloatRect rect, int[] weights, float space)
    {
        if (weights.Length == 0)
        {
            return Array.Empty<FloatRect>();
        }

        float unit = CalculateWeightsUnit(rect.Width, weights);
        var columns = new FloatRect[weights.Length];
        float x = rect.X;
        for (int i = 0; i < weights.Length; i++)
        {
            // Truncating keeps column steps whole but can leave a strip uncovered at the right:
            // width 100 in three equal columns gives steps of 33, ending at 99. With a space of 2
            // the widths are 31, 31 and 33.
            float share = MathF.Truncate(unit * weights[i]);
            columns[i] = new FloatRect(x, rect.Y, share - space, rect.Height);
            x += share;
        }

        FloatRect last = columns[^1];
        columns[^1] = last with { Width = last.Width + space };
        return columns;
    }

    /// <summary>Rows top to bottom sized by the weights (not truncated), each minus the space; the last one gets it back.</summary>
    public static FloatRect[] SplitVertically(this FloatRect rect, int[] weights, float space)
    {
        // Unlike the horizontal split, which returns an empty array, no weights is an error here.
        if (weights.Length == 0)
        {
            throw new ArgumentException("At least one weight is needed", nameof(weights));
        }

        float unit = CalculateWeightsUnit(rect.Height, weights);
        var rows = new FloatRect[weights.Length];
        float y = rect.Y;
        for (int i = 0; i < weights.Length; i++)
        {
            // Height 100 with weights 1 and 3 and a space of 4 gives rows of 21 at 0 and 75 at 25,
            // the last reaching the bottom edge.
            float share = unit * weights[i];
            rows[i] = new FloatRect(rect.X, y, rect.Width, share - space);
            y += share;
        }

        FloatRect last = rows[^1];
        rows[^1] = last with { Height = last.Height + space };
        return rows;
    }

    /// <summary>
    /// Zero pieces gives an empty array, while the vertical form throws; a negative number throws
    /// in both.
    /// </summary>
    public static FloatRect[] SplitHorizontally(this FloatRect rect, int pieces, float space) => rect.SplitHorizontally(Ones(pieces), space);

    public static FloatRect[] SplitVertically(this FloatRect rect, int pieces, float space) => rect.SplitVertically(Ones(pieces), space);

    /// <summary>
    /// Width 100 cut at 30 with a space of 5 gives a piece 30 wide and a leftover 65 wide starting
    /// at 35.
    /// </summary>
    public static FloatRect[] CutFromLeft(this FloatRect rect, float length, float space) => new[]
    {
        new FloatRect(rect.X, rect.Y, length, rect.Height),
        new FloatRect(rect.X + length + space, rect.Y, rect.Width - length - space, rect.Height),
    };

    public static FloatRect[] CutFromTop(this FloatRect rect, float length, float space) => new[]
    {
        new FloatRect(rect.X, rect.Y, rect.Width, length),
        new FloatRect(rect.X, rect.Y + length + space, rect.Width, rect.Height - length - space),
    };

    /// <summary>
    /// The right-hand piece comes first, so the result is not in left-to-right order;
    /// LeftoverCutFromRight relies on this by taking index 1.
    /// </summary>
    public static FloatRect[] CutFromRight(this FloatRect rect, float length, float space) => new[]
    {
        new FloatRect(rect.X + rect.Width - length, rect.Y, length, rect.Height),
        new FloatRect(rect.X, rect.Y, rect.Width - length - space, rect.Height),
    };

    public static FloatRect[] CutFromBottom(this FloatRect rect, float length, float space) => new[]
    {
        new FloatRect(rect.X, rect.YMax - length, rect.Width, length),
        new FloatRect(rect.X, rect.Y, rect.Width, rect.Height - length - space),
    };

    public static FloatRect LeftoverCutFromLeft(this FloatRect rect, float length, float space) => rect.CutFromLeft(length, space)[1];

    public static FloatRect LeftoverCutFromRight(this FloatRect rect, float length, float space) => rect.CutFromRight(length, space)[1];

    /// <summary>
    /// Left and top move the origin, and the size shrinks by both opposite sides: width 100 with
    /// left 10 and right 20 leaves 70, starting 10 further in.
    /// </summary>
    public static FloatRect CutBorder(this FloatRect rect, float left, float right, float top, float bottom) =>
        new(rect.X + left, rect.Y + top, rect.Width - left - right, rect.Height - top - bottom);

    public static FloatRect CutBorder(this FloatRect rect, float border) => rect.CutBorder(border, border, border, border);

    /// <summary>
    /// X is taken off both the left and right, Y off both the top and bottom.
    /// </summary>
    public static FloatRect CutBorder(this FloatRect rect, Vector2 border) => rect.CutBorder(border.X, border.X, border.Y, border.Y);

    /// <summary>The smallest rectangle holding both.</summary>
    public static FloatRect Consolidate(this FloatRect rect, FloatRect other) => FloatRect.MinMax(
        MathF.Min(rect.XMin, other.XMin), MathF.Min(rect.YMin, other.YMin), MathF.Max(rect.XMax, other.XMax), MathF.Max(rect.YMax, other.YMax));

    private static int[] Ones(int pieces) => Enumerable.Repeat(1, pieces).ToArray();
}
