/*
 * Pins the geometry helpers of Intersection with shapes small enough to work out by hand.
 * Rectangles are given by center and size, so the unit rectangle at zero reaches from -0.5 to 0.5
 * on both axes. A result holds two separate answers, Intersected and Points: shapes may meet with
 * an empty Points when one lies within the other.
 */
using System.Numerics;
using Zor.Level.Tools;

namespace Zor.Tests.Level.Model.Colliders;

public class IntersectionTests
{
    private static readonly Vector2 UnitSize = new(1, 1);

    [Fact]
    public void A_circle_near_an_edge_counts_as_inside_by_half_its_radius()
    {
        // The circle reaches x = 0.6, past the edge at 0.5, yet counts as inside because 0.2 plus
        // half the radius is 0.4. From 0.35 the same sum is 0.55, which is outside.
        var center = new Vector2(0.2f, 0);

        Assert.True(Intersection.IsCircleInsideRect(Vector2.Zero, UnitSize, center, 0.4f));
        Assert.False(Intersection.IsCircleInsideRect(Vector2.Zero, UnitSize, new Vector2(0.35f, 0), 0.4f));
        IntersectionResult result = Intersection.RectCircle(Vector2.Zero, UnitSize, center, 0.4f);
        Assert.True(result.Intersected);
        Assert.Empty(result.Points);
    }

    [Fact]
    public void A_circle_crossing_one_edge_gives_the_crossing_points_of_that_edge()
    {
        // The center lies on the right edge, so the crossings are 0.3 above and below it; the
        // other edges are out of reach.
        IntersectionResult result = Intersection.RectCircle(Vector2.Zero, UnitSize, new Vector2(0.5f, 0), 0.3f);

        Assert.True(result.Intersected);
        Assert.Equal(2, result.Points.Length);
        Assert.All(result.Points, p => Assert.Equal(0.5f, p.X, 5));
        Assert.Equal(new[] { 0.3f, -0.3f }, result.Points.Select(p => MathF.Round(p.Y, 5)));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(2f, -3f, 0.8f, 0.8f)]
    [InlineData(0.5f, 0.25f, 2f, 0.5f)]
    public void Whether_a_rectangle_and_a_circle_meet_is_answered_as_their_crossing_points_tell(float x, float y, float width, float height)
    {
        var center = new Vector2(x, y);
        var size = new Vector2(width, height);
        // Counts the meetings, so that the sweep can't pass by both methods answering false
        // everywhere.
        int met = 0;
        for (float dx = -1.5f; dx <= 1.5f; dx += 0.05f)
        {
            for (float dy = -1.5f; dy <= 1.5f; dy += 0.05f)
            {
                // The radii run from a circle that fits well inside each rectangle to one that can
                // swallow it, with 0.495 and 0.5 testing a tiny difference in size.
                foreach (float radius in new[] { 0.05f, 0.2f, 0.4f, 0.495f, 0.5f, 0.75f, 2f })
                {
                    Vector2 circle = center + new Vector2(dx, dy);
                    bool expected = Intersection.RectCircle(center, size, circle, radius).Intersected;
                    Assert.True(expected == Intersection.IsRectCircleMet(center, size, circle, radius), $"circle {circle} radius {radius}");
                    met += expected ? 1 : 0;
                }
            }
        }

        Assert.InRange(met, 1000, 40000);
    }

    /// <summary>
    /// A line at distance 0 from the center crosses twice, at distance 1 it touches once, and at 2
    /// or 3 it misses.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0f, 2f, 0f, 2)]
    [InlineData(-2f, 1f, 2f, 1f, 1)]
    [InlineData(-2f, 2f, 2f, 2f, 0)]
    [InlineData(0.5f, -2f, 0.5f, 2f, 2)]
    [InlineData(1f, -2f, 1f, 2f, 1)]
    [InlineData(3f, -2f, 3f, 2f, 0)]
    public void A_line_meets_the_unit_circle_in_two_one_or_no_points(float x1, float y1, float x2, float y2, int points)
    {
        IntersectionResult result = Intersection.LineCircle(new Vector2(x1, y1), new Vector2(x2, y2), Vector2.Zero, 1);

        Assert.Equal(points, result.Points.Length);
        Assert.Equal(points > 0, result.Intersected);
        Assert.All(result.Points, p => Assert.Equal(1f, p.Length(), 4));
    }

    [Fact]
    public void A_segment_inside_a_circle_meets_it_without_points_and_one_whose_line_misses_does_not()
    {
        // The line through this segment crosses the circle at x = -0.5 and 0.5, beyond both ends,
        // so the segment meets the circle without a crossing point.
        IntersectionResult inside = Intersection.LineSegmentCircle(new Vector2(-0.1f, 0), new Vector2(0.1f, 0), Vector2.Zero, 0.5f);
        IntersectionResult missing = Intersection.LineSegmentCircle(new Vector2(-1, 2), new Vector2(1, 2), Vector2.Zero, 0.5f);
        // The line would pass through the center, but the segment starts at x = 2, outside the
        // radius of 0.5.
        IntersectionResult tooShort = Intersection.LineSegmentCircle(new Vector2(2, 0), new Vector2(3, 0), Vector2.Zero, 0.5f);

        Assert.True(inside.Intersected);
        Assert.Empty(inside.Points);
        Assert.False(missing.Intersected);
        Assert.False(tooShort.Intersected);
    }

    [Fact]
    public void A_vertical_segment_crossing_a_rectangle_edge_meets_it_on_the_edge()
    {
        // The segment ends at the center of the rectangle, so it crosses just the edge at y =
        // -0.5.
        IntersectionResult result = Intersection.LineSegmentRect(new Vector2(0, -1), new Vector2(0, 0), Vector2.Zero, UnitSize);

        Assert.True(result.Intersected);
        Assert.Equal(new Vector2(0, -0.5f), Assert.Single(result.Points));
    }

    [Fact]
    public void Parallel_lines_do_not_meet_and_crossing_segments_give_their_crossing()
    {
        // Both lines have slope 1 and lie one unit apart in y.
        Assert.False(Intersection.LineLine(Vector2.Zero, new Vector2(1, 1), new Vector2(0, 1), new Vector2(1, 2)).Intersected);

        IntersectionResult crossing = Intersection.LineSegmentLineSegment(
            new Vector2(0, 0), new Vector2(2, 2), new Vector2(0, 2), new Vector2(2, 0));
        // The lines cross at (1, 1), but this first segment stops at (0.5, 0.5).
        IntersectionResult beyond = Intersection.LineSegmentLineSegment(
            new Vector2(0, 0), new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(2, 0));

        Assert.Equal(new Vector2(1, 1), Assert.Single(crossing.Points));
        Assert.False(beyond.Intersected);
        Assert.Empty(beyond.Points);
    }

    /// <summary>
    /// The edge itself belongs to the rectangle and there is no tolerance past it: 0.50001 is
    /// already outside.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0.5f, 0.50001f, false)]
    [InlineData(-0.5f, 0f, true)]
    public void Points_on_a_rectangle_edge_are_inside(float x, float y, bool inside) =>
        Assert.Equal(inside, Intersection.IsPointInsideRect(new Vector2(x, y), Vector2.Zero, UnitSize));
}
