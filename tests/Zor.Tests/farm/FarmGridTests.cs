/*
 * Pins down the farm's grid arithmetic: which cells a rectangle holds and in what order, how world
 * vectors become cells, and how a cell is saved and compared.
 */
using System.Numerics;
using System.Text.Json;
using Zor.MergeFarm.Settings;

namespace Zor.Tests.Farm;

public class FarmGridTests
{
    /// <summary>
    /// Position and size, so the cells run from (0, 0) to (3, 5), and the max (4, 6) is already
    /// outside.
    /// </summary>
    private static readonly FarmRect Field = new(new Point(0, 0), new Point(4, 6));

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 5, true)]
    [InlineData(4, 5, false)]
    [InlineData(3, 6, false)]
    [InlineData(-1, 0, false)]
    public void A_cell_at_max_is_outside_the_rectangle(int h, int v, bool inside)
    {
        Assert.Equal(inside, Field.Contains(new Point(h, v)));
    }

    [Theory]
    [InlineData(-5, 99, 0, 5)]
    [InlineData(4, 6, 3, 5)]
    [InlineData(2, 3, 2, 3)]
    public void The_valid_inner_point_is_clamped_below_max(int h, int v, int expectedH, int expectedV)
    {
        Assert.Equal(new Point(expectedH, expectedV), Field.GetValidInnerPoint(new Point(h, v)));
    }

    /// <summary>
    /// The order matters beyond this test, as the farm migration places its objects by it.
    /// </summary>
    [Fact]
    public void Cells_run_h_outer_and_v_inner()
    {
        var rect = new FarmRect(Point.Zero, new Point(2, 2));

        Assert.Equal(new[] { new Point(0, 0), new Point(0, 1), new Point(1, 0), new Point(1, 1) }, rect.AsPoints());
    }

    /// <summary>
    /// For (2.5, 0.5), h is 0.5 rounded to 0 and v is 2.5 rounded to 2. A Vector3 gives h from z
    /// instead, and its height, 7.5 here, is ignored.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0.5f, 0, 2)]
    [InlineData(3.5f, 1.5f, 2, 4)]
    [InlineData(-0.5f, -1.6f, -2, 0)]
    public void A_vector_gives_h_from_y_and_v_from_x_with_halves_to_even(float x, float y, int h, int v)
    {
        Assert.Equal(new Point(h, v), new Point(new Vector2(x, y)));
        Assert.Equal(new Point(h, v), new Point(new Vector3(x, 7.5f, y)));
    }

    /// <summary>
    /// In whole numbers the size is halved first: 3 / 2 = 1 and -3 + 1 = -2. The world centre keeps
    /// the half: -3 + 1.5 = -1.5.
    /// </summary>
    [Fact]
    public void The_centre_truncates_toward_zero_and_the_world_centre_keeps_halves()
    {
        var rect = new FarmRect(new Point(-3, -3), new Point(3, 3));

        Assert.Equal(new Point(-2, -2), rect.Center);
        Assert.Equal(new Vector3(-1.5f, 0, -1.5f), rect.WorldCenter);
    }

    [Fact]
    public void A_cell_is_saved_as_h_and_v_only_and_compares_by_value()
    {
        var cell = new Point(-2, 3);

        // System.Text.Json skips public fields unless IncludeFields is set.
        Assert.Equal("""{"h":-2,"v":3}""", JsonSerializer.Serialize(cell, new JsonSerializerOptions { IncludeFields = true }));
        Assert.Equal("[-2,3]", cell.ToString());
        Assert.Single(new HashSet<Point> { cell, new Point(-2, 3) });
        Assert.Equal(5f, Point.Distance(new Point(1, 1), new Point(4, 5)));
    }
}
