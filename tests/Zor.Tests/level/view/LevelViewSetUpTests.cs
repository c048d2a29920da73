/*
 * Checks what LevelView builds before play starts: the field root and its coordinates, the hero
 * and object views, the collapse centre, the interest mark sweep, water pieces, fences and border
 * meshes. Tests create a view with NewView and then call ShowField or one of the narrower set-up
 * methods. Results are read from the children of FieldRoot by template or border name, so those
 * names and the order in which children are made matter to the helpers at the end.
 */
using System.Numerics;
using Engine;
using Level.Model;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

public class LevelViewSetUpTests : LevelViewTest
{
    /// <summary>
    /// A point's x is its row and runs along X, its y is its column and runs along Z, while the
    /// centre holds (column, row). For centre (2, 5) and point (3, 4) the result is 3 - 5 = -2
    /// along X and 4 - 2 = 2 along Z.
    /// </summary>
    public static TheoryData<Vector2, Point, Vector3> GridPoints => new()
    {
        // bounds centre (x column, y row), grid point -> position relative to the stage view's origin
        { new Vector2(4.5f, 4.5f), new Point(0, 0), new Vector3(-4.5f, 0f, -4.5f) },
        { new Vector2(4.5f, 4.5f), new Point(9, 9), new Vector3(4.5f, 0f, 4.5f) },
        { new Vector2(2f, 5f), new Point(5, 2), Vector3.Zero },
        { new Vector2(2f, 5f), new Point(3, 4), new Vector3(-2f, 0f, 2f) },
        { new Vector2(0f, 0f), new Point(1, 2), new Vector3(1f, 0f, 2f) },
    };

    [Theory]
    [MemberData(nameof(GridPoints))]
    public void A_grid_point_stands_at_row_and_column_around_the_field_centre(Vector2 center, Point point, Vector3 fromOrigin)
    {
        LevelView view = NewView(center);
        Vector3 origin = AnchorAt + LevelView.AnchorOffset;

        // The root is shifted by the negated centre, so children can use plain (row, 0, column) as
        // local position while the middle of the field lies on the stage's origin.
        Assert.Equal(new Vector3(-center.Y, 0f, -center.X), view.FieldRoot!.Transform.LocalPosition);
        Assert.Equal(origin, view.CenterPosition);
        Assert.Equal(origin + new Vector3(-center.Y, 0f, -center.X), view.RootPosition);
        AssertNear(origin + fromOrigin, view.GetWorldPosition(point));
    }

    [Fact]
    public void Set_up_makes_the_field_root_an_animated_hero_view_and_a_hidden_capsule_under_it()
    {
        LevelView view = NewView(new Vector2(2f, 2f), heroAt: new Point(1, 3));

        Assert.Equal(LevelView.FieldRootName, view.FieldRoot!.Name);
        Assert.Same(view.FieldRoot, view.Hero!.SceneObject.Parent);
        Assert.Equal(new Vector3(1f, 0f, 3f), view.Hero.Transform.LocalPosition);
        // The hero plays its appearance at set-up, unlike the objects given to ShowField, which
        // are there at once. It is kept in view.Hero and not in Objects.
        Assert.Contains("begin", HeroModel.Calls);
        Assert.DoesNotContain(view.Hero, view.Objects);
        Assert.Same(view.FieldRoot, view.TransitionBoss!.SceneObject.Parent);
        Assert.False(view.TransitionBoss.IsActive);

        view.SetHeroVisible(false);
        Assert.False(view.IsHeroVisible());
        view.SetHeroVisible(true);
        Assert.True(view.IsHeroVisible());
    }

    [Fact]
    public void Shown_objects_appear_at_once_spawned_ones_animate_and_invisible_ones_get_no_view()
    {
        LevelView view = NewView();
        FakeDisplayingCell cell = Cell(1, 1);
        FakeDisplayingObject hidden = Obj(FieldObjectId.StopMarker, 2, 2);
        hidden.IsVisible = false;
        view.ShowField(new IDisplayingObject[] { HeroModel, cell, hidden }, Array.Empty<Point>(), Array.Empty<Point>(), null);

        FakeDisplayingObject spawned = Obj(FieldObjectId.StopMarker, 3, 3);
        view.SpawnObject(spawned);
        FakeDisplayingObject alsoHidden = Obj(FieldObjectId.StopMarker, 4, 4);
        alsoHidden.IsVisible = false;
        view.SpawnObject(alsoHidden);

        // A "begin" call marks an animated appearance: the shown cell has none and the spawned
        // marker has one. The hidden models get no view and no call, whether they come through
        // ShowField or SpawnObject.
        Assert.Equal(new IDisplayingObject?[] { cell, spawned }, view.Objects.Select(v => v.Model));
        Assert.DoesNotContain("begin", cell.Calls);
        Assert.Contains("begin", spawned.Calls);
        Assert.Empty(hidden.Calls);
        Assert.Equal(new Vector3(3f, 0f, 3f), view.Objects[1].Transform.LocalPosition);
        Assert.Single(view.FieldRoot!.Children, c => c.Name == RecordingTemplate);
    }

    [Fact]
    public void A_default_view_is_wired_to_the_stage_and_a_template_without_a_view_stays_unmanaged()
    {
        LevelView view = NewView(graphics: Graphics((FieldObjectId.Portal, BareTemplate)));
        FakeDisplayingObject marker = Obj(FieldObjectId.StopMarker, 1, 1);

        view.ShowField(new IDisplayingObject[] { marker, Obj(FieldObjectId.Portal, 2, 2) }, Array.Empty<Point>(), Array.Empty<Point>(), null);

        ObjectView listed = Assert.Single(view.Objects);
        Assert.Same(view.Transform, listed.Root);
        Assert.Same(view, listed.EventObserver);
        // The portal's template carries no view component. Its scene object is still built under
        // the field root, but Objects does not list it.
        Assert.Single(view.FieldRoot!.Children, c => c.Name == BareTemplate);
        // Called through the delegate the stage gave the view, so the checks below show that
        // effects go under the field root, at the place of the object they are played for.
        SceneObject? effect = listed.PlayEffect(LevelView.ExplodeEffect, listed.SceneObject);
        Assert.Same(view.FieldRoot, effect!.Parent);
        Assert.Equal(listed.Transform.Position, effect.Transform.Position);
    }

    [Fact]
    public void The_map_graphics_win_where_they_name_a_template()
    {
        var stage = new SceneObject("LevelView 0", Anchor);
        LevelView view = stage.AddComponent<LevelView>();
        // The map names a template for StopMarker alone, so BombBooster has to fall back to the
        // default graphics.
        var map = new FieldGraphSettings(new[] { new FieldGraphSettings.FGProperties { id = FieldObjectId.StopMarker, template = BareTemplate } });
        view.InitGraphics(Graphics(), map, Particles);

        Assert.Equal(BareTemplate, view.GetFieldObjectTemplate(FieldObjectId.StopMarker));
        Assert.Equal(RecordingTemplate, view.GetFieldObjectTemplate(FieldObjectId.BombBooster));
    }

    /// <summary>
    /// The centre is the middle of the bounding box, with halves rounded down: (1, 2) and (6, 9)
    /// give 7 / 2 = 3 and 11 / 2 = 5. It is not the average of the cells: the last row averages (3,
    /// 3) but its box has its middle at (4, 4).
    /// </summary>
    public static TheoryData<Point[], Point> Centres => new()
    {
        { Array.Empty<Point>(), new Point(12, 12) },
        { new[] { new Point(4, 4) }, new Point(4, 4) },
        { new[] { new Point(1, 2), new Point(6, 9) }, new Point(3, 5) },
        { new[] { new Point(0, 0), new Point(0, 9), new Point(9, 0) }, new Point(4, 4) },
    };

    [Theory]
    [MemberData(nameof(Centres))]
    public void Show_field_takes_the_middle_of_the_objects_box_as_the_collapse_centre(Point[] cells, Point centre)
    {
        LevelView view = NewView();

        view.ShowField(cells.Select(p => (IDisplayingObject)Cell(p.x, p.y)).ToList(), Array.Empty<Point>(), Array.Empty<Point>(), null);

        Assert.Equal(centre, view.StartPoint);
    }

    [Fact]
    public void The_hero_counts_for_the_collapse_centre_without_a_second_view()
    {
        LevelView view = NewView(heroAt: new Point(0, 0));

        view.ShowField(new IDisplayingObject[] { HeroModel, Cell(4, 6) }, Array.Empty<Point>(), Array.Empty<Point>(), null);

        Assert.Equal(new Point(2, 3), view.StartPoint);
        Assert.Single(view.FieldRoot!.GetComponentsInChildren<HeroView>(includeInactive: true));
    }

    /// <summary>
    /// Cells share a diagonal when x + y is equal, and a diagonal without cells costs nothing. The
    /// sums 4, 5, 6 and 8 in the sixth row make 4 diagonals; the last row has 4 three times and 8
    /// once, so 2. The cells at (0, 0) and (9, 9) also count as 2, despite the gap between them.
    /// </summary>
    public static TheoryData<Point[], int> Diagonals => new()
    {
        { Array.Empty<Point>(), 0 },
        { new[] { new Point(0, 0) }, 1 },
        { new[] { new Point(5, 5), new Point(4, 6), new Point(3, 7) }, 1 },
        { new[] { new Point(0, 0), new Point(1, 0), new Point(0, 1) }, 2 },
        { new[] { new Point(0, 0), new Point(9, 9) }, 2 },
        { new[] { new Point(2, 2), new Point(2, 3), new Point(2, 4), new Point(7, 1) }, 4 },
        { new[] { new Point(2, 2), new Point(3, 1), new Point(1, 3), new Point(7, 1) }, 2 },
    };

    [Theory]
    [MemberData(nameof(Diagonals))]
    public void The_interest_mark_sweep_takes_a_tenth_per_diagonal_with_cells_and_half_a_second_more(Point[] cells, int diagonals)
    {
        LevelView view = NewView();
        bool finished = false;

        view.ShowField(cells.Select(p => (IDisplayingObject)Cell(p.x, p.y)).ToList(), Array.Empty<Point>(), Array.Empty<Point>(), () => finished = true);
        float seconds = SecondsUntil(() => finished);

        // An empty field still waits for the end time before it reports back.
        float expected = (diagonals * LevelView.MarkSweepStep) + LevelView.MarkSweepEnd;
        Assert.InRange(seconds, expected - 0.001f, expected + (2f * Host.FrameTime));
    }

    [Fact]
    public void A_road_of_two_cells_gives_two_linear_pieces_turned_by_their_forward_steps()
    {
        LevelView view = NewView();

        view.SetWaterFx(new[] { new[] { new Point(2, 3), new Point(2, 4) } }, Array.Empty<Point>());

        List<SceneObject> pieces = ChildrenNamed(view.FieldRoot!, PieceTemplates.WaterFxTemplate);
        Assert.Equal(new[] { "WaterFx (Linear)", "WaterFx (Linear)" }, pieces.Select(p => p.Name));
        Assert.Equal(new Vector3(2f, 0f, 3f), pieces[0].Transform.LocalPosition);
        // The road is treated as closed: the first piece looks on to (2, 4), the second back to
        // (2, 3), so their yaws differ by half a turn.
        Assert.Equal(270f, Yaw(pieces[0]), 2);
        Assert.Equal(new Vector3(2f, 0f, 4f), pieces[1].Transform.LocalPosition);
        Assert.Equal(90f, Yaw(pieces[1]), 2);
    }

    [Fact]
    public void Road_points_get_their_road_shape_once_and_other_water_an_undirected_piece()
    {
        LevelView view = NewView();
        Point[] loop = { new(1, 1), new(1, 2), new(2, 2), new(2, 1) };
        Point[] single = { new(6, 6) };
        Point[] water = { new(1, 1), new(6, 6), new(8, 0) };

        // The cells (1, 1) and (6, 6) are named both as road and as water and must still give one
        // piece each: four corners, one piece for the single-cell road and one for (8, 0) make
        // six.
        view.SetWaterFx(new[] { loop, single }, water);

        List<SceneObject> pieces = ChildrenNamed(view.FieldRoot!, PieceTemplates.WaterFxTemplate);
        // Cuts the shape out of the piece's name: "WaterFx (Corner)" becomes "Corner".
        Assert.Equal(
            new[] { "Corner", "Corner", "Corner", "Corner", "Undirected", "Undirected" },
            pieces.Select(p => p.Name[(p.Name.IndexOf('(') + 1)..^1]));
        Assert.Equal(new Vector3(8f, 0f, 0f), pieces[^1].Transform.LocalPosition);
    }

    [Fact]
    public void Fences_stand_on_their_cells_with_their_rails()
    {
        LevelView view = NewView();

        view.SetFences(new[] { (new Point(1, 2), new Fence(true, false)), (new Point(3, 0), new Fence(true, true)) });

        List<SceneObject> fences = ChildrenNamed(view.FieldRoot!, PieceTemplates.FenceTemplate);
        Assert.Equal(new[] { new Vector3(1f, 0f, 2f), new Vector3(3f, 0f, 0f) }, fences.Select(f => f.Transform.LocalPosition));
        // Each fence adds two values, Right and then Down, in the order of the Fence arguments, so
        // (true, false) followed by (true, true) gives the four expected here.
        Assert.Equal(new[] { true, false, true, true }, fences.SelectMany(f => new[] { f.FindChild("Right")!.ActiveSelf, f.FindChild("Down")!.ActiveSelf }));
    }

    [Fact]
    public void The_field_outline_reaches_one_cell_beyond_the_grid()
    {
        LevelView view = NewView();

        view.ShowField(Array.Empty<IDisplayingObject>(), new[] { new Point(0, 0) }, AllCells(), null);

        Mesh field = Borders(view)[0].Mesh!;
        Assert.Equal("BorderMesh", field.Name);
        Assert.Equal(LevelViewTemplates.FieldBorderLayer, Borders(view)[0].SortingLayerName);
        // Cell (0, 0) is centred on the root's origin and ends at -0.5, so a vertex below that on
        // X and on Z lies outside the grid.
        Assert.Contains(field.Vertices, v => v.X < -0.5f);
        Assert.Contains(field.Vertices, v => v.Z < -0.5f);
    }

    [Fact]
    public void Water_covers_every_non_land_cell_and_nothing_when_all_is_land()
    {
        LevelView dry = NewView();
        dry.ShowField(Array.Empty<IDisplayingObject>(), Array.Empty<Point>(), AllCells(), null);
        Assert.Equal(0, Borders(dry)[1].Mesh!.VertexCount);

        LevelView sea = NewView();
        sea.ShowField(Array.Empty<IDisplayingObject>(), Array.Empty<Point>(), Array.Empty<Point>(), null);
        MeshRenderer water = Borders(sea)[1];
        Assert.Equal("BorderMeshWater", water.Mesh!.Name);
        // With no land, the 100 cells of the 10 by 10 grid are water, at 16 vertices each.
        Assert.Equal(100 * 4 * 4, water.Mesh.VertexCount);
    }

    [Fact]
    public void The_snow_border_follows_the_living_snow_and_is_never_drawn()
    {
        LevelView view = NewView();
        FakeDisplayingObject snow = Obj(FieldObjectId.Snow, 4, 4);
        view.ShowField(new IDisplayingObject[] { snow }, Array.Empty<Point>(), AllCells(), null);

        view.GenerateSnowOutline();
        Mesh first = view.SnowBorderMesh!;
        Assert.True(first.VertexCount > 0);

        // The mesh is not updated by the death itself; the outline has to be generated again,
        // which gives a new and empty mesh.
        snow.IsAlive = false;
        view.GenerateSnowOutline();

        Assert.NotSame(first, view.SnowBorderMesh);
        Assert.Equal(0, view.SnowBorderMesh!.VertexCount);
        MeshRenderer renderer = Assert.Single(Borders(view), r => r.Mesh == view.SnowBorderMesh);
        Assert.False(renderer.Enabled);
        // Field, water and snow make three borders. Generating the snow outline twice must not
        // leave a fourth behind.
        Assert.Equal(3, Borders(view).Count);
    }

    /// <summary>
    /// Brings an angle into 0 to 360, so that equal turns compare equal: -90 becomes 270, and 270
    /// stays as it is.
    /// </summary>
    internal static float Yaw(SceneObject node) => ((node.Transform.LocalEulerAngles.Y % 360f) + 360f) % 360f;

    /// <summary>
    /// Lists the grid row by row: i = 37 gives (3, 7).
    /// </summary>
    private static Point[] AllCells() =>
        Enumerable.Range(0, 100).Select(i => new Point(i / 10, i % 10)).ToArray();

    /// <summary>
    /// The tests above rely on the order of creation: index 0 is the field outline and index 1 the
    /// water.
    /// </summary>
    private static List<MeshRenderer> Borders(LevelView view) =>
        ChildrenNamed(view.FieldRoot!, LevelView.BorderName).Select(b => b.GetComponent<MeshRenderer>()!).ToList();

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} where {expected} was expected");
}
