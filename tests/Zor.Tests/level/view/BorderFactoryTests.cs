/*
 * Feeds neighbour masks to a BorderFactory and checks the named pieces, vertices and triangles it
 * collects before and after Create turns them into a mesh. Randomizing is switched off throughout,
 * so piece choice and texture coordinates can be compared exactly. The sheets are registered in
 * the constructor, before a test asks for one.
 */
using System.Numerics;
using Engine;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Support;
using static Zor.Level.BorderFactory;

namespace Zor.Tests.Level.View;

public class BorderFactoryTests : GameTest
{
    public BorderFactoryTests()
    {
        BorderSheets.Register();
    }

    private static BorderFactory Water() => new(BorderSheets.Water, randomize: false);

    /// <summary>
    /// A cell is filled quarter by quarter, unless two halves cover it. For Up, Right and
    /// RightDown, the RightUp quarter touches two inside sides and becomes "inner", LeftUp and
    /// RightDown touch one and become "quarter", and LeftDown touches none and becomes "center". A
    /// lone diagonal neighbour gives "outer".
    /// </summary>
    public static TheoryData<BitDir, string[]> Cases => new()
    {
        { BitDir.Up | BitDir.Down, new[] { "half Up", "half Down" } },
        { BitDir.Up | BitDir.Right | BitDir.Down | BitDir.Left, new[] { "inner RightUp", "inner RightDown", "inner LeftDown", "inner LeftUp" } },
        { BitDir.RightUp, new[] { "outer RightUp", "center RightDown", "center LeftUp", "center LeftDown" } },
        {
            BitDir.Up | BitDir.Right | BitDir.RightDown,
            new[] { "quarter LeftUp Up", "inner RightUp", "quarter RightDown Right", "center LeftDown" }
        },
        { BitDir.Zero, new[] { "center RightDown", "center RightUp", "center LeftUp", "center LeftDown" } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_cell_is_filled_by_the_mask_of_its_inside_neighbours(BitDir mask, string[] pieces)
    {
        BorderFactory factory = Water();
        factory.BuildHoleBorder(Vector3.Zero, mask);

        Assert.Equal(pieces, factory.Pieces);
        Assert.Equal(pieces.Length * 4, factory.VertexCount);
    }

    [Fact]
    public void Quads_lie_on_their_quarters_and_the_mesh_holds_every_quad()
    {
        BorderFactory factory = new(BorderSheets.Field, randomize: false);
        factory.BuildHoleBorder(new Vector3(3, 0, 4), BitDir.Up);

        Mesh mesh = factory.Create("BorderMesh");

        // The cell centred on (3, 0, 4) spans x 2.5 to 3.5 and z 3.5 to 4.5. "half Up" covers the
        // lower-x half, so Up points towards smaller x.
        Assert.Equal(new[] { new Vector3(2.5f, 0, 3.5f), new Vector3(2.5f, 0, 4.5f), new Vector3(3f, 0, 3.5f), new Vector3(3f, 0, 4.5f) }, mesh.Vertices);
        // Two triangles share the edge between vertices 1 and 2.
        Assert.Equal(new[] { 0, 1, 2, 3, 2, 1 }, mesh.Triangles);
        Assert.Equal(4, mesh.Uv.Length);
        Assert.Equal("BorderMesh", mesh.Name);
    }

    [Fact]
    public void A_sheet_without_a_centre_builds_no_centre_quads_and_the_same_masks_give_the_same_mesh()
    {
        BorderFactory first = new(BorderSheets.Field, randomize: false);
        BorderFactory second = new(BorderSheets.Field, randomize: false);
        foreach (BorderFactory factory in new[] { first, second })
        {
            factory.BuildHoleBorder(Vector3.Zero, BitDir.LeftDown);
            factory.BuildHoleBorder(Vector3.UnitX, BitDir.Left | BitDir.Right);
        }

        // LeftDown alone would also need three centre quarters; this sheet has none, so only the
        // outer corner remains.
        Assert.Equal(new[] { "outer LeftDown", "half Right", "half Left" }, first.Pieces);
        Assert.Equal(first.Create("a").Uv, second.Create("b").Uv);
    }

    [Fact]
    public void The_mask_of_a_cell_names_its_neighbours_in_the_set()
    {
        var cells = new HashSet<Point> { new(0, 0), new(1, 1), new(2, 0) };

        // The first coordinate is the row: (0, 0) lies Up of (1, 0), (1, 1) Right and (2, 0) Down.
        // In the next check the cell itself is in the set but adds no bit.
        Assert.Equal(BitDir.Up | BitDir.Right | BitDir.Down, MaskOf(new Point(1, 0), cells));
        Assert.Equal(BitDir.LeftUp | BitDir.LeftDown, MaskOf(new Point(1, 1), cells));
    }

    [Fact]
    public void A_missing_sheet_logs_and_builds_nothing()
    {
        var factory = new BorderFactory("no_such_sheet", randomize: false);
        factory.BuildHoleBorder(Vector3.Zero, BitDir.Up);

        Assert.Equal(0, factory.VertexCount);
        Assert.Contains(Logged, line => line.Text.Contains("no_such_sheet"));
    }
}
