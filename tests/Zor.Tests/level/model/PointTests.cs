/*
 * Checks the grid point: its text forms, directions, rotation, measures, operators and JSON form.
 * The expected values rest on one convention: x is the row and grows downwards, y is the column
 * and grows to the right, so Up is (-1,0) and Right is (0,1). Several tests pin down what happens
 * to input that fits no rule, such as unknown words or points that are no direction, because
 * callers get a fallback value there and not an exception.
 */
using System.Numerics;
using Engine;
using Zor.Level.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Model;

public class PointTests : GameTest
{
    [Fact]
    public void Neighbours_start_below_and_turn_counter_clockwise()
    {
        // The order is down, right-down, right, right-up, up, left-up, left, left-down. Code that
        // indexes into the neighbours depends on it, as the last check does with index 0 for the
        // cell below.
        Point[] expected =
        {
            new(1, 0), new(1, 1), new(0, 1), new(-1, 1), new(-1, 0), new(-1, -1), new(0, -1), new(1, -1),
        };

        Assert.Equal(expected, Point.Zero.Neighbours);
        Assert.Equal(expected, Point.ZeroNeighbours);
        Assert.Equal(new Point(4, 5), new Point(3, 5).Neighbours[0]);
    }

    /// <summary>
    /// Brackets are optional, and numbers after the second are ignored, so "4,5,6" gives (4,5).
    /// </summary>
    [Theory]
    [InlineData("[2,7]", 2, 7)]
    [InlineData("2,7", 2, 7)]
    [InlineData("[-3,0]", -3, 0)]
    [InlineData("4,5,6", 4, 5)]
    public void Parse_reads_bracketed_and_bare_points(string text, int x, int y) => Assert.Equal(new Point(x, y), Point.Parse(text));

    /// <summary>
    /// A bracket without its partner is refused, and a lone number also ends in FormatException,
    /// not in an index error.
    /// </summary>
    [Theory]
    [InlineData("[2,7")]
    [InlineData("7")]
    [InlineData("a,b")]
    public void Parse_of_text_that_is_no_point_fails_in_the_integer_reader(string text) =>
        Assert.Throws<FormatException>(() => Point.Parse(text));

    [Fact]
    public void Text_form_is_bracketed() => Assert.Equal("[3,4]", new Point(3, 4).ToString());

    /// <summary>
    /// Both 2.5 and -0.5 go to the even neighbour, 2 and 0, while 3.5 goes up to 4. Rounding halves
    /// away from zero would give 3, -1 and 4.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 3.5f, 2, 4)]
    [InlineData(-0.5f, 0.5f, 0, 0)]
    [InlineData(1.4f, -1.6f, 1, -2)]
    public void Point_from_a_vector_rounds_halves_to_even(float vx, float vy, int x, int y)
    {
        Assert.Equal(new Point(x, y), new Point(new Vector2(vx, vy)));
        // For a 3D vector the column comes from z. The height of 99 must have no influence.
        Assert.Equal(new Point(x, y), new Point(new Vector3(vx, 99f, vy)));
    }

    [Fact]
    public void World_position_puts_the_column_on_z() => Assert.Equal(new Vector3(3, 0, 4), new Point(3, 4).AsVector3);

    /// <summary>
    /// Positive degrees turn counter-clockwise as seen on screen, so Up goes to Left. Length is
    /// kept along the axes: (2,0), two cells down, becomes (0,2), two cells right.
    /// </summary>
    public static TheoryData<Point, float, Point> Rotations => new()
    {
        { Point.Up, 90, Point.Left },
        { Point.Right, 90, Point.Up },
        { Point.Up, 45, Point.LeftUp },
        { Point.Up, -90, Point.Right },
        { Point.Down, 180, Point.Up },
        { Point.LeftUp, 45, Point.Left },
        { new Point(2, 0), 90, new Point(0, 2) },
    };

    [Theory]
    [MemberData(nameof(Rotations))]
    public void Rotate_turns_counter_clockwise_on_screen(Point from, float degrees, Point expected)
    {
        Assert.Equal(expected, from.Rotate(degrees));
        Assert.Equal(expected, Point.Rotate(from, degrees));
    }

    public static TheoryData<Point, string, string> DirectionWords => new()
    {
        { Point.Up, "up", "↑" },
        { Point.Down, "down", "↓" },
        { Point.Left, "left", "←" },
        { Point.Right, "right", "→" },
        { Point.LeftUp, "leftup", "↖" },
        { Point.LeftDown, "leftdown", "↙" },
        { Point.RightUp, "rightup", "↗" },
        { Point.RightDown, "rightdown", "↘" },
    };

    [Theory]
    [MemberData(nameof(DirectionWords))]
    public void Direction_words_and_arrows_are_inverse(Point direction, string word, string arrow)
    {
        Assert.Equal(direction, Point.ParseDirection(word));
        Assert.Equal(word, Point.ToDirectionString(direction));
        Assert.Equal(arrow, direction.AsArrow);
        // The dictionary is keyed by the direction and must hold the same arrow as AsArrow.
        Assert.Equal(arrow, Point.NeighboursArrowStrings()[direction]);
    }

    /// <summary>
    /// Matching is exact in case and spacing, and null is allowed. The fallback is Up, although
    /// Point.DefaultDirection is Left.
    /// </summary>
    [Theory]
    [InlineData("Up")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData(" left")]
    public void Unknown_direction_words_give_up(string? word) => Assert.Equal(Point.Up, Point.ParseDirection(word));

    [Fact]
    public void Points_that_are_no_direction_have_word_up_and_arrow_star()
    {
        // The word "up" for a point that is no direction cannot be told from a real Up; the arrow
        // can, since it becomes a star.
        Assert.Equal("up", Point.ToDirectionString(Point.Zero));
        Assert.Equal("up", Point.ToDirectionString(new Point(2, 0)));
        Assert.Equal("*", new Point(2, 0).AsArrow);
        Assert.Equal(8, Point.NeighboursArrowStrings().Count);
    }

    [Fact]
    public void Named_points_and_measures()
    {
        // Default is the largest point and not zero, which lets a lookup use it for "not found"
        // without clashing with cell (0,0).
        Assert.Equal(Point.Max, Point.Default);
        Assert.Equal(Point.Left, Point.DefaultDirection);
        Assert.Equal(Point.Up, new Point(-5, 0).Normalized);
        // Normalized keeps only the sign of each axis, so (3,-2) becomes (1,-1). Inverted, in the
        // next check, swaps the axes and leaves the signs alone.
        Assert.Equal(Point.LeftDown, new Point(3, -2).Normalized);
        Assert.Equal(new Point(-2, 3), new Point(3, -2).Inverted);
        Assert.Equal(12, new Point(-3, 2).Square);
        Assert.Equal(5f, new Point(3, -4).Length);
        // The distance stays squared: 3 x 3 + 4 x 4 = 25, with no root taken.
        Assert.Equal(25, Point.SquateDistance(new Point(1, 1), new Point(4, 5)));
        // IsClamped is true for a point outside the bounds, and both ends count as inside: 0 and 9
        // give false, 10 gives true.
        Assert.False(new Point(0, 9).IsClamped(0, 9, 0, 9));
        Assert.True(new Point(10, 0).IsClamped(0, 9, 0, 9));
        // From (2,2) to (5,-1) both axes change by 3, which is a diagonal line. With (5,0) the
        // changes are 3 and 2, so the points share no line.
        Assert.True(new Point(2, 2).IsOnLine(new Point(5, -1)));
        Assert.False(new Point(2, 2).IsOnLine(new Point(5, 0)));
    }

    [Fact]
    public void Ordering_is_a_dominance_test()
    {
        // Neither point is less than the other, since one has the smaller row and the other the
        // smaller column. "Not less" therefore does not mean "greater or equal", and these
        // operators cannot serve as a sort order.
        Assert.False(new Point(0, 5) < new Point(1, 1));
        Assert.False(new Point(1, 1) < new Point(0, 5));
        Assert.True(new Point(0, 0) < new Point(1, 1));
        Assert.True(new Point(1, 1) <= new Point(1, 1));
    }

    [Fact]
    public void Division_truncates_and_remainder_keeps_the_dividends_sign()
    {
        // Each axis is worked out by C# integer rules: -7 / 3 is -2, not -3, and -7 % 3 is -1.
        // Wrapping a negative coordinate with % alone therefore leaves it negative.
        Assert.Equal(new Point(-2, 2), new Point(-7, 7) / 3);
        Assert.Equal(new Point(-1, 1), new Point(-7, 7) % new Point(3, 3));
        Assert.Throws<DivideByZeroException>(() => new Point(1, 1) / 0);
    }

    /// <summary>
    /// Only single steps along one axis count as directions: the diagonal (1,1), the zero point and
    /// the two-cell step (2,0) all fail IsDirection.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, 1, 1)]
    [InlineData(false, true, false, 0, -1)]
    [InlineData(false, false, true, 1, 0)]
    [InlineData(false, false, false, 0, 0)]
    [InlineData(false, false, false, 2, 0)]
    public void Direction_tests(bool diagonal, bool horizontal, bool vertical, int x, int y)
    {
        var p = new Point(x, y);
        Assert.Equal(diagonal, p.IsDiagonal);
        Assert.Equal(horizontal, Point.IsHorizontalDirection(p));
        Assert.Equal(vertical, p.IsVertical);
        Assert.Equal(horizontal || vertical, Point.IsDirection(p));
    }

    /// <summary>
    /// The first two numbers are offsets from the center. Offset (3,1) is off the lines, so the
    /// longer row axis wins and gives (1,0); (2,-2) lies on a diagonal and keeps both signs. The
    /// center itself gives zero.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1, 0)]
    [InlineData(-1, -4, 0, -1)]
    [InlineData(2, -2, 1, -1)]
    [InlineData(0, 5, 0, 1)]
    [InlineData(0, 0, 0, 0)]
    public void Direction_from_center_takes_the_longer_axis_off_the_lines(int dx, int dy, int x, int y)
    {
        var center = new Point(4, 4);
        Assert.Equal(new Point(x, y), (center + new Point(dx, dy)).DirectionFromCenterByNeighbour(center));
    }

    [Fact]
    public void Diagonal_parts_of_a_diagonal()
    {
        // RightDown is (1,1): its horizontal part keeps the column step (0,1) and its vertical
        // part the row step (1,0). A true diagonal must not log anything.
        Assert.Equal(Point.Right, Point.DiagonalToHorizontal(Point.RightDown));
        Assert.Equal(Point.Down, Point.DiagonalToVertical(Point.RightDown));
        Assert.Empty(Logged);
    }

    [Fact]
    public void Diagonal_part_of_a_straight_direction_is_reported_once_and_returns_it()
    {
        // Right has no vertical part, so the caller gets a horizontal direction back along with
        // the message, and no exception.
        Assert.Equal(Point.Right, Point.DiagonalToVertical(Point.Right));
        Assert.Equal("Point [0,1] is not diagonal, return itself", Assert.Single(Logged).Text);
    }

    [Fact]
    public void Any_json_options_store_a_point_as_its_two_fields()
    {
        string text = System.Text.Json.JsonSerializer.Serialize(new Point(3, -4), Assets.Json);

        // Whitespace is stripped so that the check holds whether or not the options indent. Only x
        // and y are stored; derived values such as Length must not appear.
        Assert.Equal("{\"x\":3,\"y\":-4}", text.Replace(" ", string.Empty).ReplaceLineEndings(string.Empty));
        Assert.Equal(new Point(3, -4), System.Text.Json.JsonSerializer.Deserialize<Point>(text, Assets.Json));
    }

    /// <summary>
    /// The string is the point's own text form, and Equals still does not parse it.
    /// </summary>
    [Fact]
    public void Equality_ignores_other_types() => Assert.False(new Point(1, 2).Equals("[1,2]"));
}
