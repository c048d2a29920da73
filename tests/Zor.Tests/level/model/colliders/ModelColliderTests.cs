/*
 * Pins which pairs of circles, rectangles and polylines meet, through the common ModelCollider
 * type. The table of pairs feeds one theory that asks both shapes, since either may be the one
 * that is asked and the answers must agree. The other tests cover a null partner, moving a shape
 * and resizing a rectangle. The small factories at the end keep the table readable and fix the
 * circle radius it relies on.
 */
using System.Numerics;
using Zor.Level;

namespace Zor.Tests.Level.Model.Colliders;

public class ModelColliderTests
{
    private static readonly Vector2 Origin = Vector2.Zero;

    /// <summary>Pairs of shapes and whether they meet; each pair is tested both ways round.</summary>
    public static TheoryData<string, ModelCollider, ModelCollider, bool> Pairs => new()
    {
        { "field circles a cell apart", Circle(0, 0), Circle(1, 0), false },
        { "field circles 0.98 apart", Circle(0, 0), Circle(0.98f, 0), true },
        { "field circles exactly 0.99 apart (strict)", Circle(0, 0), Circle(0.99f, 0), false },
        { "unit rectangles side by side touch only", Rect(0, 0, 1, 1), Rect(1, 0, 1, 1), false },
        { "unit rectangles corner to corner touch only", Rect(0, 0, 1, 1), Rect(1, 1, 1, 1), false },
        { "unit rectangles half a cell apart", Rect(0, 0, 1, 1), Rect(0.5f, 0, 1, 1), true },
        { "circle poking over a rectangle edge", Rect(0, 0, 1, 1), new CircleCollider(0.2f, 0, 0.4f), true },
        { "circle beside a rectangle", Rect(0, 0, 1, 1), new CircleCollider(1.0f, 0, 0.4f), false },
        { "circle crossing a rectangle edge", Rect(0, 0, 1, 1), new CircleCollider(0.8f, 0, 0.4f), true },
        { "circle swallowing a rectangle", Rect(0, 0, 1, 1), new CircleCollider(0, 0, 2), true },
        { "polyline through a circle", Circle(0, 0), Polyline((-2, 0), (2, 0)), true },
        { "polyline bending around a circle", Circle(0, 0), Polyline((-2, 1), (2, 1), (2, -1)), false },
        { "polyline ending inside a circle", Circle(0, 0), Polyline((-2, 1), (-2, 0), (0.1f, 0)), true },
        { "polyline inside a circle", Circle(0, 0), Polyline((-0.1f, 0), (0.1f, 0)), true },
        { "polyline of one point in a circle meets nothing", Circle(0, 0), Polyline((0, 0)), false },
        { "zero-length segment inside a circle", Circle(0, 0), Polyline((0.1f, 0), (0.1f, 0)), true },
        { "zero-length segment outside a circle", Circle(0, 0), Polyline((0.6f, 0.6f), (0.6f, 0.6f)), false },
        { "vertical polyline crossing a rectangle edge", Rect(0, 0, 1, 1), Polyline((0, -1), (0, 0)), true },
        { "polyline inside a rectangle", Rect(0, 0, 1, 1), Polyline((-0.2f, 0), (0.2f, 0.1f)), true },
        { "zero-length segment inside a rectangle", Rect(0, 0, 1, 1), Polyline((0.2f, 0.2f), (0.2f, 0.2f)), true },
        { "zero-length segment outside a rectangle", Rect(0, 0, 1, 1), Polyline((2, 2), (2, 2)), false },
        { "crossing polylines", Polyline((-1, -1), (1, 1)), Polyline((-1, 1), (1, -1)), true },
        { "parallel polylines", Polyline((0, 0), (1, 0)), Polyline((0, 1), (1, 1)), false },
    };

    /// <summary>
    /// The table holds the edge cases of each pairing. Touching is not meeting: unit rectangles one
    /// cell apart share an edge and still give false. A circle of radius 0.4 beside the unit
    /// rectangle misses from x = 1.0, reaching 0.6, and meets from x = 0.8, reaching 0.4.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pairs))]
    public void Shapes_meet_as_the_table_says_whichever_asks(string pair, ModelCollider a, ModelCollider b, bool meet)
    {
        // The message names the pair and who asked, because a bare true or false would not tell
        // which direction failed.
        Assert.True(meet == a.IsIntersects(b), $"{pair}: {a.Shape} asking {b.Shape}");
        Assert.True(meet == b.IsIntersects(a), $"{pair}: {b.Shape} asking {a.Shape}");
    }

    [Fact]
    public void No_shape_meets_a_missing_one()
    {
        // Null is a valid argument and gives false for each of the three shapes, without an
        // exception.
        Assert.False(Circle(0, 0).IsIntersects(null));
        Assert.False(Rect(0, 0, 1, 1).IsIntersects(null));
        Assert.False(Polyline((0, 0), (1, 1)).IsIntersects(null));
    }

    [Fact]
    public void A_rectangle_keeps_the_radius_of_its_first_size()
    {
        // The radius is half of 0.95. Setting Size later moves the edges but leaves the radius at
        // 0.475, so code that reads Radius after a resize gets the first size.
        var rect = new RectCollider(new Vector2(2, 3), new Vector2(0.95f, 0.95f));

        Assert.Equal(0.475f, rect.Radius, 6);
        rect.Size = new Vector2(4, 4);
        Assert.Equal(0.475f, rect.Radius, 6);
        // Around center (2, 3) with size 4 the edges are 2 away on each side; Top is the smaller
        // y.
        Assert.Equal((0f, 4f, 1f, 5f), (rect.Left, rect.Right, rect.Top, rect.Bottom));
    }

    [Fact]
    public void A_shape_moved_through_its_interface_moves_and_reports_its_world_position()
    {
        // The variables are declared as ModelCollider so that Center is set through the shared
        // type and not through the concrete class.
        ModelCollider circle = Circle(0, 0);
        ModelCollider rect = Rect(0, 0, 1, 1);
        ModelCollider polyline = Polyline((0, 0), (1, 0));

        circle.Center = new Vector2(2, 5);
        rect.Center = new Vector2(2, 5);
        polyline.Center = new Vector2(2, 5);

        // The y of the center becomes the z of the world position, with the height at 0.
        Assert.Equal(new Vector3(2, 0, 5), circle.WorldPosition);
        Assert.Equal(new Vector3(2, 0, 5), rect.WorldPosition);
        // A polyline reports zero even after its Center was set.
        Assert.Equal(Vector3.Zero, polyline.WorldPosition);
        // The moved circle is 0.5 from the first partner, under the 0.99 needed, and far from its
        // old place, so the test uses the new center and not the old one.
        Assert.True(circle.IsIntersects(Circle(2.5f, 5)));
        Assert.False(circle.IsIntersects(Circle(0, 0)));
    }

    /// <summary>
    /// Two such circles meet below a distance of 0.99, so neighbors one whole cell apart stay clear
    /// of each other.
    /// </summary>
    private static ModelCollider Circle(float x, float y) => new CircleCollider(x, y, 0.495f);

    private static ModelCollider Rect(float x, float y, float width, float height) =>
        new RectCollider(new Vector2(x, y), new Vector2(width, height));

    /// <summary>
    /// A single point makes no segment, which is why the one-point row of the table meets nothing
    /// even inside a circle.
    /// </summary>
    private static ModelCollider Polyline(params (float X, float Y)[] points) =>
        new PointSequenceCollider(points.Select(p => new Vector2(p.X, p.Y)).ToArray());
}
